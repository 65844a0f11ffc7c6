/*
 * Compares each guarantee's described quality with the quality its drop table really yields, for
 * three chests in two languages. The expected word is worked out from the tables and looked for in
 * the localized line, so no wording is fixed here.
 */
using System.Text.RegularExpressions;
using ClientFramework;
using Lanternmarch.Dev;
using Lanternmarch.Tables;

namespace Lanternmarch.Client.Tests.Screens.Shop;

/// <summary>
/// A chest's guarantee line names the quality of what its guarantee gives, the lowest of the draws that meet it, also
/// where the guarantee rolls through nested tables.
/// </summary>
public sealed partial class ChestGuaranteeTests
{
    private const int SilverChest = 20001;
    private const int GoldenChest = 20002;
    private const int CurioChest = 20003;

    [Theory]
    [InlineData("en", SilverChest)]
    [InlineData("en", GoldenChest)]
    [InlineData("en", CurioChest)]
    [InlineData("zh", SilverChest)]
    [InlineData("zh", GoldenChest)]
    [InlineData("zh", CurioChest)]
    public void The_line_names_the_quality_that_the_guarantee_gives(string language, int chest)
    {
        using var game = Driver.Launch(new() { Language = language });
        game.EnterWorld();
        var pool = Utils.Table.Load<DRGachaSchedule>(chest)!;

        // Guarantees are keyed by period but their descriptions go by position, so the second key
        // is matched with GaranteeDesc[1].
        foreach (var (index, period) in pool.Guarantee.Keys.Index())
        {
            var given = ClientEntry.Global.DropRepeatedData(pool.Guarantee[period].inters[0]);
            Assert.NotEmpty(given);
            var quality = given.Min(entry => QualityOf(entry.type));
            // The name may carry markup that the line lacks: "<b>Rare</b>" is compared as "Rare".
            var named = Tags().Replace(Utils.GetQualityName(quality, 0), "");
            var line = Utils.Text.GetLanguageText(pool.GaranteeDesc[index], period);
            Assert.Contains(named, line, StringComparison.OrdinalIgnoreCase);
        }
    }

    /// <summary>
    /// A drop may be an item or equipment. The item table is tried first with its error log off,
    /// since a miss there is expected for equipment.
    /// </summary>
    private static int QualityOf(int id) =>
        Utils.Table.Load<DRItem>(id, errorLog: false)?.Quality ?? Utils.Table.Load<DREquipment>(id)!.Quality;

    [GeneratedRegex("<[^>]+>")]
    private static partial Regex Tags();
}
