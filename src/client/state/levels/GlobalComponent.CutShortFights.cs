using proto.errors;
using proto.level;
using static Lanternmarch.Client.Const.TableDefine.Level;

namespace ClientFramework;

// A fight of a level or of either arena, marked in the save file from its start until its end has been answered. One
// that the game's end cut short, by a quit or a crash, is reported at the next login as lost, as giving it up would
// have, with what it had picked up, and the player is told: its try was spent at its start. One
// that ended but whose report went unanswered, by a crash or a lost connection, is reported so, as won or lost; a peak
// arena win whose time ran out before the game was back counts as lost, and the player is told why.
public partial class GlobalComponent
{
    private const string CutShortFightTip = "Tips_FightCutShort";
    private const string CutShortFightKeptTip = "Tips_FightCutShortKept";
    private const string LateWinTip = "Tips_FightWonLate";
    private const string LateWinKeptTip = "Tips_FightWonLateKept";
    private const string LateLossTip = "Tips_FightLostLate";
    private const string LateLossKeptTip = "Tips_FightLostLateKept";
    private const string LapsedWinTip = "Tips_FightWonLapsed";
    private const string TrySpentTip = "Tips_FightTrySpent";

    /// <summary>The marked fight's end went unanswered: leaving the fight keeps its mark for the next login.</summary>
    private bool _fightEndUnanswered;

    /// <summary>The saved word of a cut-short fight waits for the world to show it.</summary>
    private bool _fightNoticeWaiting;

    /// <summary>Marks the save file with the fight that has started: the level, and the server's name for its fight.</summary>
    private void MarkFightStarted(int levelId, string seed)
    {
        // A guild boss fight whose finish went unanswered keeps the snapshot for its report.
        if (StandaloneGame.EditMode || KeepsUnsettledGuildBossFight())
            return;
        saveData.ClearBattleData();
        saveData.SaveEnterLevel(levelId, -1);
        fightData.LevelSeed = seed;
        _fightEndUnanswered = false;
        Save();
    }

    /// <summary>
    /// Keeps what the running level's fight has picked up in the save file at each pick-up, so that a kill loses none:
    /// the writer takes only the latest of the writes that wait for it.
    /// </summary>
    public void KeepPickUps(IReadOnlyDictionary<int, int> picked)
    {
        if (CutShortKind(fightData.LevelID) is not { } kind || kind is LevelType.PVP or LevelType.Peak)
            return;
        fightData.getItems = [.. picked.Select(item => new PairData(item.Key, item.Value))];
        Save();
    }

    /// <summary>The fight has ended, in a win or not: a report at the next login says so if its answer is lost.</summary>
    private void MarkFightEnded(bool won)
    {
        if (CutShortKind(fightData.LevelID) is null)
            return;
        (fightData.LevelWon, fightData.LevelEnded) = (won, true);
        Save();
    }

    private void KeepUnsettledFight() => _fightEndUnanswered = CutShortKind(fightData.LevelID) is not null;

    /// <summary>Whether leaving the fight keeps the save's mark of it, as its end went unanswered.</summary>
    private bool KeepsUnsettledFight() => _fightEndUnanswered && CutShortKind(fightData.LevelID) is not null;

    /// <summary>The fight's end has been answered: nothing is left to report.</summary>
    private void MarkFightSettled()
    {
        _fightEndUnanswered = false;
        if (CutShortKind(fightData.LevelID) is null)
            return;
        saveData.ClearBattleData();
        Save();
    }

    /// <summary>
    /// Reports the fight that the save file still marks, left by a game that ended in the middle of it, as lost, and
    /// tells the player once the world shows, in a box that waits for them. The mark is kept through a lost connection and dropped once the server has
    /// answered; one of another account, the last to reach the world on this device, is dropped unsent.
    /// </summary>
    public async Task ReportCutShortFight()
    {
        ShowFightNotice();
        if (Utils.Table.Load<DRLevel>(fightData.LevelID, errorLog: false) is not { } level)
            return;
        if (CutShortKind(level.Id) is not { } kind)
            return;
        if (saveData.accountID != User?.Id)
        {
            ForgetCutShortFight();
            return;
        }

        IDictionary<string, int> kept;
        bool lapsed;
        try
        {
            (var reply, lapsed) = await SendCutShortReport(kind);
            if (reply is null)
                return;
            kept = ReadCutShortReply(kind, reply.Payload);
        }
        catch (ServiceException error) when (error.Code is not null)
        {
            Utils.Debugger.LogWarning("The cut-short fight was not counted: " + error.Message);
            ForgetCutShortFight();
            return;
        }
        catch (ServiceException error)
        {
            Utils.Debugger.LogWarning("The cut-short fight waits for the next login: " + error.Message);
            return;
        }

        var (won, ended) = (fightData.LevelWon, fightData.LevelEnded);
        var name = Utils.Text.GetLanguageText(level.Name);
        var picked = kept.Where(_ => kind is not (LevelType.PVP or LevelType.Peak))
            .Select(entry => KeyValuePair.Create(Utils.ConvertInt(entry.Key), entry.Value))
            .Where(entry => entry.Value > 0)
            .ToList();
        var (tip, keptTip) =
            lapsed ? (LapsedWinTip, LapsedWinTip)
            : won ? (LateWinTip, LateWinKeptTip)
            : ended ? (LateLossTip, LateLossKeptTip)
            : (CutShortFightTip, CutShortFightKeptTip);
        var word =
            picked.Count > 0
                ? Utils.Text.GetLanguageText(keptTip, name, GoodsWords(picked))
                : Utils.Text.GetLanguageText(tip, name);
        // A fight cut short is a try gone with nothing won: the word says so, as the count of tries will.
        if (tip == CutShortFightTip && kind is not LevelType.Activity)
            word = Utils.Text.GetLanguageText(TrySpentTip, word);
        // The word is saved with the mark's end, so that a kill between the answer and the box loses neither.
        saveData.FightNotice = word;
        ForgetCutShortFight();
        ShowFightNotice();
    }

    /// <summary>
    /// Shows the saved word of a cut-short fight in a box that stays until the player closes it, once the world is on
    /// the screen, and forgets it as it opens: a floating tip would pass unseen under the login's pop-ups. The word of
    /// another account, the last to reach the world on this device, is dropped unshown.
    /// </summary>
    private void ShowFightNotice()
    {
        if (saveData.FightNotice == "" || _fightNoticeWaiting)
            return;
        if (saveData.accountID != User?.Id)
        {
            SaveWith(out saveData.FightNotice, "");
            return;
        }

        _fightNoticeWaiting = true;
        WhenWorldShows(() =>
        {
            _fightNoticeWaiting = false;
            var notice = saveData.FightNotice;
            if (notice == "")
                return;
            SaveWith(out saveData.FightNotice, "");
            Utils.UI.OpenNotice(notice);
        });
    }

    /// <summary>
    /// Reports the marked fight. The peak arena believes no win reported after the fight's time has run out, and is
    /// told of a loss instead, which it believes however late: the report is then of a win that lapsed.
    /// </summary>
    private async Task<(RpcReply? Reply, bool Lapsed)> SendCutShortReport(LevelType kind)
    {
        var (id, request) = CutShortReport(kind);
        try
        {
            return (await RpcServerAsync(id, request, wait: false), false);
        }
        catch (ServiceException error)
            when (error.Code == (int)err.OutDate && kind is LevelType.Peak && fightData.LevelWon)
        {
            Utils.Debugger.LogWarning("The peak arena's win came after its time: " + error.Message);
            fightData.LevelWon = false;
            (id, request) = CutShortReport(kind);
            return (await RpcServerAsync(id, request, wait: false), true);
        }
    }

    /// <summary>The call that reports the marked fight, and its request.</summary>
    private (string Id, string Request) CutShortReport(LevelType kind) =>
        kind switch
        {
            LevelType.PVP => (C_SMsg.rpc_arena_finish, new ArenaSettleReq { Win = fightData.LevelWon }.ToString()),
            LevelType.Peak => (
                C_SMsg.rpc_peak_arena_finish,
                new ArenaSettleReq { Win = fightData.LevelWon }.ToString()
            ),
            _ => (C_SMsg.rpc_level_settle, CutShortSettlement().ToString()),
        };

    /// <summary>The kinds of fight that a cut-short report settles: the guild boss's reports its damage instead.</summary>
    private static LevelType? CutShortKind(int levelId) =>
        Utils.Table.Load<DRLevel>(levelId, errorLog: false)?.Type is { } type
        && (LevelType)type is not (LevelType.Normal or LevelType.Guild or LevelType.Test)
            ? (LevelType)type
            : null;

    private LevelSettleReq CutShortSettlement()
    {
        var request = new LevelSettleReq { Victory = fightData.LevelWon, Seed = fightData.LevelSeed };
        foreach (var item in fightData.getItems)
            request.DropItems[$"{item.id}"] = item.value;
        return request;
    }

    /// <summary>Stores the record that the reply brings, and gives what the fight's report paid.</summary>
    private IDictionary<string, int> ReadCutShortReply(LevelType kind, string payload)
    {
        if (kind is LevelType.PVP or LevelType.Peak)
        {
            var arena = ArenaSettleRes.Parser.ParseJson(payload);
            UpdateLevelTypeData(arena.LevelTypeInfo);
            return arena.Rewards;
        }
        var level = LevelSettleRes.Parser.ParseJson(payload);
        UpdateLevelTypeData(level.Info);
        return level.Rewards;
    }

    private void ForgetCutShortFight()
    {
        _fightEndUnanswered = false;
        saveData.ClearBattleData();
        Save();
    }
}
