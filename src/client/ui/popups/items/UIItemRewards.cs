/*
 * Shows up to four rewards on a plain page and more on a scrolling one, at the position it was
 * opened with. OnRefreshView turns on the page that fits, fills its root with icons and then
 * slides that page onto the screen.
 */
namespace Lanternmarch.Client;

public sealed class DataUIItemRewards : IUIDisplayData
{
    public Dictionary<int, int> Rewards = [];
    public Vector2 ScenePos;
}

public sealed class ControllerUIItemRewards : UIController<DataUIItemRewards, (Dictionary<int, int>, Vector2)>
{
    protected override void OnInitDisplayData((Dictionary<int, int>, Vector2) rewardsAndPlace)
    {
        (DisplayData.Rewards, DisplayData.ScenePos) = rewardsAndPlace;
        DisplayDataChange();
    }
}

/// <summary>A bubble of rewards over the box that was tapped.</summary>
public sealed class UIItemRewards : UIDisplay<DataUIItemRewards>
{
    private const int MAXITEMSIZE = 4;

    public Transform ItemNormalRoot = null!;
    public Transform ItemScrollRoot = null!;
    public ItemCommonPrefab ItemObj = null!;
    public GameObject NormalPage = null!;
    public GameObject ScrollViewPage = null!;
    public Transform InfoRoot = null!;

    public override void OnClickBackGround() => CloseSelf();

    protected override void OnRefreshView(object? customParam)
    {
        // The number of entries decides, not their amounts: a single reward of 100 pieces still
        // uses the plain page.
        var scrolls = DisplayData.Rewards.Count > MAXITEMSIZE;
        ScrollViewPage.SetActive(scrolls);
        NormalPage.SetActive(!scrolls);
        InfoRoot.Position = DisplayData.ScenePos;
        (scrolls ? ItemScrollRoot : ItemNormalRoot).ShowRewards(
            ItemObj,
            DisplayData.Rewards.Select(reward => new DropInfo(reward.Key, reward.Value))
        );
        // Comes last because it measures the page, whose position and icons must be set by then.
        UICommonInfo.SlideOntoScreen((scrolls ? ScrollViewPage : NormalPage).RectTransform);
    }
}
