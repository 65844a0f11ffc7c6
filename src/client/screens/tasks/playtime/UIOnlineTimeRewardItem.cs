namespace Lanternmarch.Client;

/// <summary>One playtime gift.</summary>
public sealed class UIOnlineTimeRewardItem : ComponentBase
{
    public const int Claimable = 1;

    private const int Claimed = 2;
    private const float FigureScale = 0.6f;

    public ItemCommonPrefab Item = null!;
    public Text Minutes = null!;

    /// <summary>A box with these shows a hero as a figure, and marks it once claimed.</summary>
    public Transform? root;
    public GameObject? Recevied;

    private int curstate;
    private int curtableId;
    private int minutes;
    private readonly FigureSlot _figure = new();

    public void Refresh(DROnlineTimeReward row, int state)
    {
        (curstate, curtableId, minutes) = (state, row.Id, row.Minutes);
        var (id, count) = row.Reward.Last();
        var asFigure = root is not null && Utils.Game.GetItemType(id) == Const.TableDefine.TableType.Role;
        Minutes.SetText("Playtime_Minutes", row.Minutes);
        Recevied?.SetActive(asFigure && state == Claimed);
        root?.GameObject.SetActive(asFigure);
        Item.GameObject.SetActive(!asFigure);
        if (asFigure)
        {
            ShowHero(root!, id);
            return;
        }

        Item.RefreshData(id, count);
        Item.SetIsRecevied(state == Claimed);
        Item.SetActive(state == Claimable);
        Item.SetCanRecevied(state == Claimable);
        // The badge's dot marks each gift that waits to be claimed, as it marks the screen's button.
        Item.RedDot.SetActive(state == Claimable);
        Item.RegistInvoke(state == Claimable ? _ => OnReceive() : null);
    }

    public void OnReceive()
    {
        if (curstate != Claimable)
        {
            var why =
                curstate == Claimed
                    ? Utils.Text.GetLanguageText("Btn_Task_Taken")
                    : string.Format(Utils.Text.GetLanguageText("Playtime_NotYet"), minutes);
            Utils.UI.OpenUITips(why, language: false);
            return;
        }

        GlobalComponent.ShowingRewards(() => ClientEntry.Global.ReqOnlineTimeReward(curtableId)).Forget();
    }

    /// <summary>The screen fills its gifts again when their records come back, often before the figure has loaded.</summary>
    private void ShowHero(Transform stand, int roleId) =>
        _figure.Show(
            Utils.Table.Load<DRRole>(roleId)?.Model ?? "",
            stand,
            callback: figure => figure.Transform.LocalScale = Vector3.One * FigureScale
        );
}
