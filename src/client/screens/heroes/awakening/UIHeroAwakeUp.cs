namespace Lanternmarch.Client;

public sealed class DataUIHeroAwakeUp : IUIDisplayData
{
    public HeroCardModel Hero = null!;
}

public sealed class ControllerUIHeroAwakeUp : UIController<DataUIHeroAwakeUp, HeroCardModel>
{
    protected override void OnInitDisplayData(HeroCardModel hero)
    {
        DisplayData.Hero = hero;
        SetGlobalDataChangeCall<HeroCardModel>(() => DisplayDataChange());
        DisplayDataChange();
    }
}

/// <summary>A hero's path of awakening, climbing from the bottom, and what its next point costs and gives.</summary>
public sealed class UIHeroAwakeUp : UIDisplay<DataUIHeroAwakeUp>
{
    public AttributeModify[] Attributes = [];
    public ItemCommonConsume[] Costs = [];
    public Transform Root = null!;
    public AwakeItem Item = null!;
    public GameObject Tips = null!;
    public DynamicItem Dynamic = null!;
    public GameObject MaxLevelRoot = null!;
    public GameObject AwakeBtn = null!;

    /// <summary>The page's title, which names the hero whose path it shows.</summary>
    public Text Title = null!;

    /// <summary>
    /// Under the rates, that they raise the hero's own attack and health: the server multiplies the hero's own share
    /// by them, and not what gear adds, so that +4% of attack showed as some 2% on a hero in good gear.
    /// </summary>
    public GameObject OwnShare = null!;

    /// <summary>Shown in place of the attributes when the next point opens a skill.</summary>
    public DynamicItem SkillRoot = null!;

    private HeroCardModel Hero => DisplayData.Hero;

    public override void OnClickBackGround() => CloseSelf();

    // A tip given on the hero's page beneath, such as the first Level up's word on "+30 levels", speaks of buttons
    // that this page covers, and would lie over the path while it fades.
    protected override void OnInitDisplay() => Utils.UI.FindUI<UITips>()?.CloseSelf();

    /// <summary>Short of a material, says where to find it rather than asking the server.</summary>
    public void OnClickAwake()
    {
        var cost = AwakeningPath.Rows(Hero).Find(row => row.Lv == Hero.RoleData.WakeLevel)?.Material ?? [];
        var global = ClientEntry.Global;
        if (cost.FirstOrDefault(need => global.GetItemCount(need.Key) < need.Value) is { Key: > 0 } missing)
            Utils.UI.OpenUI(Const.Path.PrefabUI.UIAccess, (missing.Key, (int)global.GetItemCount(missing.Key)));
        else
            global.RpcAwake(Hero.serID).Forget();
    }

    public void OnClickDesc() => Utils.UI.OpenUI(Const.Path.PrefabUI.UIGeneralDescribe);

    public void OnClickCancelTips() => Tips.SetActive(false);

    public void OnClickAwakeAttribute() =>
        Utils.UI.OpenUI(
            Const.Path.PrefabUI.UIDynamicAttribute,
            new Utils.UIParameter.DynamicAttribute { Hero = Hero, SystemId = UIDynamicAttribute.Awakening }
        );

    protected override void OnRefreshView(object? customParam)
    {
        var (path, level) = (AwakeningPath.Rows(Hero), Hero.RoleData.WakeLevel);
        Title.SetTextEx(
            Utils.Text.GetLanguageText(
                "Kit_TitleAndTab",
                Utils.Text.GetLanguageText("Hero_Awakening"),
                Utils.Text.GetLanguageText(Hero.roleTable.Name)
            )
        );
        Tips.SetActive(false);
        Root.DestroyChildren();
        foreach (var stretch in path.Where(row => row.Lv > 0).Chunk(Item.Awakes.Length).Reverse())
            Utils.UI.InstantiateUI(Item, Root).Refresh(stretch, level, ShowTipsInvoke);

        var next = path.Find(row => row.Lv == level + 1);
        MaxLevelRoot.SetActive(next is null);
        AwakeBtn.SetActive(next is not null);
        Costs.ShowCosts(next is null ? [] : path.Find(row => row.Lv == level)?.Material ?? []);

        var gained = path.Where(row => row.Lv <= level)
            .SelectMany(row => row.BasicAttr)
            .AggregateBy(gain => gain.Key, 0f, (sum, gain) => sum + gain.Value)
            .ToDictionary();
        var shown = next?.BasicAttr ?? gained;
        OwnShare.SetActive(shown.Count > 0);
        Attributes.Fill(
            shown,
            (row, gain) =>
                row.Refresh(
                    gain.Key,
                    gained.GetValueOrDefault(gain.Key),
                    gained.GetValueOrDefault(gain.Key) + gain.Value,
                    next is null
                )
        );
        var skill = next is { BasicAttr.Count: 0 } ? AwakeningPath.SkillOf(next, Hero.roleTable) : null;
        SkillRoot.SetActive(skill is not null);
        if (skill is { } opened)
            SkillRoot.Refresh(opened);
    }

    private void ShowTipsInvoke(DRRoleAwake row)
    {
        if (AwakeningPath.SkillOf(row, Hero.roleTable) is not { } skill)
            return;
        Tips.SetActive(true);
        Dynamic.Refresh(skill);
    }
}

/// <summary>One stretch of the path.</summary>
public sealed class AwakeItem : Behaviour
{
    public AwakePoint[] Awakes = [];

    public void Refresh(DRRoleAwake[] rows, int activeId, Action<DRRoleAwake> invoke) =>
        Awakes.Fill(rows, (point, row) => point.Refresh(row, activeId, invoke));
}

public sealed class AwakePoint : Behaviour
{
    private const int Ordinary = 1;

    public GameObject Simple = null!;
    public GameObject Special = null!;
    public Image Icon = null!;

    /// <summary>Marks the level reached.</summary>
    public GameObject Active = null!;

    /// <summary>Greyed until the level is reached.</summary>
    public Image[] Unlock = [];

    private Action? _onClick;

    public void Refresh(DRRoleAwake row, int active, Action<DRRoleAwake> invoke)
    {
        _onClick = () => invoke(row);
        Simple.SetActive(row.Type == Ordinary);
        Special.SetActive(row.Type != Ordinary);
        Active.SetActive(row.Lv == active);
        Array.ForEach(Unlock, image => image.SetGray(row.Lv > active));
        if (row.Type != Ordinary)
            Icon.ShowIcon(row);
    }

    public void OnClick() => _onClick?.Invoke();
}
