/*
 * Fills the table that decides whether a badge is due. InitRedDotDict has MainRedDotFunction group
 * its table rows, then empties DictData and stores one rule object under each listed badge type.
 * Check looks a type up there and asks its rule's ShowRedDot; a type without an entry counts as
 * not due, with no error or log. ChcekActive1S walks the same entries by index, so the order of
 * the assignments is also the order of refresh. The widgets are held apart in DictItem and may
 * register before or after this runs.
 */
namespace RedDot;

public partial class RedDotManage
{
    /// <summary>Called once the player's state is loaded. Until then no badge is due.</summary>
    public void InitRedDotDict()
    {
        // The grouped tables start out empty, so a question that walks them before this call finds
        // no rows and answers no. The groups are built from the rows as they stand now; after a
        // table reload they keep the old rows until this runs again.
        MainRedDotFunction.Instance.InitData();
        // Makes a repeated call start afresh, with no rule left over from the last one. DictItem
        // is left alone, so a widget enabled earlier, which found no rule and showed no dot, is
        // picked up by the next periodic pass unless it has CustomRefresh set.
        DictData.Clear();

        // One rule object serves all widgets of its type, so what differs between them has to come
        // through the argument. For a widget with a negative specialPara that argument is null
        // from a bare UpdateRedHot but [-1] from the periodic pass, and a rule has to read both as
        // none.
        DictData[RedDotType.HeroBag] = new Rules.HeroBag();
        DictData[RedDotType.HeroSingleMain] = new Rules.HeroSingleMain();
        // The page and the button have a rule object each but share the class, so a change to
        // HeroLevelUpBtn moves both badges. The page still needs its own entry, as Check looks for
        // the exact type.
        DictData[RedDotType.HeroLevelUpPage] = new Rules.HeroLevelUpBtn();
        DictData[RedDotType.HeroLevelUpBtn] = new Rules.HeroLevelUpBtn();
        DictData[RedDotType.HeroEquipPage] = new Rules.HeroEquipPage();
        DictData[RedDotType.HeroOneKeyEquips] = new Rules.HeroOneKeyEquips();
        DictData[RedDotType.HeroEquipSlot] = new Rules.HeroEquipSlot();
        DictData[RedDotType.SlotPutEquip] = new Rules.SlotPutEquip();
        DictData[RedDotType.HeroStarUpPage] = new Rules.HeroStarUpPage();
        DictData[RedDotType.StarUpCostAddCard] = new Rules.StarUpCostAddCard();
        DictData[RedDotType.HeroStarUpBtn] = new Rules.HeroStarUpBtn();
        DictData[RedDotType.HeroAwakeUp] = new Rules.HeroAwakeUp();
        DictData[RedDotType.HeroEquipFusionPage] = new Rules.HeroEquipFusionPage();
        DictData[RedDotType.HeroEquipFusionItem] = new Rules.HeroEquipFusionItem();
        DictData[RedDotType.HeroEquopFusionBtn] = new Rules.HeroEquopFusionBtn();
        DictData[RedDotType.HeroProficiencyEnter] = new Rules.HeroProficiencyEnter();
        DictData[RedDotType.HeroProficiencyRewardBtn] = new Rules.HeroProficiencyRewardBtn();
        DictData[RedDotType.HeroFormationEnter] = new Rules.HeroFormationEnter();
        DictData[RedDotType.HeroOneKeyFormation] = new Rules.HeroOneKeyFormation();
        DictData[RedDotType.HeroFormationCard] = new Rules.HeroFormationCard();
        DictData[RedDotType.TalentPage] = new Rules.TalentPage();
        DictData[RedDotType.TalentItem] = new Rules.TalentItem();
        DictData[RedDotType.HeroRecord] = new Rules.HeroRecordRedDot();
        DictData[RedDotType.RoleSkin] = new Rules.RoleSkinRedDot();

        // A widget that lists two types, say UseSingleItem and ItemBag, is registered under both
        // and refreshed twice in a pass. Each time Check goes through the widget's whole list, so
        // the order here does not decide which of its types lights the dot.
        DictData[RedDotType.UseSingleItem] = new Rules.UseSingleItem();
        DictData[RedDotType.ItemBag] = new Rules.ItemBag();
        DictData[RedDotType.UseRandomChest] = new Rules.UseRandomChest();
        DictData[RedDotType.AutoUseRandomChest] = new Rules.AutoUseRandomChest();
        DictData[RedDotType.UseDebris] = new Rules.UseDebris();
        DictData[RedDotType.AutoUseDebris] = new Rules.AutoUseDebris();
        DictData[RedDotType.EquipMerge] = new Rules.EquipMerge();
        DictData[RedDotType.EquipAutoMerge] = new Rules.EquipAutoMerge();
        DictData[RedDotType.EquipAnyOneCanMerge] = new Rules.EquipAnyOneCanMerge();
        // Key and class names part here, as they do for TaskChildPage and AdventureLevelReward.
        // The assignment alone links the two, so trace a badge through this method and not by
        // name.
        DictData[RedDotType.EquipLevelUp] = new Rules.SingleEquipLevelUp();
        DictData[RedDotType.EquipAnyOneLevelUp] = new Rules.EquipAnyOneLevelUp();
        DictData[RedDotType.HandBookPage] = new Rules.HandBookPage();
        DictData[RedDotType.HandBookSingleActive] = new Rules.HandBookSingleActive();
        DictData[RedDotType.HandBookChildPage] = new Rules.HandBookChildPage();
        DictData[RedDotType.HandBookAnyReward] = new Rules.HandBookAnyReward();
        DictData[RedDotType.HandBookSingleReward] = new Rules.HandBookSingleReward();
        DictData[RedDotType.Collection] = new Rules.CollectionRedDot();
        DictData[RedDotType.Artifact] = new Rules.ArtifactRedDot();

        DictData[RedDotType.EveryDayLimitPackage] = new Rules.UIGift_EveryDayLimitPackage();
        DictData[RedDotType.CumuAward] = new Rules.UIGift_CumuAward();
        DictData[RedDotType.SpecialPacks] = new Rules.UIGift_SpecialPacks();
        DictData[RedDotType.MonthCard] = new Rules.UIGift_MonthCard();
        DictData[RedDotType.FirstRecharge] = new Rules.FirstRechargeRedDot();
        DictData[RedDotType.ContinueRecharge] = new Rules.ContinueRechargeRedDot();
        DictData[RedDotType.DailyShop] = new Rules.UIShop_DailyShop();
        DictData[RedDotType.ItemShop] = new Rules.UIShop_ItemShop();
        DictData[RedDotType.EquipShop] = new Rules.UIShop_EquipShop();
        DictData[RedDotType.Fund] = new Rules.FundRedDot();
        DictData[RedDotType.Recruit] = new Rules.RecruitRedDot();
        DictData[RedDotType.RecruitPrivelege] = new Rules.RecruitPrivelegeRedDot();
        DictData[RedDotType.CampRecruit] = new Rules.CampRecruitRedDot();
        DictData[RedDotType.CampRecruitPrivelege] = new Rules.CampRecruitPrivelegeRedDot();
        DictData[RedDotType.GoldShop] = new Rules.GoldShopRedDot();
        DictData[RedDotType.VipGanBuyGift] = new Rules.VipGanBuyGift();
        DictData[RedDotType.VipMain] = new Rules.VipMain();
        DictData[RedDotType.GiftPackList] = new Rules.GiftPackList();
        DictData[RedDotType.GachaActivity] = new Rules.GachaActivityRedDot();
        DictData[RedDotType.FestivalActivity] = new Rules.FestivalActivityRedDot();

        // A server push or a claim need not wait for the pass: UpdateRedHot with this type
        // refreshes its widgets at once, those with CustomRefresh included. It reaches only
        // widgets registered under that very type, not a hub that lists others.
        DictData[RedDotType.Email] = new Rules.EmailRedDot();
        DictData[RedDotType.welfare_PowerPrivilege] = new Rules.WelfarePowerPrivilegeDot();
        DictData[RedDotType.welfare_SignHero] = new Rules.WelfareSignHeroDot();
        DictData[RedDotType.welfare_SignItem] = new Rules.WelfareSignItemDot();
        DictData[RedDotType.welfare_SeasonPass] = new Rules.WelfareSeasonPassDot();
        DictData[RedDotType.OnlineReward] = new Rules.OnlineRewardRedDot();
        DictData[RedDotType.TaskMain] = new Rules.TaskMain();
        DictData[RedDotType.TaskChildPage] = new Rules.TaskChildPageItem();
        DictData[RedDotType.CommonTaskNode] = new Rules.CommonTaskNode();
        DictData[RedDotType.SignSevenDay] = new Rules.SignSevenDay();
        DictData[RedDotType.SevenDayChallenge] = new Rules.SevenDayChallenge();
        DictData[RedDotType.SevenDayMain] = new Rules.SevenDayMain();
        DictData[RedDotType.GuideSystem] = new Rules.GuideSystem();
        DictData[RedDotType.AdventureLevelReward] = new Rules.AdventureLevel();
        DictData[RedDotType.UIAdventureSociety] = new Rules.UIAdventureSociety();
        DictData[RedDotType.StarCall] = new Rules.StarCallRedDot();

        // An entry costs little while none of its widgets is registered, as LoopUpdate then
        // returns before the rule is asked. Otherwise the rule can be asked once for each widget
        // in each pass.
        DictData[RedDotType.ChapterProficiencyAward] = new Rules.ChapterProficiencyAward();
        DictData[RedDotType.UnlockLevelGift] = new Rules.UnlockLevelGift();
        DictData[RedDotType.PatrolMain] = new Rules.PatrolMain();
        DictData[RedDotType.PatrolFast] = new Rules.PatrolFast();
        DictData[RedDotType.PatrolReward] = new Rules.PatrolReward();
        DictData[RedDotType.PatrolAd] = new Rules.PatrolAd();
        DictData[RedDotType.PatrolFree] = new Rules.PatrolFree();
        DictData[RedDotType.BuildMain] = new Rules.BuildMain();
        DictData[RedDotType.BuildUpgrade] = new Rules.BuildUpgrade();
        DictData[RedDotType.BuildSystem] = new Rules.BuildSystem();
        DictData[RedDotType.BuildReward] = new Rules.BuildReward();
        DictData[RedDotType.BuildMainWithOutSystem] = new Rules.BuildMainWithOutSystem();
        DictData[RedDotType.BuildGarrison] = new Rules.BuildGarrison();
        DictData[RedDotType.BuildGarrisonHero] = new Rules.BuildGarrisonHero();
        DictData[RedDotType.BountyItem] = new Rules.BountyItem();
        DictData[RedDotType.ReceviedBountyItem] = new Rules.ReceviedBountyItem();
        DictData[RedDotType.ReceviedAngOne] = new Rules.ReceviedAngOne();
        DictData[RedDotType.BountyPage] = new Rules.BountyPage();
        DictData[RedDotType.BountyMain] = new Rules.BountyMain();
        DictData[RedDotType.BountyAndPatrol] = new Rules.BountyAndPatrol();
        DictData[RedDotType.BountyDispath] = new Rules.BountyDispath();
        DictData[RedDotType.BountyFreeRefresh] = new Rules.BountyFreeRefresh();

        DictData[RedDotType.Arena] = new Rules.ArenaDot();
        DictData[RedDotType.Challenge_Res_Sweep_silverCoin] = new Rules.Challenge_SilverSweepDot();
        DictData[RedDotType.Challenge_Res_Sweep_Food] = new Rules.Challenge_FoodSweepDot();
        DictData[RedDotType.Challenge_Res_Reward_silver] = new Rules.Challenge_SilverRewardDot();
        DictData[RedDotType.Challenge_Res_Reward_Food] = new Rules.Challenge_FoodRewardDot();
        DictData[RedDotType.Challenge_Rogue_Reward] = new Rules.Challenge_RogueRewardDot();
        DictData[RedDotType.Challenge_RushTower_Reward] = new Rules.Challenge_RushTowerRewardDot();
        DictData[RedDotType.Challenge_Tower_Reward] = new Rules.Challenge_TowerRewardDot();
        DictData[RedDotType.Challenge_Tower_LvUp] = new Rules.Challenge_TowerLvUpDot();
        // Refreshed last. Using a key twice in this method would not fail: the later rule would
        // replace the earlier one and keep its place in the order.
        DictData[RedDotType.Guild] = new Rules.GuildDot();
    }
}
