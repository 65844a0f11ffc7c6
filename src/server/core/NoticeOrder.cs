namespace Lanternmarch.Server;

/// <summary>The order of a call's batches. What the client's pop-ups read has arrived before they open.</summary>
public static class NoticeOrder
{
    public const int Privileges = 10;
    public const int Wallet = 20;
    public const int Equipment = 30;
    public const int Heroes = 40;
    public const int Stamina = 50;
    public const int Rewards = 60;

    /// <summary>For the batches of features, which count what the others did.</summary>
    public const int Features = 100;
}
