/*
 * Lists the groups of a drop with the chance of each and the items inside. The controller copies
 * the drop id and the kind of screen into the display data; each refresh then loads the drop, adds
 * a privilege's bonus weight where one applies, and turns weights into percentages. One
 * UIPubRecruitItem is created per group and fills itself with an icon for each entry of that
 * group's drop.
 */
namespace Lanternmarch.Client;

/// <summary>Who shows its odds, which decides the privilege that can change them.</summary>
public enum OddsOf
{
    /// <summary>
    /// The numbers must match the Type of the opening request, which is cast to this enum
    /// unchecked.
    /// </summary>
    Tavern = 0,
    Pool = 2,
    Armory = 3,
}

public sealed class DataUIPubRecruitPreview : IUIDisplayData
{
    public int DropId;
    public OddsOf Type;
}

public sealed class ControllerUIPubRecruitPreview
    : UIController<DataUIPubRecruitPreview, Utils.UIParameter.UIPubRecruitPreview>
{
    protected override void OnInitDisplayData(Utils.UIParameter.UIPubRecruitPreview request)
    {
        (DisplayData.DropId, DisplayData.Type) = (request.DropId, (OddsOf)request.Type);
        DisplayDataChange();
    }
}

/// <summary>The groups of a drop, each with its chance and what it holds.</summary>
public sealed class UIPubRecruitPreview : UIDisplay<DataUIPubRecruitPreview>
{
    private const int CampDrop = 301601;
    private const int ReportedDrop = 300002;

    public UIPubRecruitItem Item = null!;
    public Transform Root = null!;

    public override void OnClickBackGround() => CloseSelf();

    protected override void OnInitDisplay()
    {
        if (DisplayData.DropId is CampDrop or ReportedDrop)
            ChannelLogic.SendPageEvent(
                DisplayData.DropId == CampDrop ? ShuShuPage.阵营招募概率预览 : ShuShuPage.概率预览页面
            );
    }

    protected override void OnRefreshView(object? customParam)
    {
        if (Utils.Table.Load<DRDrop>(DisplayData.DropId) is not { } drop)
            return;

        var boost = Boost();
        // Each entry holds a group's drop id and then its weight. The bonus Param2 goes to the
        // group whose drop id equals Param1; without a privilege row the weights stay as they are.
        var groups = drop.DropShow.ConvertAll(entry =>
            (
                Drop: entry.inters[0],
                Weight: entry.inters[1] + (boost?.Param1 == entry.inters[0] ? (int)boost.Param2 : 0)
            )
        );
        // Summed after the bonus, so the shares still add up to 100. Weights 60, 30 and 10 with 20
        // added to the last give a total of 120 and shares of 50, 25 and 25.
        var total = groups.Sum(group => group.Weight);
        // A refresh can come more than once, and without this the groups would be listed again
        // below the old ones.
        Root.DestroyChildren();
        foreach (var (index, group) in groups.Index())
        {
            // A group beyond the end of ProbShow is shown as quality 1.
            var quality = index < drop.ProbShow.Count ? drop.ProbShow[index] : 1;
            Utils.UI.InstantiateUI(Item, Root).Refresh(group.Drop, group.Weight * 100.0 / total, quality);
        }
    }

    /// <summary>
    /// Armory odds have no bonus. Tavern reads RucruitPowerAdd and any other type reads
    /// TavernPowerAdd, so go by this pairing and not by the names.
    /// </summary>
    private DRPrivilege? Boost()
    {
        if (DisplayData.Type == OddsOf.Armory)
            return null;
        var effect = DisplayData.Type == OddsOf.Tavern ? PrivilegeType.RucruitPowerAdd : PrivilegeType.TavernPowerAdd;
        return Utils.Table.Load<DRPrivilege>(ClientEntry.Global.GetPrivilegeId(effect), errorLog: false);
    }
}

public sealed class UIPubRecruitItem : Behaviour
{
    public Transform Root = null!;
    public HeroHeadIcon Icon = null!;
    public Text Rarity = null!;
    public Text Probability = null!;
    public Image bgImg = null!;

    /// <summary>One for each quality from 1.</summary>
    public Sprite[] bgSprite = [];

    public void Refresh(int dropId, double pro, int quality)
    {
        Probability.SetText("NormalRuleDetails_Title", $"{pro:F2}");
        foreach (var entry in ClientEntry.Global.GetDropData(dropId))
            Utils.UI.InstantiateUI(Icon, Root).Refresh(entry.type, entry.count);

        // Quality counts from 1 and the array from 0. A quality without a sprite keeps the present
        // background and blanks the rarity text.
        var banner = bgSprite.ElementAtOrDefault(quality - 1);
        bgImg.Sprite = banner ?? bgImg.Sprite;
        Rarity.SetTextEx(banner is null ? "" : Utils.GetQualityName(quality, 0));
    }
}
