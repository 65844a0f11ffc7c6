/*
 * Draws a small head for any id of an item, hero or piece of equipment, and opens a matching
 * preview on a tap. Refresh picks the drawing method by the id's table type; each one loads its
 * row, calls Show for the common parts and then sets what is special to its kind. Show also stores
 * the id in itemid, which OnOpenPreview reads later. An id without a row changes nothing, so the
 * earlier picture and preview stay.
 */
using proto.guild;
using static Lanternmarch.Client.Const.TableDefine;

namespace Lanternmarch.Client;

/// <summary>A small head of a hero, an item or a piece of equipment. Each kind sets only what it has.</summary>
public sealed class HeroHeadIcon : Behaviour
{
    public Image Icon = null!;
    public Image Bg = null!;
    public Text Level = null!;
    public Text? NameLabel;
    public GameObject? LockRoot;
    public HeroStar Star = null!;
    public Text? countTxt;
    public Image camp = null!;
    public GameObject campObj = null!;
    public GameObject levelObj = null!;

    /// <summary>0 when there is nothing to preview.</summary>
    public int itemid { get; private set; }

    /// <summary>
    /// The count is used for items only. A type other than the three handled here leaves the head
    /// as it was.
    /// </summary>
    public void Refresh(int heroId, int count = 0)
    {
        var kind = Utils.Game.GetItemType(heroId);
        if (kind == TableType.Item)
            UpdateItem(heroId, count);
        else if (kind == TableType.Role)
            UpdateRole(heroId);
        else if (kind == TableType.Equip)
            UpdateEquip(heroId);
    }

    public void UpdateItem(int id, int count)
    {
        if (Utils.Table.Load<DRItem>(id) is not { } item)
            return;

        Show(item, item.Name, ClientEntry.MaterialCache.ItemQualityFrameList, item.Quality);
        levelObj.SetActive(false);
        campObj.SetActive(false);
        Star.SetActive(false);
        countTxt?.SetActive(true);
        countTxt.SetTextEx($"{count}");
    }

    public void UpdateRole(int id)
    {
        if (Utils.Table.Load<DRRole>(id) is not { } role)
            return;

        Show(role, role.Name, ClientEntry.MaterialCache.HeroHeadQualityFrame, role.Quality);
        camp.Sprite = Utils.ResourceCache.GetCamp(role.Camp);
        Star.ShowStars(role.InitialStar);
    }

    public void UpdateEquip(int id)
    {
        if (Utils.Table.Load<DREquipment>(id) is not { } piece)
            return;

        Show(piece, piece.Name, ClientEntry.MaterialCache.ItemQualityFrameList, piece.Quality);
        // Parts count from 1 and the pictures from 0, so part 1 takes picture 0. A part outside
        // the list, such as 0, keeps the current picture.
        camp.Sprite = ClientEntry.MaterialCache.EquipPart.ElementAtOrDefault(piece.Part - 1) ?? camp.Sprite;
        Star.SetActive(false);
    }

    public void UpdateGuildData(GuildMemberRoleInfo info)
    {
        // Has to come first: it writes the hero's default icon, name, level 1 and itemid, which
        // the lines below replace with the member's own values.
        UpdateRole(info.RoleId);
        // Switches the preview off, since OnOpenPreview does nothing for 0.
        itemid = 0;
        Utils.Game.SetRoleIcon(Icon, info.RoleId, info.Skin);
        Level.SetText("Tips_PlayerLv", info.Level);
        NameLabel.SetTextEx("");
    }

    public void OnOpenPreview()
    {
        if (itemid == 0)
            return;

        var kind = Utils.Game.GetItemType(itemid);
        if (kind == TableType.Equip)
            Utils.UI.OpenUI(Const.Path.PrefabUI.UIEquipInfor, ("", itemid));
        else if (kind == TableType.Role)
            Utils.UI.OpenUI(
                Const.Path.PrefabUI.UIGachaRecruitResult,
                new Utils.UIParameter.UIGachaRecruitResult { SRtype = (int)ShowResultType.OnlyView, poolId = itemid }
            );
        else
            Utils.UI.OpenUI(Const.Path.PrefabUI.UIItemInfo, itemid);
    }

    private void Show(GameDataRowBase row, string nameKey, Sprite?[] frames, int quality)
    {
        itemid = row.Id;
        Icon.ShowIcon(row);
        // The quality is used as the index without a shift. Beyond the list, or at an empty place
        // in it, the current frame stays.
        Bg.Sprite = frames.ElementAtOrDefault(quality) ?? Bg.Sprite;
        NameLabel.SetText(nameKey);
        // Level 1 stands for a thing known only by its table row; UpdateGuildData writes the real
        // level afterwards.
        Level.SetText("Tips_PlayerLv", 1);
    }
}
