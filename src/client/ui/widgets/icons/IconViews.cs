/*
 * Holds the faces that ItemCommonPrefab switches between: plain item, fragment, equipment and
 * hero. Each Refresh loads its own table row, draws icon and frame through ShowFramed, and then
 * fills the texts and marks of its kind. The serial matters to equipment and heroes, where it
 * finds the owned one whose level or star is shown. SetCountStyle and SetStar replace what Refresh
 * wrote, so they have to be called after it.
 */
namespace Lanternmarch.Client;

/// <summary>One of the four faces of <see cref="ItemCommonPrefab"/>.</summary>
public abstract class IconView : Behaviour
{
    public Image Icon = null!;
    public Image BackGround = null!;

    public abstract void Refresh(int tableId, int count, string serial);

    /// <summary>
    /// Does nothing unless a face overrides it; the equipment face keeps the count that its Refresh
    /// wrote.
    /// </summary>
    public virtual void SetCountStyle(string text) { }

    public virtual void SetStar(int star) { }

    public void ToGray() => SetGray(true);

    public void ToNormal() => SetGray(false);

    /// <summary>
    /// Counts below 1 give an empty text, so a caller passes 0 to show no number.
    /// </summary>
    protected static string CountText(int count) => count < 1 ? "" : Utils.Game.GetNumberK(count);

    protected void ShowFramed(GameDataRowBase row, int quality)
    {
        Icon.ShowIcon(row);
        BackGround.Sprite = Picked(ClientEntry.MaterialCache.ItemQualityFrameList, quality, BackGround);
    }

    /// <summary>The picture at a row's index, or the image's own for an index beyond the list: a bad row costs one picture, not the screen.</summary>
    protected static Sprite? Picked(Sprite?[] pictures, int index, Image image) =>
        pictures.ElementAtOrDefault(index) ?? image.Sprite;

    /// <summary>
    /// Inactive images are included, so a part switched on later is already in the same state as
    /// the rest.
    /// </summary>
    private void SetGray(bool gray) =>
        GetComponentsInChildren<Image>(includeInactive: true).ForEach(image => image.SetGray(gray));
}

public sealed class ItemPrefab : IconView
{
    public GameObject CampRoot = null!;
    public Image Camp = null!;
    public Text Count = null!;
    public GameObject RemingTimeRoot = null!;
    public Text RemingTime = null!;
    public Image Limit = null!;

    public override void Refresh(int tableId, int count, string serial)
    {
        // The row is taken to exist: ItemCommonPrefab chooses this face only after it has found
        // the item's row.
        var item = Utils.Table.Load<DRItem>(tableId)!;
        ShowFramed(item, item.Quality);
        Camp.ShowCamp(CampRoot, item.Camp);
        Count.SetTextEx(CountText(count));
        Limit.SetActive(item.TimeLimit > 0);
        RemingTimeRoot.SetActive(item.IsIdleIncome());
        // The text is written only for idle income; for other items its root is hidden, so an old
        // text doesn't show.
        if (item.IsIdleIncome())
            RemingTime.SetText("UIGoldShop_Hour", item.Value);
    }

    public override void SetCountStyle(string text) => Count.SetTextEx(text);
}

/// <summary>A fragment.</summary>
public sealed class BreakPrefab : IconView
{
    public GameObject CampRoot = null!;
    public Image Camp = null!;
    public Image BreakIcon = null!;
    public Text Progress = null!;
    public Image Slider = null!;
    public GameObject SliderRoot = null!;
    public HeroStar Star = null!;
    public Text NormalCount = null!;

    public override void Refresh(int tableId, int count, string serial)
    {
        var item = Utils.Table.Load<DRItem>(tableId)!;
        ShowFramed(item, item.Quality);
        Camp.ShowCamp(CampRoot, item.Camp);
        // Both forms of the count are filled here, and RefreshStyle only chooses which one is
        // seen, so the style can change without another refresh.
        NormalCount.SetTextEx(CountText(count));
        Progress.SetTextEx($"{count}/{item.CompositeNum}");
        // The cast comes before the division, which would otherwise drop the fraction: 30 of 60
        // gives 0.5. The lower bound of 1 keeps a row with CompositeNum 0 from dividing by zero.
        Slider.FillAmount = (float)count / Math.Max(1, item.CompositeNum);
        SetStar(item.star);
    }

    public void RefreshStyle(bool showSlider)
    {
        SliderRoot.SetActive(showSlider);
        Progress.SetActive(showSlider);
        NormalCount.SetActive(!showSlider);
    }

    public override void SetCountStyle(string text) => NormalCount.SetTextEx(text);

    public override void SetStar(int star) => Star.ShowStars(star);
}

public sealed class EquipPrefab : IconView
{
    public Text Level = null!;
    public Image Part = null!;
    public Image PartBackGround = null!;
    public Text RarityLevel = null!;
    public Image RarityLevelRoot = null!;
    public Image WearHeroIcon = null!;
    public GameObject WearRoot = null!;
    public Text Count = null!;

    public override void Refresh(int tableId, int count, string serial)
    {
        if (Utils.Table.Load<DREquipment>(tableId) is not { } row)
            return;

        var pictures = ClientEntry.MaterialCache;
        ShowFramed(row, row.Quality);
        PartBackGround.Sprite = Picked(pictures.AccessoryQuality, row.Quality, PartBackGround);
        // Parts count from 1 and the pictures from 0, so part 1 takes picture 0; a part outside
        // the list keeps the current picture.
        Part.Sprite = Picked(pictures.EquipPart, row.FilterPart - 1, Part);
        Count.SetTextEx(count < 1 ? "" : $"X{count}");
        var stepped = Utils.IsShowQualityLevel(row.QualityLV);
        RarityLevelRoot.SetActive(stepped);
        RarityLevelRoot.Sprite = Picked(pictures.EquipLevQuality, row.Quality, RarityLevelRoot);
        RarityLevel.SetTextEx(Utils.GetQualityLevelString(row.QualityLV));

        // A serial that belongs to no owned piece gives null, and the piece is then shown at level
        // 1 and not worn.
        var piece = ClientEntry.Global.FindEquip(serial);
        Level.SetText("Tips_PlayerLv", piece?.EquipData.Level ?? 1);
        // Set before VisibleWearing, which lays the level out from this value. The count's text
        // must be written by then too, because LayLevel reads it.
        _levelFrom = stepped ? AfterStep : LevelInset;
        VisibleWearing(piece is { IsWorn: true });
        WearHeroIcon.ShowIcon(ClientEntry.Global.GetHeroCard(piece?.EquipData.Wearer ?? "")?.roleTable);
    }

    /// <summary>
    /// Lays the level out again each time, because the wearer's head takes the room at its right.
    /// </summary>
    public void VisibleWearing(bool visible)
    {
        WearRoot.SetActive(visible);
        LayLevel();
    }

    // The level reads on from the rarity's step at the foot's left, never under it, and takes the foot's right too
    // while neither a count nor the wearer's head stands there.
    private const float LevelInset = 8;
    private const float AfterStep = 38;
    /// <summary>
    /// Width kept free at the right for the count or the wearer's head.
    /// </summary>
    private const float RightRoom = 40;
    private float _levelFrom = LevelInset;

    private void LayLevel()
    {
        var level = Level.RectTransform;
        // A worn piece, or one with a count, ends the level 40 from the right; with neither it
        // ends 8 from it.
        var right = WearRoot.ActiveSelf || Count.Value != "" ? RightRoom : LevelInset;
        level.OffsetMin = new Vector2(_levelFrom, level.OffsetMin.Y);
        // Negative because the right edge moves inwards from its anchor. Only the horizontal
        // values change; the vertical ones are carried over.
        level.OffsetMax = new Vector2(-right, level.OffsetMax.Y);
    }
}

public sealed class RolePrefab : IconView
{
    public GameObject CampRoot = null!;
    public Image Camp = null!;
    public Image LevelBackGround = null!;
    public Image LigtGround = null!;
    public Text Level = null!;
    public Text Count = null!;
    public HeroStar Star = null!;

    public override void Refresh(int tableId, int count, string serial)
    {
        if (Utils.Table.Load<DRRole>(tableId) is not { } role)
            return;

        // Null unless the serial is that of an owned hero; the level then falls back to 1 and the
        // stars to the role's initial ones.
        var card = ClientEntry.Global.GetHeroCard(serial);
        ShowFramed(role, role.Quality);
        Camp.ShowCamp(CampRoot, role.Camp);
        LevelBackGround.Sprite = Utils.ResourceCache.GetHeroCardLevelBg(role.Quality);
        LigtGround.Sprite = Utils.ResourceCache.GetHeroCardBanner(role.Quality);
        // Refresh ignores the count it is given and clears the old text; a hero's number appears
        // only through SetCountStyle.
        Count.SetTextEx("");
        Level.SetTextEx($"{card?.Level ?? 1}");
        SetStar(card?.StarLevel ?? role.InitialStar);
    }

    public override void SetCountStyle(string text) => Count.SetTextEx(text);

    public override void SetStar(int star) => Star.ShowStars(star);
}
