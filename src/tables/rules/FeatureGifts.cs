namespace Lanternmarch.Tables;

/// <summary>
/// The gift of the road ahead: diamonds, once, for each feature that has to be unlocked, paid once the feature's own
/// conditions are met, when its button opens on the main screen. The preview shows it and the server pays it.
/// </summary>
public static class FeatureGifts
{
    public const int Diamonds = 20;
}
