using ClientFramework;
using Lanternmarch.Dev;
using Lanternmarch.Engine;

namespace Lanternmarch.Client.Tests.World;

using Battle = Lanternmarch.Client.Battle;

public sealed class CaptiveBubbleTests
{
    private const int FirstCamp = 600001;
    private const int NextCamp = 600002;
    private const int WrensCage = 300001;

    /// <summary>
    /// A slime comes at the team by Wren's cage from the side away from it, out of the cage's own reach, as a foe that
    /// shoots from afar does: the captive is freed only once the fight is over, so while it lasts her bubble shows
    /// neither the tick nor the hand that say a tap frees her, on any frame, and every tap meanwhile says why it is
    /// refused, in the player's language; both come back as the fight ends.
    /// </summary>
    [Theory]
    [InlineData("en")]
    [InlineData("zh")]
    public void A_captives_bubble_promises_no_rescue_while_the_teams_fight_would_refuse_it(string language)
    {
        using var game = Driver.Launch(new() { Language = language });
        game.EnterWorld();
        var road = new Explorer(game);
        road.Clear(FirstCamp);
        var cage = (MapHeroPoint)Explorer.Point(WrensCage);
        road.WalkTo(cage.Position + new Vector2(0, -1), 0.3f, () => cage.showInteractive);
        game.Until("PointInteracitve/Cost/FingerTips");
        game.Expect("PointInteracitve/Cost/OKTag");

        var team = Battle.Instance.CenterPosition;
        var away = (team - cage.Position) / Vector2.Distance(team, cage.Position);
        var foe = ((MapEnemyPoint)Explorer.Point(NextCamp)).enmeys.First(slime => !slime.IsDead);
        foe.SetPosition(team + away * 2.2f);
        game.Until(() => cage.FoesInTheWay(), "the team never took on the slime");

        var refusal = Utils.Text.GetLanguageText("BattleTips01");
        var (frames, taps) = (0, 0);
        for (; frames < 900 && cage.FoesInTheWay(); frames++)
        {
            game.ExpectNo("PointInteracitve/Cost/OKTag");
            game.ExpectNo("PointInteracitve/Cost/FingerTips");
            if (frames % 30 == 0)
            {
                var given = Utils.UI.FindUI<UITips>()?.Given ?? 0;
                game.Tap("PointInteracitve/Cost", covered: true);
                var tips = Utils.UI.FindUI<UITips>();
                Assert.True(tips?.Given == given + 1, $"tap {taps + 1} during the fight was refused without a word");
                Assert.True(tips!.Shows(refusal), $"tap {taps + 1} did not say \"{refusal}\"");
                taps++;
            }
            game.Step();
        }
        Assert.True(taps > 1, $"the fight lasted {frames} frames");
        Assert.False(cage.FoesInTheWay(), "the fight never ended");
        Assert.True(cage.CanInteractive, "a tap during the fight freed Wren");
        game.Until("PointInteracitve/Cost/OKTag", 2);
        game.Until("PointInteracitve/Cost/FingerTips", 2);
    }
}
