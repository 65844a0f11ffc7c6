using System.Runtime.CompilerServices;
using Google.Protobuf;

namespace ClientFramework;

// The shapes that most features' remote calls share.
public partial class GlobalComponent
{
    private static void ReportChange<T>(T changed) => DataContainerUpdateEventManager.AddEvent(typeof(T).Name, changed);

    private static void Replace<T>(ICollection<T> held, IEnumerable<T> sent)
    {
        held.Clear();
        foreach (var entry in sent)
            held.Add(entry);
    }

    /// <summary>
    /// Stores an activity's record only under its id when that is held already, and says whether it did. Activity ids
    /// start at 1; a reply without a record stands for an empty one.
    /// </summary>
    internal static bool ReplaceKnown<T>(IDictionary<int, T>? held, int key, T? value)
        where T : class, new()
    {
        if (key < 1 || held?.ContainsKey(key) != true)
            return false;

        held[key] = value ?? new T();
        return true;
    }

    private static void UpdateBadges(params ReadOnlySpan<RedDotType> badges)
    {
        foreach (var badge in badges)
            RedDotManage.UpdateRedHot(badge);
    }

    /// <summary>The message inside a notice, or null when it carries none.</summary>
    private static T? NoticeMessage<T>(string content, MessageParser<T> parser)
        where T : class, IMessage<T> => NoticeContent(content) is { } json ? parser.ParseJson(json) : null;

    /// <summary>
    /// A call whose reply is a message in JSON: stores the reply, unless that is empty, and then calls back. The
    /// request is a message, a number or a text. <paramref name="wait"/> locks the input until the reply.
    /// </summary>
    private Task<bool> Fetch<T>(
        string id,
        object request,
        MessageParser<T> parser,
        Action<T> store,
        Action? then = null,
        bool wait = true,
        [CallerMemberName] string caller = ""
    )
        where T : IMessage<T> =>
        Request(
            id,
            request.ToString(),
            text =>
            {
                if (text.Length > 0)
                    store(parser.ParseJson(text));
                then?.Invoke();
            },
            wait,
            caller: caller
        );

    /// <summary>The same for a call whose reward notice is to open the reward pop-up.</summary>
    private Task<bool> Claim<T>(
        string id,
        object request,
        MessageParser<T> parser,
        Action<T> store,
        Action? then = null,
        [CallerMemberName] string caller = ""
    )
        where T : IMessage<T>
    {
        return ShowingRewards(() => Fetch(id, request, parser, store, then, caller: caller));
    }

    /// <summary>A call whose reply goes to the caller: null when it failed or was empty.</summary>
    private async Task<T?> Ask<T>(
        string id,
        object request,
        MessageParser<T> parser,
        Action<T>? onReply = null,
        [CallerMemberName] string caller = ""
    )
        where T : class, IMessage<T>
    {
        T? result = null;
        void Keep(T reply)
        {
            result = reply;
            onReply?.Invoke(reply);
        }

        return await Fetch(id, request, parser, Keep, caller: caller) ? result : null;
    }
}
