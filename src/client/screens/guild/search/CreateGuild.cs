/*
 * Checks and sends the player's request to found a guild. Start fills in the price, a default flag
 * and the kept draft, and listens for the flag picker, whose choices arrive through UpdateFlag.
 * OnClickCreate reads the inputs and sends the request; its success callback swaps the search
 * screen for the guild screen. The typed text outlives the page in a static draft, written on
 * closing and on destruction unless the guild was founded.
 */
using proto.consts;
using static Lanternmarch.Client.Const;

namespace Lanternmarch.Client;

/// <summary>Founding a guild: its name, notice, flag, joining mode and least level, for diamonds.</summary>
public sealed class CreateGuild : BaseGuildPage
{
    public UIGuildFlag guildFlag = null!;
    public InputField nameInput = null!;
    public InputField noticeInput = null!;
    public InputField needLvInput = null!;
    public Text CostLabel = null!;

    /// <summary>Says, before any press, that the key talent is missing; the Found button is grey meanwhile.</summary>
    public GameObject Locked = null!;

    public Image Found = null!;
    public GuildApplyType curApplyType = GuildApplyType.Free;
    public int curBannerID;
    public int curIconID;
    public int costNum;

    // What the player typed, kept for the next opening of the page after the screen closed without founding.
    private static (string Name, string Notice, string Level) _draft = ("", "", "");
    /// <summary>
    /// Set once the server has accepted the guild, so that KeepDraft, which runs again as the
    /// screen is destroyed, does not write the used text back over the cleared draft.
    /// </summary>
    private bool _founded;

    /// <summary>A new session starts with an empty form.</summary>
    public static void ForgetDraft() => _draft = ("", "", "");

    public override void Show()
    {
        base.Show();
        var allowed = ClientEntry.Global.GetPrivilegeId(PrivilegeType.CreateGuild) > 0;
        Locked.SetActive(!allowed);
        Found.SetGray(!allowed);
    }

    public override void OnClickClose()
    {
        KeepDraft();
        base.OnClickClose();
    }

    public void UpdateFlag(DRGuildIcon banner, DRGuildIcon icon)
    {
        (curBannerID, curIconID) = (banner.Id, icon.Id);
        guildFlag.SetData(banner, icon);
    }

    /// <summary>The toggles are named "1" (free) and "2" (by approval).</summary>
    public void OnClickApplyType(Toggle toggle)
    {
        // A toggle that was just switched off is ignored; the one now on decides the type.
        if (!toggle.IsOn)
            return;
        if (toggle.Name == "1")
            curApplyType = GuildApplyType.Free;
        else if (toggle.Name == "2")
            curApplyType = GuildApplyType.ApplyFor;
    }

    /// <summary>
    /// The checks run from privilege to diamonds, texts and level, and the first that fails ends
    /// the press before any request goes out.
    /// </summary>
    public void OnClickCreate()
    {
        var global = ClientEntry.Global;
        if (global.GetPrivilegeId(PrivilegeType.CreateGuild) <= 0)
        {
            Utils.UI.OpenUITips("Guild_CantCreate");
            return;
        }
        if (!global.CheckDiamondCost(costNum))
            return;
        var name = nameInput.Value;
        var notice = noticeInput.Value;
        if (!Utils.Game.CheckGuildName(name) || !Utils.Game.CheckGuildNotice(notice))
            return;
        // Text that does not parse as a number counts as 0, which asks for no level. The limits
        // are inclusive: 0 and 100 pass, -1 and 101 bring up the tip.
        var level = int.TryParse(needLvInput.Value, out var typed) ? typed : 0;
        if (level is < 0 or > 100)
        {
            Utils.UI.OpenUITips("Guild_LvErrorTips");
            return;
        }
        var flag = global.CaleGuildIcon(curBannerID, curIconID);
        global
            .RpcGuildCreate(
                name,
                notice,
                flag,
                curApplyType,
                level,
                () =>
                {
                    _draft = ("", "", "");
                    _founded = true;
                    Utils.UI.OpenUI(Const.Path.PrefabUI.UIGuild);
                    Utils.UI.DeleteUI(Const.Path.PrefabUI.UISearchGuild);
                }
            )
            .Forget();
    }

    protected override void Start()
    {
        base.Start();
        costNum = Const.GetTableConst(consts.GuildCreateNeedItemNum);
        CostLabel.SetTextEx($"{costNum}");
        ChangeGuildIcon.GetDefaultIcon(out var banner, out var icon);
        if (banner != null && icon != null)
            UpdateFlag(banner, icon);
        // The event belongs to the picker's type, not to this page, so OnDestroy has to
        // unsubscribe or the event would keep calling a destroyed page.
        ChangeGuildIcon.OnSelectEvent += UpdateFlag;
        (nameInput.Value, noticeInput.Value, needLvInput.Value) = _draft;
    }

    protected override void OnDestroy()
    {
        KeepDraft();
        base.OnDestroy();
        ChangeGuildIcon.OnSelectEvent -= UpdateFlag;
    }

    private void KeepDraft()
    {
        if (!_founded)
            _draft = (nameInput.Value, noticeInput.Value, needLvInput.Value);
    }
}
