/*
 * Fills a small panel with the summed bonuses of the hero records, or with a zero line for each
 * fixed attribute when there are none, using the text and label code of HeroRecordInfo.
 */
namespace Lanternmarch.Client;

/// <summary>What all raised records add to every hero together.</summary>
public sealed class HeroRecordAddAtt : GameComponent
{
    private static readonly int[] Shown = [1010, 2010];

    /// <summary>Two lines: attack and health.</summary>
    public Text[] attLabel = [];

    public override void Show()
    {
        SetActive(true);
        ChannelLogic.SendPageEvent(ShuShuPage.英雄档案_属性总览);
        var totals = ClientEntry.Global.GetHeroRecordAttAdd();
        // Hidden first because Write shows only the labels it fills.
        foreach (var label in attLabel)
            label.SetActive(false);
        if (totals.Count > 0)
        {
            HeroRecordInfo.Write(attLabel, totals);
            return;
        }
        foreach (var (label, id) in attLabel.Zip(Shown))
        {
            label.SetTextEx(HeroRecordInfo.Line(id, 0));
            label.SetActive(true);
        }
    }

    public void OnClickClose() => SetActive(false);
}
