/*
 * Shows one handbook entry and handles the clicks on it. RefreshView loads the guide row and the
 * player's unit and leaves the drawing to the scheduler; Draw then derives the state through
 * StateOf and fills the cell by the entry's kind. The click handlers rely on the state that Draw
 * stored. An upgrade calls RefreshView again once the server has answered, while an entry that is
 * not ready gets a tip built by Shortfall. StateOf is static, so the page can judge entries that
 * have no cell yet.
 */
using proto.inventory;

namespace Lanternmarch.Client;

/// <summary>One entry of the handbook: a monster, hero, piece or skin, its level and whether it can rise.</summary>
public sealed class HandBookItem : GameComponent
{
    /// <summary>
    /// The numbers are those of the guide row's Type, which is cast to this enum.
    /// </summary>
    public enum BookType
    {
        Monster = 1,
        Hero = 2,
        Equip = 3,
        Skin = 4,
    }

    public Image Bg = null!;
    public Sprite?[] BgFrame = [];
    public Text Desc = null!;
    public Image JobIcon = null!;
    public HeroStar Star = null!;
    public GameObject Max = null!;
    public GameObject Lock = null!;
    public Image Upgrade = null!;
    public Text EntryName = null!;
    public GameObject Chest = null!;
    public Image HeroIcon = null!;
    public Image MonsterIcon = null!;
    public Image EquipIcon = null!;
    public Image SkinIcon = null!;
    public GameObject Reddot = null!;
    public Image MadelIcon = null!;
    public GameObject ProficeRoot = null!;
    public Image ProficeIcon = null!;

    public int TableId;
    public DRGuideList? Guide;
    public HandBookUnit? bookUnit;
    public int Medal;
    /// <summary>
    /// This and the three flags below are written by Draw. Until it has run they keep their
    /// defaults, under which a click on upgrade cannot send a request.
    /// </summary>
    public int Level;
    public bool Active;
    public bool CanActive;
    public bool UpgradeFinish;

    private static GlobalComponent Global => ClientEntry.Global;

    public void RefreshView(int tableId)
    {
        TableId = tableId;
        Guide = Utils.Table.Load<DRGuideList>(tableId);
        Medal = Global.HandbookData?.Medal ?? 0;
        // Without a guide row there is no unit either, and Draw leaves the cell untouched.
        bookUnit = Guide is null ? null : Global.GetHandBookUnit(Guide);
        Name = $"{tableId}";
        ClientEntry.Scheduler.SchedulerTrigger(0, this, _ => Draw());
    }

    /// <summary>The target of the entry's level: one target serves every level, a list one each, the last beyond it.</summary>
    public static int TargetOf(DRGuideList guide, int level) =>
        guide.UITarget.Count switch
        {
            0 => 0,
            1 => guide.UITarget[0],
            var count => guide.UITarget[Math.Min(level, count - 1)],
        };

    /// <summary>
    /// Level is the number of rises made so far, and also the index of the next requirement and
    /// reward. With requirements 10, 50, 100 and three rewards, level 1 and progress 60 can rise
    /// because 60 &gt;= 50; at level 3 the entry is finished.
    /// </summary>
    public static (int Level, bool Active, bool CanActive, bool Finished) StateOf(DRGuideList guide, HandBookUnit? unit)
    {
        if (unit is null)
            return (0, false, false, false);
        var level = unit.Level;
        // Both counts are tested before LvRequire is indexed, so a finished entry, or one with
        // fewer requirements than rewards, does not read past the end.
        var can =
            level < guide.MedalReward.Count && level < guide.LvRequire.Count && unit.Progress >= guide.LvRequire[level];
        return (level, level > 0, can, level >= guide.MedalReward.Count);
    }

    private void Draw()
    {
        if (Guide is not { } guide)
            return;
        (Level, Active, CanActive, UpgradeFinish) = StateOf(guide, bookUnit);
        Lock.SetActive(!Active);
        // The chest stands only for the first rise, from level 0; later ones show through the
        // upgrade mark alone.
        Chest.SetActive(CanActive && !Active);
        Upgrade.SetActive(!UpgradeFinish);
        Max.SetActive(UpgradeFinish);
        MadelIcon.SetActive(Active || CanActive);
        // MedalReward[Level] is what the next rise pays, so a finished entry has none, and reading
        // it would run past the list.
        if (Level < guide.MedalReward.Count)
        {
            if (Active)
                Desc.SetTextEx($"+ {guide.MedalReward[Level]}");
            else
                Desc.SetText("Common_Unlock");
        }
        Upgrade.SetGray(!CanActive);
        MadelIcon.SetGray(!CanActive);
        Reddot.SetActive(RedDotManage.CheckCustomArgs(RedDotType.HandBookSingleActive, [guide.Type, guide.Id]));

        // All four are hidden first, because the switch below turns on just the one of its own
        // kind.
        foreach (var icon in new[] { HeroIcon, MonsterIcon, EquipIcon, SkinIcon })
            icon.SetActive(false);
        var target = TargetOf(guide, Level);
        switch ((BookType)guide.Type)
        {
            case BookType.Monster:
                SetBg(guide.SubType);
                Star.SetActive(true);
                Star.ShowStars(Level);
                JobIcon.SetActive(false);
                ProficeRoot.SetActive(false);
                Show(MonsterIcon, Utils.Table.Load<DREnemy>(target), nameof(DREnemy.Icon), row => row.name);
                break;
            case BookType.Hero:
                SetBg(guide.SubType);
                Star.SetActive(false);
                var role = Utils.Table.Load<DRRole>(target);
                ProficeRoot.SetActive(role is not null);
                if (
                    role is not null
                    && ClientEntry.MaterialCache.RoleProList.ElementAtOrDefault(ProficiencyStep(role)) is { } step
                )
                    ProficeIcon.Sprite = step;
                JobIcon.SetActive(role is not null && Utils.ResourceCache.GetCamp(role.Camp) is not null);
                if (role is not null && Utils.ResourceCache.GetCamp(role.Camp) is { } camp)
                    JobIcon.Sprite = camp;
                Show(HeroIcon, role, nameof(DRRole.Head), row => row.Name);
                break;
            case BookType.Equip:
                // Pieces take their background by level, where monsters and heroes take it by
                // subtype.
                SetBg(Level);
                Star.SetActive(false);
                ProficeRoot.SetActive(false);
                var piece = Utils.Table.Load<DREquipment>(target);
                // FilterPart counts from 1 and the sprites from 0. A part of 0 gives index -1, for
                // which ElementAtOrDefault returns null, and the icon is hidden.
                var part = piece is null
                    ? null
                    : ClientEntry.MaterialCache.EquipPart.ElementAtOrDefault(piece.FilterPart - 1);
                JobIcon.SetActive(part is not null);
                if (part is not null)
                    JobIcon.Sprite = part;
                Show(EquipIcon, piece, nameof(DREquipment.Icon), row => row.Name);
                break;
            case BookType.Skin:
                // An outfit uses the quality frame of its level, and falls back to the background
                // of its subtype when there is none.
                if (ClientEntry.MaterialCache.EquipQualityFrameList.ElementAtOrDefault(Level) is { } frame)
                    Bg.Sprite = frame;
                else
                    SetBg(guide.SubType);
                JobIcon.SetActive(false);
                Star.SetActive(false);
                ProficeRoot.SetActive(false);
                Show(SkinIcon, Utils.Table.Load<DRRoleSkin>(target), nameof(DRRoleSkin.Head), row => row.Name);
                break;
        }
    }

    private void SetBg(int index)
    {
        // An index outside the array, or an empty slot in it, leaves the present background in
        // place.
        if (BgFrame.ElementAtOrDefault(index) is { } frame)
            Bg.Sprite = frame;
    }

    /// <summary>
    /// Turns on the icon of the entry's kind, then loads its sprite from the named column. Without
    /// a row the icon is on, but its sprite and the entry's name stay as they were.
    /// </summary>
    private void Show<T>(Image icon, T? row, string column, Func<T, string> name)
        where T : GameDataRowBase
    {
        icon.SetActive(true);
        if (row is null)
            return;
        ClientEntry.TableReferenceResourceLoader.LoadIconSprite(row, column, icon);
        icon.SetGray(!Active);
        EntryName.SetText(name(row));
    }

    /// <summary>How many of the hero's proficiency thresholds are passed, counting the first one above it.</summary>
    private static int ProficiencyStep(DRRole role)
    {
        var reached = (int)(Global.GetHeroProficiency(role.Id)?.Proficiency ?? 0);
        var count = 0;
        // Relies on the thresholds coming in rising order. With 0, 100 and 300 and a proficiency
        // of 50, it counts 0, then 100, and stops there with 2.
        foreach (var threshold in role.Proficiency.Keys)
        {
            count++;
            if (threshold > reached)
                break;
        }
        // The cap keeps the step inside the sprite list when a hero has more thresholds than there
        // are sprites.
        return Math.Min(count, ClientEntry.MaterialCache.RoleProList.Length - 1);
    }

    public void OnClickUpgrade()
    {
        if (UpgradeFinish || Guide is not { } guide)
            return;
        // ShortfallText returns finished text, so the tip is told not to translate it again.
        if (!CanActive)
        {
            Utils.UI.OpenUITips(ShortfallText(guide, bookUnit), language: false);
            return;
        }
        GlobalComponent.ShowingRewards(() => Global.RpcHandBookUpgrade(TableId, () => RefreshView(TableId))).Forget();
    }

    /// <summary>
    /// What the entry's next level waits for: the kills still to make, the hero's stars, the piece of the line to find
    /// (its row id), or the outfit to own.
    /// </summary>
    public static (string Key, int Value) Shortfall(DRGuideList guide, HandBookUnit? unit)
    {
        // Past the last requirement this gives 0 instead of throwing.
        var needed = guide.LvRequire.ElementAtOrDefault(unit?.Level ?? 0);
        var progress = unit?.Progress ?? 0;
        // A monster needing 50 with 35 done gives 15, and never less than 1. For a piece the
        // requirement is a position counted from 1, so 3 picks UITarget[2]. A hero without a unit
        // gets its own tip, as there are no stars to speak of.
        return (BookType)guide.Type switch
        {
            BookType.Monster => ("Handbook_NeedKills", Math.Max(1, needed - progress)),
            BookType.Hero when unit is null => ("Tips_NotHero", 0),
            BookType.Hero => ("Handbook_NeedStars", needed),
            BookType.Equip => ("Handbook_NeedPiece", guide.UITarget.ElementAtOrDefault(Math.Max(0, needed - 1))),
            _ => ("Handbook_NeedOutfit", 0),
        };
    }

    private static string ShortfallText(DRGuideList guide, HandBookUnit? unit)
    {
        // For a piece the value is a row id, so its name is looked up and translated before it
        // goes into the sentence; for the other kinds the number goes in as it is.
        var (key, value) = Shortfall(guide, unit);
        return (BookType)guide.Type == BookType.Equip
            ? Utils.Text.GetLanguageText(
                key,
                Utils.Text.GetLanguageText(Utils.Table.Load<DREquipment>(value)?.Name ?? "")
            )
            : Utils.Text.GetLanguageText(key, value);
    }

    public void OnClickInfo()
    {
        if (Guide is not { } guide)
            return;
        // Monsters, heroes and outfits open on the target of level 0, whatever the present level.
        // A piece opens on the one last reached, so level 3 shows UITarget[2] and level 0 opens
        // nothing. An outfit's window opens only if its template exists.
        switch ((BookType)guide.Type)
        {
            case BookType.Monster:
                Utils.UI.OpenUI(Const.Path.PrefabUI.UIMonsterInfo, (guide.Id, TargetOf(guide, 0)));
                break;
            case BookType.Hero:
                Utils.UI.OpenUI(
                    Const.Path.PrefabUI.UIHeroDetail,
                    new Utils.UIParameter.UIHeroDetail { RoleId = TargetOf(guide, 0) }
                );
                break;
            case BookType.Equip when Level > 0 && Level - 1 < guide.UITarget.Count:
                Utils.UI.OpenUI(Const.Path.PrefabUI.UIEquipInfor, ("", guide.UITarget[Level - 1]));
                break;
            case BookType.Skin when Utils.UI.HasTemplate(Const.Path.PrefabUI.UISkinInfo):
                Utils.UI.OpenUI(Const.Path.PrefabUI.UISkinInfo, TargetOf(guide, 0));
                break;
        }
    }
}
