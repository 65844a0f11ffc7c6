/*
 * Turns quality numbers into names, colours and "+n" steps. A quality is the coarse grade, while a
 * quality level is a finer running number that QualityStep splits into a step. GetQualityName
 * takes its step from Game.GetQualityLevel instead, and only for qualities that have steps.
 */
namespace Lanternmarch.Client;

public static partial class Utils
{
    private const int FirstQualityWithSteps = 4;
    private const int LastQuality = 8;
    private const int LastEquipQualityLevel = 13;

    /// <summary>
    /// Among levels 1 to 13 these are exactly the ones whose step is 0. Keep the list matched to
    /// QualityStep.
    /// </summary>
    public static bool IsShowQualityLevel(int qualityLevel) => qualityLevel is not (1 or 2 or 3 or 4 or 7 or 10);

    /// <summary>The sub-step of an equipment quality level: the 2 of "Epic+2".</summary>
    public static int GetQualityLevelint(int qualityLevel) =>
        qualityLevel <= LastEquipQualityLevel ? QualityStep(qualityLevel) : 0;

    /// <summary>
    /// Writes the step even when it is 0: level 6 gives "+2" and level 7 gives "+0".
    /// </summary>
    public static string GetQualityLevelString(int qualityLevel) => $"+{GetQualityLevelint(qualityLevel)}";

    /// <summary>Type 0 gives <paramref name="text"/> in the quality's colour; 1 to 3 give the quality's name.</summary>
    public static string GetQualityName(int quality, int qualityLevel, int type = 1, string text = "")
    {
        var (color, key) = quality switch
        {
            2 => ("#80d47e", "Quality_Excellent"),
            3 => ("#85bef9", "Equip_Quality_3"),
            4 => ("#e285f9", "Quality_Epic"),
            5 => ("#fcd668", "Quality_Legend"),
            6 => ("#e85f60", "Quality_Myth"),
            7 => ("#f59faa", "Equip_Quality_19"),
            8 => ("#840b09", "Equip_Quality_25"),
            _ => ("#dadada", "Quality_Normal"),
        };
        var step = HasQualitySteps(quality) ? Game.GetQualityLevel(quality, qualityLevel) : 0;
        return type switch
        {
            0 => RichTextColor(text, color),
            1 or 2 or 3 => RichTextColor(Text.GetLanguageText(key) + (step > 0 ? $"+{step}" : ""), color),
            _ => "",
        };
    }

    private static bool HasQualitySteps(int quality) => quality is >= FirstQualityWithSteps and <= LastQuality;

    /// <summary>
    /// Each range subtracts the level just before it, so steps count from 1: 12 gives 2 and 22
    /// gives 3.
    /// </summary>
    private static int QualityStep(int qualityLevel) =>
        qualityLevel switch
        {
            5 or 6 => qualityLevel - 4,
            8 or 9 => qualityLevel - 7,
            >= 11 and <= 13 => qualityLevel - 10,
            >= 20 and <= 24 => qualityLevel - 19,
            >= 26 and <= 30 => qualityLevel - 25,
            _ => 0,
        };
}
