namespace Lanternmarch.Client;

/// <summary>A hero's numbers and skills, and the button that raises its level.</summary>
public sealed class LevelUpPage : GameComponent
{
    private const int LevelsPerPress = 5;

    public Text LevelUp = null!;
    public Image Upgrade = null!;
    public Text Desc = null!;
    public ItemCommonConsume[] Cost = [];
    public HeroSkillItemPrefab[] Skills = [];
    public CommonAttrubitePrefab[] Attribute = [];
    public GameObject FastUpgrade = null!;

    private HeroCardModel Hero = null!;

    private LevelWalk FastWalk => LevelWalk.Of(Hero, UIFastUpgrade.Levels);

    // The goal of a hero's level points at Level up while a level can be paid for, on the page of a hero that the goal
    // wants: the one that it names, or any where it names none.
    protected override void Start()
    {
        base.Start();
        if (Upgrade.GetComponent<GoalHand>() is { } hand)
            hand.Leads = () =>
                Hero is not null && GoalHand.LevelGoalWants(Hero) && LevelWalk.Of(Hero, LevelsPerPress).Count > 0;
    }

    public override void Refresh(object? userdata = null)
    {
        ChannelLogic.SendPageEvent(ShuShuPage.角色属性页面);
        Hero = (HeroCardModel)userdata!;
        Attribute.ShowAttributes(Hero);
        DrawSkills();

        var walk = LevelWalk.Of(Hero, LevelsPerPress);
        var isFull = Utils.Table.Load<DRRoleUpgrade>(Hero.Level + 1, errorLog: false) is null;
        var isBlocked = isFull || walk is { Count: 0, Obstacle.Length: > 0 };
        Desc.SetActive(isBlocked);
        Desc.SetTextEx(isFull ? Utils.Text.GetLanguageText("Hero_MaxLevel") : walk.Obstacle);
        Upgrade.SetActive(!isBlocked);
        Upgrade.SetGray(walk.Count == 0);
        if (walk.Count > 0)
            LevelUp.SetText("Common_LvUp02", walk.Count);
        else
            LevelUp.SetText("Common_LvUp01");
        Cost.ShowCosts(walk.Cost);
        FastUpgrade.SetActive(FastUpgrade.ActiveSelf && FastWalk.Count == UIFastUpgrade.Levels);

        // The button's badge follows the button at once, rather than at the next pass of the badges: a level-up that
        // spent the last of a material left a grey button with a badge for up to a second.
        RedDotManage.UpdateRedHot(RedDotType.HeroLevelUpBtn);
        RedDotManage.UpdateRedHot(RedDotType.HeroLevelUpPage);
        // And so does the goal's hand: it never stands on a button that the press has just greyed, nor on one whose goal
        // the press has met, as it did for up to its next check.
        if (Upgrade.GetComponent<GoalHand>() is { Leads: not null } hand)
            hand.Refresh();
    }

    /// <summary>
    /// The first press of a player who can afford many levels offers them instead, and says so: the new button beside
    /// it was all that changed, and the press read as lost.
    /// </summary>
    public void OnClickLevelUp()
    {
        if (!FastUpgrade.ActiveSelf && FastWalk.Count == UIFastUpgrade.Levels)
        {
            FastUpgrade.SetActive(true);
            var levels = LevelWalk.Of(Hero, LevelsPerPress).Count;
            Utils.UI.OpenUITips(
                Utils.Text.GetLanguageText("Hero_FastUpgradeOffered", UIFastUpgrade.Levels, levels),
                language: false
            );
        }
        else if (LevelWalk.Of(Hero, LevelsPerPress) is { Count: > 0 } walk)
            ClientEntry.Global.RpcUpgradeLevel(Hero.serID, walk.Count).Forget();
        else
            Shortfall.Tell(LevelWalk.Of(Hero, LevelsPerPress).Cost);
    }

    public void OnClickFastUpgrade() => Utils.UI.OpenUI(Const.Path.PrefabUI.UIFastUpgrade, (Hero.serID, FastWalk.Cost));

    public void OnClickAttributes() => Utils.UI.OpenUI(Const.Path.PrefabUI.UITotalAttribute, Hero.serID);

    private void DrawSkills()
    {
        var role = Hero.roleTable;
        var stages = ClientEntry.Global.FindRoleStarEffectTable(role.StarId, Hero.StarLevel)?.SkillStage ?? [];
        int[] ids = [role.DefaultWeapon, role.CommonWeapon, role.ArcantWeapon, role.PassiveSkill];
        Skills.Fill(
            ids.Where(id => id > 0).Select(id => Utils.Table.Load<DRSkill>(id)).OfType<DRSkill>().Index(),
            (widget, skill) =>
            {
                var level = skill.Index < stages.Count ? stages[skill.Index] : 1;
                widget.SetDataWithLevel(level > 0, skill.Item, Hero.serID, level);
            }
        );
    }
}
