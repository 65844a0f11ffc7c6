/*
 * Checks the figures that a player is sent about heroes: power, attributes and team changes in the
 * role update notice, and the strangers generated to a given power. The first three tests change
 * the player inside Edit and then read the notice that results. The stranger tests need no game,
 * since a stranger is made from tables, a seed and a power alone.
 */
using proto.role;
using proto.user;

namespace Lanternmarch.Server.Tests.Heroes;

public sealed class HeroSheetTests
{
    [Fact]
    public void PowerFollowsEveryModuleAndFallsBackAfterATakeOff()
    {
        using var game = new TestGame();
        var player = game.NewPlayer();
        // The starting team is one hero, so the team's power can be set against that hero's own
        // power below.
        var bare = player.Read(p => p.TeamPower());

        player.Edit(p =>
        {
            p.Wear(p.Team()[0], p.AddEquipment(3001101));
            p.State<EvolveData>().Commons = 2;
            // The talents are written straight into the state, so the heroes have to be reported
            // as changed by hand.
            p.AllHeroesChanged();
        });

        // The blade has 6 attack; the two talents have 1 attack and 10 health.
        var worn = player.Notice<RoleNotification>(GameNoticeCode.RoleUpdate);
        // Attack counts five times and health half: 5 * (6 + 1) + 10 / 2 adds 40 to the bare
        // power.
        Assert.Equal(bare + 5 * 7 + 10 / 2, Assert.Single(worn.Update).Power);

        player.Edit(p =>
        {
            p.Because(RoleActionType.RoleActionTakeoffEquip);
            p.RemoveEquipment(p.Equipment()[0]);
        });
        var off = player.Notice<RoleNotification>(GameNoticeCode.RoleUpdate);
        Assert.Equal("ROLE_ACTION_TAKEOFF_EQUIP", off.Reason);
        Assert.Empty(off.Update[0].Equips);
        // An attribute that has gone must be sent as 0. Were it left out, the lookup by key would
        // fail.
        Assert.Equal(0, off.Attr.Values.Single().ModAttrs[2].Attrs["1010"]);
    }

    [Fact]
    public void FusionCountsOverAllModulesAndIsSentAsZeroOnceGone()
    {
        using var game = new TestGame();
        var player = game.NewPlayer();
        // Level 0 comes second on purpose: the rate sent for level 2 has to be taken back by an
        // explicit zero.
        foreach (var (level, rate) in new[] { (2, 0.04), (0, 0) })
        {
            player.Edit(p =>
            {
                p.Team()[0].FusionLevel = level;
                p.HeroChanged(p.Team()[0]);
            });
            var own = player.Notice<RoleNotification>(GameNoticeCode.RoleUpdate).Attr.Values.Single().ModAttrs[1];
            Assert.Equal(rate, own.Attrs["1000"], 5);
            // This value must stay at 40 on both rounds, whatever the fusion level.
            Assert.Equal(40, own.Attrs["1010"]);
        }
    }

    [Fact]
    public void ATeamKeepsItsHeroesAndTakesEachRoleOnce()
    {
        using var game = new TestGame();
        var player = game.NewPlayer();
        var first = player.Read(p => p.Team()[0]);
        // The only hero of the team may not be removed, and in the next line two heroes of one
        // role may not share a team.
        Assert.Throws<Refusal>(() => player.Edit(p => p.RemoveHero(p.Team()[0])));
        Assert.Throws<Refusal>(() => player.Edit(p => p.SetTeam([first.Id, p.AddHero(first.RoleId).Id])));

        player.Edit(p => p.SetTeam([p.AddHero(2000002).Id]));
        var notice = player.Notice<RoleNotification>(GameNoticeCode.RoleUpdate);
        // One notice carries the whole swap: the new hero, its joining and the first hero's
        // leaving.
        Assert.Equal((first.Id, notice.Add[0].Id), (notice.TeamDel.Single(), notice.TeamAdd.Single()));
    }

    [Theory]
    [InlineData(5_000)]
    [InlineData(19_500)]
    [InlineData(103_000)]
    [InlineData(600_000)]
    public void StrangersComeNearThePowerAskedFor(int power)
    {
        for (var seed = 0; seed < 40; seed++)
        {
            var stranger = Strangers.Create(TestGame.Tables, seed, power);
            // For 5,000 asked, anything from 4,500 to 5,750 passes.
            Assert.InRange(stranger.Power, power * 0.9, power * 1.15);
            // The name comes from the seed alone, so asking for a power of 1 gives the same one.
            Assert.Equal(Strangers.Create(TestGame.Tables, seed, 1).Name, stranger.Name);
        }
    }

    [Fact]
    public void StrangersOfAHeroWithoutAHeadShowAnother()
    {
        // Every hero's head but Rowan's is taken out, so nearly every stranger leads with a hero who has none.
        var tables = new TableSet(name =>
        {
            var text = File.ReadAllText(Path.Combine(TestGame.FindTablesFolder(), TableCatalogue.FileName(name)));
            // Tables other than HeadIcon pass unchanged. In HeadIcon, lines starting with # and
            // rows without a head portrait stay too.
            return name != "HeadIcon"
                ? text
                : string.Join(
                    '\n',
                    text.Split('\n')
                        .Where(line =>
                            line.StartsWith('#') || !line.Contains("Portraits/Head/") || line.Contains("/Rowan")
                        )
                );
        });
        var rowan = tables.All<DRHeadIcon>().Single(row => row.Spine == "Rowan").Id;
        for (var seed = 0; seed < 10; seed++)
            Assert.Equal(rowan, Strangers.Create(tables, seed, 20_000).Icon);
    }
}
