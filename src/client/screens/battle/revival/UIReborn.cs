using static Lanternmarch.Client.Const.TableDefine;

namespace Lanternmarch.Client;

public sealed class DataUIReborn : IUIDisplayData;

public sealed class ControllerUIReborn : UIController<DataUIReborn>;

/// <summary>
/// The team has fallen in a challenge: revive for diamonds or an advert, or give up. Only these three close it; the
/// background and the back key do not, for the fight would be left without an end.
/// </summary>
public sealed class UIReborn : UIDisplay<DataUIReborn>
{
    private const string AdvertName = "AdType_Resurrection";

    public Text timeLabel = null!;
    public ResurrectionButton CostBtn = null!;
    public int TickTime = 10;
    public int ExistTime;

    private bool _gaveUp;

    /// <summary>A revival has been asked for and not yet answered.</summary>
    public bool Asking { get; private set; }

    public override bool IsEnableUpdate1S() => true;

    public override void OnUpdate1S(float elapsed)
    {
        base.OnUpdate1S(elapsed);

        // The ember keeps while an advert or an offer lies over it.
        if (!IsTopActive())
            return;
        TickTime--;
        timeLabel.SetTextEx($"{Math.Max(0, TickTime)}");

        // When the ember has cooled the fight is lost, unless a revival is on its way.
        if (TickTime <= 0)
            OnClickGiveup();
    }

    public void OnClickGiveup()
    {
        if (Asking || _gaveUp)
            return;
        _gaveUp = true;
        CloseSelf();
        Battle.Instance?.PassFail(Level.LevelType.Normal);
    }

    public void OnClickAD()
    {
        if (Asking)
            return;
        ChannelLogic.PlayVedio(
            AdvertName,
            watched =>
            {
                if (watched)
                    Revive(byAdvert: true).Forget();
            }
        );
    }

    public void OnClickOK(ResurrectionButton btn)
    {
        if (Asking)
            return;
        if (!btn.CanClick || ClientEntry.Global.Diamond < btn.CostValue)
        {
            Utils.UI.OpenUITips("Tips_DiamondNotEnough");
            return;
        }
        Revive(byAdvert: false).Forget();
    }

    public void OnClickDiamond() => OnClickOK(CostBtn);

    public override void OnClickBackGround() { }

    protected override void OnInitDisplay()
    {
        ExistTime = TickTime = Const.GetTableConst(ConstType.RebornTime);
        GameObject.SetActive(true);
        timeLabel.SetTextEx($"{TickTime}");
        ClientEntry.Global.SetDeadState(true);
    }

    protected override void OnRefreshView(object? customParam) { }

    protected override void PlayOpenSound() => Utils.Sound.PlaySound(Const.TableDefine.Audio.AudioIDType.BattleFail);

    /// <summary>One request at a time: a second press while the first is on its way sends nothing.</summary>
    private async Task Revive(bool byAdvert)
    {
        if (Asking)
            return;
        Asking = true;
        var record = await ClientEntry.Global.RpcLevelRevive(byAdvert);
        Asking = false;
        if (record == null || IsDestroyed)
            return;
        if (byAdvert)
        {
            DebugUpload.UploadAd("rewardPre", AdvertName);
            DebugUpload.UploadAd("reward", AdvertName);
        }
        CloseSelf();
        Battle.Instance?.Resurrection(byAdvert ? ResurrectionType.AD : ResurrectionType.Diamond, 0);
    }
}

/// <summary>One of the two revival buttons; it sets itself up whenever it is shown.</summary>
public sealed class ResurrectionButton : GameComponent
{
    public enum BtnType
    {
        Normal,
        AD,
    }

    public BtnType curType;
    public GameObject? DiamondIcon;
    public Text? CostLabel;
    public float offset = 125;
    public bool CanClick = true;
    public int CostValue;

    public static bool hasAD() => Battle.Instance?.HasAdResurrection() == true;

    public void Refresh()
    {
        var battle = Battle.Instance;
        switch (curType)
        {
            case BtnType.Normal:
                TF.LocalPosition = new Vector3(hasAD() ? offset : 0, TF.LocalPosition.Y, 0);
                DiamondIcon?.SetActive(true);
                CostValue = battle?.GetResurrectionDiamondNeed() ?? 0;
                CostLabel?.SetTextEx($"x{CostValue}");
                CanClick = ClientEntry.Global.Diamond >= CostValue;
                break;
            case BtnType.AD when hasAD():
                TF.LocalPosition = new Vector3(-offset, TF.LocalPosition.Y, 0);
                CanClick = true;
                break;
            default:
                CanClick = false;
                GameObject.SetActive(false);
                break;
        }
    }

    protected override void OnEnable() => Refresh();
}
