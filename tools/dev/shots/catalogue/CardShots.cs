/*
 * Supplies the shots of three cards, which share one screen and differ only in the row id given to
 * Card.
 */
using Lanternmarch.Client;
using Screens = Lanternmarch.Client.Const.Path.PrefabUI;

namespace Lanternmarch.Dev;

/// <summary>The privilege cards, each as its pop-up offers it.</summary>
public sealed class CardShots : IShotCatalogue
{
    public IEnumerable<Shot> Shots =>
        [new("MonthCard", Card(10102)), new("PatronCard", Card(10103)), new("QuietCard", Card(10201))];

    /// <summary>
    /// The row is looked up when the shot runs, not when Shots is built.
    /// </summary>
    private static Action<Driver> Card(int id) =>
        _ =>
            Utils.UI.OpenUI(
                Screens.UIMonthCardTips,
                new Utils.UIParameter.UIMonthCardTips { table = MonthCardOffer.Row(id) }
            );
}
