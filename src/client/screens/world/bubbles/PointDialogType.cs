using PointType = Lanternmarch.Client.InteractiveObject.PointType;

namespace Lanternmarch.Client;

/// <summary>The bubble of a point that asks for nothing but a tap.</summary>
public sealed class PointDialogType : PointInteracivbeBase, IGuideTarget
{
    private const int FramesPerCheck = 10;

    public GameObject FingerTips = null!;
    public Text ActionLabel = null!;

    /// <summary>The picture beside the words: a chest's own for a chest, and the way's compass for the rest.</summary>
    public Image Icon = null!;
    public Sprite ChestIcon = null!;

    private PointType ptype;
    private int pointId;
    private MapBasePoint? point;
    private InteractiveObject? tapped;
    private Sprite? _wayIcon;

    public override void SetData(InteractiveObject _pointData)
    {
        base.SetData(_pointData);
        tapped = _pointData;
        point = _pointData as MapBasePoint;
        pointId = point?.pointID ?? 0;
    }

    public override void SetPointType(PointType _type)
    {
        ptype = _type;
        ActionLabel.SetText(
            _type switch
            {
                PointType.Teleport => "Bubble_Travel",
                // A city's gate leads out of it, where every other way leads in.
                PointType.Tunnel when tapped is MapTunnelPoint { chunk: CityChunk } => "Bubble_SetOut",
                PointType.Tunnel or PointType.Function => "Bubble_Enter",
                PointType.TreasureChest or PointType.BossTreasureChest => "Bubble_Open",
                _ => "Bubble_Look",
            }
        );
        _wayIcon ??= Icon.Sprite;
        Icon.Sprite = _type is PointType.TreasureChest or PointType.BossTreasureChest ? ChestIcon : _wayIcon;
        UpdateFinger();
    }

    public override bool HandShows => FingerTips.ActiveSelf;

    public override void LowerHand() => FingerTips.SetActive(false);

    // The tutorial's hand waits, as this bubble's own does, while foes would refuse the tap.
    public bool CanAct(GameObject control) => tapped == null || !tapped.FoesInTheWay();

    public override void CustomUpdate()
    {
        if (Time.FrameCount % FramesPerCheck == 0)
            UpdateFinger();
    }

    /// <summary>
    /// Whether a boss chest shows the hand, on its bubble and then on the Open of the window that the bubble opens: a
    /// new player's chest, or the one that the goal strip leads to.
    /// </summary>
    public static bool HandOnChest(int point) =>
        ClientEntry.Global._Wallet.Level <= Const.GetTableConst(Const.TableDefine.ConstType.TreasureBoxGuideLv)
        || UITaskGuide.LeadsTo(point);

    // A new player's boss chest, the place that the goal strip leads to, such as the city's gate, and the way on to
    // the map where the goal's place lies: the hand shows what the tap is for. It waits while foes by the place would
    // refuse the tap, as they do a chest's Open, and comes once they are beaten.
    private void UpdateFinger() =>
        FingerTips.SetActive(
            !ClientEntry.Guide.IsGuiding
                && !(tapped != null && tapped.FoesInTheWay())
                && (
                    (ptype == PointType.BossTreasureChest && HandOnChest(pointId))
                    || UITaskGuide.LeadsTo(pointId)
                    || UITaskGuide.LeadsThrough(point)
                )
        );
}
