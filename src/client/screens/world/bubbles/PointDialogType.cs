using PointType = Lanternmarch.Client.InteractiveObject.PointType;

namespace Lanternmarch.Client;

/// <summary>The bubble of a point that asks for nothing but a tap.</summary>
public sealed class PointDialogType : PointInteracivbeBase
{
    private const int FramesPerCheck = 10;

    public GameObject FingerTips = null!;
    public Text ActionLabel = null!;

    private PointType ptype;

    public override void SetPointType(PointType _type)
    {
        ptype = _type;
        ActionLabel.SetText(
            _type switch
            {
                PointType.Teleport => "Bubble_Travel",
                PointType.Tunnel or PointType.Function => "Bubble_Enter",
                PointType.TreasureChest or PointType.BossTreasureChest => "Bubble_Open",
                _ => "Bubble_Look",
            }
        );
        UpdateFinger();
    }

    public override void CustomUpdate()
    {
        if (Time.FrameCount % FramesPerCheck == 0)
            UpdateFinger();
    }

    private void UpdateFinger() =>
        FingerTips.SetActive(
            !ClientEntry.Guide.IsGuiding
                && ptype == PointType.BossTreasureChest
                && ClientEntry.Global._Wallet.Level
                    <= Const.GetTableConst(Const.TableDefine.ConstType.TreasureBoxGuideLv)
        );
}
