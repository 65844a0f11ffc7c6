using ClientFramework;
using Lanternmarch.Client;
using Lanternmarch.Engine;
using Lanternmarch.Tables;
using static Lanternmarch.Client.Const.TableDefine.Level;
using static Lanternmarch.Tables.TableKinds.Levels;
using MarqueeType = Lanternmarch.Client.Const.TableDefine.MarqueeType;

namespace Lanternmarch.Dev;

/// <summary>The screens over a level, each in the middle of its fight.</summary>
public sealed class BattleShots : IShotCatalogue
{
    private const int LongNight = 10001;
    private const int Siege = 20001;
    private const int FogTower = 30001;
    private const int SupplyRun = 50001;

    public IEnumerable<Shot> Shots =>
        [
            new("BattleRogue", game => Fight(game, LongNight)) { Settle = 3 },
            new("BattleTower", game => Fight(game, Siege)) { Settle = 3 },
            new("BattleRush", game => Fight(game, FogTower)) { Settle = 3 },
            new("BattleResources", game => Fight(game, SupplyRun)) { Settle = 3 },
            new("BattleLastFoes", LastFoes) { Settle = 1 },
            new("BattleGuild", GuildFight) { Settle = 5 },
            new("BattleArena", ArenaFight) { Settle = 4 },
            new("BattlePeak", PeakFight) { Settle = 4 },
            new("BattleTraps", game => Traps(game)) { Settle = 3 },
            new("BattleJelly", Jelly) { Settle = 0.3f },
            new("BattleCompanion", CompanionFight) { Account = AccountKind.New, Settle = 1 },
            new("BossUnderHeader", BossUnderHeader) { Settle = 3 },
            new("BattlePause", game => Pause(game, SupplyRun), "UIBattle/Pause/Continue"),
            new("BattleRoguePause", game => RoguePause(game)),
            new("BattleBoons", game => Choice(game, RogueSelectType.Skill)),
            new("BattleCompanions", game => Choice(game, RogueSelectType.Hero)) { Settle = 2 },
            new("BattleNothingLeft", game => NothingLeft(game)),
            new("BattleTowerRaise", game => TowerRaise(game)),
            new("Turntable", game => Chest(game, spin: false)),
            new("TurntableWon", game => Chest(game, spin: true)) { Settle = 2 },
            new("TurntableAdverts", game => AdvertLevels(game)),
            new("Revival", game => Fall(game)),
            new("ChallengeVictory", game => End(game, victory: true)) { Settle = 3 },
            new("ChallengeDefeat", game => End(game, victory: false)) { Settle = 3 },
            new("BattleTowerPickUps", game => SiegePickUps(game, lose: false)) { Settle = 1 },
            new("SiegeDefeat", game => SiegePickUps(game, lose: true)) { Settle = 3 },
            new("SiegeCutShort", game => CutShort(game, () => SiegePickUps(game, lose: false))) { Settle = 0.5f },
            new("ArenaCutShort", game => CutShort(game, () => ArenaFight(game))) { Settle = 0.5f },
            new("PeakWinLapsed", game => CutShort(game, () => PeakWonAsTheGameClosed(game), TimeSpan.FromMinutes(10)))
            {
                Settle = 0.5f,
            },
        ];

    /// <summary>The next launch after a game that quit in the middle of a fight, as the world tells of it.</summary>
    private static void CutShort(Driver game, Action fight, TimeSpan? away = null)
    {
        fight();
        game.Restart();
        game.MoveClock(away ?? TimeSpan.Zero);
        game.EnterWorld();
        for (var waited = 0; waited < 20 && !game.Sees("UIMessageBox"); waited++)
            game.Wait(0.5f);
    }

    /// <summary>
    /// A siege that has picked up more bricks and oil than it pays, once the fight's time has gone by; and lost, as the
    /// lantern falls.
    /// </summary>
    private static void SiegePickUps(Driver game, bool lose)
    {
        const int bricks = 1000222;
        const int oil = 1000229;
        Fight(game, Siege);
        Battle.AddLevelItem(bricks, 9);
        Battle.AddLevelItem(oil, 40);
        game.MoveClock(TimeSpan.FromMinutes(1));
        game.Wait(1);
        if (lose)
            Battle.cityTower?.Hurt(int.MaxValue);
    }

    private static Battle Battle => Battle.Instance;

    private static void Fight(Driver game, int level)
    {
        LevelCommand.Start(game, level);
        game.Until(() => UIBattle.UI is { IsDestroyed: false, curBattleType: not null }, "the battle screen");
    }

    /// <summary>A supply run with the stick hidden, the finger held down and dragged up and to the right.</summary>
    private static void Jelly(Driver game)
    {
        ClientEntry.Global.VirtualJoystick = false;
        Fight(game, SupplyRun);
        game.Wait(2);
        var press = Screen.Center - new Vector2(0, 300);
        InputFeed.MovePointer(press);
        InputFeed.Press();
        game.Step(6);
        for (var step = 1; step <= 10; step++)
        {
            InputFeed.MovePointer(press + new Vector2(16, 22) * step);
            game.Step();
        }
    }

    /// <summary>A fight against a rival of about the team's power, started from the arena's page.</summary>
    private static void ArenaFight(Driver game)
    {
        game.Tap("UIWorldMain/Challenge");
        game.Tap("UIChallengeEntrance/Arena/Enter");
        game.Until("UIPVPFightListItem[2]/FightBtn");
        game.Tap("UIPVPFightListItem[2]/FightBtn");
        game.Until(() => UIBattle.UI is { curBattleType: not null } && Battle is { PVPHeros.Count: > 0 }, "the rivals");
    }

    /// <summary>A supply run whose waves have all come and run their time, with foes left on the field to seek out.</summary>
    private static void LastFoes(Driver game)
    {
        Fight(game, SupplyRun);
        game.Until(() => Battle is { Enemys.Count: > 0 }, "the run's foes");
        LastWave.Bring(game);
        game.Find("UIBattle/Resources").RequireComponent<UIBattle_Resources>().TotalFightTime = 1;
        game.Until("UIBattle/Resources/LastFoes");
    }

    /// <summary>A peak arena fight won just as the game closed, before its report.</summary>
    private static void PeakWonAsTheGameClosed(Driver game)
    {
        PeakFight(game);
        game.MoveClock(TimeSpan.FromMinutes(1));
        foreach (var hero in Battle.PVPHeros.ToList())
            hero.Hurt(int.MaxValue);
        game.Until(() => Battle.Settlement, "the fight's end");
    }

    /// <summary>A fight of the peak arena, a place above the player's, who is ranked after a sweep in the arena.</summary>
    private static void PeakFight(Driver game)
    {
        game.Tap("UIWorldMain/Challenge");
        game.Tap("UIChallengeEntrance/Arena/Enter");
        game.Tap("UIPVPFightListItem[0]/CrushBtn");
        game.Tap("UIChallengeVictory/OKBtn");
        game.Tap("UIChallengePVP/Back");
        game.Tap("UIChallengeEntrance/PeakArena/Enter");
        game.Tap("FightBtn");
        game.Until(() => UIBattle.UI is { curBattleType: not null } && Battle is { PVPHeros.Count: > 0 }, "the rivals");
    }

    /// <summary>A supply run in Whisperwood, with the team walked into the brambles.</summary>
    private static void Traps(Driver game)
    {
        const int WoodRun = 50004;
        Fight(game, WoodRun);
        var trap = Scenes.FindAll<ArtTrap>().First();
        Battle.VirtualTranslate(trap.Transform.Position2D - Battle.CenterPosition);
    }

    /// <summary>The Old Road's team with its companion, at the first camp.</summary>
    private static void CompanionFight(Driver game)
    {
        const int Puff = 4;
        const int FirstCamp = 600001;
        Companions.Choose(game, Puff, star: 5);
        game.Until(() => Battle.fightArtifact != null, "the companion");
        new Explorer(game).WalkTo(FirstCamp);
        game.Until(() => Battle.fightArtifact!.useSkilling, "the companion's attack");
    }

    /// <summary>The guild's boss on the practice field, with the panel counting the damage done to it.</summary>
    private static void GuildFight(Driver game)
    {
        const int GuildBoss = 5005;
        Field(game, LevelType.Guild);
        var row = Utils.Table.Load<DREnemy>(GuildBoss)!;
        ClientEntry.battle.CreateEnemyModel(
            row,
            boss =>
            {
                boss.SetPosition(Battle.CenterPosition + Vector2.Up * 1.2f);
                boss.SetData(row, new Vector3(1, 1000, 1), 1);
                boss.SetEnemyType(Enemy.EnemyType.Immortal);
            }
        );
        game.Until(() => Battle.Enemys.Count > 0, "the boss");
        UIBattle.UI!.curBattleType!.Enabled = true;
    }

    /// <summary>
    /// The Sand Queen at the top of a fight's view, her name slid below the header, while the team's blows land on her: the numbers must leave her name and bar readable.
    /// </summary>
    private static void BossUnderHeader(Driver game)
    {
        const int SandQueen = 5003;
        Fight(game, SupplyRun);
        var row = Utils.Table.Load<DREnemy>(SandQueen)!;
        ClientEntry.battle.CreateEnemyModel(
            row,
            boss =>
            {
                boss.SetVisible(true);
                boss.SetPosition(Battle.CenterPosition + Vector2.Up * 3.6f);
                boss.SetData(row, new Vector3(0.01f, 1000, 0), 1);
            }
        );
        game.Until(() => Battle.Enemys.Any(enemy => enemy.IsBoss), "the boss");
    }

    /// <summary>An empty field of the kind, with its clock stopped.</summary>
    private static void Field(Driver game, LevelType type)
    {
        Utils.Game.ChangeFightScene(
            new DRLevel
            {
                Scene = "BattleMeadow",
                Type = (int)type,
                Difficulty = 1,
            }
        );
        game.Until(() => UIBattle.UI is { IsDestroyed: false, curBattleType: not null }, "the battle screen");
        UIBattle.UI!.curBattleType!.Enabled = false;
        game.Until(() => Battle is { HeroTeams.Count: > 0 } && !StandaloneGame.Instance.isLoading, "the field");
    }

    private static void Pause(Driver game, int level)
    {
        Fight(game, level);
        game.Wait(1);
        game.Tap("UIBattle/PauseButton");
    }

    private static void RoguePause(Driver game)
    {
        Fight(game, LongNight);
        game.Wait(1);
        Battle.AddRogueSkillData(Utils.Table.Load<DRRoguelikeSkill>(1));
        Battle.AddRogueSkillData(Utils.Table.Load<DRRoguelikeSkill>(1));
        Battle.AddRogueSkillData(Utils.Table.Load<DRRoguelikeSkill>(4));
        game.Tap("UIBattle/PauseButton");
    }

    private static void Choice(Driver game, RogueSelectType type)
    {
        Fight(game, LongNight);
        game.Wait(1);
        ((UIBattle_Rogue)UIBattle.UI!.curBattleType!).OnSelectEvent(type);
    }

    private static void NothingLeft(Driver game)
    {
        Fight(game, LongNight);
        foreach (var boon in Utils.Table.Rows<DRRoguelikeSkill>())
        {
            for (var level = 0; level < 3; level++)
                Battle.AddRogueSkillData(boon);
        }
        ((UIBattle_Rogue)UIBattle.UI!.curBattleType!).OnSelectEvent(RogueSelectType.Skill);
    }

    private static void TowerRaise(Driver game)
    {
        Fight(game, Siege);
        UIBattle.UI!.GetComponentInChildren<UITowerSelectLvUp>(includeInactive: true)?.Show();
    }

    private static void Chest(Driver game, bool spin)
    {
        Fight(game, LongNight);
        game.Wait(1);
        Battle.PickTurnTableBox(MarqueeType.Skill, BattleDropType.Boss);
        game.Until("UIMarquee/Spin");
        if (!spin)
            return;
        game.Tap("UIMarquee/Spin");
        game.Wait(0.5f);
        game.Tap("UIMarquee/Skip", covered: true);
    }

    private static void AdvertLevels(Driver game)
    {
        Chest(game, spin: false);
        game.Tap("UIMarquee/Help");
    }

    private static void Fall(Driver game)
    {
        Fight(game, SupplyRun);
        game.Wait(1);
        foreach (var hero in Battle.HeroTeams.ToList())
            hero.Hurt(int.MaxValue);
    }

    /// <summary>A victory comes once the run's waves could have come by at double speed, or the server refuses it.</summary>
    private static void End(Driver game, bool victory)
    {
        Fight(game, SupplyRun);
        game.Wait(victory ? 7 : 2);
        if (victory)
            Battle.PassLevel(LevelType.Normal);
        else
            Battle.PassFail(LevelType.Normal);
    }
}
