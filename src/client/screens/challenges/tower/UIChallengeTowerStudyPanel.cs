/*
 * Shows the tower's growth and sends its upgrade. RefreshData first runs UpdateBaseData, which
 * loads the current level's row, price and skill, and then UpdateList, whose models depend on the
 * CurLevel just set. An upgrade's reply runs the same path again, while a new skill from the
 * chooser redraws only the skill and the figure. The refresh flag asks for effects and scrolling,
 * not for data, which is read from the global state either way.
 */
namespace Lanternmarch.Client;

/// <summary>The tower's level, its attack and health with the next level's gain, its price, and its skill.</summary>
public sealed class UIChallengeTowerStudyPanel : GameComponent
{
    private const float ScrollSeconds = 0.1f;
    private static readonly Color Enough = new(0x6b / 255f, 0x4a / 255f, 0x3a / 255f, 1);
    private static readonly Color Short = new(0xc2 / 255f, 0x2f / 255f, 0x3e / 255f, 1);

    public OSAListAdapter list = null!;
    public Text levelLabel = null!;
    public GameObject developBtn = null!;
    public GameObject maxTag = null!;
    public UITowerAttribute atk = null!;
    public UITowerAttribute Hp = null!;
    public UITowerSkillItem skillIcon = null!;
    public UITowerSkillPage skillPage = null!;
    public Image costIcon = null!;
    public Text costLabel = null!;
    public Text HascostLabel = null!;
    public Transform TowerRoot = null!;
    public UISpine spineLvUpEff = null!;
    public UISpine changeEffect = null!;

    public int CurLevel { get; private set; }
    public int CostID { get; private set; }
    public int CostVal { get; private set; }

    /// <summary>
    /// The row of CurLevel, null when the table has none; the skill methods depend on
    /// UpdateBaseData having loaded it.
    /// </summary>
    private DRLevelTowerUp? curTowerTable;

    private static GlobalComponent Global => ClientEntry.Global;

    public override void CustomUpdateData()
    {
        Show();
        ChannelLogic.SendPageEvent(ShuShuPage.挑战_据点升级);
        RefreshData(true);
    }

    public void RefreshData(bool refresh)
    {
        // False keeps the skill-change effect for an actual choice in the chooser; the caller's
        // own flag goes to the list alone. Without tower data the labels stay as they are, but the
        // list is still filled.
        if (Global.TowerData is not null)
            UpdateBaseData(false);
        list.WhenInitialized(() => UpdateList(refresh));
    }

    public void UpdateBaseData(bool refresh)
    {
        CurLevel = Global.TowerData?.Level ?? 0;
        levelLabel.SetText("Tips_PlayerLv", CurLevel);
        curTowerTable = Utils.Table.Load<DRLevelTowerUp>(CurLevel);
        if (curTowerTable is null)
            return;

        // Zero stands for no next level, and UITowerAttribute then leaves the gain blank.
        var (nextAtk, nextHp) = (0, 0);
        // An empty Cost marks the top level, which swaps the upgrade button for the max tag.
        if (curTowerTable.Cost.Count > 0)
        {
            // The next row may be absent, so the lookup logs no error and both gains stay blank.
            if (Utils.Table.Load<DRLevelTowerUp>(CurLevel + 1, errorLog: false) is { } next)
                (nextAtk, nextHp) = (next.Atk, next.Hp);
            maxTag.SetActive(false);
            developBtn.SetActive(true);
            // Cost holds the item's Id and then the amount, so at least two entries are needed.
            // OnClickDevelop checks the pair kept here.
            if (curTowerTable.Cost is [var item, var count, ..])
            {
                (CostID, CostVal) = (item, count);
                costIcon.ShowIcon(Utils.Table.Load<DRItem>(CostID));
                costLabel.SetTextEx($"{CostVal}");
                var held = Global.GetItemCount(CostID);
                HascostLabel.SetTextEx($"{held}");
                costLabel.Color = held >= CostVal ? Enough : Short;
            }
            else
                Utils.Debugger.LogError("Cost Error");
        }
        else
        {
            maxTag.SetActive(true);
            developBtn.SetActive(false);
        }

        atk.SetData(curTowerTable.Atk, nextAtk);
        Hp.SetData(curTowerTable.Hp, nextHp);
        UpdateCurSkillData(refresh);
    }

    public void UpdateList(bool refresh)
    {
        var rows = Utils.Table.Rows<DRLevelTowerUp>().Where(row => row.SpecialLevel).ToList();
        list.SetItems(rows.Select(row => new UITowerUnLockInfoModel(row, CurLevel, refresh)));
        // Gives -1 when the current level is not a special one, and the list then stays where it
        // is. With special levels 5, 10 and 15, level 10 scrolls to index 1 and level 11 does not
        // scroll.
        var current = rows.FindLastIndex(row => row.Level == CurLevel);
        if (refresh && current >= 0)
            list.SmoothScrollTo(current, ScrollSeconds);
    }

    public void UpdateTower() => TowerFigure.Show(TowerRoot);

    /// <summary>
    /// Reads the choice from the global state, so a new one must be stored before this is called.
    /// </summary>
    public void UpdateCurSkillData(bool refresh)
    {
        if (curTowerTable is null)
            return;
        if (refresh)
            PlayChangeEffect();
        UpdateTower();

        var chosen = Global.SelectTowerSkillID;
        if (chosen <= 0)
        {
            SetDefaultSkill();
            return;
        }
        if (Utils.Table.Load<DRSkill>(chosen) is { } skill)
        {
            // SkillLevel runs parallel to Skill. A chosen skill that this tower level does not
            // list gets 0, which UpdateItem words as locked.
            var at = curTowerTable.Skill.IndexOf(chosen);
            skillIcon.UpdateItem(skill, at >= 0 ? curTowerTable.SkillLevel.ElementAtOrDefault(at) : 0);
            return;
        }
        // The chosen Id has no skill row, so the first skill of this level is stored in its place.
        if (curTowerTable.Skill.Count > 0)
            Global.SetTowerSkillSelect(curTowerTable.Skill[0]);
        SetDefaultSkill();
    }

    /// <summary>
    /// Shows the level's first skill at level 1 without reading SkillLevel, and stores no choice.
    /// </summary>
    public void SetDefaultSkill()
    {
        if (curTowerTable?.Skill.FirstOrDefault() is { } first)
            skillIcon.UpdateItem(Utils.Table.Load<DRSkill>(first), 1);
    }

    public void OnClickDevelop()
    {
        if (Global.ItemHasEnough(CostID, CostVal))
            Global
                .RpcLevelTowerUpgrade(_ =>
                {
                    // The reply may come after the panel is destroyed, when its effect and labels
                    // can no longer be used.
                    if (this == null)
                        return;
                    PlayLvUpEffect();
                    RefreshData(true);
                })
                .Forget();
    }

    public void OnClickChangeSkill() => skillPage.OpenPage(CurLevel, OnSelectSkill);

    public void OnClickHelp() { }

    public void OnSelectSkill() => UpdateCurSkillData(true);

    public void PlayLvUpEffect() => Play(spineLvUpEff);

    public void PlayChangeEffect() => Play(changeEffect);

    /// <summary>
    /// Hides the effect again when its animation ends, so it must be made active before each play.
    /// The unlock cells share it.
    /// </summary>
    internal static void Play(UISpine effect)
    {
        effect.SetActive(true);
        effect.PlayOnce("animation", _ => effect.SetActive(false));
    }
}

/// <summary>A value, and the gain that the next level brings.</summary>
public sealed class UITowerAttribute : Behaviour
{
    public Text ValueLabel = null!;
    public Text AddValueLabel = null!;

    public void SetData(int value, int next)
    {
        ValueLabel.SetTextEx($"{value}");
        // The gain is the difference, not the next value: 120 now and 135 next shows +15. A next
        // value below 1 means there is none.
        AddValueLabel.SetTextEx(next < 1 ? "" : $"+{next - value}");
    }
}

public sealed class UITowerUnLockInfoModel(DRLevelTowerUp row, int level, bool refresh) : OSABaseModel
{
    public readonly DRLevelTowerUp towerPowerTable = row;
    public readonly int Level = level;
    /// <summary>
    /// Can be changed, unlike the other fields, because the cell clears it once the unlock effect
    /// has played.
    /// </summary>
    public bool refresh = refresh;
}

/// <summary>A special tower level and what it unlocks, dim until the tower reaches it.</summary>
public sealed class UITowerUnLockInfoItem : OSABaseItem
{
    public Text descLabel = null!;
    public GameObject lockObj = null!;
    public Text levelLabel = null!;
    public Color normalColor = Color.White;
    public Color LockColor = Color.White;
    public UISpine unLockEff = null!;

    public override void UpdateViews(OSABaseModel model)
    {
        if (model is not UITowerUnLockInfoModel info)
            return;

        var row = info.towerPowerTable;
        // The tower's skill by name, and the level that this tower level raises it to.
        var skill = Utils.Table.Load<DRSkill>(row.Skill.FirstOrDefault(), errorLog: false);
        descLabel.SetText(
            row.LevelDesc,
            Utils.Text.GetLanguageText(skill?.Name ?? ""),
            row.SkillLevel.FirstOrDefault()
        );
        levelLabel.SetText("Tips_PlayerLv", row.Level);
        // At tower level 10, the rows for 5 and 10 are bright and the row for 15 is locked and
        // dim.
        if (info.Level < row.Level)
        {
            lockObj.SetActive(true);
            descLabel.Color = LockColor;
            return;
        }
        if (info.Level == row.Level && info.refresh)
        {
            // Cleared on the model, so that scrolling the row away and back does not play the
            // effect again.
            info.refresh = false;
            PlayUnLockEffect();
        }
        lockObj.SetActive(false);
        descLabel.Color = normalColor;
    }

    public void PlayUnLockEffect() => UIChallengeTowerStudyPanel.Play(unLockEff);
}
