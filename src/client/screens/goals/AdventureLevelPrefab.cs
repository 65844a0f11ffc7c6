using proto.user;

namespace Lanternmarch.Client;

public sealed class AdventureLevelModel(DRAdventureLevel table, int index, bool isView) : OSABaseModel
{
    public readonly DRAdventureLevel table = table;
    public readonly DRActivity? activity = Utils.Table.Load<DRActivity>(table.MedalRequire);
    public readonly int index = index;

    /// <summary>Drawn as a line of the overview, with its name, bonuses and reward.</summary>
    public readonly bool isView = isView;

    /// <summary>The rank whose tasks the screen shows, framed on the strip.</summary>
    public bool isChosen;
}

/// <summary>A rank: its emblem, its stars and the strength it gives every hero.</summary>
public sealed class AdventureLevelPrefab : OSABaseItem
{
    private const int FlatAttack = 1010;
    private const int AttackRate = 1011;
    private const int FlatHealth = 2010;
    private const int HealthRate = 2011;

    public UIAsyncImage icon = null!;
    public Image[] starImg = [];
    public Sprite nullStar = null!;
    public Text? adventureName;
    public Text atkTxt = null!;
    public Text hpTxt = null!;
    public ItemCommonPrefab? item;
    public GameObject? chosenFrame;

    private AdventureLevelModel? data;

    public override void UpdateViews(OSABaseModel model)
    {
        data = (AdventureLevelModel)model;
        var row = data.table;
        icon.SetupImagePath(row, nameof(DRAdventureLevel.LevelIcon));
        chosenFrame?.SetActive(data.isChosen);
        if (data.isView)
        {
            adventureName?.SetText(row.Name);
            UpdateAttribute(row);
            ShowReward(data.activity);
        }
        UpdateStar(row);
    }

    public void SetAddData(DRAdventureLevel row, bool attFull)
    {
        icon.SetupImagePath(row, nameof(DRAdventureLevel.LevelIcon));
        adventureName?.SetText(row.Name);
        if (attFull)
            UpdateAttribute(row);
        else
            UpdateAttributeSimple(row);
        UpdateStar(row);
    }

    /// <summary>The rank reached, with the reward of the one just left.</summary>
    public void SetAdvLevelUpData(int rankId)
    {
        if (Utils.Table.Load<DRAdventureLevel>(rankId) is not { } row)
            return;
        icon.SetupImagePath(row, nameof(DRAdventureLevel.LevelIcon));
        adventureName?.SetText(row.Name);
        UpdateAttributeSimple(row);
        UpdateStar(row);
        var left = Utils.Table.Load<DRAdventureLevel>(Math.Max(rankId - 1, 1));
        ShowReward(left is null ? null : Utils.Table.Load<DRActivity>(left.MedalRequire));
    }

    public void UpdateStar(DRAdventureLevel row)
    {
        // A recycled cell may still wait for the stars of its last rank: the loader lets only the latest stand.
        var loader = ClientEntry.TableReferenceResourceLoader;
        foreach (var (star, index) in starImg.Select((star, index) => (star, index)))
        {
            if (index < row.LevelStar)
                loader.LoadIconSprite(row, nameof(DRAdventureLevel.StarIcon), star, _HideInit: false);
            else
                loader.ShowSprite(star, nullStar);
        }
    }

    public void UpdateAttribute(DRAdventureLevel row) => ShowAttributes(row, full: true);

    public void UpdateAttributeSimple(DRAdventureLevel row) => ShowAttributes(row, full: false);

    // A rank without a bonus of its own, such as the first, says so rather than leave a blank beside its icon; a
    // recycled cell never keeps the bonus of the rank it showed before.
    private void ShowAttributes(DRAdventureLevel row, bool full)
    {
        ShowRate(atkTxt, AttackRate, 0, full);
        ShowRate(hpTxt, HealthRate, 0, full);
        foreach (var (id, value) in row.Attr)
        {
            switch (id)
            {
                case FlatAttack:
                    atkTxt.SetTextEx($"{value}");
                    break;
                case FlatHealth:
                    hpTxt.SetTextEx($"{value}");
                    break;
                case AttackRate or HealthRate:
                    ShowRate(id == AttackRate ? atkTxt : hpTxt, id, value, full);
                    break;
            }
        }
    }

    private static void ShowRate(Text label, int attribute, float value, bool full)
    {
        var rate = $"{value * 100}%";
        var name = Utils.Game.GetFightAttributeName((ActorFightAttribute)attribute);
        label.SetTextEx(full ? $"{name}:+{rate}" : $"+{rate}");
    }

    private void ShowReward(DRActivity? activity)
    {
        if (item is null)
            return;
        item.GameObject.SetActive(activity is { Award.Count: > 0 });
        foreach (var (id, count) in activity?.Award ?? [])
            item.RefreshData(id, count);
    }
}

/// <summary>What this rank gives, beside what the next one would.</summary>
public sealed class AdventureLevelAddWindom : GameComponent
{
    public AdventureLevelPrefab[] cells = [];

    private int maxLevel;

    public void Show(DRAdventureLevel? row)
    {
        if (row is null)
            return;
        ChannelLogic.SendPageEvent(ShuShuPage.冒险等级_等级加成);
        if (maxLevel == 0)
            maxLevel = Utils.Table.Rows<DRAdventureLevel>().Count;
        cells[0].SetAddData(row, attFull: true);
        var next = row.Id < maxLevel ? Utils.Table.Load<DRAdventureLevel>(row.Id + 1) : null;
        cells[1].SetActive(next is not null);
        if (next is not null)
            cells[1].SetAddData(next, attFull: true);
        SetActive(true);
    }

    public void OnClickClose() => SetActive(false);
}

/// <summary>Every rank in a list.</summary>
public sealed class AdventureLevelViewWindom : GameComponent
{
    public OSAListAdapter itemlist = null!;

    private List<DRAdventureLevel>? tablelist;
    private bool isrefresh;

    public override void Show()
    {
        SetActive(true);
        ChannelLogic.SendPageEvent(ShuShuPage.冒险等级_总览);
        tablelist ??= [.. Utils.Table.Rows<DRAdventureLevel>()];
        if (isrefresh)
            itemlist.SetItems([]);
        itemlist.WhenInitialized(Fill);
    }

    public void OnClickClose() => SetActive(false);

    private void Fill()
    {
        itemlist.SetItems(
            (tablelist ?? []).Select((row, index) => (OSABaseModel)new AdventureLevelModel(row, index, isView: true))
        );
        isrefresh = true;
    }
}

/// <summary>The rank just reached.</summary>
public sealed class AdventureLevelUpgrade : GameComponent
{
    public AdventureLevelPrefab AdvLevelPrefab = null!;

    public void Open(AdventureLevelData data)
    {
        SetActive(true);
        AdvLevelPrefab.SetAdvLevelUpData(data.Level);
    }

    public void OnClickClose() => SetActive(false);
}
