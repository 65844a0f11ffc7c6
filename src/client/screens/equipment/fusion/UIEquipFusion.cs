/*
 * Lets the player pick one piece for each kind a hero's next fusion level asks for, and sends them
 * to be fused. Redraw is the centre: it loads the table rows for the hero's level, then draws
 * slots, gains, buttons and list from them. Taps in the list reach Pick, which changes Dic and
 * calls Redraw again. OnclickFuse checks the conditions and the picks, sends the request, then
 * empties Dic. Kinds depends on the rows Redraw loads, so those lookups must stay ahead of the
 * drawing.
 */
namespace Lanternmarch.Client;

public sealed class DataUIEquipFusion : IUIDisplayData
{
    public HeroCardModel Hero = null!;
}

public sealed class ControllerUIEquipFusion : UIController<DataUIEquipFusion, HeroCardModel>
{
    protected override void OnInitDisplayData(HeroCardModel hero)
    {
        DisplayData.Hero = hero;
        // Pieces fill the list and the hero's card gives the fusion level, so a change to either
        // calls for a redraw.
        SetGlobalDataChangeCall<EquipModel>(() => DisplayDataChange());
        SetGlobalDataChangeCall<HeroCardIconModel>(() => DisplayDataChange());
        DisplayDataChange();
    }
}

/// <summary>Feeds spare equipment to a hero, one fusion level at a time.</summary>
public sealed class UIEquipFusion : UIDisplay<DataUIEquipFusion>
{
    private const int FusionAttributePage = 2;

    public ItemCommonPrefab HeroIcon = null!;
    public ItemCommonPrefab[] Material = [];
    public Text StartLevel = null!;
    public Text EndLevel = null!;
    public AttributeModify[] Attributes = [];
    public Text Desc = null!;

    /// <summary>Under a level that brings no effect: the next level that does, or what every fusion gives.</summary>
    public Text Ahead = null!;
    public OSAGridAdapter list = null!;
    public GameObject FuseButton = null!;
    public GameObject MaxLevelButton = null!;
    public GameObject MaxRoot = null!;
    public GameObject AttributeRoot = null!;
    public GameObject FusionReddot = null!;

    /// <summary>The id of the piece picked for each kind.</summary>
    private readonly OrderedDictionary<int, string> Dic = [];
    /// <summary>
    /// The row of the level to be reached. Null means there is none, and the screen takes that as
    /// the maximum level.
    /// </summary>
    private DRRoleFusion? RoleFusion;
    private DRRoleFusionUpgrade? RoleFusionUpgrade;

    private static GlobalComponent Global => ClientEntry.Global;

    private HeroCardModel Hero => DisplayData.Hero;

    private int Level => Hero.RoleData.FusionLevel;

    /// <summary>
    /// Empty at the maximum level even if an upgrade row exists for it, which clears the slots and
    /// locks the pieces in the list.
    /// </summary>
    private Dictionary<int, int> Kinds => RoleFusion is null ? [] : RoleFusionUpgrade?.Material ?? [];

    public override void OnClickBackGround() => CloseSelf();

    public void OnClickAttribut() =>
        Utils.UI.OpenUI(
            Const.Path.PrefabUI.UIDynamicAttribute,
            new Utils.UIParameter.DynamicAttribute { SystemId = FusionAttributePage, Hero = Hero }
        );

    public void OnclickFuse()
    {
        // The table keys the conditions by level with the count as value, while IsFuseCondition
        // takes the count first. The first unmet condition gives the tip and ends the attempt.
        foreach (var (level, count) in RoleFusionUpgrade?.UnlockCondition ?? [])
        {
            if (Global.IsFuseCondition(count, level))
                continue;

            Utils.UI.OpenUITips(Utils.Text.GetLanguageText("Tips_RoleFusionCondition", level, count), language: false);
            return;
        }
        // Dic holds at most one piece per kind, and the cells pass on just the kinds asked for, so
        // the counts are compared rather than the keys.
        if (Dic.Count != Kinds.Count)
        {
            Utils.UI.OpenUITips("Fusion_PickAll");
            return;
        }

        // The ids are copied when the lambda runs, which has to happen before Clear below empties
        // Dic. Clearing keeps pieces already sent from showing as picked.
        GlobalComponent.ShowingRewards(() => Global.RpcFuse(Hero.RoleData.Id, [.. Dic.Values])).Forget();
        Dic.Clear();
        Redraw();
    }

    protected override void OnInitDisplay() => ChannelLogic.SendPageEvent(ShuShuPage.装备融合页面);

    protected override void OnRefreshView(object? customParam) => Redraw();

    private void Redraw()
    {
        // The badges of the pieces and of the button ask after the hero shown here, however the screen was opened.
        MainRedDotFunction.SelectHero = Hero.serID;
        var role = Hero.roleTable;
        // Gains come from the row above the hero's level, costs from the row at it: at level 3
        // this finds Lv 4, and the lookup below finds FusionLv 3.
        RoleFusion = Utils
            .Table.Rows<DRRoleFusion>()
            .FirstOrDefault(row => row.Lv == Level + 1 && row.Group == role.FusionId);
        RoleFusionUpgrade = Utils
            .Table.Rows<DRRoleFusionUpgrade>()
            .FirstOrDefault(row => row.FusionLv == Level && row.Camp == role.Class);

        HeroIcon.RefreshData(role.Id, 0, Hero.RoleData.Id);
        Material.Fill(Kinds, DrawSlot);
        StartLevel.SetText("Tips_FusionLv", Level);
        EndLevel.SetText("Tips_FusionLv", Level + 1);
        MaxRoot.SetActive(RoleFusion is null);
        MaxLevelButton.SetActive(RoleFusion is null);
        AttributeRoot.SetActive(RoleFusion is not null);
        FuseButton.SetActive(RoleFusion is not null);
        // Grey is only a look here: a press still reaches OnclickFuse, which says what is missing.
        FuseButton.GetComponent<Image>().SetGray(Dic.Count != Kinds.Count);
        FusionReddot.SetActive(RedDotManage.CheckCustomArgs(RedDotType.HeroEquopFusionBtn, Dic.Count));
        if (RoleFusion is not null)
            DrawGains(RoleFusion);
        // The grid may not be ready at the first redraw, so filling it waits until it is.
        list.WhenInitialized(FillList);
    }

    private void DrawSlot(ItemCommonPrefab slot, KeyValuePair<int, int> kind)
    {
        // An empty slot shows the amount needed and the add sign, a filled one the picked piece
        // with no amount: kind 301 needing 1 is drawn as (301, 1, ""), then as (301, 0, "e12")
        // once e12 is picked.
        var picked = Dic.GetValueOrDefault(kind.Key);
        slot.RefreshData(kind.Key, picked is null ? kind.Value : 0, picked ?? "");
        slot.ShowAdd(picked is null);
    }

    private void DrawGains(DRRoleFusion next)
    {
        // The levels reached added up, each attribute where it first appears, then the next level's new ones at 0.
        var bonuses = new Dictionary<int, float>();
        foreach (var row in Utils.Table.Rows<DRRoleFusion>())
        {
            if (row.Group != next.Group || row.Lv > Level)
                continue;
            foreach (var (id, value) in row.Attr)
                bonuses[id] = bonuses.GetValueOrDefault(id) + value;
        }
        // TryAdd leaves totals already summed alone, so just the attributes new at the next level
        // start from 0.
        foreach (var (id, _) in next.Attr)
            bonuses.TryAdd(id, 0);
        // Suppose the reached levels total 10 for attribute 1 and 3 for attribute 2, and the next
        // adds 4 to attribute 2 and 2 to attribute 3. The lines read 10 to 10, 3 to 7 and 0 to 2.
        Attributes.Fill(
            bonuses,
            (line, now) =>
                line.Refresh(now.Key, now.Value, now.Value + next.Attr.GetValueOrDefault(now.Key), isFull: false)
        );
        var skill = UIEquipFusionEffect.SkillOf(Hero, next);
        Desc.SetTextEx(
            skill is not null
                ? Utils.Text.GetLanguageText("Title_NewEffect") + Utils.Text.GetLanguageText(skill.Name)
                : ""
        );
        Ahead.SetActive(skill is null);
        if (skill is null)
            Ahead.SetTextEx(EffectAhead(next));
    }

    private string EffectAhead(DRRoleFusion next)
    {
        // DrawGains calls this when the next level has no skill, so the search starts above it.
        // With next at 4 and skills at 6 and 8, level 6 is named. If none is found, the default
        // tuple has a null Skill and the general text is used.
        var later = Utils
            .Table.Rows<DRRoleFusion>()
            .Where(row => row.Group == next.Group && row.Lv > next.Lv)
            .OrderBy(row => row.Lv)
            .Select(row => (row.Lv, Skill: UIEquipFusionEffect.SkillOf(Hero, row)))
            .FirstOrDefault(level => level.Skill is not null);
        return later.Skill is { } skill
            ? Utils.Text.GetLanguageText("Fusion_EffectAt", later.Lv, Utils.Text.GetLanguageText(skill.Name))
            : Utils.Text.GetLanguageText("Fusion_EveryLevel");
    }

    private void FillList()
    {
        // Read once, so that sorting and all the cells work from the same dictionary.
        var kinds = Kinds;
        // The sort key compares item by item: kinds the fusion needs come first, then higher
        // quality, then higher part. Ordering by id after that keeps pieces of one kind together.
        list.SetItems(
            Global
                .GetEquips(Const.PartType.Max, withWear: true)
                .OrderByDescending(piece =>
                    (kinds.ContainsKey(piece.EquipTable.Id), piece.EquipTable.QualityLV, piece.EquipTable.Part)
                )
                .ThenBy(piece => piece.EquipTable.Id)
                .Select(piece => new FusionItemModel(piece, Dic, kinds, Pick))
        );
    }

    private void Pick(EquipModel piece)
    {
        // A pick already held for the kind is removed, whichever piece of it was tapped. With e12
        // picked, a call for e15 just empties the slot, and a second call for e15 stores it.
        if (!Dic.Remove(piece.EquipTable.Id))
            Dic[piece.EquipTable.Id] = piece.EquipData.Id;
        Redraw();
    }
}
