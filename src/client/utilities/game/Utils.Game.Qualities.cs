/*
 * Turns quality numbers into colours, accessory frames and step marks. The colour lookups share
 * ByQuality, which counts qualities from 1. Accessories carry both a quality and a quality level:
 * GetQualityLevel derives the sub-step from the pair, and the frame, the mark and the label are
 * chosen from it. QuickSetAccessoryQuality sets all three together so that they agree.
 */
using static Lanternmarch.Client.Const.Common;
using Label = Lanternmarch.Engine.UI.Text;

namespace Lanternmarch.Client;

public static partial class Utils
{
    public static partial class Game
    {
        /// <summary>
        /// The colours must stand in rising order of quality: 1 gives N, 5 gives UR, and a number
        /// outside 1 to 5 gives N.
        /// </summary>
        public static string GetQualityHexColor(int quality) =>
            ByQuality(quality, QualityColor_N, QualityColor_R, QualityColor_SR, QualityColor_SSR, QualityColor_UR);

        public static string GetRoleColor(int quality) =>
            ByQuality(quality, RoleColor_B, RoleColor_A, RoleColor_S, RoleColor_SS, RoleColor_SSS);

        public static string GetItmesColor(int quality) =>
            ByQuality(quality, Color_B, Color_A, Color_S, Color_SS, Color_SSS);

        public static string GetItmesOutColor(int quality) =>
            ByQuality(quality, OutColor_B, OutColor_A, OutColor_S, OutColor_SS, OutColor_SSS);

        public static Color GetQualityColor(int quality) =>
            ByQuality(
                quality,
                QualityColor_White,
                QualityColor_Green,
                QualityColor_Blue,
                QualityColor_Purple,
                QualityColor_Orange
            );

        /// <summary>The sub-step within a quality: the 2 of "Epic+2".</summary>
        public static int GetQualityLevel(int quality, int qualityLevel) =>
            quality >= qualityLevel ? 0 : QualityStep(qualityLevel);

        public static Sprite? GetAccessQualityIcon(int quality, int qualityLevel)
        {
            var frames = ClientEntry.MaterialCache.AccessoryQuality;
            // No sub-step applies, so the frame is found by quality alone; a quality outside the
            // list gives null.
            if (quality >= qualityLevel)
                return frames.ElementAtOrDefault(quality - 1);
            if (!HasQualitySteps(quality))
                return frames.FirstOrDefault();

            // Qualities with sub-steps have two frames each: plain and raised.
            var plain = FirstQualityWithSteps - 1 + (quality - FirstQualityWithSteps) * 2;
            // The sub-step is capped at 1 because there is just one raised frame: steps 1 and 2
            // share it, and only the label tells them apart. If steps began at quality 4, quality
            // 4 would use indexes 3 and 4, and quality 5 indexes 5 and 6.
            return frames.ElementAtOrDefault(plain + int.Min(GetQualityLevel(quality, qualityLevel), 1));
        }

        public static void GetAccessLevelQualityIcon(Image? mark, int quality, int qualityLevel)
        {
            if (GetQualityLevel(quality, qualityLevel) < 1)
                SetObjActive(mark, false);
            else if (HasQualitySteps(quality))
            {
                // There is one mark for each quality with steps, counted from the first of them,
                // unlike the frames, which come in pairs.
                mark?.Sprite = ClientEntry.MaterialCache.AccessoryLevQuality.ElementAtOrDefault(
                    quality - FirstQualityWithSteps
                );
                SetObjActive(mark, true);
            }
        }

        public static void QuickSetAccessoryQuality(
            Image? frame,
            Image? mark,
            Label? label,
            int quality,
            int qualityLevel
        )
        {
            frame?.Sprite = GetAccessQualityIcon(quality, qualityLevel);
            GetAccessLevelQualityIcon(mark, quality, qualityLevel);
            var step = GetQualityLevel(quality, qualityLevel);
            // Step 0 writes an empty text, which clears a number left from an accessory shown
            // before.
            label.SetTextEx(step > 0 ? $"{step}" : "");
        }

        /// <summary>
        /// Needs at least one value, as a quality out of range takes the first: of five values, 3
        /// reads index 2, while 0 and 6 read index 0.
        /// </summary>
        private static T ByQuality<T>(int quality, params ReadOnlySpan<T> values) =>
            values[quality >= 1 && quality <= values.Length ? quality - 1 : 0];
    }
}
