/*
 * Shows a grid of hero records beside the details of the chosen one, and raises that record's star
 * through a request. Refresh and OnCamp go back to the first row and rebuild the list; a click on
 * a cell comes in through UpdatePage, which redraws the details and then the grid with the
 * selection moved. UpdateInfo sets the two flags that OnClickUpBtn reads, so it must run for a
 * record before its button is judged. curTable and curIndex hold the selection for both halves.
 * Nothing is put into the grid until it reports itself initialized.
 */
using proto.user;

namespace Lanternmarch.Client;

/// <summary>
/// The second page of the adventurer's rank: a record for every hero, filtered by camp, with the chosen one's figure,
/// stars and bonuses, and a star-up as far as the hero's own star.
/// </summary>
public sealed class HeroRecordInfo : GameComponent
{
    public Text heroName = null!;
    public Text btnLabel = null!;
    public Image btnImg = null!;

    /// <summary>The current bonuses, four at most.</summary>
    public Text[] attLabel = [];
    public Transform root = null!;
    public HeroStar star = null!;
    public CampFilteringToggle campSelect = null!;
    public OSAGridAdapter itemlist = null!;
    public GameObject btnObj = null!;
    public HeroRecordAddAtt addAtt = null!;
    public GameObject nextAttRoot = null!;

    /// <summary>The bonuses after the next star, two at most.</summary>
    public Text[] nextAttLabel = [];

    /// <summary>Stands where the star-up button was once the record is fully raised.</summary>
    public GameObject? highestObj;

    private readonly List<DRHeroRecord> tablelist = [];
    private DRHeroRecord? curTable;
    private ArchiveDatas? info;
    /// <summary>
    /// False while there is no data for the chosen hero; the button then answers with a tip.
    /// </summary>
    private bool isCanClick = true;
    /// <summary>
    /// False once the record has caught up with the hero's own star while that star is still below
    /// the role's maximum.
    /// </summary>
    private bool heroStarIsEnough;
    /// <summary>
    /// Max stands for no filter: every record is listed.
    /// </summary>
    private Const.Camp curCamp = Const.Camp.Max;
    private int curIndex;
    private bool hooked;
    private readonly FigureSlot _figure = new();

    private static GlobalComponent Global => ClientEntry.Global;

    public Const.Camp Camp => curCamp;
    public IReadOnlyList<DRHeroRecord> Records => tablelist;

    public override void Refresh(object? userdata = null)
    {
        SetActive(true);
        curIndex = 0;
        RereshPage(true);
        ChannelLogic.SendPageEvent(ShuShuPage.英雄档案);
    }

    protected override void OnEnable()
    {
        if (hooked)
            return;
        // Keeps the handlers from being registered again each time the component is enabled.
        hooked = true;
        campSelect.RegisterToggleEvent(OnCamp);
        // Refresh can run before the grid is ready, and RereshPage then leaves the list alone;
        // this callback fills it later.
        itemlist.WhenInitialized(() => UpdateItemList(true));
    }

    public void RereshPage(bool isUpdate)
    {
        info = Global.HeroRecardData;
        if (itemlist.IsInitialized)
            UpdateItemList(isUpdate);
    }

    public void OnCamp(Const.Camp camp)
    {
        if (camp == curCamp)
            return;
        curCamp = camp;
        curIndex = 0;
        UpdateItemList(true);
    }

    /// <summary>
    /// With true, the details go to row 0 under the present curIndex, so callers set that to 0
    /// first. With false, only the cells are made again and the selection stays.
    /// </summary>
    public void UpdateItemList(bool isUpdate)
    {
        if (isUpdate)
        {
            tablelist.Clear();
            tablelist.AddRange(
                Utils
                    .Table.Rows<DRHeroRecord>()
                    .Where(row => curCamp == Const.Camp.Max || RoleOf(row)?.Camp == (int)curCamp)
                    .OrderBy(row => row.sort)
            );
            if (tablelist.Count > 0)
                UpdateInfo(tablelist[0], curIndex);
        }

        itemlist.SetItems(
            tablelist.Select(
                (row, position) =>
                    (OSABaseModel)
                        new HeroRecordPrefabModel
                        {
                            // The position is the place in the filtered list, so it depends on the
                            // camp; a click hands it back to UpdatePage.
                            table = row,
                            recordData = Global.GetData(row.Id),
                            OnClickEvent = UpdatePage,
                            heroStarIsEnough = Global.GetStarIsEnough(row),
                            isSelect = position == curIndex,
                            curIndex = position,
                        }
            )
        );
    }

    public void UpdatePage(DRHeroRecord row, int position)
    {
        UpdateInfo(row, position);
        if (itemlist.IsInitialized)
            UpdateItemList(false);
    }

    public void UpdateInfo(DRHeroRecord? row, int position)
    {
        curIndex = position;
        // A null row always counts as changed, so the method ends just below for it and curTable
        // is never set to null.
        var changed = curTable is null || curTable.Id != row?.Id;
        if (changed && row is null)
            return;
        curTable = row!;
        if (RoleOf(curTable) is not { } role)
            return;

        var data = Global.GetData(curTable.Id);
        heroName.SetText(role.Name);
        var shown = data?.MaxStar ?? role.InitialStar;
        star.Refresh(Utils.ResourceCache.GetHeroRarityStar(shown, out var count), count);
        // The hero's star limits the record, but not beyond the role's maximum: a star of 7 with a
        // maximum of 6 gives a cap of 6.
        var cap = Math.Min(shown, role.MaxStar);

        // Grey may have cleared one of these for an earlier record, so both start as true again.
        isCanClick = true;
        heroStarIsEnough = true;
        btnObj.SetActive(true);
        var s = data?.Star ?? 0;
        var atMaximum = false;
        if (data is not null)
        {
            btnImg.Sprite = ClientEntry.MaterialCache.CommonButton[0] ?? btnImg.Sprite;
            btnImg.SetGray(false);
            if (s >= 1 && s >= cap)
            {
                // Two cases meet at the cap. If it is the role's maximum, nothing is left to raise
                // and the button goes; otherwise the hero's star must rise first, and the button
                // only turns grey.
                if (cap == role.MaxStar)
                {
                    atMaximum = true;
                    btnObj.SetActive(false);
                    nextAttRoot.SetActive(false);
                }
                else
                    Grey(ref heroStarIsEnough);
            }
        }
        else
            Grey(ref isCanClick);

        highestObj?.SetActive(atMaximum);
        if (!atMaximum)
        {
            nextAttRoot.SetActive(true);
            // Star n goes with a growth of n - 1, as in the call at the end of the method. With a
            // cap of 5, star 3 gives 4, the growth of star 5, while star 5 itself gives 5.
            var k = cap - 1 + (s == cap ? 1 : 0);
            Write(nextAttLabel, Sum(curTable, k));
        }

        // After a star-up the same row comes in again, and its figure is left standing.
        if (changed)
            _figure.Show(role.Portrait, root);

        // A record with fewer bonuses would otherwise keep lines of the one shown before.
        foreach (var label in attLabel)
            label.SetActive(false);
        Write(attLabel, Sum(curTable, s - 1));
    }

    public void OnClickUpBtn()
    {
        if (curTable is null || RoleOf(curTable) is not { } role)
            return;
        var before = Global.GetData(curTable.Id)?.Star ?? 0;
        if (before >= role.MaxStar)
            return;
        if (!isCanClick)
        {
            Utils.UI.OpenUITips("Tips_NotHero");
            return;
        }
        if (!heroStarIsEnough)
        {
            Utils.UI.OpenUITips("Tips_UpHeroStar");
            return;
        }

        // Kept apart from curTable, because another record may be chosen before the answer comes.
        // The details then follow the current choice, while the event and the star-up page speak
        // of the raised record.
        var raised = curTable;
        Global
            .ReqHeroRecardUpStar(
                raised.Id,
                () =>
                {
                    UpdateInfo(curTable, curIndex);
                    RereshPage(false);
                    ChannelLogic.SendEvent(
                        EMEvent.HeroRecord,
                        "role_id",
                        $"{raised.LinkRole}",
                        "role_star",
                        $"{Global.GetData(raised.Id)?.Star ?? 0}"
                    );
                    Utils.UI.OpenUI(
                        Const.Path.PrefabUI.UIHeroRecordUpStar,
                        new Utils.UIParameter.UIHeroRecordUpStar { table = raised, curLevel = before }
                    );
                }
            )
            .Forget();
    }

    public void CheckAddAtt() => addAtt.Show();

    /// <summary>A record's bonus with its growth taken some times; growth counts only from one step.</summary>
    public static OrderedDictionary<int, float> Sum(DRHeroRecord row, int growth)
    {
        // Equal ids add up in one entry, and entries keep the order in which they first came,
        // which decides their label. With a base of 100 and a growth value of 20, star 3 passes 2
        // and gives 140; stars 0 and 1 pass -1 and 0 and give 100.
        var sum = new OrderedDictionary<int, float>();
        foreach (var (id, value) in row.BaseAttr)
            sum[id] = sum.GetValueOrDefault(id) + value;
        if (growth >= 1)
        {
            foreach (var (id, value) in row.GrowAttr)
                sum[id] = sum.GetValueOrDefault(id) + value * growth;
        }
        return sum;
    }

    /// <summary>Writes "name  +value" into the labels in order, showing each one written.</summary>
    public static void Write(Text[] labels, IEnumerable<KeyValuePair<int, float>> values)
    {
        // Zip stops at the shorter side: six values for four labels lose the last two, and spare
        // labels keep their text and visibility.
        foreach (var (label, (id, value)) in labels.Zip(values))
        {
            label.SetTextEx(Line(id, value));
            label.SetActive(true);
        }
    }

    /// <summary>
    /// Takes the flag by reference so that each cause has its own. The button stays active, and the
    /// cleared flag picks the tip for a click.
    /// </summary>
    private void Grey(ref bool flag)
    {
        flag = false;
        btnImg.Sprite = ClientEntry.MaterialCache.CommonButton[2] ?? btnImg.Sprite;
        btnImg.SetGray(true);
    }

    private static DRRole? RoleOf(DRHeroRecord row) => Utils.Table.Load<DRRole>(row.LinkRole);

    public static string Line(int id, float value) =>
        $"{Utils.Game.GetFightAttributeName((ActorFightAttribute)id)}  +{value}";
}
