using Lanternmarch.Engine;
using Lanternmarch.Server;
using Lanternmarch.Tables;
using static Lanternmarch.Client.Const.TableDefine.Level;
using static Lanternmarch.Tables.ActorFightAttribute;
using static Lanternmarch.Tables.TableKinds;
using Origin = Lanternmarch.Client.AttriOriginType.Type;

namespace Lanternmarch.Client.Tests;

/// <summary>The hero cards of the player's state: their attributes, their skills and their teams.</summary>
public sealed class HeroStateTests : WorldFixture
{
    private const int Rowan = 2000001;
    private const Origin Gear = (Origin)2;

    private static HeroCardModel Fresh() => new(Utils.Table.Load<DRRole>(Rowan), star: 1, level: 1);

    [Fact]
    public void Attack_and_hit_points_come_from_the_modules_and_the_rates_on_top()
    {
        (string Case, Action<HeroCardModel> Write, int Attack, ulong Hp)[] cases =
        [
            ("nothing written", _ => { }, 1, 1),
            (
                "a value is rounded up",
                card => card.SetData(ModuleAttack, ActorModuleType.Role, 12.2f, Origin.Base),
                13,
                1
            ),
            (
                "each addition is rounded up",
                card =>
                {
                    card.UpdateData(ModuleHp, ActorModuleType.Equip, 10.1f, Origin.Base);
                    card.UpdateData(ModuleHp, ActorModuleType.Equip, 10.1f, Origin.Base);
                },
                1,
                22
            ),
            (
                "a module's rate",
                card =>
                {
                    card.SetData(ModuleAttack, ActorModuleType.Role, 100, Origin.Base);
                    card.SetData(ModuleAttackRate, ActorModuleType.Role, 0.101f, Origin.Base);
                },
                111,
                1
            ),
            (
                "modules add up, and the rate attribute applies to them all",
                card =>
                {
                    card.SetData(ModuleAttack, ActorModuleType.Role, 60, Origin.Base);
                    card.SetData(ModuleAttack, ActorModuleType.Equip, 40, Origin.Base);
                    card.SetData(ActorFightAttribute.AttackRate, ActorModuleType.Equip, 0.25f, Origin.Base);
                },
                125,
                1
            ),
            (
                "a negative product is at least 1",
                card =>
                {
                    card.SetData(ModuleAttack, ActorModuleType.Role, 100, Origin.Base);
                    card.SetData(ModuleHp, ActorModuleType.Role, 100, Origin.Base);
                    card.SetData(ActorFightAttribute.AttackRate, ActorModuleType.Role, -2, Origin.Base);
                    card.SetData(ActorFightAttribute.HpRate, ActorModuleType.Role, -2, Origin.Base);
                },
                1,
                1
            ),
        ];

        foreach (var (name, write, attack, hp) in cases)
        {
            var card = Fresh();
            write(card);
            Assert.True((attack, hp) == (card.Attack, card.Hp), $"{name}: {card.Attack}, {card.Hp}");
            // Module attributes never reach the attribute map.
            Assert.Equal(0, card.GetAttriData(ModuleAttack) + card.GetAttriData(ModuleHp));
        }
    }

    [Fact]
    public void An_attribute_keeps_its_values_by_origin_and_caches_their_total()
    {
        var card = Fresh();
        Assert.Equal((0f, 0f), (card.GetAttriData(CritProbRate), card.GetAttriData(CritProbRate, Origin.Base)));

        card.UpdateAttriData(CritProbRate, Origin.Base, 3);
        card.UpdateAttriData(CritProbRate, Origin.Base, -5);
        card.UpdateAttriData(FireResist, Origin.Base, -5);
        Assert.Equal((0f, -5f), (card.GetAttriData(CritProbRate), card.GetAttriData(FireResist)));

        card.SetAttriData(CritProbRate, Origin.Base, 2);
        card.SetAttriData(CritProbRate, Gear, 4);
        var copy = card.Data[CritProbRate].Clone();
        copy.SetValue(Origin.Base, 10);
        Assert.Equal((6f, 14f), (card.GetAttriData(CritProbRate), copy.GetValue()));

        card.AddNewAttriData(CritProbRate, Origin.Base, 7);
        Assert.Equal([(Origin.Base, 7f)], card.Data[CritProbRate].data.Select(entry => (entry.Key, entry.Value)));

        card.SetAttriData(CritProbRate, Gear, 4);
        card.SetData(ModuleAttack, ActorModuleType.Role, 50, Origin.Base);
        card.ResetAttriData();
        Assert.Equal([Origin.Base, Gear], card.Data[CritProbRate].data.Keys);
        Assert.Equal((0f, 0f), (card.GetAttriData(CritProbRate), card.GetAttriData(FireResist)));
        Assert.Equal(50, card.moduleAttack);
    }

    [Fact]
    public void The_second_skill_and_the_passive_open_at_the_first_star_that_raises_them()
    {
        (int Star, int Second, int Passive)[] cases = [(2, -1, -1), (3, 0, -1), (4, 0, 0), (7, 1, 0), (12, 2, 2)];
        foreach (var (star, second, passive) in cases)
        {
            var card = new HeroCardModel(Utils.Table.Load<DRRole>(Rowan), star, level: 1);
            Assert.True(
                (second, passive, second >= 0) == (card.Skill_2_Level, card.PassiveLevel, card.Skill_2_UnLock),
                $"star {star}: {card.Skill_2_Level}, {card.PassiveLevel}"
            );
        }
    }

    [Fact]
    public void Team_changes_reach_the_cards_and_outlast_a_restart()
    {
        var team = Global.GetHeroTeam(TeamType.Normal);
        var leaving = Global.HeroTeam[0]!;
        var spare = Global.HeroCards.First(card =>
            card.TeamPos < 0 && !team.Exists(member => member.roleTable == card.roleTable)
        );
        var mode = Enum.GetValues<TeamType>()
            .First(type => type > TeamType.Normal && Global.GetLevelTeam(type) is null);

        Act(Global.RpcFormation(leaving.serID, TeamType.Normal), () => leaving.TeamPos < 0);
        var freed = Global.GetEmptyTeamPoint();
        Act(Global.RpcFormation(spare.serID, TeamType.Normal), () => spare.TeamPos >= 0);
        Assert.Same(spare, Global.HeroTeam[freed]);
        Assert.Equal(freed, spare.TeamPos);

        Act(Global.RpcTeamCreate([(int)mode]), () => Global.GetLevelTeam(mode) is not null);
        Assert.True(spare.InTeam(mode));
        Act(Global.RpcFormation(spare.serID, mode), () => !spare.InTeam(mode));
        Assert.True(Global.HeroIsInLevelTeam(Global.GetHeroTeam(TeamType.Normal).First(card => card != spare).serID));

        var places = Global.HeroTeam.Select(card => card?.serID).ToList();
        var modeTeam = Ids(Global.GetHeroTeam(mode));
        Game.Restart();
        Game.EnterWorld();

        // Every hero stands where they stood, also the one who took the place that another left.
        Assert.Equal(places, Global.HeroTeam.Select(card => card?.serID));
        Assert.Equal(modeTeam, Ids(Global.GetHeroTeam(mode)));
        Assert.DoesNotContain(spare.serID, modeTeam);
        Assert.All(Global.HeroCards, card => Assert.Equal(card.TeamPos >= 0, Global.HeroTeam.Contains(card)));
    }

    [Fact]
    public void A_hero_in_the_team_who_changes_outfit_keeps_their_place_when_an_earlier_place_is_empty()
    {
        var dressed = Global.HeroTeam.First(card => card is { TeamPos: > 0, roleTable.SkinList.Count: > 0 })!;
        var skin = dressed.roleTable.SkinList[0];
        Game.OnServer(player => player.State<proto.role.RoleDatas>().Skins.Add(skin));
        var leaving = Global.HeroTeam[0]!;
        Act(Global.RpcFormation(leaving.serID, TeamType.Normal), () => leaving.TeamPos < 0);
        var place = dressed.TeamPos;

        Act(Global.RpcWearSkin(dressed.serID, skin, dressed.roleTable.Id), () => dressed.SkinID == skin);

        Assert.Equal(place, dressed.TeamPos);
        Assert.Same(dressed, Global.HeroTeam[place]);
        Assert.Null(Global.HeroTeam[0]);
    }

    [Fact]
    public void With_the_privilege_and_the_switch_on_new_humble_heroes_are_set_aside_for_dismissal()
    {
        const int HumbleRole = 2000005;
        const int RosterPrivilege = 4801;
        var count = Global.HeroCards.Count;
        Game.OnServer(player => player.AddHero(HumbleRole));
        Game.Until(() => Global.HeroCards.Count == count + 1, "a hero without the privilege");
        Assert.Empty(Global.TempResolveIdList);

        Game.OnServer(player => player.GrantPrivilege(RosterPrivilege));
        Game.Until(() => Global.GetPrivilegeId(PrivilegeType.AutoResolve) > 0, "the privilege");
        Global.UpdateAutoResolveStatue(true);
        var (humble, proud) = ("", "");
        Game.OnServer(player => (humble, proud) = (player.AddHero(HumbleRole).Id, player.AddHero(Rowan).Id));
        Game.Until(() => Global.GetHeroCard(proud) is not null, "two heroes with it");

        Assert.Equal([humble], Global.TempResolveIdList);
    }

    [Fact]
    public void Every_proficiency_rank_is_named_and_a_rank_out_of_range_reads_as_the_first_name()
    {
        (int Rank, string Key)[] cases =
        [
            (-1, "Role_Proficiency01"),
            (0, "Role_Proficiency02"),
            (3, "Role_Proficiency05"),
            (4, "Role_Proficiency06"),
            (5, "Role_Proficiency07"),
            (6, "Role_Proficiency01"),
        ];
        foreach (var (rank, key) in cases)
        {
            var name = Global.GetRoleProficencyName(rank);
            Assert.Equal(Utils.Text.GetLanguageText(key), name);
            Assert.DoesNotContain("Role_Proficiency", name);
        }
    }

    private static List<string> Ids(List<HeroCardModel> cards) => [.. cards.Select(card => card.serID).Order()];

    private void Act(Task call, Func<bool> done)
    {
        call.Forget();
        Game.Until(() => call.IsCompleted && done(), "the change");
    }
}
