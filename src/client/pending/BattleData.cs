namespace Lanternmarch.Client;

// TODO: build with the player's state.
public partial class BattleData
{
    public DRLevel? CurLevelTable;
    public DRRoleChallenge? roleChallengeTable;
}
