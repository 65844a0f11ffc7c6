namespace Lanternmarch.Client;

/// <summary>Web addresses, from content/config/ConfigAddresses.json. Nothing is ever sent to an empty one.</summary>
public sealed record Addresses
{
    public static Addresses Current
    {
        get => field ??= ConfigFile.Read<Addresses>("ConfigAddresses");
        set;
    }

    /// <summary>Serves the voice pack and the videos; ends in "/".</summary>
    public string FileStorage { get; init; } = "";
    public string ErrorCollector { get; init; } = "";
    public string DebugCollector { get; init; } = "";
    public string Community { get; init; } = "";
    public string JapaneseCommunity { get; init; } = "";
    public string JapaneseProfile { get; init; } = "";
    public string KoreanCommunity { get; init; } = "";
    public string AccountLink { get; init; } = "";
    public string PrivacyPage { get; init; } = "";
    public string AgeRatingPage { get; init; } = "";
    public string RecordLookUp { get; init; } = "";
    public string RatingPage { get; init; } = "";
    public string SupportMailbox { get; init; } = "";
    public string FeedbackMailbox { get; init; } = "";

    /// <summary>The host of the customer service chat.</summary>
    public string SupportHost { get; init; } = "";

    /// <summary>Where the channel reports payments, by server kind.</summary>
    public Dictionary<string, string> PayNotify { get; init; } = [];
}
