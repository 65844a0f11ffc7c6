/*
 * Shows a ranking by draws, with a podium, a list and the player's own line, and a second tab for
 * the rewards. Show asks the server, and the reply is stored and indexed by place before the own
 * line, the podium and the list are drawn from it. Start loads the reward bands and makes the
 * first fill once the list is ready; isRefresh links the two paths, so that either may come first.
 * Each line and podium place reads its player's details out of the record's meta text through
 * GachaRankInfo.
 */
using System.Globalization;
using System.Text.Json;
using proto.rankings;

namespace Lanternmarch.Client;

/// <summary>
/// The draw ranking: the first three on a podium, places 4 to 100 in a list and the player's own line; a second tab
/// lists the rewards of each band of places. Each showing asks the server again.
/// </summary>
public sealed class NewActivityRank : FestivalActivityBase
{
    public const int RankingTab = 1;
    private const int FirstListed = 4;
    private const int LastListed = 100;

    public OSAGridAdapter itemlist = null!;
    public GachaRankPrefab selfRank = null!;
    public RankPlatform[] platForm = new RankPlatform[3];
    public GameObject detailTitle = null!;
    public GameObject awardTitle = null!;

    /// <summary>
    /// Records by place, built anew from each reply. A place missing here is drawn as empty.
    /// </summary>
    [Transient]
    public Dictionary<int, RankingsRecord> recordList = [];

    [Transient]
    public List<DRGachaRank> awardList = [];

    [Transient]
    public RankingsInfoRes? curData;

    [Transient]
    public int subType = RankingTab;

    /// <summary>
    /// Set once the list has been filled. A reply that comes earlier only stores its records, and
    /// the first fill then picks them up.
    /// </summary>
    [Transient]
    public bool isRefresh;

    public override void Show()
    {
        base.Show();
        if (activityTable is null)
            return;
        ClientEntry
            .Global.RpcRankingInfo(
                RankingsType.RankingsGachaRank,
                reply =>
                {
                    // The page may have been closed while the request was under way.
                    if (IsDestroyed)
                        return;
                    curData = reply;
                    RefreshPage();
                }
            )
            .Forget();
    }

    public void OnToggle(int type)
    {
        // A toggle that reports the tab already shown is ignored, which spares a refill of the
        // list.
        if (ClientEntry.Global is null || type == subType)
            return;
        subType = type;
        // Both tabs share one list, so the lines of the tab being left are cleared before the
        // other's are set.
        itemlist.ClearItemsAndUpdate();
        UpdateItemList();
    }

    protected override void Start()
    {
        if (activityTable is not null)
        {
            awardList = [.. Utils.Table.Rows<DRGachaRank>().Where(row => row.Type == activityTable.RelatId)];
            SetCountdown();
        }
        itemlist.WhenInitialized(UpdateItemList);
    }

    private void RefreshPage()
    {
        if (curData is null)
            return;
        recordList = [];
        // TryAdd keeps the first record of a place. Add would throw if a reply held two records
        // with the same rank.
        foreach (var record in curData.Records)
            recordList.TryAdd(record.Rank, record);
        if (subType == RankingTab)
            selfRank.UpdateInfo(curData.OwnerRecord, null, true);
        // The array counts from 0 and the places from 1, so slot 0 gets the record of place 1. The
        // slots must stand in the order of their own ranking numbers, as SetData refuses a record
        // of another place.
        foreach (var (index, place) in platForm.Index())
            place.SetData(recordList.GetValueOrDefault(index + 1));
        if (isRefresh)
            UpdateItemList();
    }

    private void UpdateItemList()
    {
        isRefresh = true;
        List<GachaRankModel> models;
        if (subType == RankingTab)
        {
            detailTitle.SetActive(true);
            awardTitle.SetActive(false);
            // The range takes a count: 100 - 4 + 1 = 97 lines, for places 4 to 100. Every place
            // gets a line, with or without a record.
            models =
            [
                .. Enumerable
                    .Range(FirstListed, LastListed - FirstListed + 1)
                    .Select(place => new GachaRankModel(null, recordList.GetValueOrDefault(place), place)),
            ];
        }
        else
        {
            awardTitle.SetActive(true);
            detailTitle.SetActive(false);
            // Here the index is the band's position from 0, while on the ranking tab it is the
            // place itself.
            models = [.. awardList.Select((row, index) => new GachaRankModel(row, null, index))];
        }
        itemlist.SetItems(models);
    }
}

/// <summary>What a ranking record's <c>meta</c> says of its player. The text comes from another player: read it as text.</summary>
public sealed class GachaRankInfo
{
    public string Id = "";
    public string Name = "";
    public int Icon;
    public int Level;
    public int Exp;
    public int IconFrame;
    public long power;

    /// <summary>A JSON object of string values; numbers may also come bare. Anything else gives an empty record.</summary>
    public static GachaRankInfo Parse(string? meta)
    {
        var info = new GachaRankInfo();
        if (string.IsNullOrEmpty(meta))
            return info;
        try
        {
            // The values are copied into the record inside this block, because the elements cannot
            // be read once the document is disposed.
            using var document = JsonDocument.Parse(meta);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                return info;
            foreach (var entry in document.RootElement.EnumerateObject())
            {
                // Names must match in case too: iconframe is not iconFrame. Unknown names are
                // skipped, and of a repeated name the last one counts.
                switch (entry.Name)
                {
                    case "id":
                        info.Id = TextOf(entry.Value);
                        break;
                    case "name":
                        info.Name = TextOf(entry.Value);
                        break;
                    case "icon":
                        info.Icon = IntOf(entry.Value);
                        break;
                    case "level":
                        info.Level = IntOf(entry.Value);
                        break;
                    case "exp":
                        info.Exp = IntOf(entry.Value);
                        break;
                    case "iconFrame":
                        info.IconFrame = IntOf(entry.Value);
                        break;
                    case "power":
                        info.power = NumberOf(entry.Value);
                        break;
                }
            }
        }
        catch (JsonException)
        {
            return new GachaRankInfo();
        }
        return info;
    }

    /// <summary>
    /// Only a JSON string gives text; a bare number, as in a name of 7, gives an empty one.
    /// </summary>
    private static string TextOf(JsonElement value) =>
        value.ValueKind == JsonValueKind.String ? value.GetString() ?? "" : "";

    /// <summary>A decimal integer, as text or bare; anything else, or one beyond the range, is 0.</summary>
    private static long NumberOf(JsonElement value)
    {
        // A fraction such as 1.5 or a number beyond the range of long fails here and becomes 0.
        if (value.ValueKind == JsonValueKind.Number)
            return value.TryGetInt64(out var bare) ? bare : 0;
        if (value.ValueKind != JsonValueKind.String)
            return 0;
        // The style allows a leading sign and nothing else: -5 is read, while 1,000 or a number
        // with spaces around it gives 0. The invariant culture keeps the result the same on every
        // device.
        return long.TryParse(value.GetString(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n)
            ? n
            : 0;
    }

    /// <summary>
    /// A value that fits long but not int becomes 0 and is not cut down: 3000000000 as a level
    /// gives 0, while power, which is a long, keeps it.
    /// </summary>
    private static int IntOf(JsonElement value) =>
        NumberOf(value) is var n and >= int.MinValue and <= int.MaxValue ? (int)n : 0;
}

/// <summary>A line of the ranking (a place and its record, if any) or of its rewards (a band of places).</summary>
public sealed class GachaRankModel(DRGachaRank? table, RankingsRecord? rankInfo, int index) : OSABaseModel
{
    /// <summary>
    /// A line with a table row is a band of rewards. Without one it is a place, which is empty if
    /// rankInfo is null too.
    /// </summary>
    public DRGachaRank? table = table;
    public RankingsRecord? rankInfo = rankInfo;
    public int index = index;
}

/// <summary>A line of the ranking: a player and their draws, an empty place, or a band of places and its reward.</summary>
public sealed class GachaRankPrefab : OSABaseItem
{
    /// <summary>
    /// The first place below the podium, used as an open bound in BandText. A band of 1 and 3 reads
    /// 1, a band of 4 and 10 reads 4-10, a single 50 reads 50 and an empty band gives no text. The
    /// second entry is taken as the last place.
    /// </summary>
    private const int Podium = 4;

    public OSAGridAdapter itemlist = null!;
    public Text rankTxt = null!;
    public Text playerName = null!;
    public Text playerLevel = null!;
    public Text playerIntegral = null!;
    public GuildHeroIcon icon = null!;
    public GameObject awardObj = null!;
    public GameObject detailObj = null!;
    public GameObject nullObj = null!;
    public UIImageEx bgImg = null!;

    [Transient]
    public GachaRankModel? data;

    /// <summary>
    /// Set when the inner reward list is first filled. Until then UpdateViews only stores its data,
    /// and that first fill uses it.
    /// </summary>
    [Transient]
    public bool isRefresh;

    private static GlobalComponent Global => ClientEntry.Global;

    public override void UpdateViews(OSABaseModel model)
    {
        if (model is not GachaRankModel line)
            return;
        // Stored before UpdateInfo runs, because an empty place takes its number from data.
        data = line;
        GameObject.Name = line.table is { } band ? $"Band{line.index + 1}" : $"Place{line.index}";
        UpdateInfo(line.rankInfo, line.table, false);
        if (isRefresh)
            FillRewards();
    }

    /// <summary>A band that starts on the podium shows its first place alone; any other its first and last.</summary>
    public static string BandText(IReadOnlyList<int> band) =>
        band switch
        {
            [var first, ..] when first < Podium => $"{first}",
            [var first, var last, ..] => $"{first}-{last}",
            [var only] => $"{only}",
            _ => "",
        };

    /// <summary>
    /// The cases are tried in order: a band, a record, the player's own line without a record, an
    /// empty place. Each one switches the panels it needs both on and off, since a cell may have
    /// shown another kind of line before.
    /// </summary>
    public void UpdateInfo(RankingsRecord? rank, DRGachaRank? table, bool isSelf)
    {
        nullObj.SetActive(false);
        if (table is not null)
        {
            awardObj.SetActive(true);
            detailObj.SetActive(false);
            rankTxt.SetTextEx(BandText(table.Rank));
            bgImg.SetStatue(true);
            return;
        }

        awardObj.SetActive(false);
        if (rank is not null)
        {
            detailObj.SetActive(true);
            var info = GachaRankInfo.Parse(rank.Meta);
            playerName.SetTextEx(Text.Verbatim(Utils.Text.PlayerName(info.Name)), shapeArabic: false);
            icon.SetHeadData(info.Icon, info.IconFrame);
            playerIntegral.SetTextEx($"{rank.Score}");
            playerLevel.SetText("Tips_PlayerLv", info.Level);
            rankTxt.SetTextEx($"{rank.Rank}");
            bgImg.SetStatue(false);
        }
        else if (isSelf)
        {
            // An unranked player has no record to read, so name, icon and level come from the
            // local account data and the score is 0.
            detailObj.SetActive(true);
            playerName.SetTextEx(Text.Verbatim(Utils.Text.PlayerName(Global.User?.Username)), shapeArabic: false);
            // Without a chosen icon the widget keeps what it shows.
            if (Global.StorageData.HeadIconId > 0)
                icon.SetHeadData(Global.StorageData.HeadIconId, Global.StorageData.HeadIconFrameId);
            playerIntegral.SetTextEx($"{0}");
            playerLevel.SetText("Tips_PlayerLv", Global._Wallet.Level);
            rankTxt.SetText("Tips_Unranked");
            bgImg.SetStatue(false);
        }
        else
        {
            nullObj.SetActive(true);
            detailObj.SetActive(false);
            rankTxt.SetTextEx($"{data?.index ?? 0}");
            bgImg.SetStatue(true);
        }
    }

    protected override void Awake()
    {
        base.Awake();
        itemlist.WhenInitialized(FillRewards);
    }

    private void FillRewards()
    {
        isRefresh = true;
        // A line without a band sets an empty list, which removes the rewards a reused cell still
        // held.
        itemlist.SetItems(
            data?.table is { } row ? row.RankAward.Select(entry => new ItemCommonModel(entry.Key, entry.Value)) : []
        );
    }
}

/// <summary>One place of the podium: the player's figure, name, level and draws, or an empty face.</summary>
public sealed class RankPlatform : GameComponent
{
    public Text level = null!;
    public new Text Name = null!;
    public Text integral = null!;
    public GuildHeroIcon icon = null!;
    public Transform root = null!;
    public GameObject nullObj = null!;
    public GameObject infoObj = null!;

    /// <summary>The place, 1 to 3.</summary>
    public int ranking;

    /// <summary>
    /// Shown with an empty name, the slot stands for a place without a figure.
    /// </summary>
    private readonly FigureSlot _figure = new();

    public void SetData(RankingsRecord? rank)
    {
        // A record counts only if its rank is this slot's own number. With ranking 2, a record of
        // rank 1, like no record at all, gives the empty face.
        if (rank is not { Rank: > 0 } || rank.Rank != ranking)
        {
            _figure.Show("", root);
            nullObj.SetActive(true);
            infoObj.SetActive(false);
            return;
        }
        var info = GachaRankInfo.Parse(rank.Meta);
        // The figure comes from the head icon's table row. An icon the table does not know leaves
        // the figure empty, but the name, level and score are still shown.
        _figure.Show(Utils.Table.Load<DRHeadIcon>(info.Icon, errorLog: false)?.Spine ?? "", root, Vector2.Zero);
        icon.SetHeadData(info.Icon, info.IconFrame);
        Name.SetTextEx(Text.Verbatim(Utils.Text.PlayerName(info.Name)), shapeArabic: false);
        integral.SetTextEx($"{rank.Score}");
        level.SetText("Tips_PlayerLv", info.Level);
        infoObj.SetActive(true);
        nullObj.SetActive(false);
    }
}
