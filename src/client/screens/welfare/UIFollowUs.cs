/*
 * Offers links to pages elsewhere and a diamond reward for following them. OnInitDisplay fills the
 * link texts, hides the buttons whose address is empty and shows the reward only while the stored
 * award count is zero. OnReceiveBtn requests the reward, and its callback plays the award
 * animation, hides the claim and calls ReceiveFollowUs.
 */
namespace Lanternmarch.Client;

public sealed class DataUIFollowUs : IUIDisplayData;

public sealed class ControllerUIFollowUs : UIController<DataUIFollowUs>;

/// <summary>The game's pages elsewhere, and diamonds for following them. A link without an address is not shown.</summary>
public sealed class UIFollowUs : UIDisplay<DataUIFollowUs>
{
    private const string Reason = "FollowUs:{0}";
    private const int DiamondId = 1005000;

    public Toggle toggle = null!;
    public Text Link1 = null!;
    public Text Link2 = null!;
    public Text Link3 = null!;
    public GameObject FaceBtn = null!;
    public GameObject FeedBackBtn = null!;
    public GameObject GoBtn = null!;
    public GameObject ClaimBtn = null!;
    public ItemCommonPrefab item = null!;

    /// <summary>
    /// Read from the constants table at each use, so the icon, the request and the animation take
    /// their amount from one place.
    /// </summary>
    private static int Diamonds => Const.GetTableConst(110);

    public override void OnClickBackGround() => CloseSelf();

    public void OnClickGoTo()
    {
        SupportLinks.Open(Const.RealDiscordUrl);
        CloseSelf();
    }

    public void OnClickFeedBack() => SupportLinks.Open(Const.SocializeUrl);

    public void OnClickFaceBook() => SupportLinks.Open(Const.FaceBookUrl);

    public void OnClickToggle(bool _check) => ClientEntry.Global.FollowUpNoPopSevenDay = _check;

    public void OnReceiveBtn()
    {
        // The request carries the item id and the amount as text, so both numbers are formatted
        // here.
        var reward = new Dictionary<string, string> { [$"{DiamondId}"] = $"{Diamonds}" };
        // The task is not awaited, so whatever depends on the claim belongs in the callback.
        _ = ClientEntry.Global.RpcClientReward(
            reward,
            string.Format(Reason, DiamondId),
            () =>
            {
                if (Utils.Table.Load<DRItem>(DiamondId) is { } diamond)
                    Utils.UI.OpenUIAwardAnimation([new ResFlyAnimData(diamond, Diamonds)]);
                // The player may have closed the screen before the callback runs; only the
                // screen's own objects need this check, and ReceiveFollowUs must run either way.
                if (!IsDestroyed)
                    ShowReward(false);
                ClientEntry.Global.ReceiveFollowUs();
            }
        );
    }

    protected override void OnInitDisplay()
    {
        toggle.IsOn = ClientEntry.Global.FollowUpNoPopSevenDay;
        ClientEntry.Global.FollowUpTime = Utils.TimeHelp.CurTime;
        StandaloneGame.Instance.SetSocializeText(Link1);
        StandaloneGame.Instance.SetDiscordText(Link2);
        StandaloneGame.Instance.SetFaceBookText(Link3);
        FeedBackBtn.SetActive(Const.SocializeUrl.Length > 0);
        GoBtn.SetActive(Const.RealDiscordUrl.Length > 0);
        FaceBtn.SetActive(ClientEntry.Localization.Language == Language.Japanese && Const.FaceBookUrl.Length > 0);
        item.RefreshData(DiamondId, Diamonds);
        ShowReward(ClientEntry.Global.storageData.FollowUsAwardTimes == 0);
    }

    private void ShowReward(bool due)
    {
        item.GameObject.SetActive(due);
        ClaimBtn.SetActive(due);
    }

    protected override void OnRefreshView(object? customParam) { }
}
