/*
 * Queues announcements and shows them one showing at a time. UpdateRollingNotice picks the text
 * for the player's language and puts it in one of two queues by importance. Each call of
 * RollingNoticeLoop starts at most one showing, and PlayRollingNoticeOver must be called when it
 * ends, or the loop stays blocked.
 */
using proto.notice;

namespace ClientFramework;

// Announcements that scroll across the screen. Important ones go first, but never cut a showing short.
public partial class GlobalComponent
{
    private readonly Queue<Notice> normalRollNotice = new();
    /// <summary>
    /// The notices taken from the queues, kept between showings with their counts. An important one
    /// can come between two showings of a normal one, which later goes on from its count.
    /// </summary>
    private PlayNoticeData? curPlayImportantNoticeData;
    private PlayNoticeData? curPlayNoticeData;

    public Queue<Notice> ImportantRollNotice { get; } = new();
    public bool IsPlayingRollNotice { get; set; }

    public void UpdateRollingNotice(string content)
    {
        Utils.Debugger.LogFormat("UpdateRollingNotice:{0}", content);
        try
        {
            var byLanguage = RollNotice.Parser.ParseJson(content).LanaugeNotice;
            // An entry with empty text counts as missing, so English is tried next. If that is
            // missing too, the notice is dropped.
            Notice? In(Language language) =>
                byLanguage.GetValueOrDefault(language.ToString()) is { Content.Length: > 0 } written ? written : null;
            if ((In(ClientEntry.Localization.Language) ?? In(Language.English)) is { } notice)
                PushRollNoticeData(notice);
        }
        catch (Exception exception)
        {
            // Text that cannot be parsed is logged and dropped, so the error does not reach the
            // caller.
            Utils.Debugger.LogError(exception.Message);
        }
    }

    public void PushRollNoticeData(Notice notice) =>
        (notice.Important ? ImportantRollNotice : normalRollNotice).Enqueue(notice);

    public void RollingNoticeLoop()
    {
        if (Utils.IsLoading || IsPlayingRollNotice)
            return;

        // While an important notice is held, the second branch may already take a normal one,
        // which then waits its turn.
        if (curPlayImportantNoticeData is null && ImportantRollNotice.TryDequeue(out var important))
            curPlayImportantNoticeData = new PlayNoticeData(important);
        else if (curPlayNoticeData is null && normalRollNotice.TryDequeue(out var normal))
            curPlayNoticeData = new PlayNoticeData(normal);

        // A reference to the field itself, so that setting current to null below empties the right
        // slot.
        ref var current = ref curPlayImportantNoticeData is null
            ? ref curPlayNoticeData
            : ref curPlayImportantNoticeData;
        // A finished notice only frees its slot here; the next one is taken on a later call.
        if (current is null || current.PlayCountOver())
            current = null;
        else
            PlayRollingNotice(current);
    }

    public void PlayRollingNotice(PlayNoticeData _data)
    {
        _data.AddCount();
        IsPlayingRollNotice = true;
        Utils.UI.OpenRollingNotice(_data.Content);
    }

    public void PlayRollingNoticeOver() => IsPlayingRollNotice = false;

    /// <summary>A notice and how often it has been shown.</summary>
    public sealed class PlayNoticeData(Notice notice)
    {
        private const int MaxOnceRollNoticeCount = 20;

        private int curRollNoticeCount;

        public string Content => notice.Content;

        public void AddCount() => curRollNoticeCount++;

        /// <summary>
        /// A RollCount of 50 ends after 20 showings, one of 3 after 3. With 0 the notice is over
        /// before its first showing and is never shown.
        /// </summary>
        public bool PlayCountOver() => curRollNoticeCount >= Math.Min(notice.RollCount, MaxOnceRollNoticeCount);
    }
}
