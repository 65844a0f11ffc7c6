using Google.Protobuf;
using proto.level;
using static Lanternmarch.Client.Const.TableDefine.Level;

namespace ClientFramework;

// From the end of a fight to its result screen.
public partial class GlobalComponent
{
    /// <summary>Seconds from the end of the fight to the report, and from the reply to the screen.</summary>
    private const float dailyProcessResultUI = 1.2f;
    private const float dailyOpenResultUI = 0.3f;

    /// <summary>The last settlement's rewards by item id, until the result screen has shown them.</summary>
    public Dictionary<string, int> levelSettleReward { get; } = [];

    /// <summary>
    /// What of those rewards the fight picked up on its way, by item id, as the fight's counter showed it; the rest of
    /// an item is the level's prize for the win. Kept with the rewards until the result screen has shown them.
    /// </summary>
    public Dictionary<int, int> levelSettlePickedUp { get; } = [];

    /// <summary>The fight has been reported, so what is picked up now no longer counts. A new battle clears it.</summary>
    public bool noticeFightSettle { get; set; }

    public void BattleResult(bool _pass, int _fightTime)
    {
        MarkFightEnded(_pass);
        ClientEntry.Scheduler.SchedulerTrigger(
            dailyProcessResultUI,
            this,
            _ => NotifitySerBattleResult(_pass, _fightTime)
        );
    }

    public void NotifitySerBattleResult(bool _pass, int _fightTime) => BattleResultNotifySer(_pass, _fightTime);

    public void BattleResultNotifySer(bool _pass, int _fightTime)
    {
        noticeFightSettle = true;
        var type = (LevelType?)battleData.CurLevelTable?.Type ?? LevelType.Normal;
        if (type == LevelType.Guild)
            GuildBossResult().Forget();
        else if (type != LevelType.Normal)
            ActivityLevelResult(_pass).Forget();
    }

    public LevelSettleReq GetLevelSettle(bool _pass)
    {
        var request = new LevelSettleReq { Victory = _pass, Seed = CurLevelSeed };
        if (Battle.Instance == null)
            return request;

        request.MonsterKilled.Add(Battle.Instance.KillEnemyMap);
        foreach (var (id, count) in Battle.Instance.getItems)
            request.DropItems[id.ToString()] = count;
        return request;
    }

    /// <summary>Null after a failure, which has opened the error box.</summary>
    public Task<LevelSettleRes?> RpcLevelSettle(LevelSettleReq _settle) =>
        Settle("rpc_level_settle", _settle, LevelSettleRes.Parser, reply => UpdateLevelTypeData(reply.Info));

    /// <summary>A fight that could not be settled has no result screen, so this box is the way out of it.</summary>
    public void BattleResultFaild() =>
        Utils.UI.OpenMsgBox(
            "",
            "BattleError_desc",
            () =>
            {
                Utils.Sound.ResumeWeaponSound();
                if (Battle.Instance != null)
                    Battle.Instance.ReturnMainScene(false);
            },
            Utils.Game.RestartGame,
            "BattleError_1",
            "BattleError_2"
        );

    private async Task ActivityLevelResult(bool _pass)
    {
        var picked = Battle.Instance?.getItems.ToDictionary(item => item.Key, item => PaidPickUp(item.Key, item.Value));
        if (await RpcLevelSettle(GetLevelSettle(_pass)) is { } reply)
            ShowResult(_pass, reply.Rewards, picked);
    }

    /// <summary>
    /// A result that the server could not save for want of space or of the right to write is kept, and sent again
    /// while the player asks: the fight is not lost to a disk that is full for a moment.
    /// </summary>
    private async Task<T?> Settle<T>(string id, object request, MessageParser<T> parser, Action<T> store)
        where T : class, IMessage<T>
    {
        _settlementGivenUp = false;
        while (true)
        {
            levelSettleReward.Clear();
            _lastStorageRefusal = null;
            if (await Ask(id, request, parser, store) is { } reply)
            {
                MarkFightSettled();
                return reply;
            }
            // Unanswered, the fight stays marked, to be reported again at the next login.
            KeepUnsettledFight();
            if (_lastStorageRefusal is not { } tip)
            {
                BattleResultFaild();
                return null;
            }
            if (!await AskToSettleAgain(tip))
                return null;
        }
    }

    /// <summary>The last settlement ended with the player going back rather than trying again.</summary>
    private bool _settlementGivenUp;

    /// <summary>True for another try; false once the player has gone back to the main scene.</summary>
    private Task<bool> AskToSettleAgain(string tip)
    {
        var answer = new TaskCompletionSource<bool>();
        // The box says what the tip said, and the tip would stand half under it.
        Utils.UI.DeleteUI(Const.Path.PrefabUI.UITips);
        Utils.UI.OpenMsgBox(
            "",
            tip == "Tips_DiskFull" ? "BattleError_DiskFull" : "BattleError_Unwritable",
            () => answer.TrySetResult(true),
            () =>
            {
                _settlementGivenUp = true;
                answer.TrySetResult(false);
                Utils.Sound.ResumeWeaponSound();
                if (Battle.Instance != null)
                    Battle.Instance.ReturnMainScene(false);
            },
            "BattleError_Retry",
            "BattleError_1"
        );
        return answer.Task;
    }

    private void ShowResult(bool victory, IDictionary<string, int> rewards, IDictionary<int, int>? picked = null)
    {
        Replace(levelSettlePickedUp, picked ?? new Dictionary<int, int>());
        var screen = victory ? Const.Path.PrefabUI.UIChallengeVictory : Const.Path.PrefabUI.UIChallengeFail;
        Replace(levelSettleReward, rewards);
        ClientEntry.Scheduler.SchedulerTrigger(dailyOpenResultUI, this, _ => Utils.UI.OpenUI(screen));
    }
}
