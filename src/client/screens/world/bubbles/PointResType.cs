using proto.task;

namespace Lanternmarch.Client;

/// <summary>The bubble of a gate, a beacon or a captive that has a price.</summary>
public sealed class PointResType : PointInteracivbeBase, IGuideTarget
{
    private const int FramesPerCheck = 20;

    public Text CostLabel = null!;
    public Image ResImg = null!;
    public GameObject OKTag = null!;
    public GameObject FingerTips = null!;
    public Sprite FreeIcon = null!;

    private MapUnLockBase? resPoint;
    private int costID;
    private int costValue;
    private bool covered;

    public override void SetData(InteractiveObject _pointData)
    {
        Show();
        resPoint = AsUnlockPoint(_pointData);
        if (resPoint is null)
            return;

        // Bubbles are reused, so a free point must not keep the last one's price.
        (costID, costValue) = resPoint.tableData?.Consumption.FirstOrDefault() ?? default;
        if (costID > 0)
        {
            ResImg.ShowIcon(Utils.Table.Load<DRItem>(costID));
            CostLabel.SetTextEx($"{costValue}");
        }
        else
        {
            ResImg.Sprite = FreeIcon;
            CostLabel.SetText("Bubble_Open");
        }
        CompareWithWallet(resPoint);
    }

    public override bool HandShows => FingerTips.ActiveSelf;

    public override void LowerHand() => FingerTips.SetActive(false);

    // The tutorial's hand waits, as this bubble's own does, while foes would refuse the tap.
    public bool CanAct(GameObject control) => resPoint == null || !resPoint.FoesInTheWay();

    public override void CustomUpdate()
    {
        if (resPoint == null)
            return;
        if (Time.FrameCount % FramesPerCheck == 0)
            CompareWithWallet(resPoint);
        else
            ShowReadiness(resPoint);
    }

    private void CompareWithWallet(MapUnLockBase point)
    {
        covered = ClientEntry.Global.GetItemCount(costID) >= costValue;
        CostLabel.Color = covered ? Color.White : Color.Red;
        ShowReadiness(point);
    }

    // The tick and the hand say that a tap opens the point: both go the frame that foes, or the team's fight for a
    // captive, would refuse it, and come back as the refusal ends, where they stood up to a third of a second over a
    // tap that only told of monsters nearby. The wallet is looked at less often, as it changes only by the player.
    private void ShowReadiness(MapUnLockBase point)
    {
        var refused = Refused(point);
        OKTag.SetActive(covered && !refused);
        FingerTips.SetActive(covered && !refused && !ClientEntry.Guide.IsGuiding && !LeftToTheGoal(point));
    }

    // As the point's own tap asks: foes round it, the team's fight for a captive, a gate's camp that still holds foes.
    private static bool Refused(MapUnLockBase point) => point.FoesInTheWay() || point.CheckLinkEnemyPoint(false);

    // A gate opens the way on: while the running goal leads to another place, as a chest before the gate, the hand is
    // left to that place, so that a player who follows the hands is not sent through the gate first.
    private static bool LeftToTheGoal(MapUnLockBase point) =>
        point is MapUnLockPoint
        && ClientEntry.Global.MainTask is { State: (int)TaskState.TaskProgress } node
        && Utils.Table.Load<DRTask>(node.Id, errorLog: false) is { CameraLook.Length: > 0 }
        && !UITaskGuide.LeadsTo(point.pointID);
}
