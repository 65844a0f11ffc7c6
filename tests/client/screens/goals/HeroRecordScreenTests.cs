using ClientFramework;
using Lanternmarch.Dev;
using Lanternmarch.Engine;
using Lanternmarch.Tables;
using proto.user;

namespace Lanternmarch.Client.Tests.Screens.Goals;

public sealed class HeroRecordScreenTests
{
    private static readonly DRHeroRecord Record = new()
    {
        BaseAttr = new() { [1010] = 2, [2010] = 20 },
        GrowAttr = new() { [1010] = 1 },
    };

    [Theory]
    [InlineData(-1, null, null)]
    [InlineData(0, 2f, 20f)]
    [InlineData(2, 4f, 20f)]
    public void A_record_is_worth_its_base_and_a_growth_for_each_star_after_the_first(
        int growth,
        float? attack,
        float? health
    )
    {
        var worth = UIHeroRecordUpStar.AttributesAt(Record, growth);
        Assert.Equal(
            (attack, health),
            (worth.TryGetValue(1010, out var a) ? a : null, worth.TryGetValue(2010, out var h) ? h : (float?)null)
        );
    }

    /// <summary>
    /// A figure loads some frames after it is asked for: a cell that a quick scroll gave another record before its
    /// figure arrived must show only the new record's hero, not both heroes in one row.
    /// </summary>
    [Fact]
    public void A_cell_given_another_record_before_its_figure_has_loaded_shows_only_the_new_records_hero()
    {
        using var game = Driver.Launch(new() { Account = AccountKind.Veteran });
        game.EnterWorld();
        var cell = EngineObject
            .Instantiate(Resources.Load<GameObject>("UI/View/UIAdventureLevel/RecordCell")!, Driver.PageAbove())
            .GetComponent<HeroRecordPrefabItem>()!;
        game.Step(2);
        var (isolde, cinder) = (Utils.Table.Load<DRHeroRecord>(6)!, Utils.Table.Load<DRHeroRecord>(9)!);

        cell.UpdateViews(new HeroRecordPrefabModel { table = isolde });
        cell.UpdateViews(new HeroRecordPrefabModel { table = cinder });
        game.Step(30);

        var figures = cell.root.Children.Select(child => child.Name).ToList();
        Assert.Equal([$"{Utils.Table.Load<DRRole>(cinder.LinkRole)!.Model}(Clone)"], figures);
    }

    [Fact]
    public void The_page_offers_a_star_only_up_to_the_heros_own_and_hides_it_at_the_last()
    {
        using var game = Driver.Launch(new() { Account = AccountKind.Veteran });
        game.EnterWorld();
        // Isolde has risen as far as her five stars; Cinder's record is at the last star of all.
        game.OnServer(player =>
        {
            var book = player.State<ArchiveDatas>().Data;
            book[6].Star = book[6].MaxStar = 5;
            book[9].Star = book[9].MaxStar = 15;
        });
        ClientEntry.Global.RpcHeroRecardInfo().Forget();
        game.Tap("UIWorldMain/Growth");
        game.Tap("UIWorldMain/Rank");
        game.Tap("UIAdventureLevel/Footer/Pages/2");
        game.Until("UIAdventureLevel/Record6/StarRoot");

        // Capped below the last star: the next star is shown one step on, and refused with a reason.
        game.Expect("UIAdventureLevel/Now/Lines/Line1", "Attack +7");
        game.Expect("UIAdventureLevel/Next/Lines/Line1", "Attack +8");
        game.ExpectNo("UIAdventureLevel/Record6/reddot");
        game.Tap("UIAdventureLevel/Raise");
        game.Until("\"Raise the hero's own star first.\"");
        game.ExpectNo("UIHeroRecordUpStar");

        // At the last star there is nothing to raise.
        game.Tap("UIAdventureLevel/Record9");
        game.UntilText("UIAdventureLevel/Records/Detail/Name/Title", "Cinder");
        game.ExpectNo("UIAdventureLevel/Raise");
        game.ExpectNo("UIAdventureLevel/Next");
        game.Expect("UIAdventureLevel/Highest");

        // A hero never met: a still, locked card, and the base bonuses alone.
        game.Tap("UIAdventureLevel/Record19");
        game.UntilText("UIAdventureLevel/Records/Detail/Name/Title", "Akari");
        game.Expect("UIAdventureLevel/Record19/lockObj");
        game.ExpectNo("UIAdventureLevel/Record19/reddot");
        game.Expect("UIAdventureLevel/Now/Lines/Line1", "Attack +3");
        var figure = game.Find("UIAdventureLevel/Record19/root").GetComponentInChildren<RigPlayer>()!;
        Assert.Equal(0, figure.Speed);
        Assert.Equal(1, game.Find("UIAdventureLevel/Record6/root").GetComponentInChildren<RigPlayer>()!.Speed);
    }
}
