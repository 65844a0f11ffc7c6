/*
 * Runs the companion page: a strip of companions and the details of the selected one. Refresh
 * builds the lookups once, sorts the strip only when passed true, finds the row for the selected
 * companion's star, and hands it to Draw before updating the strip. Draw leaves behind totalCount
 * and reqCount, which OnClickUpgrade checks. Selecting, upgrading and sending to battle all end in
 * Refresh(null), which keeps the order, so curSelect goes on pointing at the same companion.
 */
namespace Lanternmarch.Client;

/// <summary>The companions: the chosen one's bonus, skill and next star, and the strip to choose among them.</summary>
public sealed class SpArtifactInfo : GameComponent
{
    public OSAGridAdapter itemlist = null!;
    public ArtifactBaseInfo baseinfo = null!;
    public ArtifactAttInfo attInfo = null!;
    public CollectionStar star = null!;
    public Image skillIcon = null!;
    public Text skillName = null!;
    public Text skillDesc = null!;
    public Text costItemCount = null!;
    public Image costItemFrame = null!;
    public Image costItemIcon = null!;
    public Text btnTxt = null!;
    public GameObject upgradeObj = null!;
    public GameObject battleBtn = null!;
    public GameObject reddot = null!;

    /// <summary>Dark enough for the parchment that the cost lies on.</summary>
    private const string InkColor = "#5a3a22";

    private readonly Dictionary<int, List<DRArtifactSp>> spDic = [];
    /// <summary>
    /// Upgrade steps by UpGroup, in table order. They are read by star, so the step leaving star 0
    /// must come first.
    /// </summary>
    private readonly Dictionary<int, List<DRArtifactSpUpgrade>> upgradeDic = [];
    /// <summary>
    /// One row per companion, the first shown one. It serves for its group and for sorting; the row
    /// for the current star is looked up in spDic.
    /// </summary>
    private readonly List<DRArtifactSp> spTableList = [];
    private int curSelect;
    private DRArtifactSp? curtable;
    private long totalCount;
    private int reqCount;
    /// <summary>
    /// The star of the selected companion's last row, set in Refresh before Draw uses it.
    /// </summary>
    private int maxlevel;

    private static GlobalComponent Global => ClientEntry.Global;

    public override void Refresh(object? userdata = null)
    {
        if (spDic.Count == 0)
            Build();
        // Sorting only on request keeps the strip still after an upgrade or a change of battle
        // companion. Selecting 0 afterwards picks the companion in battle, if there is one in the
        // list.
        if (userdata is true)
        {
            SortSpList();
            curSelect = 0;
        }

        // Cleared first, so that if no row is found the upgrade and battle clicks do nothing
        // instead of acting on the previous companion.
        curtable = null;
        if (spTableList.ElementAtOrDefault(curSelect) is { } first)
        {
            var rows = spDic[first.Group];
            curtable = rows.ElementAtOrDefault(StarOf(first.Group));
            maxlevel = rows[^1].StarLv;
        }
        if (curtable is { } row)
            Draw(row);
        // UpdateList reads the selection and stars when it runs, not when it is passed here.
        itemlist.WhenInitialized(UpdateList);
    }

    public void OnClickUpgrade()
    {
        // Ends the click when no row is selected or the last star is reached, where there is no
        // further step to pay for.
        if (curtable is not { } row || row.StarLv >= maxlevel)
            return;
        if (totalCount < reqCount)
        {
            Utils.UI.OpenUITips("Tips_EquipMaterialNotEnough");
            return;
        }
        Global
            .RpcSpArtifactUpgrade(
                row,
                row.Group,
                () =>
                {
                    // Refreshing first puts the new star on screen before the effects play over
                    // it.
                    Refresh(null);
                    baseinfo.PlayEff();
                    attInfo.PlayEff();
                    Utils.UI.OpenUITips("Tips_StarUpgrade");
                    RedDotManage.UpdateRedHot(RedDotType.Artifact);
                }
            )
            .Forget();
    }

    public void OnClickBattleBtn()
    {
        // The companion already in battle is not sent again.
        if (curtable is { } row && row.Group != Global.ArtifactInfo.BattleArtifact)
            Global.RpcBattleArtifact(row, row.Group, () => Refresh(null)).Forget();
    }

    /// <summary>The chosen companion first, then the unlocked ones, each by id.</summary>
    public static List<DRArtifactSp> SortSpList(IEnumerable<DRArtifactSp> rows, int battle, Func<int, int> starOf) =>
        [.. rows.OrderByDescending(row => row.Group == battle).ThenByDescending(row => starOf(row.Group) > 0).ThenBy(row => row.Id)];

    private void SortSpList()
    {
        // With 7 in battle, 3 unlocked and 2 locked, the order is 7, 3, 2. The result is a
        // separate list, so clearing spTableList does not empty it.
        var sorted = SortSpList(spTableList, Global.ArtifactInfo.BattleArtifact, StarOf);
        spTableList.Clear();
        spTableList.AddRange(sorted);
    }

    private void Build()
    {
        ArtifactTables.BuildCompanions(spDic);
        // Taking rows[0] cannot fail, since BuildCompanions adds a row to each list it creates.
        spTableList.AddRange(spDic.Values.Select(rows => rows[0]));
        foreach (var step in Utils.Table.Rows<DRArtifactSpUpgrade>())
        {
            if (!upgradeDic.TryGetValue(step.UpGroup, out var steps))
                upgradeDic[step.UpGroup] = steps = [];
            steps.Add(step);
        }
    }

    /// <summary>
    /// 0 when the player has no entry for the group, which the page treats as locked.
    /// </summary>
    private static int StarOf(int group) => Global.ArtifactInfo.SpData.GetValueOrDefault(group);

    private void Draw(DRArtifactSp row)
    {
        baseinfo.SetData(null, row);
        attInfo.SetData(row.Group);
        star.SetData(row.StarLv);
        foreach (var skillId in row.Skill.Keys)
        {
            if (Utils.Table.Load<DRSkill>(skillId) is not { } skill)
                continue;
            skillIcon.ShowIcon(skill);
            skillName.SetText(skill.Name);
            skillDesc.SetText(skill.Desc.FirstOrDefault() ?? "");
        }

        reddot.SetActive(false);
        upgradeObj.SetActive(row.StarLv < maxlevel);
        if (row.StarLv < maxlevel)
        {
            var item = Utils.Table.Load<DRItem>(row.UpgradeMat);
            costItemIcon.ShowIcon(item);
            if (item is not null && ClientEntry.MaterialCache.ItemQualityFrameList.ElementAtOrDefault(item.Quality) is { } frame)
                costItemFrame.Sprite = frame;
            totalCount = Global.GetItemCount(row.UpgradeMat);
            if (upgradeDic.GetValueOrDefault(row.UpGroup) is { } steps && steps.Count > row.StarLv)
            {
                // The step is found by the star it starts from: star 0 reads steps[0], the price
                // of unlocking.
                reqCount = steps[row.StarLv].Material;
                var color = totalCount < reqCount ? WidgetExtensions.Short : InkColor;
                costItemCount.SetTextEx($"<color={color}>{totalCount}/{reqCount}</color>");
                reddot.SetActive(totalCount >= reqCount);
            }
            btnTxt.SetText(row.StarLv == 0 ? "Common_Unlock" : "Common_StarUP");
        }
        // Offered from star 1 on, so a locked companion cannot be sent to battle.
        battleBtn.SetActive(row.StarLv >= 1 && Global.ArtifactInfo.BattleArtifact != row.Group);
    }

    private void UpdateList()
    {
        var battle = Global.ArtifactInfo.BattleArtifact;
        itemlist.SetItems(
            spTableList.Select(
                (first, i) =>
                {
                    var rows = spDic[first.Group];
                    var s = StarOf(first.Group);
                    // A star beyond the table falls back to the last row, so the companion keeps
                    // its cell in the strip.
                    var row = rows.ElementAtOrDefault(s) ?? rows[^1];
                    var steps = upgradeDic.GetValueOrDefault(row.UpGroup);
                    // Upgrading is flagged only below the last row: with rows for stars 0 to 5, s
                    // = 5 fails 5 < 5. The null and length checks come before steps is indexed.
                    return new ArtifactItemModel(row, i, SelectInfo)
                    {
                        isUnlock = s > 0,
                        isBattle = battle == first.Group,
                        isSelect = i == curSelect,
                        isCanUp =
                            s < rows.Count - 1
                            && steps is not null
                            && steps.Count > row.StarLv
                            && Global.GetItemCount(row.UpgradeMat) >= steps[row.StarLv].Material,
                    };
                }
            )
        );
    }

    private void SelectInfo(DRArtifactSp row, int index)
    {
        // Selecting the same cell again would only redraw the same page.
        if (index == curSelect)
            return;
        curSelect = index;
        Refresh(null);
    }
}
