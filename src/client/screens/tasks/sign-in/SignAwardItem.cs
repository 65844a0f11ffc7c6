/*
 * Shows one reward of a sign-in day as an icon with a count. The owner calls Refresh with the
 * reward, whether the day can be claimed and the claim to run; OnClick later uses what was stored.
 */
using static Lanternmarch.Client.Const.TableDefine;

namespace Lanternmarch.Client;

/// <summary>One reward of a sign-in day. A tap claims the day if it can, and otherwise shows what the reward is.</summary>
public sealed class SignAwardItem : ComponentBase
{
    public Image Icon = null!;
    public Text Count = null!;

    private Action? OnRewardEvent;
    private bool CanReward;
    private TableType itemType;
    private int itemID;

    public void Refresh(int itemId, int count, bool canReward, Action claim)
    {
        (CanReward, OnRewardEvent) = (canReward, claim);
        Count.SetTextEx($"{count}");
        // The count, flag and callback are set before this test, since they can change while the
        // item stays the same; only the type lookup and the icon are skipped.
        if (itemID == itemId)
            return;

        (itemID, itemType) = (itemId, Utils.Game.GetItemType(itemId));
        Icon.ShowIcon(
            itemType switch
            {
                TableType.Role => Utils.Table.Load<DRRole>(itemId),
                TableType.Equip => Utils.Table.Load<DREquipment>(itemId),
                _ => Utils.Table.Load<DRItem>(itemId),
            }
        );
    }

    public void OnClick()
    {
        // Types other than the three below open nothing.
        if (CanReward)
            OnRewardEvent?.Invoke();
        else if (itemType == TableType.Equip)
            Utils.UI.OpenUI(Const.Path.PrefabUI.UIEquipInfor, ("", itemID));
        else if (itemType == TableType.Role)
            Utils.UI.OpenUI(Const.Path.PrefabUI.UIHeroDetail, new Utils.UIParameter.UIHeroDetail { RoleId = itemID });
        else if (itemType == TableType.Item)
            Utils.UI.OpenUI(Const.Path.PrefabUI.UIItemInfo, itemID);
    }
}
