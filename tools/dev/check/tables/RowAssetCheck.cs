using ClientFramework;
using Lanternmarch.Engine;
using Lanternmarch.Tables;

namespace Lanternmarch.Dev;

/// <summary>Every picture and template that a row names exists. A missing file is reported once, at its first row.</summary>
public sealed class RowAssetCheck : IContentCheck
{
    public void Run(Faults faults)
    {
        var tables = CheckedTables.Readable();
        var seen = new HashSet<string>();

        foreach (var (row, column, _) in tables.Marked<PictureAttribute>())
        {
            // Where a cell lists several pictures, one of them is picked at random.
            foreach (var name in CheckedTables.NamesIn(row, column).SelectMany(cell => cell.Split(';')))
                Require<Sprite>(name, row, column.Name);
        }
        foreach (var (row, column, mark) in tables.Marked<TemplateAttribute>())
        {
            foreach (var name in CheckedTables.NamesIn(row, column))
                Require<GameObject>($"{mark.Folder}/{name}", row, column.Name);
        }
        foreach (var feature in tables.All<DRFunction>().Where(feature => feature.UiPath.Length > 0))
            Require<GameObject>($"UI/View/{feature.UiPath}/{feature.UiPath}", feature, nameof(feature.UiPath));

        void Require<TAsset>(string address, GameDataRowBase row, string column)
        {
            var file = Resources.FileOf(typeof(TAsset), address);
            if (seen.Add(file) && !File.Exists(file))
                faults.Add(tables.FaultAt(row, column, $"{Content.Relative(file)} is missing"));
        }
    }
}
