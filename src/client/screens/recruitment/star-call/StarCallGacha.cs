/*
 * Drives the draw panel of one recruitment pool. Refresh takes an activity row, loads the pool it
 * points to and picks up the player's state for that pool. SelectUpdate then finds the featured
 * hero and the guarantee length, and NormalUpdate paints prices, free draws and counters.
 * SelectUpdate has to come first, because the guarantee label starts from the length it stores.
 * Draw buttons build a request for Draw, whose callback takes the new state and repaints.
 */
using proto.shop;
using static Lanternmarch.Client.Const.TableDefine;
using static Lanternmarch.Client.Const.TableDefine.Audio;

namespace Lanternmarch.Client;

/// <summary>The draw panel of a star call or of an activity's pool: the hero it leads to, the prices and the counters.</summary>
public sealed class StarCallGacha : GameComponent
{
    private const string AdvertPlace = "人才市场";

    public Text roleName = null!;
    public Text roleTitle = null!;
    public Text desc = null!;
    public Image campIcon = null!;
    public HeroStar star = null!;
    public GameObject roleinfoRoot = null!;
    public Transform root = null!;
    public Transform PortraitRoot = null!;
    public Image itemIcon = null!;
    public ItemCommonConsume Once = null!;
    public ItemCommonConsume Ten = null!;
    public GameObject OnceRoot = null!;
    public GameObject normalObj = null!;
    public Text freeObj = null!;
    public GameObject AdFree = null!;
    public GameObject onceRedDot = null!;
    public GameObject tenRedDot = null!;
    public Text guaranteeLabel = null!;
    public Text? remainTimes;
    public GameObject? remainTimesRoot;
    public GameObject? giftBagRoot;
    public GameObject? cultivateRoot;
    public GameObject? boxRoot;

    /// <summary>The draws made towards the next draw-count reward, beside the chest that lists them.</summary>
    public GachaTimesProgress? timesProgress;

    /// <summary>The choice of a wish; an activity pool without wishes needs none.</summary>
    public StarCallSelectRole? selectRole;

    /// <summary>
    /// Static, so all panels share one handle and a draw in one stops the sound another started.
    /// </summary>
    private static LogicSoundComponent.SoundHandle? GachaSoundHandle;

    private DRActivityList? actTable;
    private DRGachaSchedule? gachaSchedule;
    private GachaUnit? gachaUnit;
    /// <summary>
    /// Open activities of the same type as actTable, keyed by subtype; the gift bag, cultivation
    /// and draw-count parts look themselves up here.
    /// </summary>
    private Dictionary<ActivitySubType, DRActivityList> openData = [];
    /// <summary>
    /// Written by NormalUpdate and read by OnClickOnce; zero or less means no free draw is left.
    /// </summary>
    private int remainFreeTimes;
    /// <summary>
    /// Guarantee length in draws, set by SelectUpdate. Outside star calls it is also the key into
    /// BuyCounts.
    /// </summary>
    private int guaranteeTimes;
    private DRActivityList? timesActTable;
    private DRRole? roletable;
    private readonly FigureSlot _figure = new();
    private readonly FigureSlot _portrait = new();

    private static GlobalComponent Global => ClientEntry.Global;

    public override void Refresh(object? userdata = null)
    {
        // Anything but an activity row, null included, hides the panel.
        if (userdata is not DRActivityList row)
        {
            actTable = null;
            Hide();
            return;
        }

        actTable = row;
        gachaSchedule = Utils.Table.Load<DRGachaSchedule>(row.RelatId, errorLog: false);
        openData = Global.GetOpenActivityType((ActivityType)row.ActivityType);
        giftBagRoot?.SetActive(openData.ContainsKey(ActivitySubType.GiftBag));
        // An open cultivation activity is not enough: its id must equal the pool's CultivateGroup,
        // or the button would lead to one that belongs elsewhere.
        cultivateRoot?.SetActive(
            openData.GetValueOrDefault(ActivitySubType.RoleCultivate) is { } cultivate
                && cultivate.Id == gachaSchedule?.CultivateGroup
        );
        TakeState();
        SelectUpdate();
        if (gachaUnit is not null)
            NormalUpdate();
        Show();
    }

    public override void Hide()
    {
        base.Hide();
        // Switched off separately, so the button goes even where the layout puts it outside this
        // component's object.
        giftBagRoot?.SetActive(false);
    }

    public void OnClickOnce()
    {
        if (gachaUnit is not { } unit || gachaSchedule is not { } pool)
            return;

        // Free draws go first, then a ready advert, then a paid draw. Advert readiness is worked
        // out again at the click, so a wait that ended since the last repaint already counts.
        if (remainFreeTimes > 0)
            BuyOnce(true);
        else if (!AdvertReady(pool, unit))
            BuyOnce(false);
        else
            ChannelLogic.PlayVedio(
                AdvertPlace,
                watched =>
                {
                    // The advert's draw is sent as a free one, and only when the callback receives
                    // true.
                    if (watched)
                        BuyOnce(true);
                }
            );
    }

    public void OnClickTen()
    {
        if (gachaSchedule is { } pool)
            Draw(pool.Request(PoolOffer.TenDraws));
    }

    public void OnClickPreview()
    {
        if (gachaSchedule is not { } pool)
            return;

        // A star call with a wish previews the wish's first number as the drop; otherwise the
        // pool's own Content is used.
        var dropId =
            actTable?.ActivityType == (int)ActivityType.StarCall && Wish() is { } wish ? wish[0] : pool.Content;
        Utils.UI.OpenUI(
            Const.Path.PrefabUI.UIPubRecruitPreview,
            new Utils.UIParameter.UIPubRecruitPreview { DropId = dropId, Type = 2 }
        );
    }

    public void OpenGiftBag()
    {
        if (openData.GetValueOrDefault(ActivitySubType.GiftBag) is { } row)
            Utils.UI.OpenUI(
                Const.Path.PrefabUI.UIActivityGiftBag,
                new Utils.UIParameter.UIActivityGiftBag { actTable = row, UpdatePage = NormalUpdate }
            );
    }

    public void OpenSelectPage()
    {
        // The callback includes SelectUpdate, since a new wish changes both the hero and the
        // guarantee length. The last argument is the current choice counted from one, with 0 for
        // none.
        if (gachaSchedule is not null && selectRole != null)
            selectRole.SetData(
                gachaSchedule,
                () =>
                {
                    TakeState();
                    SelectUpdate();
                    NormalUpdate();
                },
                gachaUnit?.SelectDropSeq ?? 0
            );
    }

    public void OnCultivateBtn()
    {
        if (
            openData.GetValueOrDefault(ActivitySubType.RoleCultivate) is { } row
            && row.Id == gachaSchedule?.CultivateGroup
        )
            Utils.UI.OpenUI(
                Const.Path.PrefabUI.UIGachaCultivate,
                new Utils.UIParameter.UIGachaCultivate
                {
                    table = row,
                    UpdatePage = () => Global.UpdateActivityRedDot(actTable?.ActivityType ?? 0),
                }
            );
    }

    /// <summary>
    /// Needs timesActTable, which UpdateTimesAward stores once the rewards are on offer.
    /// </summary>
    public void OnClickBox()
    {
        if (gachaUnit is not { } unit || timesActTable is not { } times)
            return;

        Utils.UI.OpenUI(
            Const.Path.PrefabUI.UIGachaTimesAward,
            new Utils.UIParameter.UIGachaTimesAward
            {
                gacha = unit,
                actTable = times,
                UpdagePage = () =>
                {
                    TakeState();
                    UpdateTimesAward(true);
                    if (actTable is not null)
                        Global.UpdateActivityRedDot(actTable.ActivityType);
                },
            }
        );
    }

    public void CheckRoleInfo()
    {
        if (roletable is not null)
            Utils.UI.OpenUI(
                Const.Path.PrefabUI.UIHeroDetail,
                new Utils.UIParameter.UIHeroDetail { RoleId = roletable.Id }
            );
    }

    /// <summary>
    /// The event is static and would go on calling a disabled panel, so OnDisable removes the same
    /// handler.
    /// </summary>
    protected override void OnEnable() => GlobalComponent.UpdateActivityGachaPage += OnNotice;

    protected override void OnDisable()
    {
        GlobalComponent.UpdateActivityGachaPage -= OnNotice;
        base.OnDisable();
    }

    /// <summary>
    /// Leaves out SelectUpdate, so the hero and guarantee length stay while prices and counters
    /// follow the new state.
    /// </summary>
    private void OnNotice()
    {
        TakeState();
        NormalUpdate();
    }

    private void TakeState()
    {
        if (gachaSchedule is not null && Global.GachaInfo.Gachas.GetValueOrDefault(gachaSchedule.Id) is { } unit)
            gachaUnit = unit;
    }

    /// <summary>The wished entry of a star call: preview drop, hero drop, draws to the guarantee.</summary>
    private List<int>? Wish() =>
        gachaUnit is { SelectDropSeq: > 0 } unit
            ? gachaSchedule?.SelectContent.ElementAtOrDefault(unit.SelectDropSeq - 1)?.inters
            : null;

    private void SelectUpdate()
    {
        if (gachaUnit is null || gachaSchedule is not { } pool)
            return;

        int drop;
        if (actTable?.ActivityType == (int)ActivityType.StarCall)
        {
            // The pattern needs at least three numbers. A wish of [501, 502, 60] gives hero drop
            // 502 and a guarantee of 60 draws.
            if (Wish() is not [_, var heroDrop, var period, ..])
                return;
            (guaranteeTimes, drop) = (period, heroDrop);
        }
        else
        {
            if (pool.Guarantee.Count == 0)
                return;
            // The last pair counts: its key is the guarantee length, and the first number of its
            // entry is the drop to show.
            var (period, entry) = pool.Guarantee.Last();
            (guaranteeTimes, drop) = (period, entry.inters[0]);
        }
        SetPortrait(drop);
    }

    private void NormalUpdate()
    {
        if (gachaSchedule is not { } pool || gachaUnit is not { } unit)
            return;

        onceRedDot.SetActive(false);
        if (PoolOffer.Choose(pool.Price) is { } once)
            Once.Refresh(once.Cost, once.Item);
        OnceRoot.SetActive(pool.Price.Count > 0);
        tenRedDot.SetActive(false);
        if (PoolOffer.Choose(pool.TenTimePrice) is { } ten)
        {
            Ten.Refresh(ten.Cost, ten.Item);
            // The dot lights only when ten draws can be paid with something other than diamonds:
            // 10 held at a cost of 10 lights it, 9 held does not.
            tenRedDot.SetActive(ten.Held >= ten.Cost && ten.Item != Const.DiamondID);
        }

        // Starts from the paid look; the branches below leave exactly one of normalObj, freeObj
        // and AdFree on.
        normalObj.SetActive(true);
        freeObj.SetActive(false);
        AdFree.SetActive(false);
        var free = pool.FreeTimes;
        if (Global.GetPrivilegeId(PrivilegeType.TargetPoolFreeTimes, pool.Id) is > 0 and var privilege)
            free += (int)
                Global.GetPrivilegeTotalValue(
                    PrivilegeType.TargetPoolFreeTimes,
                    (int)(Utils.Table.Load<DRPrivilege>(privilege)?.Param1 ?? 0)
                );
        // With 1 free draw from the table, 2 from a privilege and 1 used today, 2 remain.
        remainFreeTimes = free - unit.DailyFreeCount;
        if (remainFreeTimes < 1)
        {
            if (AdvertReady(pool, unit))
            {
                normalObj.SetActive(false);
                AdFree.SetActive(true);
                Global.MDEvent_ADShow(AdvertPlace);
            }
        }
        else
        {
            normalObj.SetActive(false);
            freeObj.SetActive(true);
            freeObj.SetTextEx($"{Utils.Text.GetLanguageText("Common_Free")}({remainFreeTimes})");
            onceRedDot.SetActive(true);
        }

        // Star calls subtract the wish's own counter, other pools the count stored under the
        // guarantee length. With a length of 60, 45 counted shows 15, and 60 or more still shows
        // 1.
        var left = guaranteeTimes;
        if (actTable?.ActivityType == (int)ActivityType.StarCall)
            left -= unit.SelectDropGuaranteeTimes;
        else if (unit.BuyCounts.TryGetValue(guaranteeTimes, out var counted))
            left -= counted;
        guaranteeLabel.SetTextEx($"{Math.Max(1, left)}");

        if (remainTimesRoot != null)
        {
            remainTimesRoot.SetActive(false);
            // The second number is the daily limit. With a limit of 50, 20 used shows 30/50 and 55
            // used shows 0/50; a shorter list keeps the counter hidden.
            if (pool.LimitItem is [_, var limit, ..])
            {
                remainTimes?.SetText("Tips_DiamondGachaTimes", $"{Math.Max(0, limit - unit.DailyLimitCount)}/{limit}");
                remainTimesRoot.SetActive(true);
            }
        }
        UpdateTimesAward(false);
    }

    /// <summary>The draw-count rewards, where the layout has a place for them and the activity offers them.</summary>
    private void UpdateTimesAward(bool isUpdate)
    {
        // Hidden first, so the early return below leaves both the box and the progress off.
        boxRoot?.SetActive(false);
        timesProgress?.Hide();
        if (
            gachaUnit is null
            || gachaSchedule is not { TimesRewardID: > 0 } pool
            || boxRoot == null
            || openData.GetValueOrDefault(ActivitySubType.GachaTimesAward) is not { } row
            || row.Id != pool.TimesRewardID
        )
            return;

        timesActTable ??= row;
        boxRoot.SetActive(true);
        timesProgress?.SetData(gachaUnit, actTable, timesActTable, isUpdate);
    }

    /// <summary>Whether the advert draw's wait, less the privileges' seconds, has passed.</summary>
    private static bool AdvertReady(DRGachaSchedule pool, GachaUnit unit) =>
        pool.IsAdvertReady(unit.FreeTime, pool.AdvertSecondsOff(), Utils.TimeHelp.CurTime);

    private void BuyOnce(bool free)
    {
        if (gachaSchedule is { } pool)
            Draw(pool.Request(1, free));
    }

    /// <summary>
    /// Paid, free and advert draws all end here. The call is not awaited; its callback takes the
    /// new state before repainting, and stops the previous sound so that two do not overlap.
    /// </summary>
    private void Draw(ReqGacha request)
    {
        if (gachaSchedule is not { } pool)
            return;

        Global
            .RpcGacha(
                request,
                () =>
                {
                    TakeState();
                    NormalUpdate();
                    ClientEntry.LogicSound.Stop(GachaSoundHandle);
                    GachaSoundHandle = Utils.Sound.PlaySound(AudioIDType.StarCall);
                },
                (ShowResultType)pool.Type,
                null,
                false
            )
            .Forget();
    }

    private void SetPortrait(int dropId)
    {
        // All parts go off first, so a drop that leads to no hero leaves the panel without a
        // figure.
        roleinfoRoot.SetActive(false);
        root.SetActive(false);
        PortraitRoot.SetActive(false);
        itemIcon.SetActive(false);
        // The hero is the first number of the drop's first regular entry; it must be of type Role
        // and have a row in the hero table.
        if (
            Utils.Table.Load<DRDrop>(dropId, errorLog: false)?.RegularDrop.FirstOrDefault()?.inters is not [var id, ..]
            || Utils.Game.GetItemType(id) != TableType.Role
            || Utils.Table.Load<DRRole>(id, errorLog: false) is not { } hero
        )
            return;

        roletable = hero;
        desc.SetText("Desc_StarCall", Utils.Text.GetLanguageText(hero.Name));
        roleName.SetText(hero.Name);
        roleTitle.SetText(hero.Title);
        star.ShowStars(hero.InitialStar);
        campIcon.Sprite = Utils.ResourceCache.GetCamp(hero.Camp);
        _figure.Show(hero.Model, root);
        _portrait.Show(hero.Portrait, PortraitRoot);
        PortraitRoot.SetActive(true);
        roleinfoRoot.SetActive(true);
        root.SetActive(true);
    }
}
