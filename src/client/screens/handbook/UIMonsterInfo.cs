/*
 * Loads one handbook entry and draws it at the level the player has reached. The controller finds
 * the table rows by the two ids, and the player's own record by the guide's type and then the
 * entry's id. That record may be null, and the view then draws level 0 with no progress. The level
 * picks the enemy shown, scales the damage bonus and selects the next requirement.
 */
using proto.inventory;

namespace Lanternmarch.Client;

public sealed class DataUIMonsterInfo : IUIDisplayData
{
    public DRGuideList? Guide;
    public DREnemy? Enemy;
    public HandBookUnit? Unit;
}

public sealed class ControllerUIMonsterInfo : UIController<DataUIMonsterInfo, (int EntryId, int EnemyId)>
{
    protected override void OnInitDisplayData((int EntryId, int EnemyId) entry)
    {
        DisplayData.Enemy = Utils.Table.Load<DREnemy>(entry.EnemyId);
        DisplayData.Guide = Utils.Table.Load<DRGuideList>(entry.EntryId);
        // A missing handbook, type or entry each ends in null here instead of throwing.
        DisplayData.Unit = ClientEntry
            .Global.HandbookData?.Data.GetValueOrDefault(DisplayData.Guide?.Type ?? 0)
            ?.Units.GetValueOrDefault(entry.EntryId);
        DisplayDataChange();
    }
}

/// <summary>A monster of the handbook at the entry's level: its looks, its strengths, and the damage bonus against it.</summary>
public sealed class UIMonsterInfo : UIDisplay<DataUIMonsterInfo>
{
    private const float AbilityScale = 6f;

    public HeroStar Star = null!;
    public Slider[] Attribute = [];
    public Slider Progress = null!;
    public Text EnemyName = null!;
    public Text BuffDesc1 = null!;
    public Text BuffDesc2 = null!;
    public Text Desc = null!;
    public Text ProgresDesc = null!;
    public Image MonsterIcon = null!;
    public Image MonsterIcon1 = null!;

    public override void OnClickBackGround() => CloseSelf();

    protected override void OnRefreshView(object? customParam)
    {
        // Without a guide row nothing is drawn, and the widgets keep what they had.
        if (DisplayData.Guide is not { } guide)
            return;
        var (level, progress) = (DisplayData.Unit?.Level ?? 0, DisplayData.Unit?.Progress ?? 0);
        Star.ShowStars(level);
        if (Utils.Table.Load<DREnemy>(HandBookItem.TargetOf(guide, level)) is { } shown)
        {
            EnemyName.SetText(shown.name);
            ClientEntry.TableReferenceResourceLoader.LoadIconSprite(shown, nameof(DREnemy.Icon), MonsterIcon);
            ClientEntry.TableReferenceResourceLoader.LoadIconSprite(shown, nameof(DREnemy.Icon), MonsterIcon1);
            BuffDesc1.SetText("Buff_VaildTarget", Utils.Text.GetLanguageText(shown.name));
        }
        // An ability of 3 fills half the bar; a bar with no matching ability gets the default, 0.
        foreach (var (i, bar) in Attribute.Index())
            bar.Value = guide.Ability.ElementAtOrDefault(i) / AbilityScale;
        // EffectAmount is a fraction for each level: 0.25 at level 2 shows 50%, and level 0 shows
        // 0%.
        BuffDesc2.SetText("Buff_DmgAdd", $"{guide.EffectAmount * level * 100:G}%");
        Desc.SetText(guide.Desc.FirstOrDefault() ?? "");

        // At the highest level there is no further requirement: the bar stays full.
        if (guide.LvRequire.ElementAtOrDefault(level) is > 0 and var needed && level < guide.MedalReward.Count)
        {
            // The requirement is indexed by the current level. With LvRequire 5, 10, 20 at level 1
            // and a progress of 4, this shows 4/10 and fills 0.4.
            Progress.Value = (float)progress / needed;
            ProgresDesc.SetTextEx($"{progress}/{needed}");
        }
        else
        {
            Progress.Value = 1f;
            ProgresDesc.SetText("Common_Max");
        }
    }
}
