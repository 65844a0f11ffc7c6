/*
 * Starts dungeon, arena and peak-arena fights. Each request loads the level's row, lets
 * SyncTeamHeroData fetch missing hero attributes, sends the start request and changes the scene
 * only from its OnAccepted callback. The dungeon path first asks MayFight whether the level is
 * open; the two duels share PrepareDuel, which records the rival and the practice flag.
 * ReturnPage, PeakTestFight and PeakRivalIndex are static, so they outlast the scene change and
 * hold until they are next set.
 */
using proto.level;
using static Lanternmarch.Client.Const.ServerEnum;
using static Lanternmarch.Client.Const.TableDefine;
using static Lanternmarch.Client.Const.TableDefine.Level;

namespace Lanternmarch.Client;

public static partial class Utils
{
    public static partial class Game
    {
        /// <summary>
        /// Row ids in the DRLevel table. Without such a row, the duel's request returns before it
        /// sends anything.
        /// </summary>
        private const int ArenaLevelId = 40001;
        private const int PeakArenaLevelId = 40002;

        /// <summary>Read and reset by the main world screen.</summary>
        public static BattleReturnPage ReturnPage { get; set; }

        /// <summary>The current peak-arena fight is a practice, and is not reported.</summary>
        public static bool PeakTestFight { get; set; }

        /// <summary>The place in the peak arena's ladder, from 0, of the rival of the peak fight begun last.</summary>
        public static int PeakRivalIndex { get; private set; } = -1;

        /// <summary>Fetches the attributes of the team's heroes that have none yet, then calls back.</summary>
        public static void SyncTeamHeroData(TeamType team, Action? callback)
        {
            // A custom team counts as having no heroes to fetch, so its callback runs at once.
            var heroes = team == TeamType.Custom ? [] : ClientEntry.Global.GetHeroTeam(team);
            // Hit points of 1 or less mark a hero whose attributes are still to be fetched: one
            // with 1 is asked for, one with 2 is not.
            var unknown = heroes.Where(hero => hero.Hp <= 1).Select(hero => hero.serID).ToList();
            // With nobody to ask about, the callback runs before this method returns; otherwise it
            // is handed to the request, which is not awaited. Work that needs the attributes
            // therefore belongs in the callback, not after the call.
            if (unknown.Count > 0)
                ClientEntry.Global.RpcRoleAttribute(unknown, callback).Forget();
            else
                callback?.Invoke();
        }

        /// <summary>The feature that a kind of challenge level opens with.</summary>
        public static Function? FeatureOf(LevelType type) =>
            type switch
            {
                LevelType.Rogue => Function.Challenge_Rogue,
                LevelType.DefenseTower => Function.Challenge_Tower,
                LevelType.RushTower => Function.Challenge_RushTower,
                LevelType.ResSilverCoin or LevelType.ResFood => Function.Challenge_Res,
                LevelType.Activity => Function.GachaActivity,
                _ => null,
            };

        /// <summary>The callback runs once the server has accepted, just before the scene changes.</summary>
        public static void RequestDungeonFight(
            int levelId,
            TeamType team,
            LevelStartType start,
            Action? callback = null
        )
        {
            // An id without a row ends here with no tip, no request and no callback.
            if (Table.Load<DRLevel>(levelId) is not { } level)
                return;
            // Asked before anything is sent. MayFight has already told the player why when it says
            // no.
            if (!MayFight(level))
                return;
            SyncTeamHeroData(team, () => ClientEntry.Global.RpcLevelStart(levelId, start, OnAccepted));

            void OnAccepted()
            {
                // Set only on acceptance, so a refused start leaves the earlier page in place.
                // Kinds not listed keep whatever page was set before.
                ReturnPage = (LevelType)level.Type switch
                {
                    LevelType.Rogue => BattleReturnPage.Challenge_Rogue,
                    LevelType.DefenseTower => BattleReturnPage.Challenge_DefenseTower,
                    LevelType.RushTower => BattleReturnPage.Challenge_RushTower,
                    LevelType.ResSilverCoin or LevelType.ResFood => BattleReturnPage.Challenge_Res,
                    LevelType.Activity => BattleReturnPage.RoleActivity,
                    _ => ReturnPage,
                };
                ReportLevelEntered(level);
                // Cleared before the callback runs, so that a value the callback sets is not wiped
                // here.
                ClientEntry.Global.battleData.roleChallengeTable = null;
                callback?.Invoke();
                ChangeFightScene(level);
            }
        }

        /// <summary>Whether the server would fight the level now; when it would not, a tip says why.</summary>
        private static bool MayFight(DRLevel level)
        {
            var global = ClientEntry.Global;
            var type = (LevelType)level.Type;
            // A kind without a feature of its own has nothing to unlock and passes without further
            // checks.
            if (FeatureOf(type) is not { } feature)
                return true;
            // A trail's level is fought only while its trail runs, and an ended one says so.
            if (type == LevelType.Activity && global.FuncReached(feature) && !global.TrailRuns(level.Id))
            {
                UI.OpenUITips("Tips_ActivityEnded");
                return false;
            }
            // An activity whose feature is not yet reached also comes here, even if its trail is
            // not running, so the unlock check answers before any word of an ended activity.
            return global.FuncUnLockOrTip(feature);
        }

        public static DRLevel? GetArenaLevel() => Table.Load<DRLevel>(ArenaLevelId);

        public static void RequestArenaFight(ArenaRival rival, LevelStartType start)
        {
            if (GetArenaLevel() is not { } level)
                return;
            // Passing false also clears a practice flag left by an earlier peak fight.
            PrepareDuel(
                rival,
                practice: false,
                () => ClientEntry.Global.RpcArenaStart(rival.UserId, start, OnAccepted)
            );

            void OnAccepted()
            {
                ReportLevelEntered(level);
                ChangeFightScene(level);
            }
        }

        public static void RequestPeakFight(int rivalIndex, ArenaRival rival, bool practice)
        {
            if (Table.Load<DRLevel>(PeakArenaLevelId) is not { } level)
                return;
            // Recorded before the hero data and the server's answer arrive, and for practice
            // fights too.
            PeakRivalIndex = rivalIndex;
            PrepareDuel(
                rival,
                practice,
                () =>
                {
                    // A practice names only the rival. A real fight also sends the rival's place
                    // in the ladder, and its start type is fixed to Free.
                    if (practice)
                        ClientEntry.Global.RpcPeakArenaPractise(rival.UserId, OnAccepted);
                    else
                        ClientEntry.Global.RpcPeakArenaStart(rival.UserId, rivalIndex, LevelStartType.Free, OnAccepted);
                }
            );

            // Unlike the dungeon and arena paths, this one sends no instance_enter event.
            void OnAccepted() => ChangeFightScene(level);
        }

        private static void PrepareDuel(ArenaRival rival, bool practice, Action start) =>
            SyncTeamHeroData(
                TeamType.PVP,
                () =>
                {
                    // Set once the heroes' attributes are there and just before the request goes
                    // out, so both values are in place by the time acceptance changes the scene.
                    ClientEntry.Global.arenaRival = rival;
                    PeakTestFight = practice;
                    start();
                }
            );

        private static void ReportLevelEntered(DRLevel level) =>
            ChannelLogic.SendEvent(EMEvent.instance_enter, "Level_id", $"{level.Id}", "LevelType", $"{level.Type}");
    }
}
