/*
 * Checks arena fights, in which the rivals are heroes too, by pitting the veteran's team against a
 * copy of itself. Two tests build the fight through FaceOwnTeam, which fills the client's global
 * state with the rivals and then changes the scene; the third enters from the menus as a player
 * would. Both teams load after the scene change, so the tests wait for them before looking. The
 * first two also disable the arena's panel once it appears.
 */
using ClientFramework;
using Lanternmarch.Dev;
using Lanternmarch.Engine;
using Lanternmarch.Server;
using Lanternmarch.Tables;
using proto.role;

namespace Lanternmarch.Client.Tests.Battle;

using Battle = Lanternmarch.Client.Battle;

/// <summary>The arena's two teams of heroes on its field, each the other's foes.</summary>
public sealed class ArenaFightTests : IDisposable
{
    private const int MostAwakened = 10;

    /// <summary>The first step of the tin whistle, a curio.</summary>
    private const int TeamSkill = 901010;

    /// <summary>
    /// Set by FaceOwnTeam, so it is null until that has run. The test reads it to know which skin
    /// and clothing skill to expect.
    /// </summary>
    private DRRoleSkin? _skin;

    private readonly Driver _game = Driver.Launch(new() { Account = AccountKind.Veteran });

    public void Dispose() => _game.Dispose();

    private static Battle Battle => Battle.Instance;

    [Fact]
    public void Each_side_finds_the_other_in_its_area_searches_and_a_rival_fights_with_its_awakening_skin_and_team_skills()
    {
        _game.EnterWorld();
        FaceOwnTeam(wakeLevel: MostAwakened);

        // Without the server's start the panel could not settle the fight.
        _game.Until(() => UIBattle.UI?.curBattleType != null, "the arena's panel");
        UIBattle.UI!.curBattleType!.Enabled = false;
        _game.Until(() => Battle is { ReadyOK: true, PVPHeros.Count: > 0, HeroTeams.Count: > 0 }, "the teams", 20);
        // Copies, so that a hero falling during the checks does not change the lists being
        // compared.
        var (own, rivals) = (Battle.HeroTeams.ToList(), Battle.PVPHeros.ToList());

        foreach (var (side, foes) in new[] { (own, rivals), (rivals, own) })
        {
            foreach (var hero in side)
            {
                // Asks for as many targets as there are foes, within a radius meant to take in the
                // whole field. Getting all of them, and nobody else, shows that the search never
                // picks a teammate.
                var around = Battle.GetTargetAroundActor(hero, foes.Count, radius: 100)!;
                Assert.Equal(foes.Count, around.Count);
                Assert.All(around, foe => Assert.Contains(foe, foes.Cast<IAtkable>()));
                Assert.Contains(Battle.GetNearTarget(hero, 100), foes.Cast<IAtkable>());
                Assert.Contains(Battle.GetTargetNoRepeat(100, hero.LPosition, null, hero), foes.Cast<IAtkable>());
            }
        }

        foreach (var rival in rivals)
        {
            var awakening = rival.heroData!.AwakeFightSkill;
            // AssertHas passes on an empty list, so the awakening must be shown to have skills
            // first.
            Assert.NotEmpty(awakening);
            AssertHas(rival, awakening);
            AssertHas(rival, [TeamSkill]);
        }
        // Only one rival was given a skin, so a second dressed one would mean that it had spread
        // to a teammate.
        var dressed = Assert.Single(rivals, rival => rival.CurSkin is not null);
        Assert.Equal(_skin!.Id, dressed.CurSkin!.Id);
        AssertHas(dressed, [_skin.ClothingSkill]);
    }

    private static void AssertHas(Hero hero, IEnumerable<int> skills)
    {
        // A skill counts as present when the hero's fight effects hold everything that the skill's
        // first effect entry lists.
        var effects = skills.SelectMany(id => Utils.Table.Load<DRSkill>(id)!.Effect[0].inters);
        Assert.All(effects, effect => Assert.True(hero.FightEffect!.Has(effect), $"{hero.TableRole.Model} {effect}"));
    }

    [Fact]
    public void Nobody_steers_and_both_teams_stand_in_view_below_the_header()
    {
        _game.EnterWorld();
        FaceOwnTeam(wakeLevel: 0);
        _game.Until(() => UIBattle.UI?.curBattleType != null, "the arena's panel");
        UIBattle.UI!.curBattleType!.Enabled = false;
        _game.Until(() => Battle is { PVPHeros.Count: > 0, HeroTeams.Count: > 0 }, "the teams", 20);
        // The bars are waited for because each hero's head is located by its bar.
        _game.Until(() => Battle.HeroTeams.Concat(Battle.PVPHeros).All(hero => hero.HpBar != null), "their bars");

        Assert.False(_game.Sees("Battle/Joystick"));
        var centre = Battle.CenterPosition;
        // Up and right are held for a second, and the centre must not move at all.
        _game.Keys(1, Key.W, Key.D);
        Assert.Equal(centre, Battle.CenterPosition);

        var header = Sight.AreaOf(_game.Find("UIBattle/PVP/Mine"));
        foreach (var hero in Battle.HeroTeams.Concat(Battle.PVPHeros))
        {
            var feet = Sight.AreaOf(hero.GameObject).Center;
            var head = Sight.AreaOf(hero.HpBar!.GameObject).Center;
            Assert.True(Screen.Rect.Contains(feet), $"{hero.TableRole.Model} stands at {feet}, off the screen");
            // The head stands above the feet, whichever way the screen counts.
            var clear = head.Y > feet.Y ? head.Y < header.YMin : head.Y > header.YMax;
            Assert.True(clear, $"{hero.TableRole.Model}'s head at {head} is under the header {header}");
        }

        // The world's own stick is back.
        Battle.ReturnMainScene(false);
        _game.Until("UIWorldMain", 20);
        _game.Until("Battle/Joystick");
    }

    [Fact]
    public void The_give_up_label_under_the_flag_asks_as_the_flag_does()
    {
        _game.EnterWorld();
        _game.Tap("UIWorldMain/Challenge");
        _game.Tap("UIChallengeEntrance/Arena/Enter");
        _game.Tap("UIPVPFightListItem[2]/FightBtn");
        // The loading view must be gone as well, or the tap would land on it instead of the label.
        _game.Until(() => Battle is { PVPHeros.Count: > 0 } && !ProcedureLoadingView.Instance.IsVisible(), "the fight");

        // The foot of the label, below the flag's round button.
        var label = Sight.AreaOf(_game.Find("UIBattle/Surrender/Label"));
        _game.Tap(new Vector2(label.Center.X, label.YMin + 4));

        _game.UntilText("UIMessageBox/Content", "Give up this duel? It counts as lost.");
    }

    /// <summary>
    /// The rivals are the player's own team as the server shows it to others, fully awakened, with a curio's skill for
    /// their team and the first hero that has a skin wearing it.
    /// </summary>
    private void FaceOwnTeam(int wakeLevel)
    {
        var global = ClientEntry.Global;
        var teams = global.LevelTeams.Clone();
        // The arena team is filled from the normal one, in a clone that is handed back through
        // SetTeamData rather than edited in place.
        teams.Teams[(int)Const.TableDefine.Level.TeamType.PVP] = new RoleTeam
        {
            RoleIds = { global.GetHeroTeam(Const.TableDefine.Level.TeamType.Normal).Select(card => card.serID) },
        };
        global.SetTeamData(teams);
        // Read from the player's saved game on the server, so the rivals have the form in which
        // other players receive them.
        var roles = _game.OnServer(player => player.TeamOnShow());
        ClientEntry.Global.ArenaRivalRoles.Clear();
        foreach (var role in roles)
        {
            role.WakeLevel = wakeLevel;
            ClientEntry.Global.ArenaRivalRoles.Add(role);
        }
        // Looks only at the first skin listed for each hero and takes the first that carries a
        // clothing skill. First throws if the team has none, so the account must own such a hero.
        _skin = roles
            .Select(role =>
                (Role: role, Skin: Utils.Table.Rows<DRRoleSkin>().FirstOrDefault(s => s.Role == role.RoleId))
            )
            .First(dressed => dressed.Skin is { ClothingSkill: > 0 })
            .Skin;
        // Set after the role was added to ArenaRivalRoles, so it relies on that collection holding
        // this same object.
        roles.First(role => role.RoleId == _skin!.Role).Skin = _skin!.Id;
        ClientEntry.Global.PVPTargetSkills.Clear();
        ClientEntry.Global.PVPTargetSkills.Add(new proto.level.Skill { Id = TeamSkill });
        // Comes last, because the fight is built from the state filled in above.
        Utils.Game.ChangeFightScene(Utils.Game.GetArenaLevel()!);
    }
}
