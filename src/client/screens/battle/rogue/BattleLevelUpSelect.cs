/*
 * Offers the choice of a level-up in the long night and stops the fight until it is made. OpenPage
 * picks the hero or the skill page, pauses, and shows it; the page draws its candidates and fills
 * its cards, or puts up a consolation card when nothing can be drawn. A tap on a card runs the
 * callback given in SetData, which adds the hero or boon to Battle and then calls ClosePage to
 * resume. The pages reach ClosePage through selectPage, so OpenPage must set it before a page is
 * shown.
 */
using static Lanternmarch.Client.Const.TableDefine.Audio;
using static Lanternmarch.Client.Const.TableDefine.Level;

namespace Lanternmarch.Client;

/// <summary>The choice that a level-up of the long night offers: three boons, or three companions. It stops the fight.</summary>
public sealed class BattleLevelUpSelect : GameComponent
{
    public BattleRogue_SkillSelect SkillSelect = null!;
    public BattleRogue_HeroSelect HeroSelect = null!;
    public GameObject? RefreshBtn;
    public GameObject? ADRefreshBtn;
    public Text? RefreshLabel;
    public Text? ADRefreshCount;
    public Text? MonthTips;
    public GameObject? monthCardobj;
    public Text? Words;

    public BattleRogue_BaseSelect? curSelectPage { get; private set; }

    public void OpenPage(RogueSelectType type)
    {
        Utils.UI.fightUIState = FightUIState.SelectWeapon;
        Utils.Sound.PlaySound(AudioIDType.HeroLevUp);
        Utils.Sound.StopWeaponSound();
        GameObject.SetActive(true);
        SkillSelect.selectPage = HeroSelect.selectPage = this;
        curSelectPage = type switch
        {
            RogueSelectType.Hero => HeroSelect,
            RogueSelectType.Skill => SkillSelect,
            _ => null,
        };
        // ClosePage switches off only this object, so whatever page was up last time is hidden
        // here before the new one shows.
        SkillSelect.Hide();
        HeroSelect.Hide();
        SkillSelect.ItemSelect.Hide();
        RefreshBtnUpdate();
        ClientEntry.Base.PauseGame();
        curSelectPage?.Show();
    }

    /// <summary>Asks for a choice, or says that there is none when only the consolation is left.</summary>
    public void ShowWords(bool choice) => Words?.SetText(choice ? "Battle_ChooseOne" : "Battle_NothingToChoose");

    /// <summary>
    /// Undoes what OpenPage set: the pause, the silenced weapons and the fight's UI state. The
    /// choice is handed to Battle before this is called, so it is in place when the fight runs
    /// again.
    /// </summary>
    public void ClosePage()
    {
        ClientEntry.Base.ResumeGame();
        Utils.Sound.ResumeWeaponSound();
        GameObject.SetActive(false);
        Utils.UI.fightUIState = FightUIState.Normal;
    }

    public void OnClickRefresh() => curSelectPage?.ClickRefresh(false);

    public void OnClickADRefresh() => curSelectPage?.ClickRefresh(true);

    public void RefreshBtnUpdate()
    {
        // All four go dark first, so without a battle none is left showing; after that only the
        // plain refresh button can come back, as ResetSelectWeapon answers.
        MonthTips?.SetActive(false);
        ADRefreshBtn?.SetActive(false);
        RefreshBtn?.SetActive(false);
        monthCardobj?.SetActive(false);
        if (Battle.Instance is not { } battle)
            return;
        RefreshBtn?.SetActive(battle.ResetSelectWeapon());
        RefreshLabel?.SetTextEx($"{battle.RefreshSurplusCount}");
    }
}

public class BattleRogue_BaseSelect : GameComponent
{
    public const int OnceGetCount = 3;

    public BattleRogue_ItemSelect ItemSelect = null!;
    public BattleLevelUpSelect selectPage = null!;
    /// <summary>
    /// The most cards one draw offers; a smaller pool offers fewer.
    /// </summary>
    public int GetCount = OnceGetCount;

    /// <summary>
    /// A page that does not override this ignores a press on refresh.
    /// </summary>
    public virtual void ClickRefresh(bool ad) { }

    /// <summary>Shows the cards, or the consolation card when there is nothing to offer.</summary>
    protected void ShowDrawn(bool drawn)
    {
        // Must be base.Show, not Show: the pages override Show to call this method, so a plain
        // call would go round without end.
        base.Show();
        selectPage.ShowWords(drawn);
        if (drawn)
        {
            ItemSelect.Hide();
            return;
        }
        Hide();
        // OpenPage gives selectPage to the two choice pages only; the consolation card needs it
        // here, or its tap could not close the page.
        ItemSelect.selectPage = selectPage;
        ItemSelect.Show();
    }
}

/// <summary>Offered when nothing else can be: a tap only goes on with the fight.</summary>
public sealed class BattleRogue_ItemSelect : BattleRogue_BaseSelect
{
    public void OnClickThis() => selectPage.ClosePage();
}

public sealed class BattleRogue_HeroSelect : BattleRogue_BaseSelect
{
    public List<BattleHeroSelectItem> heroSelectList = [];

    public List<HeroCardModel> showHeroList { get; } = [];
    public List<HeroCardModel> tmpList { get; } = [];

    public override void Show() => ShowDrawn(RandomHero());

    /// <summary>The rogue team's heroes not yet on the field, every other one first.</summary>
    public bool RandomHero()
    {
        showHeroList.Clear();
        tmpList.Clear();
        var battle = Battle.Instance;
        tmpList.AddRange(
            ClientEntry.Global.GetHeroTeam(TeamType.Rogue).Where(hero => battle?.InBattle(hero.roleTable.Id) != true)
        );
        // Answers false when the whole team is already in the fight, and Show then puts up the
        // consolation card. Without a battle no hero counts as fielded, so the whole team can be
        // drawn.
        if (tmpList.Count == 0)
            return false;
        showHeroList.AddRange(Utils.NoRepeatRandom(GetCount, tmpList));
        UpdateSelectHeroItems();
        return true;
    }

    /// <summary>
    /// Cards beyond the heroes drawn are hidden: with two heroes and three cards, the third goes
    /// dark.
    /// </summary>
    public void UpdateSelectHeroItems()
    {
        foreach (var (index, card) in heroSelectList.Index())
        {
            card.SetActive(index < showHeroList.Count);
            if (index < showHeroList.Count)
                card.SetData(showHeroList[index], OnClickSelectHero);
        }
    }

    public void OnClickSelectHero(HeroCardModel hero)
    {
        Battle.Instance?.AddRogueHero(hero);
        selectPage.ClosePage();
    }
}

/// <summary>
/// RandomSkillPools is filled once and kept between draws; VaildRandomWeaponPools is what of it can
/// still rise, worked out anew for each draw. AllSkillPools is a working copy that a draw empties
/// as it goes, and GetSkills holds the boons on the cards.
/// </summary>
public sealed class BattleRogue_SkillSelect : BattleRogue_BaseSelect
{
    public List<BattleSkillSelectItem> selectList = [];

    public List<DRRoguelikeSkill> RandomSkillPools { get; } = [];
    public List<DRRoguelikeSkill> VaildRandomWeaponPools { get; } = [];
    public List<DRRoguelikeSkill> AllSkillPools { get; } = [];
    public List<DRRoguelikeSkill> GetSkills { get; } = [];

    public override void Show() => ShowDrawn(RandomSkill());

    public override void ClickRefresh(bool ad)
    {
        if (RandomSkill())
            ItemSelect.Hide();
    }

    public static bool AppearCondition(DRRoguelikeSkill row) => true;

    /// <summary>
    /// Answers false, leaving the cards untouched, when no boon can still rise. Otherwise it draws
    /// up to GetCount different boons: with five that can rise it offers three, with two it offers
    /// both.
    /// </summary>
    public bool RandomSkill()
    {
        if (RandomSkillPools.Count == 0)
            InitRandomPools();
        CheckVaildPools();
        var count = Math.Min(GetCount, VaildRandomWeaponPools.Count);
        if (count == 0)
            return false;

        AllSkillPools.Clear();
        AllSkillPools.AddRange(VaildRandomWeaponPools);
        GetSkills.Clear();
        for (var drawn = 0; drawn < count && AllSkillPools.Count > 0; drawn++)
        {
            var index = Utils.RandomListIndex(AllSkillPools);
            GetSkills.Add(AllSkillPools[index]);
            // Taking the row out of the working copy keeps one boon from being drawn twice; the
            // lasting pool is not touched.
            AllSkillPools.RemoveAt(index);
        }
        if (GetSkills.Count > 1)
            Utils.Collections.Shuffle(GetSkills);
        UpdateSelectWeaponItems();
        return true;
    }

    public void InitRandomPools()
    {
        RandomSkillPools.Clear();
        foreach (var row in Utils.Table.Rows<DRRoguelikeSkill>())
            AddDataToPools(row, false);
    }

    /// <summary>The boons that a pick can still raise.</summary>
    public void CheckVaildPools()
    {
        VaildRandomWeaponPools.Clear();
        var battle = Battle.Instance;
        // A boon not yet held counts as -1, so -1, 0 and 1 pass and a boon at level 2 is no longer
        // offered. Because levels change with each pick, this has to run before each draw.
        VaildRandomWeaponPools.AddRange(
            RandomSkillPools.Where(row => (battle?.RogueSkillLevel(row.Id) ?? -1) <= 1 && AppearCondition(row))
        );
    }

    /// <summary>
    /// With force the ban is not checked, but a null row or one already in the pool is still
    /// refused. InitRandomPools passes false, so a ban counts at the moment the pool is filled.
    /// </summary>
    public void AddDataToPools(DRRoguelikeSkill? row, bool force)
    {
        if (row == null || (!force && Battle.Instance?.isBanWeapon(row.Id) == true) || RandomSkillPools.Contains(row))
            return;
        RandomSkillPools.Add(row);
    }

    public void UpdateSelectWeaponItems()
    {
        foreach (var (index, card) in selectList.Index())
        {
            card.SetActive(index < GetSkills.Count);
            if (index < GetSkills.Count)
                card.SetData(GetSkills[index], OnSelectSkill);
        }
    }

    public void OnSelectSkill(DRRoguelikeSkill row)
    {
        Battle.Instance?.AddRogueSkillData(row);
        selectPage.ClosePage();
    }
}

public sealed class BattleSkillSelectItem : GameComponent
{
    public Text NameLabel = null!;
    public Text DescLabel = null!;
    public Image Icon = null!;
    public StarRoot NormalStar = null!;
    public GameObject newTag = null!;
    public Transform? superEffect;

    public DRRoguelikeSkill? table { get; private set; }
    public Action<DRRoguelikeSkill>? SelectCallBack { get; private set; }

    /// <summary>
    /// The card shows the level that follows the one held. A new boon is at -1, so it gets the tag,
    /// the first description and one star; one held at level 1 gets the third description and three
    /// stars. When there are fewer descriptions than that, the last one is used. A backslash and n
    /// written out in the text become a real line break.
    /// </summary>
    public void SetData(DRRoguelikeSkill row, Action<DRRoguelikeSkill>? callback)
    {
        table = row;
        SelectCallBack = callback;
        var level = Battle.Instance?.RogueSkillLevel(row.Id) ?? -1;
        newTag.SetActive(level == -1);
        NameLabel.SetText(row.Name);
        if (row.Desc.Count == 0)
            Log.Error($"{row.Id} Desc is Null!");
        else
            DescLabel.SetTextEx(
                Utils.Text.GetLanguageText(row.Desc[Math.Min(level + 1, row.Desc.Count - 1)]).Replace("\\n", "\n")
            );
        // One more than the star count of the pause page, since that page shows the level held and
        // this card the next.
        NormalStar.SetStar(level + 2, _animTip: true);
        ClientEntry.TableReferenceResourceLoader.LoadIconSprite(row, nameof(row.Icon), Icon);
    }

    public void OnClickSelect()
    {
        if (table != null)
            SelectCallBack?.Invoke(table);
    }
}

public sealed class BattleHeroSelectItem : GameComponent
{
    public Text NameLabel = null!;
    public Text ProfLabel = null!;
    public Text atkLabel = null!;
    public Text hpLabel = null!;
    public Image ProfIcon = null!;
    public HeroStar starRoot = null!;
    public Transform SpineRoot = null!;
    private readonly FigureSlot _figure = new();

    public HeroCardModel? data { get; private set; }
    public Action<HeroCardModel>? SelectCallBack { get; private set; }

    /// <summary>
    /// Keeps the hero and the callback for OnClickSelect, which does nothing until a hero has been
    /// set.
    /// </summary>
    public void SetData(HeroCardModel hero, Action<HeroCardModel>? callback)
    {
        data = hero;
        SelectCallBack = callback;
        var role = hero.roleTable;
        NameLabel.SetText(role.Name);
        atkLabel.SetTextEx($"{hero.Attack}");
        hpLabel.SetTextEx($"{hero.Hp}");
        starRoot.ShowStars(hero.StarLevel);
        _figure.Show(Utils.Game.GetRoleSkinModel(hero), SpineRoot);
        ClientEntry.TableReferenceResourceLoader.LoadIconSprite(role, nameof(role.OrientationIcon), ProfIcon);
        ProfLabel.SetText(role.OrientationDesc);
    }

    public void OnClickSelect()
    {
        if (data != null)
            SelectCallBack?.Invoke(data);
    }
}

/// <summary>A skill's icon and words on a challenge page.</summary>
public sealed class ChallengeLevelBuff : GameComponent
{
    public Image icon = null!;
    public Text desc = null!;

    /// <summary>
    /// The words come from the caller, so they show even when the skill has no row; the icon then
    /// stays as it was.
    /// </summary>
    public void UpdateData(int skillID, string skillDesc)
    {
        Show();
        if (Utils.Table.Load<DRSkill>(skillID, errorLog: false) is { } row)
            ClientEntry.TableReferenceResourceLoader.LoadIconSprite(row, nameof(row.Icon), icon);
        desc.SetText(skillDesc);
    }
}
