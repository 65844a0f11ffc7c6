/*
 * Keeps arrays of sprites that screens index directly, plus one lookup that turns an attribute id
 * into a picture. The arrays start empty, not null, so before the binding a loop over them does
 * nothing but a direct index throws.
 */
namespace Lanternmarch.Client;

/// <summary>Sets of pictures that screens pick from by index. They are bound in the template Logic/LogicFramework.</summary>
public sealed class ResourceCacheComponent : IGameFrameworkComponent
{
    private const int FirstPictureAttributeId = 1010;

    public Sprite[] Camps = [];
    public Sprite[] CampBackGrounds = [];
    public Sprite[] HeroStars = [];
    public Sprite[] CardBackgroundRaritys = [];
    public Sprite[] CardBgRaritys = [];
    public Sprite[] CardLevelBgRaritys = [];
    public Sprite[] CardBannerRaritys = [];
    public Sprite[] SkillPointBanner = [];
    public Sprite[] RecruitRarity = [];
    public Sprite[] RecruitBackgroudRarity = [];
    public Sprite[] RecruitBackgroudEffect = [];
    public Sprite[] Attribute = [];
    public Sprite[] BuildingSkillRarityBg = [];
    public Sprite[] LimitGiftBagBanner = [];
    public Sprite[] LimitGiftPopUpMask = [];
    public Sprite[] LimitGiftPopUpBackground = [];
    public Sprite[] LimitGiftPopUpAward = [];

    /// <summary>
    /// Id 1010 gives picture 0 and any other id picture 1. An array too short for that gives null
    /// instead of an exception.
    /// </summary>
    public Sprite? GetAttributeIocn(int attributeId) =>
        Attribute.ElementAtOrDefault(attributeId == FirstPictureAttributeId ? 0 : 1);
}
