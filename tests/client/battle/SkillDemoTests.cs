/*
 * Runs one hero's skill preview through a full cycle, a close, and a close before its actors have
 * arrived. The constructor enters the world and waits for the loading view to go before the test
 * body starts the preview, and Dispose ends the game.
 */
using Lanternmarch.Dev;
using Lanternmarch.Engine;
using Lanternmarch.Tables;

namespace Lanternmarch.Client.Tests.Battle;

using Battle = Lanternmarch.Client.Battle;

public sealed class SkillDemoTests : IDisposable
{
    private const int Nia = 2000004;

    private readonly Driver _game = Driver.Launch(new() { Account = AccountKind.Veteran });

    public SkillDemoTests()
    {
        _game.EnterWorld();
        _game.UntilGone("ProcedureLoadingView");
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_preview_stages_its_row_and_starts_over_with_everyone_as_they_began()
    {
        var battle = Battle.Instance;
        var show = Utils.Table.Load<DRSkillShow>(Utils.Table.Load<DRRole>(Nia)!.SkillShow)!;
        var refreshed = 0;
        battle.OnSkillDemoRefreshUpdate = () => refreshed++;
        battle.ShowSkillDemo(Nia, 0);
        var demo = battle.skillDemo!;

        // Every teammate of the row, with the first of a shorter list's values.
        _game.Until(() => demo.DemoHeros.Count == 1 + show.TeammateId.Count, "the hero and her teammates");
        var teammates = demo.DemoHeros.Where(hero => hero.roleTable.Id != Nia).ToList();
        // The cast drops any fraction, so the product must be cut to a whole number before it is
        // compared with Hp.
        var start = (ulong)(show.TeammateHp[0] * show.TeammateHpRatio[0]);
        // The arrived ids are sorted but the row's are not, so this needs the row to list its
        // teammates in ascending order.
        Assert.Equal(show.TeammateId, teammates.Select(hero => hero.roleTable.Id).Order());
        Assert.All(teammates, hero => Assert.Equal(((ulong)show.TeammateHp[0], start), (hero.MaxHp, hero.Hp)));

        // The first refresh comes after its time, one enemy a frame.
        Assert.Empty(demo.Enemys);
        _game.Until(() => demo.Enemys.Count > 0, "the first enemies", show.Refresh + 1);
        // The wait ends on the frame of the first enemy, so the samples start at 1; the fourth
        // shows that the count stops at 3.
        var counts = new List<int>();
        for (var frame = 0; frame < 4; frame++)
        {
            counts.Add(demo.Enemys.Count);
            _game.Step();
        }
        Assert.Equal([1, 2, 3, 3], counts);

        // A teammate at 1 health makes the restart's return to the starting health visible.
        teammates[0].SetHp(1);
        _game.Until(() => refreshed == 1, "the next cycle", show.Duration + 1);
        Assert.Empty(demo.Enemys);
        Assert.Equal(start, teammates[0].Hp);

        battle.CloseSkillDemo();
        _game.Until(() => demo.DemoHeros.Count == 0, "the stage cleared");

        // Closed before its actors arrive: none joins, and each is removed as it comes.
        _game.Step();
        // Counted before the preview opens, so a hero left behind by the early close would raise
        // the later count.
        var heroes = Live<Hero>();
        battle.ShowSkillDemo(Nia, 0);
        battle.CloseSkillDemo();
        _game.Wait(1);
        Assert.Equal((0, heroes), (demo.DemoHeros.Count, Live<Hero>()));
    }

    private static int Live<T>()
        where T : Component =>
        Scenes.FindAll<T>().Count(component => !component.IsDestroyed && component.GameObject.ActiveInHierarchy);
}
