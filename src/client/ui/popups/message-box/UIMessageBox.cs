/*
 * Draws a confirmation box from a single request and runs the callback of the button pressed. The
 * controller stores the request, with defaults in place of null, and signals the change;
 * OnRefreshView then redraws texts, extras and buttons from it. Drawing and click handlers read
 * that same request, so replacing it changes both what is shown and what the buttons call.
 */
using static Lanternmarch.Client.Const.TableDefine;

namespace Lanternmarch.Client;

public sealed class DataUIMessageBox : IUIDisplayData
{
    public Utils.UIParameter.UIMessageBox Datas = new();
}

public sealed class ControllerUIMessageBox : UIController<DataUIMessageBox, Utils.UIParameter.UIMessageBox?>
{
    protected override void OnInitDisplayData(Utils.UIParameter.UIMessageBox? request)
    {
        DisplayData.Datas = request ?? new();
        DisplayDataChange();
    }
}

/// <summary>The confirmation box, opened through <c>Utils.UI.OpenMsgBox</c>. A second request replaces the first.</summary>
public sealed class UIMessageBox : UIDisplay<DataUIMessageBox>
{
    public Text titleLabel = null!;
    public Text contentLabel = null!;
    public Text OkLabel = null!;
    public Text CancelLabel = null!;
    public RectTransform OkBtn = null!;
    public RectTransform CancelBtn = null!;
    public GameObject[] ads = [];
    public ItemCommonConsume Consume = null!;
    public Toggle NotShowToday = null!;
    public Text NotShowTodayDesc = null!;

    /// <summary>Each button's distance from the centre when both show.</summary>
    public float offsetPos = 135;

    private Utils.UIParameter.UIMessageBox Request => DisplayData.Datas;

    /// <summary>
    /// Needs both a real id and a positive count: item 5 with count 0 is no cost. It decides the
    /// wording as well as the consume row.
    /// </summary>
    private bool HasCost => Request.ItemId >= 1 && Request.ItemCount > 0;

    // Closed first, so that the callback can open another box.
    public void OnClickOk()
    {
        // Request is read after closing, so the display data must outlast CloseSelf.
        CloseSelf();
        Request.OnOkEvent?.Invoke();
    }

    public void OnClickCancel()
    {
        CloseSelf();
        Request.OnCancelEvent?.Invoke();
    }

    /// <summary>A tap beside the box closes it, unless it is steady: then only the back key does, as its OK.</summary>
    public override void OnClickBackGround()
    {
        // The plain close invokes neither OnOkEvent nor OnCancelEvent here.
        if (!Request.steady)
            CloseSelf();
        else if (StandaloneGame.Instance.PressingBackKey)
            OnClickOk();
    }

    public void OnClickToggle(bool isOn)
    {
        if (Request.Logic == MessageBoxNotShowTodayLoigic.BountyQuickFinish)
            ClientEntry.Global.NotShowInLogin = isOn;
        else
            Utils.Debugger.Log("not regist");
    }

    protected override void OnRefreshView(object? customParam)
    {
        DrawTexts();
        DrawExtras();
        DrawButtons();
    }

    private void DrawTexts()
    {
        Write(titleLabel, Request.title, "ActivityTips_Title");
        Write(OkLabel, Request.okLabel, Utils.StringKey.Tips_Sure);
        Write(CancelLabel, Request.cancelLabel, Utils.StringKey.Tips_Cancel);
        // With a cost, content is looked up as a language key and given the count, whatever
        // Request.language says.
        if (HasCost)
            contentLabel.SetTextEx(Utils.Text.GetLanguageText(Request.content, Request.ItemCount));
        else
            Write(contentLabel, Request.content, "");
    }

    private void DrawExtras()
    {
        Consume.SetActive(HasCost);
        if (HasCost)
            Consume.Refresh(Request.ItemCount, Request.ItemId, 0);

        // Set without notifying, so that clearing the tick on a redraw does not reach a change
        // handler as a choice of the player's.
        NotShowToday.SetIsOnWithoutNotify(false);
        NotShowToday.SetActive(Request.Logic != MessageBoxNotShowTodayLoigic.None && Request.NotShowTodayDesc != "");
        NotShowTodayDesc.SetText(Request.NotShowTodayDesc);
    }

    private void DrawButtons()
    {
        CancelBtn.SetActive(!Request.onlyOK);
        // With offsetPos at 135, the buttons stand at -135 and 135; with onlyOK, Cancel is hidden
        // and OK moves to 0.
        CancelBtn.AnchoredPosition = new Vector2(-offsetPos, 0);
        OkBtn.AnchoredPosition = new Vector2(Request.onlyOK ? 0 : offsetPos, 0);
        OkLabel.SetActive(!Request.isAds);
        foreach (var mark in ads)
            mark.SetActive(Request.isAds);
    }

    /// <summary>
    /// Empty text takes defaultKey, whether or not language is set. Other text goes through SetText
    /// only when language is set, and is otherwise written as it stands. Empty text without a
    /// default, as content may be, clears the label.
    /// </summary>
    private void Write(Text label, string text, string defaultKey)
    {
        if (text != "" && Request.language)
            label.SetText(text, lineBreaks: true);
        else if (text == "" && defaultKey != "")
            label.SetText(defaultKey);
        else
            label.SetTextEx(text);
    }
}
