/*
 * Opens a bubble at a control and keeps it within the screen's width. OnInitDisplay hides both
 * bubbles, then picks ShowBox or ShowItem by the request's type; a request without a control shows
 * neither. Tapping an item's icon in the box also leads to ShowItem, so the item bubble can appear
 * while the box stays up. Both methods place the bubble relative to its arrow and end in
 * SlideOntoScreen.
 */
using static Lanternmarch.Client.Const.TableDefine;

namespace Lanternmarch.Client;

public sealed class DataUICommonInfo : IUIDisplayData
{
    public Utils.UIParameter.UICommonInfo? data;
}

public sealed class ControllerUICommonInfo : UIController<DataUICommonInfo, Utils.UIParameter.UICommonInfo?>
{
    protected override void OnInitDisplayData(Utils.UIParameter.UICommonInfo? request)
    {
        DisplayData.data = request;
        DisplayDataChange();
    }
}

/// <summary>A speech bubble over a control: one item's description, or a box's rewards.</summary>
public sealed class UICommonInfo : UIDisplay<DataUICommonInfo>
{
    private const float BubbleLift = 41.8f;
    private const float RoomAbove = 230f;
    private const float FlippedArrowDrop = 40f;
    private const float FlippedBubbleDrop = 252.8f;
    private const float AppearSeconds = 0.1f;

    public Text itemname = null!;
    public Text itemdesc = null!;
    public GameObject item = null!;
    public GameObject box = null!;
    public Transform Arrow = null!;
    public Transform BoxArrow = null!;
    public RectTransform itemrect = null!;
    public RectTransform boxrect = null!;
    public ItemCommonPrefab prefab = null!;

    /// <summary>Slides a bubble sideways by as much as it would stick out of the screen. Its arrow stays behind.</summary>
    public static void SlideOntoScreen(RectTransform bubble)
    {
        // An earlier slide may have moved the pivot, so it is centred again before the position is
        // read. The rebuild brings the size up to date with the content.
        bubble.Pivot = new Vector2(0.5f, 0f);
        Layout.Rebuild(bubble);
        var centre = bubble.Position.X;
        // Positions count from the screen's centre. On a screen 1000 wide, a bubble 400 wide at x
        // 400 sticks out by 400 + 200 - 500 = 100; the pivot becomes 0.75 and the bubble spans 100
        // to 500.
        var ExceedWidth = MathF.Max(0f, MathF.Abs(centre) + bubble.Size.X / 2f - Screen.Width / 2f);
        bubble.Pivot = new Vector2(0.5f + Mathf.Sign(centre) * ExceedWidth / bubble.Size.X, 0f);
    }

    public override void OnClickBackGround() => CloseSelf();

    public void OnClickIconBtn(ItemCommonPrefab icon)
    {
        if (icon.TableType == TableType.Item)
            ShowItem(Utils.Table.Load<DRItem>(icon.ModuleId), icon.Transform);
    }

    protected override void OnInitDisplay()
    {
        item.SetActive(false);
        box.SetActive(false);
        if (DisplayData.data is not { item: { } control } request)
            return;

        if (request.type == InfoType.box)
            ShowBox(request.infolist, control);
        else
            ShowItem(request.itemtable, control);
    }

    protected override void OnRefreshView(object? customParam) { }

    private void ShowBox(List<DropInfo> rewards, Transform control)
    {
        box.SetActive(true);
        box.Transform.Position = control.Position;
        foreach (var icon in boxrect.ShowRewards(prefab, rewards))
            icon.RegistInvoke(_ => OnClickIconBtn(icon));
        boxrect.LocalPosition = BoxArrow.LocalPosition + Vector3.Up * BubbleLift;
        SlideOntoScreen(boxrect);
    }

    private void ShowItem(DRItem? row, Transform control)
    {
        itemname.SetText(row?.Name);
        itemdesc.SetTextEx(row is null ? "" : Utils.Text.GetLanguageText(row.Desc).Replace("/n", "\n"));

        // Near the top the bubble goes below the control: on a screen 1280 high, from y 410
        // upwards, since 410 + 230 reaches 640.
        var flipped = control.Position.Y + RoomAbove >= Screen.Height / 2f;
        item.SetActive(true);
        // An earlier tap may have left the scale partway through its tween. Placing and measuring
        // are done at full scale, and it drops to zero just before growing.
        item.Transform.LocalScale = Vector3.One;
        item.Transform.Position = control.Position + Vector3.Down * (flipped ? FlippedArrowDrop : 0f);
        Arrow.LocalAngle = flipped ? -180f : 0f;
        itemrect.LocalPosition = Arrow.LocalPosition + Vector3.Up * (flipped ? -FlippedBubbleDrop : BubbleLift);
        SlideOntoScreen(itemrect);
        item.Transform.LocalScale = Vector3.Zero;
        AutoKillTweener(item.Transform.TweenScale(Vector3.One, AppearSeconds).SetUnscaled());
    }
}
