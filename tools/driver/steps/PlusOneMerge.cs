using Lanternmarch.Client;
using Lanternmarch.Server;
using Lanternmarch.Tables;

namespace Lanternmarch.Dev;

/// <summary>The pieces of a merge to +1, which the merge screen's test and its shot give the player.</summary>
public static class PlusOneMerge
{
    /// <summary>Gives as many copies of a plain piece as merge into the same piece at +1; their serials.</summary>
    public static List<string> GiveCopies(Player player)
    {
        var rows = player.Tables.All<DREquipment>().ToList();
        var plain = rows.First(row =>
            !Utils.IsShowQualityLevel(row.QualityLV)
            && rows.Any(next =>
                next.Group == row.Group
                && next.QualityLV == row.QualityLV + 1
                && Utils.IsShowQualityLevel(next.QualityLV)
            )
        );
        var copies = player.Tables.Get<DREquipComposite>(plain.QualityLV).ShowNum;
        return Enumerable.Range(0, copies).Select(_ => player.AddEquipment(plain.Id).Id).ToList();
    }
}
