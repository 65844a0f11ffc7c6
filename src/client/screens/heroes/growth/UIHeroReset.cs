namespace Lanternmarch.Client;

public sealed class DataUIHeroReset : HeroScreenData;

public sealed class ControllerUIHeroReset : HeroScreenController<DataUIHeroReset>;

/// <summary>Undoes one kind of a hero's growth, after showing what comes back.</summary>
public sealed class UIHeroReset : UIDisplay<DataUIHeroReset>
{
    /// <summary>By tab.</summary>
    private static readonly HeroResetKind[] Kinds =
    [
        HeroResetKind.Level,
        HeroResetKind.Star,
        HeroResetKind.Fusion,
        HeroResetKind.Awakening,
    ];

    private const string NothingBack = "Hero_NothingBack";

    public ItemCommonConsume Cost = null!;
    public Transform Root = null!;
    public ItemCommonPrefab Item = null!;
    public HeroFigure StandRoot = null!;
    public GameObject EmptyDesc = null!;
    public Image RebronBtn = null!;
    public Text Explain = null!;

    private HeroResetKind ResetType = HeroResetKind.Level;

    private HeroCardModel Hero => DisplayData.Hero;

    public override void OnClickBackGround() => CloseSelf();

    public void OnClickPageToggle(int tab)
    {
        ResetType = Kinds[tab];
        RefreshView(null);
    }

    public void OnClickReset()
    {
        // The button is grey then, and grey controls stay clickable.
        if (!Returned().Any())
        {
            Utils.UI.OpenUITips(NothingBack);
            return;
        }
        if (ResetType == HeroResetKind.Star && StarResetObstacle() is { } obstacle)
        {
            Utils.UI.OpenUITips(obstacle, language: false);
            return;
        }
        if (!ClientEntry.Global.CanPayOrTip(Fee() ?? []))
            return;

        GlobalComponent.ShowingRewards(() => ClientEntry.Global.RpcReBorn(Hero.serID, (int)ResetType)).Forget();
        CloseSelf();
    }

    protected override void OnInitDisplay() => ChannelLogic.SendPageEvent(ShuShuPage.角色重置界面);

    protected override void OnRefreshView(object? customParam)
    {
        StandRoot.Show(Hero);
        var explain = Utils.Text.GetLanguageText(
            ResetType switch
            {
                HeroResetKind.Level => "Hero_ResetExplainLevel",
                HeroResetKind.Star => "Hero_ResetExplainStar",
                HeroResetKind.Fusion => "Hero_ResetExplainFusion",
                _ => "Hero_ResetExplainAwakening",
            }
        );
        // The server takes off what the hero wears in a slot that the reset shuts; the player hears of it first.
        var comingOff = WornInShutSlots();
        if (comingOff > 0)
            explain +=
                "\n"
                + (
                    comingOff == 1
                        ? Utils.Text.GetLanguageText("Hero_ResetGearOffOne")
                        : Utils.Text.GetLanguageText("Hero_ResetGearOff", comingOff)
                );
        Explain.SetTextEx(explain);
        var returned = Returned().Summed();
        // The words of an empty shelf stand where the explanation does.
        EmptyDesc.SetActive(returned.Count == 0);
        Explain.SetActive(returned.Count > 0);
        RebronBtn.SetGray(returned.Count == 0);
        Root.ShowRewards(Item, returned);

        // Drawing the fee shows it, so it is hidden afterwards when nothing would be paid for.
        var (item, count) = Fee()?.LastOrDefault() ?? default;
        if (count > 0)
            Cost.Refresh(count, item);
        Cost.SetActive(count > 0 && returned.Count > 0);
    }

    /// <summary>How many of the pieces that the hero wears sit in slots that the chosen reset would shut.</summary>
    private int WornInShutSlots()
    {
        var data = Hero.RoleData;
        var (level, star, awakening, fusion) = ResetType switch
        {
            HeroResetKind.Level => (1, data.Star, data.WakeLevel, data.FusionLevel),
            HeroResetKind.Star => (data.Level, Hero.roleTable.InitialStar, data.WakeLevel, data.FusionLevel),
            HeroResetKind.Fusion => (data.Level, data.Star, data.WakeLevel, 0),
            _ => (data.Level, data.Star, 0, data.FusionLevel),
        };
        return data.Equips.Keys.Count(slot =>
            Utils.Table.Load<DRRoleEquip>(slot, errorLog: false)?.UnmetCondition(level, star, awakening, fusion)
                is not null
        );
    }

    /// <summary>What the hero holds that its first stars would not allow, and has to be reset before them.</summary>
    private string? StarResetObstacle()
    {
        var role = Hero.roleTable;
        var cap = ClientEntry.Global.FindRoleStarEffectTable(role.StarId, role.InitialStar)?.LevelCap ?? 0;
        if (Hero.Level > cap)
            return Utils.Text.GetLanguageText("Hero_ResetLevelsFirst", cap);
        var awakeningStar = Const.GetTableConst(Const.TableDefine.ConstType.UnlockAwakeStarLevel);
        return Hero.RoleData.WakeLevel > 0 && role.InitialStar < awakeningStar
            ? Utils.Text.GetLanguageText("Hero_ResetAwakeningFirst")
            : null;
    }

    private IEnumerable<KeyValuePair<int, int>> Returned() =>
        ResetType switch
        {
            HeroResetKind.Level => HeroRefunds.Levels(Utils.Table.Rows<DRRoleUpgrade>(), Hero.Level),
            HeroResetKind.Fusion => HeroRefunds.Fusion(
                Utils.Table.Rows<DRRoleFusionUpgrade>(),
                Hero.roleTable,
                Hero.RoleData.FusionLevel
            ),
            HeroResetKind.Awakening => HeroRefunds.Awakening(
                Utils.Table.Rows<DRRoleAwake>(),
                Hero.roleTable,
                Hero.RoleData.WakeLevel
            ),
            _ => HeroRefunds
                .StarSteps(Utils.Table.Rows<DRRoleStarUpgrade>(), Hero.roleTable, Hero.StarLevel)
                .SelectMany(step =>
                    step.Material.Concat(
                        step.CardNum.Values.Select(copies => KeyValuePair.Create(Hero.roleTable.Id, copies))
                    )
                ),
        };

    private Dictionary<int, int>? Fee() =>
        ResetType switch
        {
            HeroResetKind.Star => ClientEntry
                .Global.FindRoleStarUpgrade(Hero.roleTable.Camp, Hero.StarLevel)
                ?.ResetMaterial,
            HeroResetKind.Fusion => MainRedDotFunction
                .Instance.GetFusionUpgrade(Hero.RoleData.FusionLevel, Hero.roleTable.Class)
                ?.ResetMaterial,
            HeroResetKind.Awakening => AwakeningPath
                .Rows(Hero)
                .Find(row => row.Lv == Hero.RoleData.WakeLevel)
                ?.ResetMaterial,
            _ => null,
        };
}

public sealed class DataUIHeroReborn : IUIDisplayData
{
    public string HeroId = "";
}

public sealed class ControllerUIHeroReborn()
    : ParameterController<DataUIHeroReborn, string>((data, parameter) => data.HeroId = parameter);

/// <summary>
/// A notice about resetting a hero, with the hero it is about; resets themselves are chosen on
/// <see cref="UIHeroReset"/>.
/// </summary>
public sealed class UIHeroReborn : UIDisplay<DataUIHeroReborn>
{
    public HeroFigure Figure = null!;
    public Text HeroName = null!;

    public override void OnClickBackGround() => CloseSelf();

    public void OnClickConfirm() => CloseSelf();

    protected override void OnRefreshView(object? customParam)
    {
        // The hero may have been dismissed meanwhile: the notice then speaks of none.
        var hero = ClientEntry.Global.GetHeroCard(DisplayData.HeroId);
        Figure.Show(hero);
        HeroName.SetActive(hero is not null);
        if (hero is not null)
            HeroName.SetText(hero.roleTable.Name);
    }
}
