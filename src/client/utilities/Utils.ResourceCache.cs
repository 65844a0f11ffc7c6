/*
 * Turns a camp, rarity or star count into a picture from the lists of the ResourceCache component.
 * Lookups go by position and give null outside the list instead of throwing. Camps count from 1,
 * rarities from 0.
 */
namespace Lanternmarch.Client;

public static partial class Utils
{
    /// <summary>Camp and rarity pictures; null for a camp or rarity that has none.</summary>
    public static class ResourceCache
    {
        private const int StarsPerPicture = 5;
        private const int MaxStars = 15;

        private static ResourceCacheComponent Cache => ClientEntry.ResourceCache;

        /// <summary>
        /// Camp 1 is element 0; camp 0 asks for element -1 and so gets null.
        /// </summary>
        public static Sprite? GetCamp(int camp) => Cache.Camps.ElementAtOrDefault(camp - 1);

        public static Sprite? GetCampBackGround(int camp) => Cache.CampBackGrounds.ElementAtOrDefault(camp - 1);

        public static Sprite? GetHeroCardBackground(int rarity) =>
            Cache.CardBackgroundRaritys.ElementAtOrDefault(rarity);

        public static Sprite? GetHeroCardBg(int rarity) => Cache.CardBgRaritys.ElementAtOrDefault(rarity);

        public static Sprite? GetHeroCardLevelBg(int rarity) => Cache.CardLevelBgRaritys.ElementAtOrDefault(rarity);

        public static Sprite? GetHeroCardBanner(int rarity) => Cache.CardBannerRaritys.ElementAtOrDefault(rarity);

        /// <summary>Every five stars start again at one star of the next picture.</summary>
        public static Sprite? GetHeroRarityStar(int star, out int showCount)
        {
            // Counting from zero keeps full rows whole: 5 stars give 4, so picture 0 showing 5; 7
            // stars give 6, so picture 1 showing 2.
            var earned = int.Clamp(star, 1, MaxStars) - 1;
            showCount = earned % StarsPerPicture + 1;
            // With fewer than three pictures the higher stars share the last one; an empty list
            // gives index -1 and so null.
            return Cache.HeroStars.ElementAtOrDefault(int.Min(earned / StarsPerPicture, Cache.HeroStars.Length - 1));
        }
    }
}
