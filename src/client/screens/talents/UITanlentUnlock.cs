/*
 * Shows a small window beside a tapped medallion with a talent's bonus and cost, or only a text
 * given by the caller. The controller copies the request into the display data; OnRefreshView
 * places the window and lets Draw fill it and set State. OnClickUnlock relies on that State,
 * checks level and order itself, and then sends the upgrade.
 */
namespace Lanternmarch.Client;

public sealed class DataUITanlentUnlock : IUIDisplayData
{
    public DRTalent? Talent;
    public Vector2 Point;
    public bool IsSpecial;
    public string Desc = "";
    public Action? OnClickEvent;
}

public sealed class ControllerUITanlentUnlock : UIController<DataUITanlentUnlock, Utils.UIParameter.UITanlentUnlock>
{
    protected override void OnInitDisplayData(Utils.UIParameter.UITanlentUnlock request)
    {
        // A missing row is logged only when there is no text to show in its place.
        DisplayData.Talent = Utils.Table.Load<DRTalent>(request.talentId, errorLog: request.Desc.Length == 0);
        DisplayData.Point = request.pos;
        DisplayData.IsSpecial = request.IsSpecial;
        DisplayData.Desc = request.Desc;
        DisplayData.OnClickEvent = request.OnClickEvent;
        DisplayDataChange();
    }
}

/// <summary>What a talent or a key effect gives and costs. With a description of its own it only shows that.</summary>
public sealed class UITanlentUnlock : UIDisplay<DataUITanlentUnlock>
{
    private const float EdgeGap = 12f;

    public RectTransform Window = null!;
    public Text Desc = null!;
    public Image CostIcon = null!;
    public Text CostLbl = null!;
    public Image UnLock = null!;
    public Image CustomBtn = null!;
    public GameObject Owned = null!;

    /// <summary>The cost is covered.</summary>
    private bool State = true;

    private static GlobalComponent Global => ClientEntry.Global;

    /// <summary>
    /// Without progress data this is 0, which counts as nothing unlocked.
    /// </summary>
    private int LastUnlocked => (DisplayData.IsSpecial ? Global.EvolveData?.Special : Global.EvolveData?.Commons) ?? 0;

    public override void OnClickBackGround() => CloseSelf();

    public void OnClickUnlock()
    {
        if (DisplayData.Talent is not { } talent)
            return;

        // The next one is the first row past the last unlocked id, so rows must be in id order;
        // for key effects, rows without one are passed over.
        var next = Utils
            .Table.Rows<DRTalent>()
            .FirstOrDefault(row => row.Id > LastUnlocked && (!DisplayData.IsSpecial || row.KeyEft > 0));
        // The checks run from level to order to cost, so a player short on both level and order is
        // told about the level. When only the cost is lacking, nothing happens and the window
        // stays open.
        if (Global._Wallet.Level < talent.Level)
            Utils.UI.OpenUITips("Tips_LevelNotEnough");
        else if (next?.Id != talent.Id)
            Utils.UI.OpenUITips("Tips_TalentUnlockCdt");
        else if (State)
        {
            GlobalComponent.ShowTotalPowerChange = true;
            Global.RpcTalentUpgrade(talent.Id, DisplayData.IsSpecial).Forget();
            CloseSelf();
        }
    }

    public void OnClickCustom()
    {
        DisplayData.OnClickEvent?.Invoke();
        CloseSelf();
    }

    protected override void OnRefreshView(object? customParam)
    {
        PlaceWindow();
        var described = DisplayData.Desc.Length > 0;
        CustomBtn.SetActive(described && DisplayData.OnClickEvent is not null);
        // Both are hidden first, because Draw can return early and a text of the caller's own
        // never reaches it.
        UnLock.SetActive(false);
        Owned.SetActive(false);
        if (described)
            Desc.SetText(DisplayData.Desc);
        else if (DisplayData.Talent is { } talent)
            Draw(talent);
    }

    private static string BonusOf(DRTalent talent)
    {
        var (attribute, value) = talent.Attr.LastOrDefault();
        // The privilege is a share added to the base, and the result is cut to a whole number: 200
        // with 0.25 gives 250.
        var raised = (int)(value * (1 + Global.GetPrivilegeTotalValue(PrivilegeType.TalentBaseAdd)));
        return $"{Utils.Attributes.GetAttributeDesc(attribute)} + {Utils.Attributes.GetAttributeValue(attribute, raised)}";
    }

    private void PlaceWindow()
    {
        // Half the space left around the window, less the gap: a screen 1000 wide and a window of
        // 400 allow -288 to 288. The window must leave at least twice the gap free on both axes,
        // as Math.Clamp throws when the lower bound exceeds the upper.
        var room = (Screen.Size - Window.SizeDelta) / 2 - Vector2.One * EdgeGap;
        var wanted = DisplayData.Point - Screen.Center;
        Window.AnchoredPosition = new(Math.Clamp(wanted.X, -room.X, room.X), Math.Clamp(wanted.Y, -room.Y, room.Y));
    }

    private void Draw(DRTalent talent)
    {
        if (!DisplayData.IsSpecial)
            Desc.SetTextEx(BonusOf(talent));
        else if (Utils.Table.Load<DRPrivilege>(talent.KeyEft, errorLog: false) is { } privilege)
            Desc.SetText(privilege.Desc);
        else
        {
            Utils.Debugger.LogErrorFormat("not find privilege {0}", talent.KeyEft);
            return;
        }

        var (item, listed) = (DisplayData.IsSpecial ? talent.KeyUnlock : talent.UnlockCost).LastOrDefault();
        // The same formula serves the badges, so the price shown and the badge agree on the
        // reduction.
        var cost = MainRedDotFunction.TalentCost(listed, DisplayData.IsSpecial);
        State = Global.GetItemCount(item) >= cost;
        CostIcon.ShowIcon(Utils.Table.Load<DRItem>(item));
        CostLbl.SetTextEx($"{cost}");
        // Exactly one of the two shows: the button while the id is beyond the last unlocked, the
        // owned mark from then on.
        UnLock.SetActive(LastUnlocked < talent.Id);
        Owned.SetActive(LastUnlocked >= talent.Id);
        UnLock.SetGray(!State);
    }
}
