/*
 * Runs the merge screen's list, filters and buttons around one shared state, the picked ids in
 * Selects. Taps on pieces go through Pick, which changes Selects and calls Redraw; a change of
 * equipment data redraws too. Redraw resets Condition, draws the anvil, which may set it to false,
 * and then builds the list, where WhyLocked turns Condition and the picks into a reason for each
 * piece. Merging sends the picks to the server, while quick merging sends just the chosen rarity.
 */
namespace Lanternmarch.Client;

public sealed class DataUIHeroFragmentSynthesis : IUIDisplayData;

public sealed class ControllerUIHeroFragmentSynthesis : UIController<DataUIHeroFragmentSynthesis>
{
    protected override void OnInitDisplayData()
    {
        // Equipment changes, such as those after a merge, redraw the screen through this
        // subscription.
        SetGlobalDataChangeCall<EquipModel>(() => DisplayDataChange());
        DisplayDataChange();
    }
}

/// <summary>Merges copies of a piece of equipment into one of the next rarity step.</summary>
public sealed partial class UIHeroFragmentSynthesis : UIDisplay<DataUIHeroFragmentSynthesis>
{
    public OSAGridAdapter list = null!;
    public GameObject PartRoot = null!;
    public Image NowPart = null!;
    public Sprite[] Parts = [];
    public GameObject RarityRoot = null!;
    public RaritySelect[] Rarities = [];
    public Text AutoMergeRarityDesc = null!;

    /// <summary>Piece ids in the order picked; the first is the base.</summary>
    private readonly List<string> Selects = [];
    private Const.PartType Part = Const.PartType.Max;
    private int AutoMergeRarity;

    /// <summary>Whether the base's rarity step may be merged yet.</summary>
    private bool Condition;

    private static GlobalComponent Global => ClientEntry.Global;

    /// <summary>
    /// Looked up anew on each read, so it is null both with no picks and once the first picked id
    /// is no longer owned.
    /// </summary>
    private EquipModel? Base => Selects.Count > 0 ? Global.FindEquip(Selects[0]) : null;

    /// <summary>
    /// The number of pieces a merge takes, the base included; 0 without a base or a rule.
    /// </summary>
    private int Needed => Base is { } piece ? Global.FindComposite(piece.EquipTable.QualityLV)?.ShowNum ?? 0 : 0;

    public void OnClickPartSelect() => PartRoot.SetActive(!PartRoot.ActiveSelf);

    public void OnClickRaritySelect() => RarityRoot.SetActive(!RarityRoot.ActiveSelf);

    public void OnClickCancel() => RarityRoot.SetActive(false);

    public void OnClickPart(int part)
    {
        PartRoot.SetActive(false);
        Part = (Const.PartType)part;
        // Part numbers start at 1, so part 1 uses sprite 0.
        NowPart.Sprite = Parts[part - 1];
        ClearSelection();
    }

    public void OnClickRarity(int index)
    {
        if (Rarities[index].IsUnLock)
            Apply(Rarities[index]);
        else
            Utils.UI.OpenUITips(Rarities[index].DescString, language: false);
    }

    public void OnClickMerge()
    {
        if (_merging)
            return;

        // The checks go from no picks to a wrong number of picks, so each case gets its own tip.
        // The base counts: a Needed of 3 means the base and two copies.
        if (Selects.Count == 0)
            Utils.UI.OpenUITips("Tips_EquipCompositeFail01");
        else if (Selects.Count != Needed)
            Utils.UI.OpenUITips("Tips_EquipCompositeFail02");
        else
        {
            // The levels of the consumed copies come back, and the reward window says so.
            GlobalComponent.ShowingRewards(() => Global.RpcEquipMerge(Selects[0], Selects)).Forget();
        }
    }

    public void OnClickOnekeyMerge()
    {
        if (!AnythingToMerge())
        {
            Utils.UI.OpenUITips("Merge_Nothing");
            return;
        }
        GlobalComponent.ShowingRewards(() => Global.RpcEquipOnekeyMerge(AutoMergeRarity)).Forget();
        // The request is not awaited; the picks are dropped at once, since the quick merge may use
        // up those pieces.
        ClearSelection();
    }

    // As the server merges: spare copies (the count "with wear" leaves worn pieces out), below the chosen rarity, into
    // a piece that exists, where the rarity's rule is met.
    private bool AnythingToMerge() =>
        Global.Pieces.Any(piece =>
            piece.EquipTable.QualityLV < AutoMergeRarity
            && Global.FindComposite(piece.EquipTable.QualityLV) is { } rule
            && Global.FindEquip(piece.EquipTable.Group, piece.EquipTable.QualityLV + 1) is not null
            && Global.GetEquipCount(piece.EquipTable.Id, withWear: true) >= rule.ShowNum
            && rule.UnlockCondition.All(condition => Global.IsFuseCondition(condition.Value, condition.Key))
        );

    protected override void OnInitDisplay()
    {
        ChannelLogic.SendPageEvent(ShuShuPage.装备合成页面);
        PartRoot.SetActive(false);
        // Init must come before Apply, which copies the label's text that Init sets.
        Array.ForEach(Rarities, choice => choice.Init());
        Apply(Rarities.First(choice => choice.RarityLevel == MainRedDotFunction.AutoMergeRarity));
    }

    protected override void OnRefreshView(object? customParam) => Redraw();

    private void Apply(RaritySelect choice)
    {
        AutoMergeRarity = choice.RarityLevel;
        RarityRoot.SetActive(false);
        AutoMergeRarityDesc.SetTextEx(choice.Desc.Value);
        AutoMergeRarityDesc.Color = choice.Desc.Color;
        // The red dot is given the chosen rarity before it is updated, so that it is judged by the
        // new choice.
        RedDotManage.Instance.ResetItemsArgs(RedDotType.EquipAutoMerge, [AutoMergeRarity]);
        RedDotManage.UpdateRedHot(RedDotType.EquipAutoMerge);
    }

    private void ClearSelection()
    {
        Selects.Clear();
        Redraw();
    }

    private void Redraw()
    {
        // While icons fly towards the result, a data change must not put them back in their slots;
        // Reveal redraws once they have landed.
        if (_merging)
            return;

        // Reset for every redraw, because CheckCondition runs only with a base and a result, and
        // an earlier base's lock would otherwise linger.
        Condition = true;
        DrawAnvil();
        list.WhenInitialized(() =>
            list.SetItems(
                Global
                    .GetEquips(Part, withWear: false)
                    .Order(Comparer<EquipModel>.Create(Global.EquipSort))
                    .Select(piece => new FragmentItemModel(piece, Selects, WhyLocked(piece), Pick))
            )
        );
    }

    /// <summary>Why the piece cannot be picked now, in words that its tap shows; null while it can.</summary>
    private string? WhyLocked(EquipModel piece)
    {
        const int highestRarity = 13;
        // An unmet condition outranks the other reasons and locks the whole list. Picked pieces
        // can still be tapped, as their cells ignore the lock, and that is the way out.
        if (!Condition)
            return _lockedBy;
        if (piece.EquipTable.QualityLV >= highestRarity)
            return Utils.Text.GetLanguageText("Merge_Highest");
        // Without a base, a worn piece may be picked as the first one; the rule against worn
        // pieces below applies to the copies added to it.
        if (Base is not { } first)
            return null;
        return piece.IsWorn ? Utils.Text.GetLanguageText("Merge_Worn")
            : piece.EquipTable != first.EquipTable ? Utils.Text.GetLanguageText("Merge_OtherKind")
            : Selects.Count >= Needed ? Utils.Text.GetLanguageText("Merge_Enough")
            : null;
    }

    private void Pick(EquipModel piece)
    {
        if (_merging)
            return;

        _made = null;
        // Tapping any picked piece drops the whole selection, not just that piece: with a, b and c
        // picked, a tap on b leaves none.
        if (Selects.Contains(piece.EquipData.Id))
            Selects.Clear();
        else
            Selects.Add(piece.EquipData.Id);
        Redraw();
    }
}
