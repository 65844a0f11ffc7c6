namespace Lanternmarch.Client;

/// <summary>The screen that opens over the world when the player comes back from a fight.</summary>
public enum BattleReturnPage
{
    Normal,
    Role,
    Talent,
    Recruit,
    TowerStudy,
    Shop,
    Challenge_PVP,
    Challenge_Rogue,
    Challenge_DefenseTower,
    Challenge_RushTower,
    Challenge_Res,
    GuildBoss,
    Peak,
    RoleActivity,
}
