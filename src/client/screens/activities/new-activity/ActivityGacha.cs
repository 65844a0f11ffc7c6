namespace Lanternmarch.Client;

/// <summary>The draw page of an event: the activity's pool in the draw panel, which does the drawing.</summary>
public sealed class ActivityGacha : FestivalActivityBase
{
    public StarCallGacha? gachaInfo;

    [Transient]
    public bool isInit;

    public override void Show()
    {
        base.Show();
        // The first showing refreshes the panel in Start.
        if (gachaInfo != null && isInit && activityTable is not null)
            gachaInfo.Refresh(activityTable);
    }

    protected override void Start()
    {
        if (activityTable is null)
            return;
        SetCountdown();
        gachaInfo?.Refresh(activityTable);
        isInit = true;
        // A draw whose reveal a quit cut short is revealed at the page's first showing.
        if (Utils.Table.Load<DRGachaSchedule>(activityTable.RelatId, errorLog: false) is { } pool)
            DrawPresenter.ShowUnseen([pool]);
    }
}

/// <summary>A reward and how many of it remain.</summary>
public sealed class GachaAwardItemModel(PairData pair, int remainNum) : OSABaseModel
{
    public PairData pair = pair;
    public int remainNum = remainNum;
}

public sealed class GachaAwardItemPrefab : OSABaseItem
{
    public ItemCommonPrefab item = null!;
    public Text remainNum = null!;

    [Transient]
    public GachaAwardItemModel? data;

    public override void UpdateViews(OSABaseModel model)
    {
        if (model is not GachaAwardItemModel entry)
            return;
        data = entry;
        item.RefreshData(entry.pair.id, entry.pair.value);
        remainNum.SetTextEx($"{entry.remainNum}");
    }
}

/// <summary>A reward framed by its quality.</summary>
public sealed class GachaAwardListModel(PairData pair) : OSABaseModel
{
    public PairData pair = pair;
}

public sealed class GachaAwardListPrefab : OSABaseItem
{
    public Image frameImg = null!;
    public ItemCommonPrefab item = null!;
    public Sprite?[] frameSprite = new Sprite?[8];

    [Transient]
    public GachaAwardListModel? data;

    public override void UpdateViews(OSABaseModel model)
    {
        if (model is GachaAwardListModel entry)
            SetData(entry.pair);
    }

    public void SetData(PairData pair)
    {
        item.RefreshData(pair.id, pair.value);
        var quality = Utils.Game.GetItemType(pair.id) switch
        {
            Const.TableDefine.TableType.Item => Utils.Table.Load<DRItem>(pair.id, errorLog: false)?.Quality ?? 0,
            Const.TableDefine.TableType.Equip => Utils.Table.Load<DREquipment>(pair.id, errorLog: false)?.Quality ?? 0,
            _ => Utils.Table.Load<DRRole>(pair.id, errorLog: false)?.Quality ?? 0,
        };
        if (quality >= 1 && quality <= frameSprite.Length && frameSprite[quality - 1] is { } sprite)
            frameImg.Sprite = sprite;
    }
}
