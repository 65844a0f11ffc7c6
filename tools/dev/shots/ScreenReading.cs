using System.Text.RegularExpressions;
using Lanternmarch.Client;
using Lanternmarch.Engine;
using Lanternmarch.Engine.UI;

namespace Lanternmarch.Dev;

/// <summary>
/// Finds what a screen says wrongly though every text is whole and in view: a header that names another tab than the
/// one shown or says a word of the tab's name twice, a tip over a dialog's title, an old price beside its new one that is not struck through, and a Chinese line that wraps to leave one
/// character alone with its punctuation.
/// </summary>
public static partial class ScreenReading
{
    // A stroke is a thin picture across the middle of the text's ink, over most of its width.
    private const float StrokeHeight = 10;
    private const float StrokeShare = 0.8f;

    // A radio's mark covers a small part of it; a tab's lit face, most of it.
    private const float MarkShare = 0.25f;

    private const string Closing = "，。、！？：；）》」』】”’…%％,.!?:;)]";

    public static List<string> Faults(IEnumerable<GameObject> shown)
    {
        List<string> faults = [];
        List<GameObject> tips = [];
        List<GameObject> titles = [];
        foreach (var target in shown)
        {
            if (target.GetComponent<TipsPrefab>() is { IsActiveAndEnabled: true })
                tips.Add(target);
            if (IsDialogTitle(target))
                titles.Add(target);
            if (
                target.GetComponent<ToggleGroup>() is { IsActiveAndEnabled: true } tabs
                && HeaderFault(tabs) is { } header
            )
                faults.Add($"{Sight.PathOf(target)}: {header}");
            if (
                target.GetComponent<Text>() is not { IsActiveAndEnabled: true } text
                || Sight.TextOf(target) is not { } says
            )
                continue;
            if (OldPriceFault(text, says) is { } price)
                faults.Add($"{Sight.PathOf(target)}: {price}");
            if (LoneCharacter(text) is { } alone)
                faults.Add($"{Sight.PathOf(target)}: \"{says}\" leaves \"{alone}\" alone on its last line");
        }
        foreach (var tip in tips)
        {
            foreach (var title in titles.Where(title => Sight.AreaOf(tip).Overlaps(Sight.AreaOf(title))))
                faults.Add(
                    $"{Sight.PathOf(tip)}: the tip \"{Sight.AllTextOf(tip)}\" hides the dialog's title \"{Sight.TextOf(title)}\""
                );
        }
        return faults;
    }

    /// <summary>The title on a dialog's ribbon, which a tip that answers the dialog leaves in sight.</summary>
    private static bool IsDialogTitle(GameObject target) =>
        target.GetComponent<Text>() is { IsActiveAndEnabled: true }
        && Sight.IsNamed(target, "Title")
        && target.Transform.Parent is { } ribbon
        && Sight.IsNamed(ribbon.GameObject, "Ribbon")
        && Sight.TextOf(target) is not null;

    /// <summary>
    /// A page's tabs choose what the page is about, so its header names the tab shown: as the title itself where a tab
    /// bears the page's name, or beside it. The tabs are the group along the page's footer, the kit's bar or any other
    /// group of toggles; on a page with none there, a group of captioned tabs on its body, such as the days of a week.
    /// A dialog's captioned tabs on its body are named alike by the title on its ribbon, or, where that names none of
    /// the other tabs, by a line of the dialog outside the tabs ("Guardian talents").
    /// </summary>
    private static string? HeaderFault(ToggleGroup tabs)
    {
        if (FrameOf(tabs) is not var (frame, title, inFooter, isDialog))
            return null;
        if (!inFooter && ((!isDialog && FooterTabs(frame).Any()) || !AreCaptioned(tabs)))
            return null;
        if (
            Sight.TextOf(title) is not { } heading
            || ShownOf(tabs) is not { } shown
            || CaptionOf(shown) is not { } caption
        )
            return null;
        if (RepeatedWord(heading, caption) is { } twice)
            return $"the title \"{heading}\" says \"{twice}\" twice, beside the tab's name \"{caption}\" that holds it";
        if (heading.Contains(caption, StringComparison.Ordinal))
            return null;
        if (!isDialog)
            return $"the header \"{heading}\" does not name the tab shown, \"{caption}\"";
        if (
            OtherCaptions(tabs, shown).FirstOrDefault(other => heading.Contains(other, StringComparison.Ordinal)) is
            { } named
        )
            return $"the dialog's title \"{heading}\" names the tab \"{named}\", not the tab shown, \"{caption}\"";
        return NamedBeside(frame, tabs, caption)
            ? null
            : $"the dialog's title \"{heading}\" does not name the tab shown, \"{caption}\"";
    }

    /// <summary>
    /// A word of the page's name before the tab's that the tab's name holds as well: the whole name ("奖励·每日奖励"),
    /// two Chinese characters of it or more ("挑战奖励·每日奖励"), or a word of other letters ("Rewards · Daily Rewards").
    /// </summary>
    private static string? RepeatedWord(string heading, string caption)
    {
        if (heading.Length <= caption.Length || !heading.EndsWith(caption, StringComparison.Ordinal))
            return null;
        var before = heading[..^caption.Length].TrimEnd(' ', '·');
        if (before == "")
            return null;
        if (TabHeading.HoldsWord(caption, before))
            return before;
        var words = Words().Matches(before).Select(word => word.Value);
        var runs =
            from start in Enumerable.Range(0, before.Length)
            from length in Enumerable.Range(2, before.Length - start - 1).Reverse()
            let run = before.Substring(start, length)
            where Ideographs().IsMatch(run)
            select run;
        return words.Concat(runs).FirstOrDefault(word => TabHeading.HoldsWord(caption, word));
    }

    /// <summary>
    /// The frame that the tabs stand on with its title: a page, with a header over its body and footer, or a dialog's
    /// window, with a ribbon over its body; and whether they stand in the page's footer.
    /// </summary>
    private static (Transform Frame, GameObject Title, bool InFooter, bool IsDialog)? FrameOf(ToggleGroup tabs)
    {
        var inFooter = false;
        for (var at = tabs.Transform.Parent; at?.Parent is { } parent; at = parent)
        {
            inFooter |= Sight.IsNamed(at.GameObject, "Footer");
            if (!Sight.IsNamed(at.GameObject, "Footer") && !Sight.IsNamed(at.GameObject, "Body"))
                continue;
            if (parent.Find("Header/Title") is { } header)
                return (parent, header.GameObject, inFooter, false);
            if (!inFooter && Sight.IsNamed(parent.GameObject, "Window") && parent.Find("Ribbon/Title") is { } ribbon)
                return (parent, ribbon.GameObject, false, true);
            return null;
        }
        return null;
    }

    private static IEnumerable<string> OtherCaptions(ToggleGroup tabs, Toggle shown) =>
        tabs.Toggles.Where(toggle => toggle != shown && toggle.IsActiveAndEnabled).Select(CaptionOf).OfType<string>();

    /// <summary>Whether a line shown in the dialog, other than the tabs' own captions, names the tab shown.</summary>
    private static bool NamedBeside(Transform window, ToggleGroup tabs, string caption) =>
        Sight
            .ShownFrom(window.GameObject)
            .Where(shown => !shown.Transform.IsChildOf(tabs.Transform) && !IsOnToggle(shown.Transform))
            .Select(Sight.TextOf)
            .Any(line => line is not null && line.Contains(caption, StringComparison.Ordinal));

    private static bool IsOnToggle(Transform at)
    {
        for (Transform? up = at; up is not null; up = up.Parent)
            if (up.GameObject.GetComponent<Toggle>() is not null)
                return true;
        return false;
    }

    private static IEnumerable<ToggleGroup> FooterTabs(Transform page) =>
        page.Find("Footer")?.GameObject.GetComponentsInChildren<ToggleGroup>().Where(group => group.IsActiveAndEnabled)
        ?? [];

    /// <summary>
    /// Two tabs or more shown, each with words on it: a row of pictures to pick from is no set of tabs, nor a row of
    /// radios, which sets a value and marks it in a box rather than lighting the whole tab.
    /// </summary>
    private static bool AreCaptioned(ToggleGroup tabs)
    {
        var shown = tabs.Toggles.Where(toggle => toggle.IsActiveAndEnabled).ToList();
        return shown.Count > 1 && shown.All(toggle => CaptionOf(toggle) is not null && !IsMarkedInBox(toggle));
    }

    private static bool IsMarkedInBox(Toggle toggle) =>
        toggle.Graphic is { } mark && AreaOf(mark.GameObject) < AreaOf(toggle.GameObject) * MarkShare;

    private static float AreaOf(GameObject target) => Sight.AreaOf(target).Width * Sight.AreaOf(target).Height;

    private static Toggle? ShownOf(ToggleGroup tabs) =>
        tabs is UITabBar bar
            ? bar.Tabs.ElementAtOrDefault(bar.SelectedIndex)
            : tabs.Toggles.Find(toggle => toggle.IsOn && toggle.IsActiveAndEnabled);

    private static string? CaptionOf(Toggle tab) =>
        tab.GetComponentsInChildren<Text>()
            .Where(text => text.IsActiveAndEnabled)
            .Select(text => Sight.TextOf(text.GameObject))
            .OfType<string>()
            .FirstOrDefault();

    /// <summary>
    /// Two amounts side by side in one text are an old price and its new one, and nothing shows which was struck out;
    /// an old price in a text of its own carries its stroke.
    /// </summary>
    private static string? OldPriceFault(Text text, string says)
    {
        if (TwoAmounts().IsMatch(says))
            return $"\"{says}\" shows an old price beside the new one, not struck through";
        if (!Sight.NameOf(text.GameObject).StartsWith("Old", StringComparison.Ordinal) || !Amount().IsMatch(says))
            return null;
        return IsStruck(text) ? null : $"the old price \"{says}\" is not struck through";
    }

    private static bool IsStruck(Text text)
    {
        if (TextOverlap.InkOf(text) is not [var ink, ..])
            return false;
        foreach (var image in text.GetComponentsInChildren<Image>())
        {
            if (!image.IsActiveAndEnabled || image.Color.A < 0.5f)
                continue;
            var area = Canvas.ScreenRect(image.RectTransform);
            if (
                area.Height <= StrokeHeight
                && area.Width >= ink.Width * StrokeShare
                && area.XMin <= ink.XMin + ink.Width * (1 - StrokeShare)
                && area.Center.Y > ink.YMin + ink.Height * 0.25f
                && area.Center.Y < ink.YMax - ink.Height * 0.25f
            )
                return true;
        }
        return false;
    }

    /// <summary>
    /// The last line of a wrapped paragraph when it holds only one character, with or without its punctuation,
    /// such as "路。".
    /// </summary>
    internal static string? LoneCharacter(Text text)
    {
        var layout = text.TextLayout;
        var characters = layout.Characters;
        var lines = layout.Lines;
        for (var i = 1; i < lines.Length; i++)
        {
            var before = lines[i - 1];
            if (before.End > before.Start && characters[before.End - 1].CodePoint == '\n')
                continue;
            var line = lines[i];
            if (i + 1 < lines.Length && !(line.End > line.Start && characters[line.End - 1].CodePoint == '\n'))
                continue;
            var letters = new List<int>();
            foreach (ref readonly var character in characters[line.Start..line.End])
            {
                if (character.CodePoint is not (' ' or '\n'))
                    letters.Add(character.CodePoint);
            }
            var word = letters.SkipWhile(IsClosing).TakeWhile(letter => !IsClosing(letter)).ToList();
            if (word is [var alone] && TextLayout.IsIdeograph(alone) && letters.Skip(1).All(IsClosing))
                return string.Concat(letters.Select(char.ConvertFromUtf32));
        }
        return null;
    }

    private static bool IsClosing(int codePoint) => codePoint <= char.MaxValue && Closing.Contains((char)codePoint);

    [GeneratedRegex(@"^\s*\d[\d,.]*[KMB万亿]?\s+\d[\d,.]*[KMB万亿]?\s*$")]
    private static partial Regex TwoAmounts();

    [GeneratedRegex(@"[\p{L}-[\p{IsCJKUnifiedIdeographs}]]{4,}")]
    private static partial Regex Words();

    [GeneratedRegex(@"^\p{IsCJKUnifiedIdeographs}+$")]
    private static partial Regex Ideographs();

    [GeneratedRegex(@"\d")]
    private static partial Regex Amount();
}
