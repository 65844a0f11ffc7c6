using Lanternmarch.Dev;

namespace Lanternmarch.Client.Tests.Battle;

/// <summary>What a fight's screen leaves behind when its game ends in the middle of the fight.</summary>
public sealed class BattleScreenLifetimeTests
{
    private const int GoldRun = 50001;

    [Fact]
    public void ASecondGameDoesNotSeeTheFirstOnesBattleScreen()
    {
        using (var first = Driver.Launch(new() { Account = AccountKind.Veteran }))
        {
            first.EnterWorld();
            LevelCommand.Start(first, GoldRun);
            first.Until(() => UIBattle.UI != null, "the battle screen");
        }

        using var second = Driver.Launch(new() { Account = AccountKind.Veteran });
        Assert.Null(UIBattle.UI);
        second.EnterWorld();
        Assert.Null(UIBattle.UI);
    }

    [Fact]
    public void ASecondGameCountsNoneOfTheFirstOnesProjectiles()
    {
        // Counted wrongly, the projectiles of the next fight would thin out too early or too late.
        using (var first = Driver.Launch(new() { Account = AccountKind.Veteran }))
        {
            first.EnterWorld();
            LevelCommand.Start(first, GoldRun);
            first.Until(() => BallisticSkillEffect.BallisticTotalCount > 0, "a projectile", 30);
        }

        Assert.Equal(0, BallisticSkillEffect.BallisticTotalCount);
        using var second = Driver.Launch(new() { Account = AccountKind.Veteran });
        Assert.Equal(0, BallisticSkillEffect.BallisticTotalCount);
    }
}
