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
            Lock[part - 1].SetActive(!IsLock(part, out _));
            widget.GameObject.SetActive(piece is not null);
            if (piece is null)
                continue;
            widget.RefreshData(piece.EquipTable.Id, 0, piece.EquipData.Id);
            widget.VisibleEquipWearing(false);
        }
    }

    /// <summary>True when the slot may be used; otherwise <paramref name="desc"/> says why not.</summary>
    public bool IsLock(int part, out string desc)
    {
        // Until the gear opens, every slot waits for it, and the server would refuse what is worn.
        if (!Global.FuncUnLock(Const.TableDefine.Function.Role_Equ))
        {
            desc = Global.LockedTip(Const.TableDefine.Function.Role_Equ);
            return false;
        }

        var hero = Hero.RoleData;
        var unmet = Utils
            .Table.Load<DRRoleEquip>(part, errorLog: false)
            ?.UnmetCondition(hero.Level, hero.Star, hero.WakeLevel, hero.FusionLevel);
        desc = unmet is var (kind, needed) ? Utils.Text.GetLanguageText(TipFor(kind), needed) : "";
        return unmet is null;
    }

    public void OnClickEmptyEquip(int part)
    {
        if (IsLock(part, out var reason))
            Utils.UI.OpenUI(Const.Path.PrefabUI.UIEquipReplace, (part, Hero));
        else
            Utils.UI.OpenUITips(reason, language: false);
    }

    public void OnClickOneKeyWearOn()
    {
        List<string> better =
        [
            .. from part in Parts
            where IsLock(part, out _)
            let best = Global.GetMaxPropteryValueOfPart(part)
            where Global.GetTotalProteryValue(best) > Global.GetTotalProteryValue(Worn(part))
            select best,
        ];
        if (better.Count > 0)
            Global.RpcWearEquip(Hero.serID, better).Forget();
    }

    public void OnClickOneKeyTakeOff() => Global.RpcTakeOffEquip(Hero.serID, [.. Hero.RoleData.Equips.Values]).Forget();

    public void OnClickFuse()
    {
        if (Global.FuncUnLockOrTip(Const.TableDefine.Function.Role_Equ))
            Utils.UI.OpenUI(Const.Path.PrefabUI.UIEquipFusion, Hero);
    }

    public void OnClickEquipFragment() => Utils.UI.OpenUI(Const.Path.PrefabUI.UIHeroFragmentSynthesis);

    private static string TipFor(SlotCondition kind) =>
        kind switch
        {
            SlotCondition.Level => "Tips_PartUnlock_Lv",
            SlotCondition.Star => "Tips_PartUnlock_Star",
            SlotCondition.Fusion => "Tips_PartUnlock_Fusion",
            _ => "UIChat_NotOpen",
        };

    private string Worn(int part) => Hero.RoleData.Equips.GetValueOrDefault(part) ?? "";
}
