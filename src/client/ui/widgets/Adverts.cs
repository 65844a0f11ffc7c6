namespace Lanternmarch.Client;

/// <summary>Hides its object on a channel without adverts.</summary>
public sealed class ADObjectCtrl : Behaviour
{
    public GameObject? adIcon;
    public bool NoADNoProcess;
    public bool updateCheck;

    protected override void Start()
    {
        if (ChannelLogic.channelAdType == ChannelADType.NoAD && !NoADNoProcess)
            SetActive(false);
    }

    protected override void Update()
    {
        if (updateCheck)
            Start();
    }
}

/// <summary>An advert button with the number of adverts that are left.</summary>
public sealed class AdWatchLimit : ComponentBase
{
    public CountdownCommon countdown = null!;
    public Image btn = null!;
    public Text? remainTimes;
    public Const.TableDefine.AdControlType curtype = Const.TableDefine.AdControlType.ChapterBox;

    /// <summary>Keeps the button in sight when no advert is left.</summary>
    public bool isShow = true;

    private Action<bool>? CallBackEvent;

    /// <summary>The first callback is kept. It is told whether the button has gone.</summary>
    public void SetEvent(Action<bool> callback) => CallBackEvent ??= callback;

    public void InitInfo() { }

    public int GetRamainTatalTimes() => 0;

    public int GetCdTimes() => 0;

    public void RefreshView(bool showAd, long Adtimes) => UpdateData(showAd, Adtimes);

    public void UpdateData(bool hasAdd, long remaintime)
    {
        var usedUp = !hasAdd && remaintime < 1;
        SetActive(true);
        btn.SetGray(!hasAdd);
        countdown.CountDown = false;
        countdown.Label.SetText("Tips_AchLv_AdCount", GetCdTimes());
        remainTimes.SetTextEx(
            usedUp ? "" : Utils.Text.GetLanguageText("PowerBuyRestDiamondTime", GetRamainTatalTimes())
        );
        if (isShow)
            return;

        btn.SetActive(!usedUp);
        CallBackEvent?.Invoke(usedUp);
    }
}
