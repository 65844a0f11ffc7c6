/*
 * Shows one curio in detail and lets the player raise its star. SetData fills the whole panel and
 * subscribes it to item changes, UpdatePage then redraws only the costs, and Hide ends the
 * subscription. OnClickUpBtn asks Missing whether something is lacking: if so it opens the access
 * screen for that item, otherwise it sends the upgrade and calls SetData again on success. The
 * costs come from CollectionItemPrefab.Steps, where the position in a group is the star the curio
 * has now.
 */
namespace Lanternmarch.Client;

/// <summary>One of a curio's passion effects and the star that reaches it.</summary>
public sealed class CollectionPassionEff : GameComponent
{
    public CollectionStar star = null!;
    public Text desc = null!;
}

/// <summary>One curio in full: its values now and at the next star, its effects, and the button that raises it.</summary>
public sealed class CollectionBaseInfo : GameComponent
{
    /// <summary>
    /// Attack and Health are the keys under which ValuesAt looks up both the starting value and the
    /// growth in a curio's row.
    /// </summary>
    public const int Attack = 1010;
    public const int Health = 2010;
    public const string Reached = "#3f8f3a";
    public const string Unreached = "#8a7a6a";
    public const string Ink = "#5a3a22";

    public Text collectionName = null!;
    public Text collectionQuality = null!;
    public Text suitCount = null!;
    public Text curAtk = null!;
    public Text nextAtk = null!;
    public Text curHp = null!;
    public Text nextHp = null!;
    public Image Icon = null!;
    public Image titleImg = null!;
    public Image bottonImg = null!;
    public Image lightImg = null!;
    public CollectionStar curStar = null!;
    public CollectionStar nextStar = null!;
    public GameObject atkRoot = null!;
    public GameObject hpRoot = null!;
    public GameObject starRoot = null!;
    public GameObject btn = null!;

    /// <summary>Restore for a curio not yet owned, as its pieces' words say; Raise for one that is.</summary>
    public Text btnLabel = null!;
    public ItemCommonConsume[] cost = [];
    public CollectionPassionEff[] effList = [];

    public DRCollection? curtable;
    /// <summary>
    /// The star last drawn by SetData, 0 for a curio not owned.
    /// </summary>
    public int starLevel;

    private static GlobalComponent Global => ClientEntry.Global;

    public override void Hide()
    {
        Global._ItemChangeEvent -= UpdatePage;
        base.Hide();
    }

    public void SetData(DRCollection? row)
    {
        curtable = row;
        if (row is null)
        {
            Hide();
            return;
        }

        collectionName.SetText(row.name);
        collectionQuality.SetTextEx(Utils.GetQualityName(row.Quality, 0));
        var suit = Utils.Table.Load<DRCollectionMatched>(row.MatchedGroup);
        // Without a suit row the list is empty and the label reads 0/0 in the ordinary ink, since
        // nothing is short.
        var members = suit?.Require ?? [];
        var owned = members.Count(Global.CollectionDatas.Datas.ContainsKey);
        var color = owned < members.Count ? WidgetExtensions.Short : Ink;
        suitCount.SetTextEx(
            $"{Utils.Text.GetLanguageText("UICollection_Suit")}(<color={color}>{owned}</color>/{members.Count})"
        );
        Icon.ShowIcon(row);
        var sprites = ClientEntry.MaterialCache;
        // Qualities count from 1 and the sprite lists from 0, so quality 3 takes index 2. A
        // quality outside the list keeps the sprite already there.
        if (sprites.CollectionTitle.ElementAtOrDefault(row.Quality - 1) is { } title)
            titleImg.Sprite = title;
        if (sprites.CollectionBotton.ElementAtOrDefault(row.Quality - 1) is { } back)
            bottonImg.Sprite = back;
        if (sprites.CollectionQualityFrame.ElementAtOrDefault(row.Quality - 1) is { } frame)
            lightImg.Sprite = frame;

        starLevel = Global.GetCollectionLevel(row.Id) ?? 0;
        curStar.SetData(starLevel);
        // Below the first star the values are set to 0 here, because ValuesAt would subtract one
        // growth step from the starting value.
        var (atk, hp) = starLevel < 1 ? (0f, 0f) : ValuesAt(row, starLevel);
        curAtk.SetTextEx($"{atk}");
        curHp.SetTextEx($"{hp}");

        // UpdateCost shows only the lines a step needs, and it is not called at the highest star,
        // so all of them are hidden beforehand.
        foreach (var line in cost)
            line.Hide();
        var rising = starLevel < row.MaxLv;
        atkRoot.SetActive(rising);
        hpRoot.SetActive(rising);
        starRoot.SetActive(rising);
        btn.SetActive(rising);
        if (rising)
        {
            var (nextA, nextH) = ValuesAt(row, starLevel + 1);
            nextAtk.SetTextEx($"{nextA}");
            nextHp.SetTextEx($"{nextH}");
            nextStar.SetData(starLevel + 1);
            btnLabel.SetText(starLevel < 1 ? "Collection_Restore" : "Collection_Raise");
            UpdateCost(starLevel);
        }

        foreach (var line in effList)
            line.Hide();
        foreach (var (i, (level, skillId)) in row.ExEft.Index())
        {
            // Effects beyond the slots in effList are not drawn.
            if (i >= effList.Length)
                break;
            var line = effList[i];
            line.Show();
            line.star.SetData(level);
            var text = Utils.Text.GetLanguageText(Utils.Table.Load<DRSkill>(skillId)?.Desc.FirstOrDefault() ?? "");
            // An effect counts as reached from its own star on: one at star 3 is drawn unreached
            // at 2 and reached at 3.
            line.desc.SetTextEx($"<color={(starLevel < level ? Unreached : Reached)}>{text}</color>");
        }

        // Removing the handler first keeps it subscribed once however often SetData runs; removing
        // one that is not there does nothing.
        Global._ItemChangeEvent -= UpdatePage;
        Global._ItemChangeEvent += UpdatePage;
        Show();
    }

    /// <summary>Attack and health at a star: the first star's value and the growth of each further one.</summary>
    public static (float Attack, float Health) ValuesAt(DRCollection row, int stars)
    {
        // An attribute missing from either table counts as 0. A start of 100 with a growth of 20
        // gives 100 + 20 * 2 = 140 at three stars.
        float At(int attribute) =>
            row.InitialEffect.GetValueOrDefault(attribute) + row.GrowAttr.GetValueOrDefault(attribute) * (stars - 1);
        return (At(Attack), At(Health));
    }

    public void UpdateCost(int star)
    {
        // The step at index star leads from that star to the next, so index 0 is the cost of a
        // curio not yet owned. An unknown group yields an empty sequence, and the cost lines then
        // stay as they are.
        if (curtable is not { } row || CollectionItemPrefab.Steps[row.LvGroup].ElementAtOrDefault(star) is not { } step)
            return;
        cost[0].SetActive(step.Material >= 1);
        if (step.Material >= 1)
            cost[0].Refresh(step.Material, row.Material);
        cost[1].SetActive(step.Up >= 1);
        if (step.Up >= 1)
            cost[1].Refresh(step.Up, Const.CollectionCurrency);
    }

    public void UpdatePage()
    {
        if (curtable is not { } row)
            return;
        // An item change may arrive when the stored star has already risen but SetData has not yet
        // run; taking the higher star then shows the cost of the coming step, not of the one just
        // paid.
        var star = Math.Max(starLevel, Global.GetCollectionLevel(row.Id) ?? 0);
        if (star < row.MaxLv)
            UpdateCost(star);
    }

    /// <summary>Short of the star's pieces or polish, says where to find them rather than asking the server.</summary>
    public void OnClickUpBtn()
    {
        if (curtable is not { } row)
            return;
        if (Missing(row) is { } missing)
        {
            Utils.UI.OpenUI(Const.Path.PrefabUI.UIAccess, (missing, (int)Global.GetItemCount(missing)));
            return;
        }
        Global.RpcCollectionUpgrade(
            row.Id,
            () =>
            {
                Utils.UI.OpenUITips("Tips_CollectionStarUp");
                SetData(row);
            }
        );
    }

    /// <summary>
    /// Returns the first item the next step lacks, the material before the currency, or null when
    /// both suffice or there is no step. With 10 material and 5 currency needed, holding 10 and 3
    /// returns the currency. A need of 0 is met by any count.
    /// </summary>
    private int? Missing(DRCollection row)
    {
        var level = Global.GetCollectionLevel(row.Id) ?? 0;
        if (CollectionItemPrefab.Steps[row.LvGroup].ElementAtOrDefault(level) is not { } step)
            return null;
        if (Global.GetItemCount(row.Material) < step.Material)
            return row.Material;
        return Global.GetItemCount(Const.CollectionCurrency) < step.Up ? Const.CollectionCurrency : null;
    }

    public void CheckSuitInfo()
    {
        if (curtable is { } row && Utils.Table.Load<DRCollectionMatched>(row.MatchedGroup) is { } suit)
            Utils.UI.OpenUI(
                Const.Path.PrefabUI.UICheckCollectionSuitInfo,
                new Utils.UIParameter.UICheckCollectionSuitInfo { table = suit }
            );
    }

    public void OnClickClose() => Hide();
}
