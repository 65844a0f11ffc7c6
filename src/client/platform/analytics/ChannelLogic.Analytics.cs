/*
 * Hands events, user properties and super properties to sdk and IosAnalytics, either of which may
 * be absent. Flat pairs pass through Keyed, then become a map in GetMapData or JSON in
 * GetJsonData, and these two treat repeated keys and empty values differently. Trace writes to the
 * log only while MaiDianLog is on, and it runs before the null checks on sdk, so a build without
 * sdk still logs.
 */
namespace Lanternmarch.Client;

// "Pairs" are keys and values in turn. Nothing is reported about a test account.
public static partial class ChannelLogic
{
    public enum OpenBoxType
    {
        Item,
        Gold,
        Gem,
        Ads,
    }

    /// <summary>
    /// The pattern also covers a missing Instance, which reads as logging off.
    /// </summary>
    private static bool LogsAnalytics => StandaloneGame.Instance is { MaiDianLog: true };

    public static void SendEvent(string _eventID, params string[] pairs)
    {
        if (TestAccount())
            return;

        Trace("SendEvent", $"{_eventID} -> {Describe(pairs)}");
        sdk?.SendQzEvent(_eventID, GetMapData(pairs));
    }

    /// <summary>No service takes these events; they only reach the log.</summary>
    public static void SendEvent(string _eventID, EMEvent.BaseShuShuEventData payload)
    {
        if (!TestAccount() && LogsAnalytics)
            Trace("SendEvent json", $"{_eventID} -> {payload.GetJson()}");
    }

    public static void SendPageEvent(ShuShuPageAtt page)
    {
        // The page name becomes a super property before the event is sent, so page_enter already
        // goes out under the new page.
        SetSuperProperties(EMSuperProperties.tmp_pageName, page.Name);
        SendEvent(EMEvent.page_enter, "page_name", page.Name, "page_id", page.ID);
    }

    /// <param name="setKind">One of <see cref="ShuShuSetType"/>.</param>
    public static void SetUserProperties(string name, string value, string setKind)
    {
        if (TestAccount())
            return;

        // The token is masked in the log only; its real value still goes to the services below.
        Trace(
            "ShuShuUserProperties",
            $"{name} -> {(name == EMUserProperties.tmp_token ? "(hidden)" : value)} {setKind}"
        );
        if (sdk is null)
            return;

        if (setKind == ShuShuSetType.user_add)
        {
            // An amount that does not parse is skipped for IosAnalytics, which needs a float,
            // while sdk gets the text unchanged.
            if (NativeText.Number(value) is { } amount)
                IosAnalytics?.AddUserProperty(name, (float)amount);
            sdk.SetEMUserAdd(name, value);
            return;
        }

        // IosAnalytics hears only of these two kinds and of user_add above; sdk gets the remaining
        // kinds too, with the kind as an argument.
        if (setKind is ShuShuSetType.user_set or ShuShuSetType.user_setOnce)
            IosAnalytics?.SetUserProperty(name, value, once: setKind == ShuShuSetType.user_setOnce);
        sdk.SetEMUserProperties(setKind, GetJsonData([name, value]));
    }

    public static void SetSuperProperties(string name, string value) =>
        SetSuperProperty(nameof(SetSuperProperties), name, value);

    public static void SetStaticSuperProperties(string name, string value) =>
        SetSuperProperty(nameof(SetStaticSuperProperties), name, value);

    public static void SendUnityEMEvent(string _eventID, params string[] pairs)
    {
        if (TestAccount())
            return;

        Trace("ShuShu", $"{_eventID} -> {Describe(pairs)}");
        // A failure in tracking is logged and goes no further, so it cannot interrupt the caller,
        // such as the advert reports in SDKReceive.
        try
        {
            IosAnalytics?.Track(_eventID, GetJsonData(pairs));
        }
        catch (Exception error)
        {
            Utils.Debugger.LogError(error.Message);
        }
    }

    public static void SendQzGemEvent(long change, long remaining, string scene)
    {
        Utils.Debugger.LogFormat("SendQzGemEvent {0} / {1} / {2}", change, remaining, scene);
        // The sign travels apart from the size: a change of -50 gives op "-" and a num of 50. Zero
        // counts as "+", and a missing user gives an empty role_id.
        sdk?.SendQzEvent(
            "Currency",
            new Dictionary<string, string>
            {
                ["name"] = "钻石",
                ["scene"] = scene,
                ["op"] = change < 0 ? "-" : "+",
                ["num"] = NativeText.Write(MathF.Abs(change)),
                ["remain"] = NativeText.Write(remaining),
                ["role_id"] = ClientEntry.Global.User?.Id ?? "",
            }
        );
    }

    public static void SetUserid(string id)
    {
        Trace("SetUserid", id);
        if (sdk is null)
            return;

        sdk.SetUserid(id);
        IosAnalytics?.Login(id);
    }

    /// <summary>Switches the collection of analytics off.</summary>
    public static void CloseMaidian() => sdk?.CloseMaidian();

    public static void SendAdjustEvent(string androidCode, string iosCode)
    {
        if (TestAccount())
            return;

        // The codes are the attribution service's tokens, which no log shows.
        Trace("SendAdjustEvent", "(hidden)");
        sdk?.SendAdjustEvent(IsIOS ? iosCode : androidCode);
    }

    public static string getOpenBoxType(OpenBoxType type) =>
        type switch
        {
            OpenBoxType.Item => "道具",
            OpenBoxType.Gold => "金币",
            OpenBoxType.Gem => "钻石",
            OpenBoxType.Ads => "广告",
            _ => "",
        };

    /// <summary>A repeated key keeps its first value.</summary>
    public static Dictionary<string, string> GetMapData(params string[] pairs)
    {
        Dictionary<string, string> map = [];
        foreach (var (key, value) in Keyed(pairs))
        {
            // TryAdd leaves the first value in place and the repeat is only logged. An empty value
            // stays empty here.
            if (!map.TryAdd(key, value))
                Utils.Debugger.LogWarning(key + " Key 重复");
        }
        return map;
    }

    /// <summary>The services take neither an empty value nor an empty object, so both get a stand-in.</summary>
    public static string GetJsonData(string[] pairs, string prefix = "")
    {
        Dictionary<string, string> members = [];
        // Assigning by key lets the last value win, unlike GetMapData. The pairs a, "", a, 2 give
        // a the value 2 here and an empty value there.
        foreach (var (key, value) in Keyed(pairs))
            members[prefix + key] = string.IsNullOrEmpty(value) ? "0" : value;
        return members.Count == 0 ? """{"test":1}""" : PlainJson.Write(members);
    }

    private static void SetSuperProperty(string operation, string name, string value)
    {
        if (TestAccount())
            return;

        Trace(operation, $"{name} -> {value}");
        if (sdk is null)
            return;

        sdk.SetEMSuperProperties(GetJsonData([name, value]));
        IosAnalytics?.SetSuperProperty(name, value);
    }

    /// <summary>
    /// Chunk leaves a last key without a partner on its own, and it then gets an empty value: a, 1,
    /// b yields (a, 1) and (b, ""). A pair whose key is null or empty is dropped together with its
    /// value.
    /// </summary>
    private static IEnumerable<(string Key, string Value)> Keyed(string[] pairs) =>
        pairs
            .Chunk(2)
            .Where(pair => !string.IsNullOrEmpty(pair[0]))
            .Select(pair => (pair[0], pair.ElementAtOrDefault(1) ?? ""));

    private static string Describe(string[] pairs) =>
        string.Join('-', Keyed(pairs).Select(pair => $"{pair.Key}/{pair.Value}"));

    private static void Trace(string operation, string details)
    {
        if (LogsAnalytics)
            Log.Info($"{operation}-------------> {details}");
    }
}
