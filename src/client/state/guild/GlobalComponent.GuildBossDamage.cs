using proto.guild;
using static Lanternmarch.Client.Const.TableDefine.Level;

namespace ClientFramework;

// The guild boss's damage in the running fight, as the local save file keeps it; saved at most every few seconds. A
// fight that a quit or a crash cut short is reported at the next login with the damage last kept, so that its
// challenge, spent when it started, still counts.
public partial class GlobalComponent
{
    private const float GuildBossSaveInterval = 5f;
    private const string CutShortTip = "Tips_GuildBossCutShort";

    /// <summary>The tip waits for the world this often, for at most two minutes.</summary>
    private const float WorldCheckSeconds = 0.5f;
    private const uint WorldChecks = 240;

    private float lastSaveGuildBossDmg;

    /// <summary>The finish of the last guild boss fight went unanswered, so its snapshot waits for the next login.</summary>
    private bool _guildBossUnsettled;

    public long GuildBossDmg => fightData.GuildBossDmg;

    /// <summary>Marks the save file's battle snapshot as a guild boss fight of the level, with no damage yet.</summary>
    public void BeginGuildBossFight(int levelId)
    {
        saveData.ClearBattleData();
        saveData.SaveEnterLevel(levelId, -1);
        lastSaveGuildBossDmg = 0f;
        _guildBossUnsettled = false;
        Save();
    }

    public void SaveGuildBossDmg(long dmg)
    {
        saveData.UpdateGuildBossDmg(dmg);
        if (lastSaveGuildBossDmg != 0f && Time.Now - lastSaveGuildBossDmg <= GuildBossSaveInterval)
            return;

        lastSaveGuildBossDmg = Time.Now;
        Save();
    }

    /// <summary>
    /// Reports the guild boss fight that the save file holds, left by a game that ended in the middle of it, and tells
    /// the player. The snapshot is kept through a lost connection, and dropped once the server has answered: a fight
    /// that the server no longer holds open (reported already, or of a guild left since) counts nothing more. A
    /// snapshot of another account, the last one to reach the world on this device, is dropped unsent.
    /// </summary>
    public async Task ReportCutShortGuildBossFight()
    {
        if (Utils.Table.Load<DRLevel>(fightData.LevelID) is not { Type: (int)LevelType.Guild })
            return;
        if (saveData.accountID != User?.Id)
        {
            ForgetGuildBossFight();
            return;
        }

        var damage = fightData.GuildBossDmg;
        try
        {
            var request = new GuildBossFinishReq { Damage = damage }.ToString();
            if (await RpcServerAsync(C_SMsg.rpc_guild_boss_challenge_finish, request, wait: false) is null)
                return;
        }
        catch (ServiceException error) when (error.Code is not null)
        {
            Utils.Debugger.LogWarning("The cut-short guild boss fight was not counted: " + error.Message);
            ForgetGuildBossFight();
            return;
        }
        catch (ServiceException error)
        {
            Utils.Debugger.LogWarning("The cut-short guild boss fight waits for the next login: " + error.Message);
            return;
        }

        ForgetGuildBossFight();
        ChannelLogic.SetUserProperties(EMUserProperties.tmp_GuildBossKill, "1", ShuShuSetType.user_add);
        TellInWorld(Utils.Text.GetLanguageText(CutShortTip, Utils.Game.GetNumberK(damage)));
    }

    /// <summary>Shows the tip once the world is on the screen: the login's reply comes while the loading covers it.</summary>
    private void TellInWorld(string tip) => WhenWorldShows(() => Utils.UI.OpenUITips(tip, language: false));

    /// <summary>Runs <paramref name="show"/> once the world is on the screen and no loading covers it.</summary>
    private void WhenWorldShows(Action show)
    {
        SchedulerComponent.SchedulerHandle? waiting = null;
        waiting = ClientEntry.Scheduler.SchedulerTrigger(
            WorldCheckSeconds,
            this,
            _ =>
            {
                if (UIWorldMain.worldUI == null || ProcedureLoadingView.Instance.IsVisible())
                    return;
                ClientEntry.Scheduler.Unscheduler(waiting);
                show();
            },
            times: WorldChecks,
            _unscaleTime: true
        );
    }

    /// <summary>
    /// A fight whose finish failed is still open on the server: its snapshot outlives the result screen and the way out
    /// of the battle, and the next login reports it. Should the server have counted it after all, that report is refused.
    /// </summary>
    private void KeepUnsettledGuildBossFight(long damage)
    {
        _guildBossUnsettled = true;
        saveData.UpdateGuildBossDmg(damage);
        Save();
    }

    private bool KeepsUnsettledGuildBossFight() =>
        _guildBossUnsettled && Utils.Table.Load<DRLevel>(fightData.LevelID) is { Type: (int)LevelType.Guild };

    private void ForgetGuildBossFight()
    {
        _guildBossUnsettled = false;
        saveData.ClearBattleData();
        Save();
    }
}
