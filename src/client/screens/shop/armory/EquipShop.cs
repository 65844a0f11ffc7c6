/*
 * Fills the armory page from the schedule table and the player's pool records. EquipShop refreshes
 * the ordinary chests, then shows the curio chest for the pool running now, or hides it. In
 * ShopItemEquip, Refresh and SetCollection both go through Draw, which remembers the row that the
 * free draw and preview buttons later use. The two differ in their countdown: an ordinary chest
 * counts to its next advert draw, the curio chest to the end of its pool. ShopBoxItem shows the
 * privilege level and polls for changes, so it needs no event to notice a new one.
 */
using proto.shop;
using static Lanternmarch.Client.Const.TableDefine;
using static Lanternmarch.Client.Const.TableDefine.Audio;

namespace Lanternmarch.Client;

/// <summary>The armory: chests of equipment drawn with keys, and the curio chest that is running now.</summary>
public sealed class EquipShop : GameComponent
{
    public ShopItemEquip[] itemlist = [];
    public ShopItemEquip collectionItem = null!;

    public override void Refresh(object? userdata = null)
    {
        foreach (var cell in itemlist)
            cell.Refresh(null);
        RefreshCollection();
    }

    public void RefreshCollection()
    {
        if (ShopItemEquip.RunningCollection() is { } row)
        {
            collectionItem.SetActive(true);
            collectionItem.SetCollection(row);
        }
        else
            collectionItem.SetActive(false);
    }
}

/// <summary>One chest: its guarantees, its draw buttons and, for some, a free draw after an advert.</summary>
public sealed class ShopItemEquip : GameComponent
{
    /// <summary>
    /// Names the advert both when the free button is shown and when the video is played, so the two
    /// reports match.
    /// </summary>
    private const string AdvertPlace = "每日商店";
    private const int CollectionType = 7;

    public int GachaScheduleId;
    public new Text Name = null!;
    public Text[] Desc = [];
    /// <summary>
    /// The nullable members are parts that some chests lack, so code that touches them has to test
    /// for null.
    /// </summary>
    public ShopBoxItem? boxPrivilege;
    public GameObject? freeBtn;
    public CountdownCommon? countdown;
    public GameObject? countdownRoot;
    public ShopCostBtn[] costBtn = [];

    private DRGachaSchedule? gachaSchedule;

    private static GlobalComponent Global => ClientEntry.Global;

    /// <summary>The first curio pool in the player's pools that runs now.</summary>
    public static DRGachaSchedule? RunningCollection()
    {
        var now = Utils.TimeHelp.CurTime;
        foreach (var (id, unit) in Global.GachaInfo.Gachas)
        {
            // An id with no row, or with a row of another type, is passed over without logging an
            // error.
            if (Utils.Table.Load<DRGachaSchedule>(id, errorLog: false) is not { Type: CollectionType } row)
                continue;
            // The start is inclusive and the end exclusive: with 100 and 200 the pool runs at 100
            // and at 199 but not at 200. An EndTime below 1 means that the pool has no end.
            if (unit.StartTime <= now && (unit.EndTime < 1 || now < unit.EndTime))
                return row;
        }
        return null;
    }

    public override void Refresh(object? userdata = null)
    {
        if (Utils.Table.Load<DRGachaSchedule>(GachaScheduleId, errorLog: false) is not { } row)
            return;

        var unit = Draw(row);
        // Without a countdown the chest has no advert draw to time, so the free button is left as
        // it is.
        if (countdown != null)
            SetCountdowm(unit, row);
        // The button gets a callback that refreshes this chest again, which re-reads the draw
        // counts from the player's pools.
        foreach (var button in costBtn)
            button.SetData(row, () => Refresh(null));
    }

    public void SetCollection(DRGachaSchedule? row)
    {
        if (row is null)
        {
            SetActive(false);
            return;
        }

        var unit = Draw(row);
        if (countdown != null)
        {
            // A pool without a record or without an end shows no countdown at all.
            var ends = unit is { EndTime: > 0 };
            countdownRoot?.SetActive(ends);
            // When the time runs out, UpdatePage looks for a running pool again, so the chest
            // moves on to the next one or disappears.
            if (ends)
                countdown.SetCountDown(unit!.EndTime, UpdatePage);
        }
        foreach (var button in costBtn)
            button.SetData(row, () => SetCollection(row));
    }

    /// <summary>The advert draw is free again once the pool's interval, less the privilege's, has passed.</summary>
    public void SetCountdowm(GachaUnit? unit, DRGachaSchedule row)
    {
        if (countdown == null)
            return;

        // A pool never drawn from has no record and counts as last used at 0. A null ready time is
        // treated like one already past: the button shows at once.
        if (
            row.ReadyAt(unit?.FreeTime ?? 0, row.AdvertSecondsOff()) is not { } ready
            || Utils.TimeHelp.CurTime >= ready
        )
        {
            SetVis(true);
            return;
        }
        // The countdown brings the button back by itself, so the page need not be refreshed for
        // the free draw to reappear.
        countdown.SetCountDown(ready, () => SetVis(true));
        SetVis(false);
    }

    public void UpdatePage()
    {
        if (RunningCollection() is { } row)
            SetCollection(row);
        else
            SetActive(false);
    }

    /// <summary>
    /// The free button and the countdown are opposites, and this keeps them so. Showing the button
    /// also reports the advert as shown, so every call with true sends another event.
    /// </summary>
    public void SetVis(bool show)
    {
        countdownRoot?.SetActive(!show);
        freeBtn?.SetActive(show);
        if (show)
            Global.MDEvent_ADShow(AdvertPlace);
    }

    public void OnClickFreeBtn()
    {
        // The row is held in a local because the video and the request finish later, when the
        // chest may already hold another pool.
        if (gachaSchedule is not { } row)
            return;

        ChannelLogic.PlayVedio(
            AdvertPlace,
            watched =>
            {
                // An advert left early earns no draw, and no request is sent.
                if (!watched)
                    return;
                Global
                    .RpcGacha(
                        row.Request(1, free: true),
                        () =>
                        {
                            Utils.Sound.PlaySound(AudioIDType.DrawEquip);
                            // The record is looked up again after the reply, so the countdown
                            // starts from the new free time and not from the one before the draw.
                            SetCountdowm(Global.GachaInfo.Gachas.GetValueOrDefault(row.Id), row);
                        },
                        ShowResultType.GachaNormal,
                        null,
                        false
                    )
                    .Forget();
            }
        );
    }

    public void OnClickPreview()
    {
        if (gachaSchedule is { } row)
            Utils.UI.OpenUI(
                Const.Path.PrefabUI.UIPubRecruitPreview,
                new Utils.UIParameter.UIPubRecruitPreview { DropId = row.Content, Type = 3 }
            );
    }

    /// <summary>The name and the guarantee lines; the draws left to each guarantee count down.</summary>
    private GachaUnit? Draw(DRGachaSchedule row)
    {
        // Must be set before a button is pressed: the free draw and the preview return without
        // doing anything while it is null.
        gachaSchedule = row;
        Name.SetText(row.Name);
        boxPrivilege?.Refresh();
        var unit = Global.GachaInfo.Gachas.GetValueOrDefault(row.Id);
        // Guarantees and descriptions are paired by position, so their order in the table matters.
        foreach (var (index, period) in row.Guarantee.Keys.Index())
        {
            // Stops at the first guarantee that lacks a label or a description; later ones are not
            // drawn either.
            if (index >= Desc.Length || index >= row.GaranteeDesc.Count || Desc[index] is not { } line)
                break;
            // BuyCounts is keyed by the guarantee's period. With a period of 10 and 3 draws
            // counted, 7 are left; with no count, the full 10.
            var left = unit?.BuyCounts.TryGetValue(period, out var counted) == true ? period - counted : period;
            line.SetText(row.GaranteeDesc[index], left);
        }
        return unit;
    }
}

/// <summary>The player's chest privilege: its level, and the experience towards the next.</summary>
public sealed class ShopBoxItem : GameComponent
{
    private const int PollFrames = 30;

    public Text boxLevel = null!;
    public Text boxProgress = null!;
    public Slider boxSlider = null!;
    public BoxPrivilegeType curType = BoxPrivilegeType.Equip;

    /// <summary>
    /// Privilege rows by type, in table order. The position in each list stands for the level, so
    /// level 1 must come first.
    /// </summary>
    private readonly Dictionary<int, List<DRBoxPrivilege>> dicData = [];
    private int oldlevel;
    private bool isInit;

    public void InitInfo()
    {
        // The table is grouped once; the polling in Update would otherwise add the rows again and
        // again.
        if (dicData.Count > 0)
            return;
        foreach (var row in Utils.Table.Rows<DRBoxPrivilege>())
        {
            if (!dicData.TryGetValue(row.Type, out var levels))
                dicData[row.Type] = levels = [];
            levels.Add(row);
        }
    }

    public override void Refresh(object? userdata = null)
    {
        InitInfo();
        if (dicData.GetValueOrDefault((int)curType) is not { Count: > 0 } levels)
        {
            SetActive(false);
            return;
        }

        int seen;
        if (ClientEntry.Global.GachaInfo.Privilege.GetValueOrDefault((int)curType) is { } record)
        {
            boxLevel.SetText("Tips_PlayerLv", record.Lv);
            /// <summary>
            /// Level 3 of 5 reads levels[2] for the experience it needs. Level 5 of 5 has no next
            /// level, so it falls through to the full bar.
            /// </summary>
            if (record.Lv < levels.Count && record.Lv >= 1)
            {
                var need = levels[record.Lv - 1].Exp;
                // A need below 1 gives a full bar and avoids dividing by zero. The cast keeps the
                // fraction: 30 of 120 gives 0.25, where integer division would give 0.
                boxSlider.Value = need < 1 ? 1f : (float)record.Exp / need;
                boxProgress.SetTextEx($"{record.Exp}/{need}");
            }
            else
            {
                boxSlider.Value = 1f;
                boxProgress.SetTextEx("Max");
            }
            seen = record.Lv;
            /// <summary>
            /// The level found on the first refresh is only the starting point, so opening the shop
            /// does not announce a level gained earlier.
            /// </summary>
            if (!isInit)
                oldlevel = record.Lv;
        }
        else
        {
            boxLevel.SetText("Tips_PlayerLv", 1);
            boxSlider.Value = 0f;
            boxProgress.SetTextEx($"0/{levels[0].Exp}");
            seen = 1;
        }

        SetActive(true);
        if (isInit && oldlevel != 0 && oldlevel < seen)
        {
            // Raised before the page is handed over, so the next poll does not announce the same
            // level again. A jump of two levels gives one announcement.
            oldlevel = seen;
            GlobalComponent.PopPrivilegePage = OpenBoxPrivilegeInfo;
        }
        isInit = true;
    }

    public void OpenBoxPrivilegeInfo() =>
        Utils.UI.OpenUI(
            Const.Path.PrefabUI.UIBoxPrivilege,
            new Utils.UIParameter.UIBoxPrivilege { Type = (int)curType }
        );

    protected override void Update()
    {
        // Runs on every thirtieth frame, so a change shows up after at most that many frames.
        if (Time.FrameCount % PollFrames == 0)
            Refresh();
    }
}
