/*
 * Constants only: callers pass these strings on as they stand, for example as the adType that
 * PlayVedio reports under ad_name. The value, not the identifier, is therefore what a report
 * carries.
 */
namespace Lanternmarch.Client;

/// <summary>The names under which adverts and gifts are reported.</summary>
public static class SDKDefine
{
    /// <summary>
    /// Changing a value splits the reports of one advert between two names, whereas renaming the
    /// constant leaves them alone. Some values are Chinese text and others repeat an English
    /// identifier, so never derive one from the other.
    /// </summary>
    public const string AdType_FastPatrol = "快速巡逻";
    public const string AdType_GoldShop = "银币商店";
    public const string AdType_DailyGift = "特惠礼包";
    public const string AdType_DailyShop = "每日商店";
    public const string AdType_SMShop = "神秘商店";
    public const string AdType_GachaHero = "人才市场";
    public const string AdType_MapTreasure = "地图宝箱";
    public const string AdType_PubRefresh = "酒吧刷新";
    public const string AdType_WorldReborn = "大地图复活";
    public const string AdType_Resurrection = "AdType_Resurrection";
    public const string AdType_Energy = "AdType_Energy";
    public const string AdType_LevelDoubleResult = "AdType_LevelDoubleResult";
    public const string AdType_SkillTurntable = "AdType_SkillTurntable";
    public const string AdType_ThreeTurntable = "AdType_ThreeTurntable";

    public const string PetSkinGift = "PetSkinGift";
    public const string LimitGift = "LimitGift";
    public const string CustomGift = "CustomGift";
    public const string DailyGift = "DailyGift";
    public const string MonthCard = "MonthCard";
}
