namespace Lanternmarch.Tables;

/// <summary>
/// The gift of the road ahead: diamonds, once, for each feature that has to be unlocked. The preview shows it and the
/// server pays it, by this one rule.
/// </summary>
public static class FeatureGifts
{
    public const int Diamonds = 20;

    /// <summary>
    /// The features that the game lets every player use before their own conditions are met, so that their gift is
    /// earned from the start: travel from the bubble of any lit beacon, and top-up from the plus beside the diamonds.
    /// Their conditions only bring their buttons to the main screen.
    /// </summary>
    public static readonly IReadOnlySet<TableKinds.Function> OpenElsewhere = new HashSet<TableKinds.Function>
    {
        TableKinds.Function.Fight_ReturnCity,
        TableKinds.Function.Shop,
    };

    /// <summary>Whether the feature's gift is earned, given whether its conditions are met.</summary>
    public static bool IsEarned(int function, bool conditionsMet) =>
        conditionsMet || OpenElsewhere.Contains((TableKinds.Function)function);
}
