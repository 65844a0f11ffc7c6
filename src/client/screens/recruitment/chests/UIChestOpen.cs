/*
 * Presents the reply of a chest draw, one reward at a time, and closes a draw of ten with a
 * summary of all. UIChestOpen keeps the position in the reward list and hands each reward to
 * SingleChestOpen, which delays the reveal and, for a rare one, runs ChestOpenAni before
 * uncovering the cell. OpenBoxPrefab is the cell used in both views. Timers and tweens outlive a
 * tap, so each new reward or reply must first cancel what the former one left pending.
 */
using proto.shop;
using static Lanternmarch.Client.Const.TableDefine;
using static Lanternmarch.Client.Const.TableDefine.Audio;

namespace Lanternmarch.Client;

public sealed class DataUIChestOpen : IUIDisplayData
{
    public RspGacha RspGacha = new();
}

public sealed class ControllerUIChestOpen : UIController<DataUIChestOpen, RspGacha>
{
    protected override void OnInitDisplayData(RspGacha reply)
    {
        DisplayData.RspGacha = reply;
        DisplayDataChange();
    }
}

/// <summary>What a chest draw produced: each reward in a chest of its own, and after ten, all of them together.</summary>
public sealed class UIChestOpen : UIDisplay<DataUIChestOpen>
{
    private const int TenDraws = 10;
    private const int CollectionType = 7;
    private const int SilverPool = 20001;
    private const float SummaryDelay = 0.1f;
    private const float CellDelay = 0.12f;

    public Text RecruitName = null!;
    public GameObject SkipBtn = null!;
    public OpenBoxPrefab cellTemplate = null!;
    public Transform tenroot = null!;
    public GameObject tenObj = null!;
    public GameObject bgBtn = null!;
    public SingleChestOpen singleOpen = null!;
    public ShopCostBtn costBtn = null!;

    private List<GachaResUnit> rewardList = [];
    private List<GachaResUnit> exRewardList = [];
    /// <summary>
    /// Index of the reward on show. In a draw of ten, 0 to 9 are single chests, 10 is the summary,
    /// and anything higher closes the screen.
    /// </summary>
    private int curindex;
    private int boxIndex = 1;
    private bool isCollection;
    private bool shownOnce;
    private Sequence? summary;

    /// <summary>
    /// Replays the open screen with another reply; InitInfo resets the position, the buttons and
    /// the summary.
    /// </summary>
    public void ResetData(RspGacha data)
    {
        DisplayData.RspGacha = data;
        InitInfo();
    }

    public void OnClickCloseBtn()
    {
        if (rewardList.Count == TenDraws)
        {
            // InitInfo has already shown index 0, so nine calls bring rewards 2 to 10, the tenth
            // call brings the summary and the eleventh closes.
            curindex++;
            if (curindex <= TenDraws - 1)
                singleOpen.Refresh(rewardList[curindex], boxIndex, null, isCollection);
            else if (curindex == TenDraws)
            {
                // Keeps the second light from starting if the first is still playing when the
                // summary takes over.
                singleOpen.ani.NoAnimation();
                ShowSummary();
            }
            else
                OnClickBackGround();
        }
        else if (rewardList.Count == 1)
            OnClickBackGround();
    }

    public void OnClickSkipBtn()
    {
        // Stands on the last reward so that the increment in OnClickCloseBtn passes it: for ten, 9
        // becomes 10 and the summary opens.
        curindex = rewardList.Count - 1;
        OnClickCloseBtn();
    }

    public override void OnClickBackGround()
    {
        var global = ClientEntry.Global;
        global.RefreshWalle(false);
        global.CheckNewFuncOpen();
        GlobalComponent.PopPrivilegePage?.Invoke();
        CloseSelf();
    }

    protected override void OnRefreshView(object? customParam)
    {
        InitInfo();
        // A refresh starts the presentation over, but the page event is sent only once per screen.
        if (shownOnce)
            return;
        shownOnce = true;
        ChannelLogic.SendPageEvent(ShuShuPage.装备抽奖页面);
    }

    protected override void OnDestoryDisplay() => summary?.Kill();

    private void InitInfo()
    {
        // Must come before the cells are cleared, or the old summary's remaining callbacks would
        // add its rewards to the new draw.
        summary?.Kill();
        tenroot.DestroyChildren();
        tenObj.SetActive(false);
        var reply = DisplayData.RspGacha;
        rewardList = [.. reply.Rewards];
        exRewardList = [.. reply.PRewards];
        var pool = Utils.Table.Load<DRGachaSchedule>(reply.Gacha?.Id ?? 0, errorLog: false);
        isCollection = pool?.Type == CollectionType;
        costBtn.SetMultip(rewardList.Count);
        if (pool is not null)
            costBtn.SetData(pool);
        if (rewardList.Count == TenDraws)
        {
            SkipBtn.SetActive(true);
            costBtn.SetActive(false);
            RecruitName.SetText("MainUI_Shop_OpenTenTips");
        }
        else if (rewardList.Count == 1)
        {
            SkipBtn.SetActive(false);
            costBtn.SetActive(true);
            RecruitName.SetText("MainUI_Shop_OpenTips");
        }

        curindex = 0;
        // The silver pool uses the first chest model; other pools, and a pool without a table row,
        // use the second.
        boxIndex = pool?.Id == SilverPool ? 0 : 1;
        bgBtn.SetActive(false);
        if (rewardList.Count > 0)
        {
            singleOpen.SetActive(true);
            // Extra rewards accompany a single draw at once; in a draw of ten they wait for the
            // summary.
            singleOpen.Refresh(rewardList[0], boxIndex, rewardList.Count == 1 ? exRewardList : null, isCollection);
        }
    }

    private void ShowSummary()
    {
        tenObj.SetActive(true);
        SkipBtn.SetActive(false);
        bgBtn.SetActive(false);
        Utils.Sound.PlaySound(AudioIDType.RecruitingTenShow);
        // Cells pop up one by one. Ten rewards without extras start at 0.1 s and step by 0.12 s,
        // so the buttons return after 0.1 + 10 × 0.12 = 1.3 s.
        summary = Tween.Sequence().AppendInterval(SummaryDelay);
        summary.AppendCallback(() =>
        {
            tenroot.DestroyChildren();
            singleOpen.SetActive(false);
        });
        // An extra is repeated by its number, so Num 3 makes three cells; Num 0 still makes one.
        var extras = exRewardList.SelectMany(extra => Enumerable.Repeat(extra, Math.Max(1, extra.Num)));
        foreach (var reward in rewardList.Concat(extras))
        {
            summary.AppendCallback(() => OpenBoxPrefab.Pop(cellTemplate, tenroot, reward, isCollection));
            summary.AppendInterval(CellDelay);
        }
        summary.AppendCallback(() =>
        {
            costBtn.SetActive(true);
            bgBtn.SetActive(true);
        });
        AutoKillTweener(summary);
    }
}

/// <summary>One reward's chest: it trembles, opens, and shows the reward; a rare one with a spin and two lights.</summary>
public sealed class SingleChestOpen : GameComponent
{
    private const int RareQuality = 4;

    public Transform root = null!;
    public OpenBoxPrefab cellTemplate = null!;
    public Transform extraRoot = null!;
    public GameObject bgBtn = null!;
    public ChestOpenAni ani = null!;
    public UISpine[] boxlist = [];
    public float delayTime = 0.8f;

    private UISpine? curbox;
    private GachaResUnit? curUnit;
    private int quality;
    /// <summary>
    /// Handle of the pending reveal, kept so that the next chest or the destruction of this one can
    /// cancel it.
    /// </summary>
    private SchedulerComponent.SchedulerHandle? reveal;

    /// <summary>
    /// Rebuilds the cells from scratch for each reward and leaves them hidden until PlayAni's timer
    /// fires. A null reward hides the whole chest.
    /// </summary>
    public void Refresh(GachaResUnit? _data, int boxIndex, List<GachaResUnit>? exRaward, bool isCollection)
    {
        curUnit = _data;
        if (_data is null)
        {
            SetActive(false);
            return;
        }

        foreach (var (index, box) in boxlist.Index())
            box.SetActive(index == boxIndex);
        curbox = boxlist.ElementAtOrDefault(boxIndex);
        // The id must be a numeric string, since int.Parse throws on anything else.
        quality = OpenBoxPrefab.QualityOf(int.Parse(_data.Id));
        root.DestroyChildren();
        extraRoot.DestroyChildren();
        var cell = Utils.UI.InstantiateUI(cellTemplate, root);
        cell.SetActive(true);
        cell.InitInfo(_data, true, isCollection);
        root.SetActive(false);
        curbox?.PlayOnce("star");
        var animated = quality == RareQuality;
        // Clears the lights and effect that an earlier rare chest may have left on.
        if (!animated)
            ani.NoAnimation();
        extraRoot.SetActive(false);
        foreach (var extra in exRaward ?? [])
        {
            for (var copy = 0; copy < Math.Max(1, extra.Num); copy++)
            {
                var made = Utils.UI.InstantiateUI(cellTemplate, extraRoot);
                made.SetActive(true);
                made.InitInfo(extra, true, isCollection);
            }
        }
        PlayAni(cell, animated);
    }

    public void SetVis(bool show) => root.SetActive(show);

    public void SetNotAni() => ani.NoAnimation();

    public void PlayAni(OpenBoxPrefab curPrefab, bool isAni)
    {
        // A rare cell shows its closed box first; the reward itself appears only when the lights
        // have ended.
        if (isAni)
            curPrefab.UpdateStatue(true);
        bgBtn.SetActive(false);
        // Going on before the delay is over would otherwise let the former chest's timer fire
        // during this one and reveal it early.
        ClientEntry.Scheduler.Unscheduler(reveal);
        reveal = ClientEntry.Scheduler.SchedulerTrigger(
            delayTime,
            this,
            _ =>
            {
                curbox?.PlayLoop("loop");
                if (!isAni)
                {
                    root.SetActive(true);
                    extraRoot.SetActive(true);
                    bgBtn.SetActive(true);
                    return;
                }

                ani.SetActive(true);
                root.SetActive(true);
                ani.PlaySAnimation(
                    curPrefab.img,
                    _ =>
                    {
                        extraRoot.SetActive(true);
                        bgBtn.SetActive(true);
                        ani.SetActive(false);
                        // Swaps the spun box for the reward behind it.
                        curPrefab.UpdateStatue(false);
                    }
                );
            }
        );
    }

    protected override void OnDestroy()
    {
        ClientEntry.Scheduler.Unscheduler(reveal);
        base.OnDestroy();
    }
}

/// <summary>A rare chest's presentation: the closed box spins while two lights play one after the other.</summary>
public sealed class ChestOpenAni : GameComponent
{
    private const string LightClip = "01";

    public UISpine s_Light1 = null!;
    public UISpine s_Light2 = null!;
    public GameObject showEff = null!;
    public float speed = 400f;

    private Transform? root;
    private float spin;
    private bool isRotate;
    private bool isStop;
    private Action<bool>? _callback1;
    private Action<bool>? _callback2;

    /// <summary>
    /// Runs in a chain: the first light's end starts the second, and the second's end hides the box
    /// and calls back. It clears isStop, so a NoAnimation meant to reset the view must come before
    /// it, not after.
    /// </summary>
    public void PlaySAnimation(Transform tran, Action<bool> _callback)
    {
        (root, isRotate, isStop, spin) = (tran, true, false, 0f);
        s_Light2.SetActive(false);
        showEff.SetActive(false);
        _callback1 = _callback2 = null;
        _callback1 = _ =>
        {
            // NoAnimation ran in the meantime, so the chain ends here and _callback is not called.
            if (isStop)
                return;
            s_Light1.SetActive(false);
            s_Light2.SetActive(true);
            s_Light2.PlayOnce(LightClip, _ => _callback2?.Invoke(false));
        };
        _callback2 = _ =>
        {
            // The spin may stop at any width, even near 0 at 90 degrees, so the scale is put back
            // before the box is hidden.
            tran.LocalScale = Vector3.One;
            tran.SetActive(false);
            (root, isRotate) = (null, false);
            _callback(false);
            showEff.SetActive(true);
        };
        s_Light1.SetActive(true);
        s_Light1.PlayOnce(LightClip, _ => _callback1?.Invoke(false));
    }

    public void NoAnimation()
    {
        isStop = true;
        s_Light1.SetActive(false);
        s_Light2.SetActive(false);
        showEff.SetActive(false);
    }

    public void PlayPurpleAnimation() => s_Light1.SetActive(false);

    protected override void Awake() => NoAnimation();

    /// <summary>A turn about the vertical axis, seen flat: the width follows the angle's cosine.</summary>
    protected override void Update()
    {
        if (!isRotate || root == null)
            return;
        // At 400 degrees a second a full turn takes 0.9 s. An angle of 60 gives a width of 0.5,
        // and 180 gives -1, the mirrored box.
        spin = (spin + speed * Time.DeltaTime) % 360f;
        root.LocalScale = new Vector3(MathF.Cos(spin * MathF.PI / 180f), 1f, 1f);
    }
}

/// <summary>A reward of a draw: its quality's background, its icon, name and quality, or a closed box.</summary>
public sealed class OpenBoxPrefab : GameComponent
{
    private const float PopScale = 2f;
    private const float PopSeconds = 0.1f;

    public new Text Name = null!;
    public Text Quality = null!;
    public Image bg = null!;
    public Sprite?[] bgsprites = [];
    public Transform img = null!;
    public ItemCommonPrefab item = null!;
    public GameObject privilege = null!;

    /// <summary>Of an item, a piece of equipment or a hero; 0 for anything else.</summary>
    public static int QualityOf(int id) =>
        Utils.Game.GetItemType(id) switch
        {
            TableType.Item => Utils.Table.Load<DRItem>(id, errorLog: false)?.Quality ?? 0,
            TableType.Equip => Utils.Table.Load<DREquipment>(id, errorLog: false)?.Quality ?? 0,
            TableType.Role => Utils.Table.Load<DRRole>(id, errorLog: false)?.Quality ?? 0,
            _ => 0,
        };

    /// <summary>A cell that shrinks into its place.</summary>
    public static OpenBoxPrefab Pop(OpenBoxPrefab template, Transform parent, GachaResUnit reward, bool showCount)
    {
        var cell = Utils.UI.InstantiateUI(template, parent);
        cell.SetActive(true);
        cell.InitInfo(reward, true, showCount);
        cell.Transform.LocalScale = Vector3.One * PopScale;
        // Starts at double size and settles to normal within 0.1 s.
        cell.AutoKillTweener(cell.Transform.TweenScale(1f, PopSeconds));
        return cell;
    }

    /// <summary>
    /// Fills the cell from the table that the id's type points to. A null reward leaves the cell as
    /// it was.
    /// </summary>
    public void InitInfo(GachaResUnit? gacha, bool isshow, bool isShowCount)
    {
        if (gacha is null)
            return;

        var id = int.Parse(gacha.Id);
        var (quality, nameKey) = Utils.Game.GetItemType(id) switch
        {
            TableType.Item => Utils.Table.Load<DRItem>(id, errorLog: false) is { } row
                ? (row.Quality, row.Name)
                : (0, ""),
            TableType.Equip => Utils.Table.Load<DREquipment>(id, errorLog: false) is { } row
                ? (row.Quality, row.Name)
                : (0, ""),
            TableType.Role => Utils.Table.Load<DRRole>(id, errorLog: false) is { } row
                ? (row.Quality, row.Name)
                : (0, ""),
            _ => (-1, ""),
        };
        // Qualities count from 1 and backgrounds from 0, so quality 4 takes index 3. A missing row
        // has quality 0 and index -1; an id of another type has -1, which skips the labels and
        // keeps index 0.
        var index = 0;
        if (quality >= 0)
        {
            Quality.SetTextEx(Utils.GetQualityName(quality, 0, 1, ""));
            Name.SetTextEx(Utils.GetQualityName(quality, 0, 0, Utils.Text.GetLanguageText(nameKey)));
            index = quality - 1;
        }
        // Callers pass the collection flag here, so only that pool type's cells get their real
        // number; others get 0.
        item.RefreshData(id, isShowCount ? gacha.Num : 0);
        Name.SetActive(isshow);
        Quality.SetActive(isshow);
        // An index out of range or an empty slot falls back to the first background, and failing
        // that to the one already set.
        bg.Sprite =
            (index >= 0 && index < bgsprites.Length ? bgsprites[index] : null)
            ?? bgsprites.FirstOrDefault()
            ?? bg.Sprite;
        UpdateStatue(false);
        UpdatePrivilege(gacha);
    }

    /// <summary>
    /// True shows only the closed box, false everything but the box, so the two are never seen
    /// together.
    /// </summary>
    public void UpdateStatue(bool isAni)
    {
        img.SetActive(isAni);
        item.GameObject.SetActive(!isAni);
        bg.SetActive(!isAni);
        Name.SetActive(!isAni);
        Quality.SetActive(!isAni);
    }

    public void UpdatePrivilege(GachaResUnit gacha) => privilege.SetActive(gacha.Tag != 0);
}
