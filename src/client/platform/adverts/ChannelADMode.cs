namespace Lanternmarch.Client;

public enum ChannelADType
{
    /// <summary>Advert buttons, and goods that cost an advert, are hidden.</summary>
    NoAD,
    Normal,

    /// <summary>Rewards are granted without a video.</summary>
    Skip,
}

public enum ChannelADPlaybackAction
{
    Reject,
    Play,
    Skip,
}

/// <summary>What a channel's advert mode means for the advert buttons.</summary>
public static class ChannelADMode
{
    public static bool TryParse(int value, out ChannelADType mode)
    {
        var known = Enum.IsDefined((ChannelADType)value);
        mode = known ? (ChannelADType)value : ChannelADType.NoAD;
        return known;
    }

    public static bool ShowAdvertisementReward(ChannelADType mode) => mode != ChannelADType.NoAD;

    public static bool ShowNoAdPurchase(ChannelADType mode) => mode == ChannelADType.Normal;

    public static bool SkipAdvertisementVideo(ChannelADType mode) => mode == ChannelADType.Skip;

    public static ChannelADPlaybackAction GetPlaybackAction(ChannelADType mode) =>
        mode switch
        {
            ChannelADType.Normal => ChannelADPlaybackAction.Play,
            ChannelADType.Skip => ChannelADPlaybackAction.Skip,
            _ => ChannelADPlaybackAction.Reject,
        };
}
