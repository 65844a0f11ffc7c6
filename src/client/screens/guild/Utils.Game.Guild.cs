/*
 * Opens the guild screens, starts the guild boss fight, and checks the text of a guild name or
 * notice. Each screen opens only from the answer to a request. The two checks share one shape:
 * GuildTexts returns a fault, the switch turns it into the key of a tip, or into null when none
 * applies, and Accept makes the result from that. Both take their maximum length from the constant
 * table.
 */
using static Lanternmarch.Client.Const.Path;
using static Lanternmarch.Client.Const.TableDefine;

namespace Lanternmarch.Client;

public static partial class Utils
{
    public static partial class Game
    {
        /// <summary>The guild's screen for a member; for others the search, if asked for.</summary>
        public static void OpenGuildUI(bool openSearch = true, bool fetchBoss = true, Action? callback = null)
        {
            ClientEntry.Global.RpcGuildInfo(OnAnswer, fetchBoss, true).Forget();

            // The callback runs in both cases: for a member it is passed on as onOpened, for
            // others it is called directly, even if no search was opened.
            void OnAnswer(bool isMember)
            {
                if (isMember)
                {
                    UI.OpenUI(PrefabUI.UIGuild, onOpened: callback);
                    return;
                }
                if (openSearch)
                    UI.OpenUI(PrefabUI.UISearchGuild);
                callback?.Invoke();
            }
        }

        /// <summary>
        /// Someone without a guild sees nothing open.
        /// </summary>
        public static void FirstEnterGuildUI() => OpenGuildUI(openSearch: false);

        public static void OpenGuildBossUI() =>
            ClientEntry.Global.RpcGuildBossInfo(_ => UI.OpenUI(PrefabUI.UIGuildBoss));

        /// <summary>The callback learns whether the fight began; it never runs while no boss is known.</summary>
        public static void RequestEnterGuildFight(Action<bool>? callback = null) => EnterGuildFight(callback).Forget();

        private static async Task EnterGuildFight(Action<bool>? callback)
        {
            var global = ClientEntry.Global;
            if (global.guildBossInfo == null)
                return;

            // The checks stop at the first failure, so the tables are read only after the start
            // was granted. guildBossInfo is read again here, after the wait, rather than kept from
            // before it.
            if (
                !await global.RpcGuildBossChallengeStart(false, null)
                || Table.Load<DRGuildBoss>(global.guildBossInfo.BossId) is not { } boss
                || Table.Load<DRLevel>(boss.LevelId) is not { } level
            )
            {
                callback?.Invoke(false);
                return;
            }
            // The fight's state and the page to return to are set before the scene change is asked
            // for; the callback hears true only after that call.
            global.IsContinueFight = false;
            global.BeginGuildBossFight(level.Id);
            ReturnPage = BattleReturnPage.GuildBoss;
            ChangeFightScene(level);
            callback?.Invoke(true);
        }

        /// <summary>A refused name shows its reason as a tip. The server holds a name to the same rule.</summary>
        public static bool CheckGuildName(string? name) =>
            Accept(
                GuildTexts.OfName(
                    name,
                    Const.GetTableConst(ConstType.GuildNameMaxlength),
                    BadWordChecker.ContainBadWord
                ) switch
                {
                    GuildTexts.Fault.Empty => StringKey.Tips_NullGuildName,
                    GuildTexts.Fault.TooLong => StringKey.Tips_BadGuildName,
                    GuildTexts.Fault.BannedWord => StringKey.Tips_BanString,
                    GuildTexts.Fault.BadCharacters => StringKey.Tips_GuildNameErr,
                    _ => null,
                }
            );

        /// <summary>A refused notice shows its reason as a tip. The server holds a notice to the same rule.</summary>
        public static bool CheckGuildNotice(string? notice) =>
            Accept(
                GuildTexts.OfNotice(
                    notice,
                    Const.GetTableConst(ConstType.GuildNoticeMaxlength),
                    BadWordChecker.ContainBadWord
                ) switch
                {
                    GuildTexts.Fault.Empty => StringKey.Tips_NullGuildNotice,
                    GuildTexts.Fault.TooLong => StringKey.Tips_BadGuildNotice,
                    GuildTexts.Fault.BannedWord => StringKey.Tips_BanString,
                    GuildTexts.Fault.BadCharacters => StringKey.Tips_UncleanGuildNotice,
                    _ => null,
                }
            );
    }
}
