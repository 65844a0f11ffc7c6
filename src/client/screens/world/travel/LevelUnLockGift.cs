/*
 * Shows a region's unlock reward until it has been claimed. SetData hides the gift and returns
 * false when the claim is already recorded; otherwise it draws the gift as locked or ready, and
 * only a ready one gets the claim handler. A successful claim leads to OnClaimed, which redraws
 * the map and then the card.
 */
namespace Lanternmarch.Client;

/// <summary>The gift for lighting a region's beacon.</summary>
public sealed class LevelUnLockGift : GameComponent
{
    public ItemCommonPrefab item = null!;
    public Text TipLabel = null!;
    public Color lockColor;
    public Color unlockColor;

    private int worldID;
    private Action? RefreshEvent;

    /// <summary>False once the gift has been claimed.</summary>
    public bool SetData(DRWorld _worldTable, int _id, int _count, Action _refresh)
    {
        (worldID, RefreshEvent) = (_worldTable.Id, _refresh);
        var waiting = !ClientEntry.Global.UnlockLevelIsReward(worldID);
        SetActive(waiting);
        if (!waiting)
            return false;

        var unlocked = LevelMapModel.IsUnlocked(_worldTable);
        item.RefreshData(_id, _count);
        item.RedDot.SetActive(unlocked);
        item.RegistInvoke(unlocked ? OnClickReward : null);
        TipLabel.Color = unlocked ? unlockColor : lockColor;
        TipLabel.SetText(unlocked ? "LevelInvest_Unlock" : "SevenDayTaskBtn_Lock");
        return true;
    }

    public void OnClickReward(int _id)
    {
        if (worldID > 0)
            ClientEntry.Global.RpcWorldMapUnlockReward(worldID, OnClaimed).Forget();
    }

    private void OnClaimed()
    {
        // The reply can arrive after the map has been closed and this component destroyed.
        if (IsDestroyed)
            return;
        // A waiting gift also lights its chapter's red dot, so the tabs are redrawn as well as the
        // card.
        Utils.UI.FindUI<UITransmitMap>()?.Refresh();
        RefreshEvent?.Invoke();
    }
}
