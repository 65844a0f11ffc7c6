using System.Text.RegularExpressions;

namespace Lanternmarch.Client;

/// <summary>Prepares Arabic for widgets that draw single glyphs from left to right.</summary>
public static partial class ArabicShaper
{
    private const char FirstLetter = '\u0621';
    private const char FirstPresentationForm = '\uFE80';

    // How many presentation forms each letter from hamza to yeh has, in the order isolated, final, initial, medial.
    // The forms of all letters follow one another without gaps.
    private const string FormCounts = "122224242444442222444444440000004444444224";

    private const int FinalForm = 1;
    private const int InitialForm = 2;

    /// <summary>Joins the letters of every Arabic run and reverses the run; other text and tags stay as they are.</summary>
    public static string Shape(string text) => ArabicRun().Replace(text, run => ShapeRun(run.Value));

    private static string ShapeRun(string run)
    {
        var shaped = run.ToCharArray();
        for (var i = 0; i < run.Length; i++)
        {
            if (Forms(run, i) == 0)
                continue;
            var form = (Joins(run, i - 1) ? FinalForm : 0) + (Joins(run, i) ? InitialForm : 0);
            var formsBefore = FormCounts.Take(run[i] - FirstLetter).Sum(count => count - '0');
            shaped[i] = (char)(FirstPresentationForm + formsBefore + form);
        }
        Array.Reverse(shaped);
        return new string(shaped);
    }

    private static bool Joins(string run, int index) => Forms(run, index) == 4 && Forms(run, index + 1) >= 2;

    private static int Forms(string run, int index)
    {
        var letter = run.ElementAtOrDefault(index) - FirstLetter;
        return letter >= 0 && letter < FormCounts.Length ? FormCounts[letter] - '0' : 0;
    }

    [GeneratedRegex(@"\p{IsArabic}+( +\p{IsArabic}+)*")]
    private static partial Regex ArabicRun();
}
