/*
 * Draws a hero's equipment slots and handles the clicks for wearing, removing and fusing gear.
 * Refresh must run first, since it stores the hero that the click handlers use. Slots are numbered
 * from 1 while the widget arrays start at 0, so slot 3 uses index 2. Changes go out as requests,
 * and nothing here alters the hero's gear directly.
 */
namespace Lanternmarch.Client;

/// <summary>The six slots of a hero's equipment.</summary>
public sealed class EquipPage : GameComponent
{
    /// <summary>One for each slot from 1.</summary>
    public ItemCommonPrefab[] Equip = [];
    public GameObject[] Lock = [];
    public Text FuseLevel = null!;
    public CommonAttrubitePrefab[] AttrubitePrefabs = [];

    private HeroCardModel Hero = null!;

    private static GlobalComponent Global => ClientEntry.Global;

    /// <summary>
    /// The slot numbers follow the widget array: six widgets give 1 to 6.
    /// </summary>
    private IEnumerable<int> Parts => Enumerable.Range(1, Equip.Length);

    public override void Refresh(object? userdata = null)
    {
        ChannelLogic.SendPageEvent(ShuShuPage.角色装备页面);
        Hero = (HeroCardModel)userdata!;
        AttrubitePrefabs.ShowAttributes(Hero);
        FuseLevel.SetText("Tips_PlayerLv", Hero.RoleData.FusionLevel);
        foreach (var part in Parts)
        {
            var (widget, piece) = (Equip[part - 1], Global.FindEquip(Worn(part)));
            // IsLock returns true for an open slot, so the lock is shown on its negation.
            Lock[part - 1].SetActive(!IsLock(part, out _));
            widget.GameObject.SetActive(piece is not null);
            if (piece is null)
                continue;
            widget.RefreshData(piece.EquipTable.Id, 0, piece.EquipData.Id);
            widget.VisibleEquipWearing(false);
        }
    }

    /// <summary>True when the slot may be used; otherwise <paramref name="desc"/> says why not.</summary>
    public bool IsLock(int part, out string desc) => GearSlots.IsOpen(Hero, part, out desc);

    public void OnClickEmptyEquip(int part)
    {
        // True means open here, so this branch offers a piece to wear and the other gives the
        // reason it is shut.
        if (IsLock(part, out var reason))
            Utils.UI.OpenUI(Const.Path.PrefabUI.UIEquipReplace, (part, Hero));
        else
            Utils.UI.OpenUITips(reason, language: false);
    }

    public void OnClickOneKeyWearOn()
    {
        if (!Global.FuncUnLockOrTip(Const.TableDefine.Function.Role_Equ))
            return;

        // The best free piece of each slot that this hero may use.
        List<(int Part, string Piece)> free =
        [
            .. from part in Parts
            where IsLock(part, out _)
            let best = Global.GetMaxPropteryValueOfPart(part)
            where best != ""
            select (part, best),
        ];
        // Only a strictly higher value replaces what is worn: against a worn piece of 120, a free
        // one of 120 stays in the bag and one of 121 is put on.
        List<string> better =
        [
            .. from slot in free
            where Global.GetTotalProteryValue(slot.Piece) > Global.GetTotalProteryValue(Worn(slot.Part))
            select slot.Piece,
        ];
        // The order matters: the free list may hold pieces when none is better, and the tips about
        // a gear box or no gear apply only when it is empty.
        if (better.Count > 0)
            Global.RpcWearEquip(Hero.serID, better).Forget();
        else if (free.Count > 0)
            Utils.UI.OpenUITips("Gear_NothingBetter");
        // Nothing to wear yet, but a box of gear waits to be opened: the tip leads to it.
        else if (Global.ItemList.Exists(item => item.count > 0 && item.Table.IsGearBox()))
            Utils.UI.OpenUITips("Gear_BoxInBag");
        else
            Utils.UI.OpenUITips("Gear_NoneToWear");
    }

    public void OnClickOneKeyTakeOff()
    {
        if (Hero.RoleData.Equips.Count > 0)
            Global.RpcTakeOffEquip(Hero.serID, [.. Hero.RoleData.Equips.Values]).Forget();
        else
            Utils.UI.OpenUITips("Gear_NothingWorn");
    }

    public void OnClickFuse()
    {
        if (Global.FuncUnLockOrTip(Const.TableDefine.Function.Role_Equ))
            Utils.UI.OpenUI(Const.Path.PrefabUI.UIEquipFusion, Hero);
    }

    public void OnClickEquipFragment() => Utils.UI.OpenUI(Const.Path.PrefabUI.UIHeroFragmentSynthesis);

    private string Worn(int part) => Hero.RoleData.Equips.GetValueOrDefault(part) ?? "";
}
