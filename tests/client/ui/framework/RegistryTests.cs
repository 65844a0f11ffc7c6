namespace Lanternmarch.Client.Tests;

/// <summary>The client's screens: every one is bound, under its path, with the parameter that its callers pass.</summary>
public sealed class RegistryTests
{
    private const string NoParam = "-";

    // Each screen of the client with the kind of parameter that it is opened with: a screen's own record, "-" for
    // none, a plain type, or "*" for a tuple or another type, whose shape the screen's own tests hold.
    private static readonly string[] Table =
    [
        "record UIMonthCardTips UIGachaTimesAward UIFestivalActivity UIArtifactStory UIGachaCultivate UINewActivity "
            + "UICheckCollectionSuitInfo UICollectionResolve UICollection UIActivityWeeklyPass UIActivityPop "
            + "UIActivityCumuRecharge UIActivityShop UIActivityGiftBag UIActivityGachaResult UIActivityTask "
            + "UIActivitySignIn UIStarCall UIRivalPlayerInfo UIHeroRecordUpStar UIOneKeySweeping UIMsgBoxBuyOrAD "
            + "UIChallengeRewardList UIHeroDetail UIFirstKillReward UIRollingAnnouncement UIPurchaseSeaon UIBoxPrivilege "
            + "UIGoldShop UITanlentUnlock UIPlayerLevelUp UIShopBuyConfirm UIPubRecruitRefresh UIPubRecruitPreview "
            + "UIGachaRecruitResult UIGachaRecruitSpecialPower UIMarquee UIBlackMarket UIRecruit UIAdventureSociety "
            + "UISkillDemo UIDynamicAttribute UIFlitterHeroBag UITavern UIProficiency UIPromotionSuccess "
            + "UIAdventureLevel UIMapTreasureChest UIDialogue UIHeroCardDevelop UIAccountLogin UIGuide UINewFuncUnlock "
            + "UITips UIAwardAnimation UIMessageBox UIAward UICommonInfo",
        "- UIArtifact UIPeakPVP UIFreeBoxWindom UIGuildBossRankRewardView UIGuildBoss UISearchGuild UIGuild "
            + "UIActivityList UIReddotSet UICampPointRecruit UIPVPRewardView UIContinueRecharge UIChallengePVP "
            + "UIChallengeResource UIChallengeRushTower UIDailyRecords UIEmail UIPlayerInfo UIOfferAwardSpecialPower "
            + "UIOfferAward UIHandBookReward UIVip UIWorldMapFail UIReborn UIChallengeFail UIChallengeVictory "
            + "UIChallengeTower UIChallengeRogue UIChallengeEntrance UIHandbook UILuckyRecruit UIPubRecruit UIBattle "
            + "UIHeroFragmentSynthesis UIBag UITalent UISevenDayChallenge UIPatrol UICombatImproveEffect "
            + "UIHeroAtrribute UIPreviewFunctions UIOnlineTimeReward UITransmitMap UIMainTop UIWorldMain UIChangeName "
            + "UINotice UITermsService UIBeginingPlot UIGM UISetup UIMenu UIRefillSkip "
            // Its callers pass nothing, so it takes nothing rather than logging a missing map at each opening.
            + "UIGeneralDescribe "
            // Four that the game reaches too, bound like the rest rather than opened by a road of their own.
            + "UIFollowUs UIGameRecruiter UILimitPackageList UIPositiveGuidance",
        "Int32 UIGuildBossRank UIGiftList UIVipUp UIItemInfo UIBuildingSkillInfo UISkinInfo UIGiftBag UIGachaRecruit "
            + "UIBuildingAddition UIBuildingUpgrade UIDebrisInfo UITask UISuperFund UIWelfare UIShop UIHeroList",
        "String UICommonCheckTips UIEquipFusionEffect UIEquipSynthesisEffect UIHeroReset UITotalAttribute "
            + "UIRisingStarEffect UIHeroReborn UIHeroInfo",
        "* UIFastUpgrade UINoAdWindow UIAutoUse UIItemRewards UIOfferAwardDispath UIMonsterInfo UIBuildingGarrison "
            + "UIChestInfo UIAccess UIEquipInfor UIAttributeChange UIEquipReplace UISkillInfo UIHeroStory "
            + "UIEquipAutoMergeEffect UIChestOpen UIEquipReduce UIResolveReturn UIHeroAwakeUp "
            + "UIEquipFusion UIChat UILimitPackagePopUp",
    ];

    public static IEnumerable<object[]> Screens =>
        from kind in Table
        let words = kind.Split(' ')
        from screen in words.Skip(1)
        select new object[] { screen, words[0] };

    [Fact]
    public void The_table_holds_every_screen_once()
    {
        var screens = Screens.Select(row => (string)row[0]).ToList();
        Assert.Equal(158 + 4, screens.Count);
        Assert.Equal(screens.Count, screens.Distinct().Count());
    }

    [Fact]
    public void Every_bound_screen_is_in_the_table()
    {
        var listed = Screens.Select(row => (string)row[0]).ToHashSet();
        Assert.Empty(UISystemRegist.Controllers.Keys.Where(screen => !listed.Contains(screen)).Order());
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void A_screen_is_bound_under_its_path_with_its_parameter(string screen, string parameter)
    {
        Assert.True(UISystemRegist.Controllers.TryGetValue(screen, out var controller), $"{screen} has no controller");

        var path = typeof(Const.Path.PrefabUI).GetField(screen)?.GetRawConstantValue();
        Assert.Equal(Utils.UI.PathOf(screen), path);
        Assert.NotNull(controller!.Assembly.GetType($"Lanternmarch.Client.{screen}"));

        var taken = ParameterOf(controller!);
        switch (parameter)
        {
            case "record":
                Assert.Equal(typeof(Utils.UIParameter), taken.DeclaringType);
                break;
            case NoParam:
                Assert.Equal(typeof(UIDisplayManagerComponent.NoParam), taken);
                break;
            case "*":
                Assert.NotEqual(typeof(UIDisplayManagerComponent.NoParam), taken);
                break;
            default:
                Assert.Equal(parameter, taken.IsEnum ? Enum.GetUnderlyingType(taken).Name : taken.Name);
                break;
        }
    }

    private static Type ParameterOf(Type? controller)
    {
        for (; controller != null; controller = controller.BaseType)
        {
            if (controller.IsGenericType && controller.GetGenericTypeDefinition() == typeof(UIController<,>))
                return Nullable.GetUnderlyingType(controller.GetGenericArguments()[1])
                    ?? controller.GetGenericArguments()[1];
        }
        return typeof(UIDisplayManagerComponent.NoParam);
    }
}
