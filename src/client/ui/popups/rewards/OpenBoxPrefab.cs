/*
 * Fills one cell of a draw's results. Pop clones the template, has InitInfo fill the clone and
 * then shrinks it into place. InitInfo finds the reward's table by its item type, derives texts
 * and background from the row's quality, and ends by setting the open state and the privilege
 * mark. UpdateStatue can later switch the same cell between img and the reward without filling it
 * again.
 */
using proto.shop;
using static Lanternmarch.Client.Const.TableDefine;

namespace Lanternmarch.Client;

/// <summary>A reward of a draw: its quality's background, its icon, name and quality, or a closed box.</summary>
public sealed class OpenBoxPrefab : GameComponent
{
    private const float PopScale = 2f;
    private const float PopSeconds = 0.1f;

    /// <summary>
    /// Hides the inherited Name, so access through the base type reaches a different member.
    /// </summary>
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
        // The clone is activated here, so the template itself can stay inactive.
        cell.SetActive(true);
        cell.InitInfo(reward, true, showCount);
        cell.Transform.LocalScale = Vector3.One * PopScale;
        cell.AutoKillTweener(cell.Transform.TweenScale(1f, PopSeconds));
        return cell;
    }

    /// <summary>
    /// A null reward leaves the cell as it was. The id arrives as text and must be a whole number,
    /// or int.Parse throws.
    /// </summary>
    public void InitInfo(GachaResUnit? gacha, bool isshow, bool isShowCount)
    {
        if (gacha is null)
            return;

        var id = int.Parse(gacha.Id);
        // A missing row gives quality 0, which still rewrites both texts; an id of another type
        // gives -1, which leaves them untouched.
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
        var index = 0;
        if (quality >= 0)
        {
            Quality.SetTextEx(Utils.GetQualityName(quality, 0, 1, ""));
            Name.SetTextEx(Utils.GetQualityName(quality, 0, 0, Utils.Text.GetLanguageText(nameKey)));
            // Qualities count from 1 and sprites from 0: quality 3 takes bgsprites[2], while
            // quality 0 gives -1 and falls back below.
            index = quality - 1;
        }
        item.RefreshData(id, isShowCount ? gacha.Num : 0);
        Name.SetActive(isshow);
        Quality.SetActive(isshow);
        // An index out of range or an empty slot falls back to the first sprite, and failing that
        // to the sprite already on show.
        bg.Sprite =
            (index >= 0 && index < bgsprites.Length ? bgsprites[index] : null)
            ?? bgsprites.FirstOrDefault()
            ?? bg.Sprite;
        UpdateStatue(false);
        UpdatePrivilege(gacha);
    }

    /// <summary>
    /// img is active exactly when the icon, background and both texts are not.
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
