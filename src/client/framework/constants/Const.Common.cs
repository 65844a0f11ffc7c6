/*
 * Holds shared markers, tags and colours. The hex strings are constants and can be built into
 * other constants, while the Color values are made once, when the class is initialised. The
 * quality colours exist in both forms, and the Color is parsed from the string, so one edit
 * changes both.
 */
namespace Lanternmarch.Client;

public static partial class Const
{
    public static class Common
    {
        /// <summary>
        /// Compare a value with the marker of its own type: NullInt widened to long is -2147483648,
        /// which does not equal NullLong.
        /// </summary>
        public const int NullInt = int.MinValue;
        public const long NullLong = long.MinValue;
        public const int ZeroInt = 0;
        public const int OneInt = 1;
        public const float DefaultVolume = 1f;
        public const string NoAdViewTag = "NoAdViewTag";
        public const string LimitGiftBagOpenTime = "LimitGiftBagOpenTime";

        public const string QualityColor_N = "#C9C5BE";
        public const string QualityColor_R = "#3EC626";
        public const string QualityColor_SR = "#3799ED";
        public const string QualityColor_SSR = "#ED46EF";
        public const string QualityColor_UR = "#FF9000";

        public const string RoleColor_B = "#EADCCA";
        public const string RoleColor_A = "#9BDC54";
        public const string RoleColor_S = "#4C90D5";
        public const string RoleColor_SS = "#BD5AF6";
        public const string RoleColor_SSS = "#FFAC11";

        /// <summary>
        /// Not interchangeable with the RoleColor_ set: only grade A, #9BDC54, is the same in both.
        /// Each grade here has a dark partner of the same suffix among the OutColor_ strings.
        /// </summary>
        public const string Color_B = "#E1EAF1";
        public const string Color_A = "#9BDC54";
        public const string Color_S = "#62DCFF";
        public const string Color_SS = "#FF90EE";
        public const string Color_SSS = "#FFEF83";

        public const string OutColor_B = "#1E1F21";
        public const string OutColor_A = "#10360C";
        public const string OutColor_S = "#003663";
        public const string OutColor_SS = "#42095F";
        public const string OutColor_SSS = "#6D1212";

        public const string RedColor = "#FE5E3E";
        public const string EmphasizeColor = "#FFFF61";
        public const string GreenColor = "#B3FF69";
        public const string CloseColor = "#808080";

        /// <summary>
        /// The size of NullInt is a power of two, which a float holds exactly, so rounding does not
        /// disturb a comparison with this value.
        /// </summary>
        public static readonly Vector2 NullVector2 = new(NullInt, NullInt);

        /// <summary>
        /// Named by hue, where the strings go by grade: N is White, R Green, SR Blue, SSR Purple
        /// and UR Orange. The Rarity enum has no green and puts Blue at 1, so its numbers do not
        /// follow this order.
        /// </summary>
        public static readonly Color QualityColor_White = Color.Parse(QualityColor_N);
        public static readonly Color QualityColor_Green = Color.Parse(QualityColor_R);
        public static readonly Color QualityColor_Blue = Color.Parse(QualityColor_SR);
        public static readonly Color QualityColor_Purple = Color.Parse(QualityColor_SSR);
        public static readonly Color QualityColor_Orange = Color.Parse(QualityColor_UR);
        /// <summary>
        /// Only the alpha is zero; the other channels stay full, so raising the alpha alone brings
        /// out an untinted white.
        /// </summary>
        public static readonly Color ZeroAlpha = new(1, 1, 1, 0);
        public static readonly Color FontYellow = Color.Parse("#FFDC50");
        public static readonly Color FontBlue = Color.Parse("#4CEAFF");
        public static readonly Color FontGreen = Color.Parse("#91F177");
        public static readonly Color FontPurple = Color.Parse("#FF00FF");
        public static readonly Color FontRed = new(0.9716981f, 0.3162602f, 0.3162602f);
        public static readonly Color FontOrange = new(1, 0.5f, 1);
    }
}
