namespace Lanternmarch.Client;

/// <summary>A pool's single and batch buttons, with their prices and the free and advert faces.</summary>
public sealed class DrawButtons : Behaviour, IGuideTarget
{
    public ItemCommonConsume Once = null!;
    public ItemCommonConsume Ten = null!;
    public GameObject OnceRoot = null!;
    public GameObject normalObj = null!;
    public Text freeObj = null!;
    public GameObject AdFree = null!;
    public Text tenDesc = null!;
    public GameObject tenRedDot = null!;

    /// <summary>The recruit goal's hands, on the batch that letters pay for, or else on a free single draw.</summary>
    public GoalHand? TenHand;
    public GoalHand? OnceHand;

    private DRGachaSchedule? _pool;

    public void Refresh(DRGachaSchedule pool, int batch)
    {
        _pool = pool;
        OnceRoot.SetActive(pool.Price.Count > 0);
        if (PoolOffer.Choose(pool.Price) is { } single)
            Once.Refresh(single.Cost, single.Item);

        var ten = PoolOffer.Choose(pool.TenTimePrice);
        if (ten is { } price)
            Ten.Refresh(price.Cost, price.Item);
        tenRedDot.SetActive(pool.LettersPayBatch());
        tenDesc.SetText("UIGachaRecruit_RecruitTimes", batch);

        var free = pool.FreeDrawsLeft();
        var advert = free < 1 && pool.IsAdvertReady();
        normalObj.SetActive(free < 1 && !advert);
        freeObj.SetActive(free > 0);
        freeObj.ShowFreeDraws(free);
        AdFree.SetActive(advert);
        if (advert)
            ClientEntry.Global.MDEvent_ADShow(PoolOffer.Advert);

        TenHand?.Leads = () => _pool?.LettersPayBatch() == true;
        OnceHand?.Leads = () => _pool is { } shown && !shown.LettersPayBatch() && shown.FreeDrawsLeft() > 0;
    }

    /// <summary>
    /// The tutorial points at the batch only when letters pay for it, as its badge does: never at a draw that
    /// diamonds would pay for, or that the player cannot pay for.
    /// </summary>
    public bool CanAct(GameObject control) =>
        _pool is not { } pool
        || !control.Transform.IsChildOf(Ten.Transform.Parent ?? Transform)
        || pool.LettersPayBatch();
}

/// <summary>The points held towards a draw from a point pool.</summary>
public sealed class GachaPointExchange : Behaviour
{
    public Text Progress = null!;
    public GameObject reddot = null!;
    public bool isRedDot = true;
    public int poolId;

    public void Refresh()
    {
        if (Utils.Table.Load<DRGachaSchedule>(poolId) is not { Price: [var first, ..] })
            return;
        var price = DrawPrice.Of(first);
        SetData(price.Cost, price.Held);
    }

    /// <summary>The badge stands only on a call that can be made: one that its card has not opened gets none.</summary>
    public void SetData(int cost, long totalCount)
    {
        Progress.SetTextEx($"{totalCount} / {cost}");
        var open = Utils.Table.Load<DRGachaSchedule>(poolId, errorLog: false)?.IsUnlockedByPrivilege() ?? true;
        reddot.SetActive(isRedDot && totalCount >= cost && open);
    }
}
