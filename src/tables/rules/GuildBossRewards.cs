namespace Lanternmarch.Tables;

/// <summary>The guild boss's reward rows write their damage in ten thousands.</summary>
public static class GuildBossRewards
{
    private const long DamageUnit = 10_000;

    /// <summary>The damage that a row's criteria asks for, in 64 bits.</summary>
    public static long DamageNeeded(int criteria) => criteria * DamageUnit;
}
