/*
 * Draws one cell of the hero record grid from a model that HeroRecordInfo builds afresh for every
 * row whenever it updates the grid. UpdateViews keeps the model so that OnClickItem can hand its
 * row and position back through OnClickEvent, which leads to HeroRecordInfo.UpdatePage and a new
 * set of models.
 */
using proto.user;

namespace Lanternmarch.Client;

public sealed class HeroRecordPrefabModel : OSABaseModel
{
    public DRHeroRecord table = null!;
    public ArchiveData? recordData;
    public Action<DRHeroRecord, int>? OnClickEvent;
    public bool heroStarIsEnough;
    public bool isSelect;
    public int curIndex;
}

/// <summary>A record in the grid: the hero's small figure, still until the record is raised, its camp and stars.</summary>
public sealed class HeroRecordPrefabItem : OSABaseItem
{
    public Text rolename = null!;
    public Image Camp = null!;
    public Image Background = null!;
    public Image bg = null!;
    public HeroStar StarRoot = null!;
    public Transform root = null!;
    public GameObject lockObj = null!;
    public GameObject selectObj = null!;
    public GameObject reddot = null!;

    private HeroRecordPrefabModel? data;
    private readonly FigureSlot _figure = new();

    public override void UpdateViews(OSABaseModel model)
    {
        data = (HeroRecordPrefabModel)model;
        GameObject.Name = $"Record{data.table.Id}";
        if (Utils.Table.Load<DRRole>(data.table.LinkRole) is not { } role)
            return;

        rolename.SetText(role.Name);
        Camp.Sprite = Utils.ResourceCache.GetCamp(role.Camp);
        bg.Sprite = Utils.ResourceCache.GetHeroCardBanner(role.Quality) ?? bg.Sprite;
        Background.Sprite = Utils.ResourceCache.GetHeroCardBackground(role.Quality) ?? Background.Sprite;

        // Zero covers two cases, told apart by the lock: no record data at all, which shows it,
        // and data with no star yet, which does not.
        var herostar = data.recordData?.Star ?? 0;
        lockObj.SetActive(data.recordData is null);
        StarRoot.SetActive(herostar != 0);
        if (herostar != 0)
            StarRoot.Refresh(Utils.ResourceCache.GetHeroRarityStar(herostar, out var count), count);

        _figure.Show(
            role.Model,
            root,
            Vector2.Zero,
            figure =>
            {
                // A speed of 0 holds the animation still. herostar is a local, so the callback
                // uses the value of this call even if data has been replaced since.
                if (figure.GetComponent<UISpine>() is { } spine)
                    spine.Spine.Speed = herostar < 1 ? 0 : 1;
            },
            inList: true
        );

        reddot.SetActive(data.heroStarIsEnough);
        selectObj.SetActive(data.isSelect);
    }

    public void OnClickItem()
    {
        if (data?.OnClickEvent is { } click)
            click(data.table, data.curIndex);
    }
}
