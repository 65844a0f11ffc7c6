/*
 * Shows the sign-in days of one activity and lets the player claim them. The controller draws at
 * once from the data already held, then asks the server for the current days and draws again; a
 * change of SignInDatas also redraws. Fill compares each day's row with the player's record and
 * puts the result in an ActivitySignInModel, from which ActivitySignInPrefab draws its card. A tap
 * on a claimable card returns through the model's OnReceive to OnClickReceive, which sends the
 * claim.
 */
using proto.user;
using static Lanternmarch.Client.Const.TableDefine;

namespace Lanternmarch.Client;

public sealed class DataUIActivitySignIn : IUIDisplayData
{
    public DRActivityList? actTable;
}

public sealed class ControllerUIActivitySignIn : UIController<DataUIActivitySignIn, Utils.UIParameter.UIActivitySignIn>
{
    protected override void OnInitDisplayData(Utils.UIParameter.UIActivitySignIn parameter)
    {
        // Registered before the request below is sent, so a change that its answer brings is not
        // missed.
        SetGlobalDataChangeCall<SignInDatas>(() => DisplayDataChange());
        DisplayData.actTable = parameter.actTable;
        DisplayDataChange();
        AskForDays().Forget();
    }

    // A day of the activity may have begun since the last answer.
    private async Task AskForDays()
    {
        await ClientEntry.Global.RpcSignInInfo();
        DisplayDataChange();
    }
}

/// <summary>An activity's sign-in: a card for each day, each claimed from its own button.</summary>
public sealed class UIActivitySignIn : UIDisplay<DataUIActivitySignIn>
{
    private const float ScrollSeconds = 0.3f;

    public OSAGridAdapter itemlist = null!;
    public ActivityBaseInfo baseInfo = null!;
    public SignInData? _signData;
    public List<DRSignIn> tableList = [];

    /// <summary>
    /// The activity's RelatId selects the table rows, the player's record and the claim alike, so
    /// these cannot point at different sign-ins. It is 0 without an activity.
    /// </summary>
    private int Type => DisplayData.actTable?.RelatId ?? 0;

    public override void OnClickBackGround()
    {
        ClientEntry.Global.RefreshActivityRedDot?.Invoke(ActivitySubType.SignIn);
        CloseSelf();
    }

    public void OnClickReceive(DRSignIn? row)
    {
        if (row is null)
            return;
        // The request carries the sign-in's type and no day, so the row serves here only to reject
        // a tap without data.
        GlobalComponent.ShowingRewards(() => ClientEntry.Global.RpcSignInReward(Type)).Forget();
    }

    protected override void OnInitDisplay()
    {
        ChannelLogic.SendPageEvent(ShuShuPage.星愿_签到界面);
        baseInfo.Refresh(DisplayData.actTable);
    }

    protected override void OnRefreshView(object? customParam) => itemlist.WhenInitialized(Fill);

    private void Fill()
    {
        if (IsDestroyed)
            return;
        // When no record is held for this type, the last one seen is kept. Until a first one
        // arrives _signData is null, and no day counts as received or claimable.
        if (ClientEntry.Global.SignInDatas.Data.GetValueOrDefault(Type) is { } held)
            _signData = held;
        if (tableList.Count == 0)
            tableList = [.. Utils.Table.Rows<DRSignIn>().Where(row => row.Type == Type)];

        var record = _signData;
        // RewardDays is the last day claimed and Days the last day reached. With RewardDays 2 and
        // Days 4, days 1 and 2 are received, 3 and 4 can be claimed and 5 onwards wait. A day is
        // never both.
        itemlist.SetItems(
            tableList.Select(row => new ActivitySignInModel
            {
                table = row,
                isReceived = record is not null && row.Days <= record.RewardDays,
                isCanReceive = record is not null && record.RewardDays < row.Days && row.Days <= record.Days,
                OnReceive = OnClickReceive,
            })
        );
        // A target of 0 or less leaves the list where it is, and without a record there is nothing
        // to aim for.
        if (record is not null && ThousandDrawsPage.ScrollTarget(record, tableList) is > 0 and var target)
            itemlist.SmoothScrollTo(target, ScrollSeconds);
    }
}

public sealed class ActivitySignInModel : OSABaseModel
{
    public DRSignIn table = null!;
    public bool isCanReceive;
    public bool isReceived;

    /// <summary>The last day, whose card stands out as the sign-in's grand prize.</summary>
    public bool isGrand;
    public Action<DRSignIn>? OnReceive;
}

/// <summary>A day of an activity's sign-in: its rewards and a button that is lit once the day can be claimed.</summary>
public sealed class ActivitySignInPrefab : OSABaseItem
{
    private const string TakenColour = "#9f9f9f";
    private const string TakeColour = "#303030";
    private const string WaitColour = "#ffffff";

    public Text nameLabel = null!;
    public Text? btnLabel;
    public Image btnImg = null!;
    public OSAGridAdapter itemlist = null!;
    public GameObject btnObj = null!;
    public GameObject receivedObj = null!;
    public GameObject reddot = null!;
    public Image bgImg = null!;
    public Image? img;
    public Sprite?[] imgSprite = [];
    public GameObject? maskObj;
    public Sprite?[] bgSprite = [];
    public Sprite?[] btnSprite = [];
    public Text? descLabel;
    public GameObject? grandObj;
    public bool isChangeColor;
    public ActivitySignInModel? data;

    /// <summary>
    /// The label's own outline width, read at the first draw before it can be set to 0, so that the
    /// card can get it back when its state changes.
    /// </summary>
    private float? _outline;

    public override void UpdateViews(OSABaseModel model)
    {
        // A model of another type leaves data null: the card keeps its look and its button no
        // longer answers.
        data = model as ActivitySignInModel;
        if (data is null)
            return;

        GameObject.Name = $"Day{data.table.Days}";
        nameLabel.SetTextEx($"{data.table.Days}");
        // With three or more backgrounds, 0 is for a received day, 1 for a waiting one and 2 for a
        // claimable one. With two, received and waiting days share 0 and a claimable day takes 1.
        var many = bgSprite.Length > 2;
        var background =
            data.isReceived ? 0
            : data.isCanReceive ? (many ? 2 : 1)
            : (many ? 1 : 0);
        // An index past the end or an empty slot keeps the current background.
        if (background < bgSprite.Length && bgSprite[background] is { } picture)
            bgImg.Sprite = picture;
        receivedObj.SetActive(data.isReceived);
        reddot.SetActive(data.isCanReceive);
        grandObj?.SetActive(data.isGrand && !data.isReceived);

        var received = data.isReceived;
        itemlist.WhenInitialized(() =>
            itemlist.SetItems(
                data.table.Reward.Select(entry => new ItemCommonModel(entry.Key, entry.Value, 0, received))
            )
        );
        // Needs at least two pictures: 1 for a claimable day, 0 for both received and waiting
        // ones.
        if (img is not null && imgSprite.Length > 1 && imgSprite[data.isCanReceive ? 1 : 0] is { } face)
            img.Sprite = face;
        maskObj?.SetActive(data.isReceived);
        DrawButton();
        if (isChangeColor)
        {
            var (name, desc) =
                data.isReceived ? ("#9a9a9a", "#9a9a9a")
                : data.isCanReceive ? ("#5b3908", "#8a6b17")
                : ("#ffffff", "#ffffff");
            nameLabel.Color = Color.Parse(name);
            if (descLabel is not null)
                descLabel.Color = Color.Parse(desc);
        }
    }

    public void OnClickReceiveBtn()
    {
        // Tests the state as last drawn, so a tap on a received or waiting day sends nothing.
        if (data is { isReceived: false, isCanReceive: true })
            data.OnReceive?.Invoke(data.table);
    }

    private void DrawButton()
    {
        // Shown again first, because a received day without a picture of its own hides the button
        // and the same card may later draw another state.
        btnObj.SetActive(true);
        // Button pictures are 0 for received, 1 for waiting and 2 for claimable. With fewer than
        // three, or an empty slot, a day not yet received keeps its picture and is greyed unless
        // it can be claimed.
        if (data!.isReceived)
        {
            if (btnSprite.Length > 0 && btnSprite[0] is { } taken)
                btnImg.Sprite = taken;
            else
                btnObj.SetActive(false);
        }
        else if (btnSprite.Length > 2 && btnSprite[data.isCanReceive ? 2 : 1] is { } face)
            btnImg.Sprite = face;
        else
            btnImg.SetGray(!data.isCanReceive);

        var (colour, key) =
            data.isReceived ? (TakenColour, "Btn_Task_Taken")
            : data.isCanReceive ? (TakeColour, "Btn_Task_Take")
            : (WaitColour, "Common_NotReceive");
        if (btnLabel is not { } label)
            return;
        label.SetTextEx($"<color={colour}>{Utils.Text.GetLanguageText(key)}</color>");
        // The dark words of a day that can be claimed read on the bright button by themselves: an ink outline round
        // them would blur them into it.
        _outline ??= label.OutlineWidth;
        label.OutlineWidth = colour == TakeColour ? 0 : _outline.Value;
    }
}
