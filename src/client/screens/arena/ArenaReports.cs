/*
 * Shows a list of past fights in two variants, one for the arena and one for the peak arena, that
 * share a panel and a cell base class. Showing a panel asks the server through Ask; the answer is
 * sorted into Records, wrapped row by row by Model and handed to the list. The list then calls
 * UpdateViews on a cell, which casts the model back and passes its record to the shared Show. A
 * subclass supplies its own request, model type and way of showing the change, so a panel's model
 * type must match the cast in its item.
 */
using proto.level;

namespace Lanternmarch.Client;

/// <summary>The player's recent fights, attacks and defences, newest first.</summary>
public abstract class ArenaReportPanel : GameComponent
{
    public OSAListAdapter list = null!;

    /// <summary>Shown while there are no fights to report.</summary>
    public GameObject? emptyTips;

    public List<ArenaRecord> Records { get; } = [];

    public override void Show()
    {
        base.Show();
        // The list is touched from inside the answer, and there again through WhenInitialized,
        // because the answer can arrive before the adapter is ready to take items.
        Ask(answer => list.WhenInitialized(() => UpdateList(answer)));
    }

    public void UpdateList(ArenaRecordList? records)
    {
        // A null answer, or one without a record list, leaves the rows already shown untouched; an
        // empty list goes on and brings up the empty tips.
        if (records?.Records is not { } received)
            return;
        Records.Clear();
        Records.AddRange(received.OrderByDescending(record => record.Time));
        emptyTips?.SetActive(Records.Count == 0);
        list.SetItems(Records.Select(Model));
    }

    public void OnClickClose() => Hide();

    protected abstract void Ask(Action<ArenaRecordList> answer);

    protected abstract OSABaseModel Model(ArenaRecord record);
}

/// <summary>One fight: the rival, won or lost, attacked or defended, and what it changed.</summary>
public abstract class ArenaReportItem : OSABaseItem
{
    public Image icon = null!;
    public Image iconFrame = null!;
    public Text powerLabel = null!;
    public Text nameLabel = null!;
    public Text scoreLabel = null!;
    public GameObject winObj = null!;
    public GameObject LoseObj = null!;
    public List<GameObject> AttackerObjs = [];
    public List<GameObject> DefenseObj = [];

    public string userID { get; private set; } = "";

    public static readonly Color Loss = new(1, 0, 0, 1);
    public static readonly Color Gain = new(0, 1, 0, 1);

    public void Show(ArenaRecord record)
    {
        // Kept for OnClickQueryUserInfo, which runs later and has no record at hand. A reused cell
        // overwrites it here, so a click asks about the rival now shown.
        userID = record.RivalUserId;
        ArenaHeads.Show(icon, Utils.Table.Load<DRHeadIcon>(record.RivalIcon, errorLog: false));
        ArenaHeads.Show(iconFrame, UIPvPRankPage.Head(record.RivalIconFrame, 0));
        powerLabel.SetTextEx($"{record.RivalPower}");
        nameLabel.SetTextEx(Text.Verbatim(Utils.Text.PlayerName(record.RivalName)), shapeArabic: false);
        ShowChange(record);
        AttackerObjs.ForEach(shown => shown.SetActive(record.Atk));
        DefenseObj.ForEach(shown => shown.SetActive(!record.Atk));
        winObj.SetActive(record.Win);
        LoseObj.SetActive(!record.Win);
    }

    public void OnClickQueryUserInfo()
    {
        // The id is empty until the first Show, and then no query is sent.
        if (userID.Length > 0)
            ClientEntry.Global.QueryUserInfo(userID);
    }

    protected abstract void ShowChange(ArenaRecord record);
}

public sealed class UIPVPFightReportModel(ArenaRecord record) : OSABaseModel
{
    public readonly ArenaRecord recordData = record;
}

public sealed class UIPVPFightReportPanel : ArenaReportPanel
{
    protected override void Ask(Action<ArenaRecordList> answer) => ClientEntry.Global.RpcArenaRecords(answer).Forget();

    protected override OSABaseModel Model(ArenaRecord record) => new UIPVPFightReportModel(record);
}

/// <summary>The score won or lost, as a plain number, red below 1.</summary>
public sealed class UIPVPFightReportItem : ArenaReportItem
{
    public override void UpdateViews(OSABaseModel model) => Show(((UIPVPFightReportModel)model).recordData);

    protected override void ShowChange(ArenaRecord record)
    {
        // From 1200 to 1185 gives -15 in red, and from 1185 to 1200 gives 15 in green without a
        // sign. An unchanged score gives 0, which counts as a loss in colour.
        var change = record.NewScore - record.OldScore;
        scoreLabel.SetTextEx($"{change}");
        scoreLabel.Color = change < 1 ? Loss : Gain;
    }
}

public sealed class PeakPVPReportModel(ArenaRecord record) : OSABaseModel
{
    public readonly ArenaRecord recordData = record;
}

public sealed class PeakPVPReportPanel : ArenaReportPanel
{
    protected override void Ask(Action<ArenaRecordList> answer) =>
        ClientEntry.Global.RpcPeakArenaRecords(answer).Forget();

    protected override OSABaseModel Model(ArenaRecord record) => new PeakPVPReportModel(record);
}

/// <summary>The places climbed, with a sign: a place is better the lower it is.</summary>
public sealed class PeakPVPReportItem : ArenaReportItem
{
    public override void UpdateViews(OSABaseModel model) => Show(((PeakPVPReportModel)model).recordData);

    protected override void ShowChange(ArenaRecord record)
    {
        // Subtracted the other way round from the score arena, because a smaller number is the
        // better place: from 12 to 9 gives +3 in green, from 9 to 12 gives -3 in red. No change
        // reads +0 in green.
        var change = record.OldScore - record.NewScore;
        scoreLabel.SetTextEx(change < 0 ? $"{change}" : $"+{change}");
        scoreLabel.Color = change < 0 ? Loss : Gain;
    }
}
