using ClientFramework;
using Lanternmarch.Client;
using Lanternmarch.Engine;
using Lanternmarch.Tables;

namespace Lanternmarch.Dev;

/// <summary>
/// Every picture, template and skill file that a row names exists. A missing file is reported once, at its first row.
/// </summary>
public sealed class RowAssetCheck : IContentCheck
{
    public void Run(Faults faults) => Run(faults, CheckedTables.Readable());

    public static void Run(Faults faults, CheckedTables tables)
    {
        var seen = new HashSet<string>();

        foreach (var (row, column, _) in tables.Marked<PictureAttribute>())
        {
            // Where a cell lists several pictures, one of them is picked at random.
            foreach (var name in CheckedTables.NamesIn(row, column).SelectMany(cell => cell.Split(';')))
                Require<Sprite>(name, row, column.Name, "draw it");
        }
        foreach (var (row, column, mark) in tables.Marked<TemplateAttribute>())
        {
            foreach (var name in CheckedTables.NamesIn(row, column))
                Require<GameObject>($"{mark.Folder}/{name}", row, column.Name, "make it");
        }
        foreach (var feature in tables.All<DRFunction>().Where(feature => feature.UiPath.Length > 0))
            Require<GameObject>(
                $"UI/View/{feature.UiPath}/{feature.UiPath}",
                feature,
                nameof(feature.UiPath),
                "make it"
            );

        // A resource is drawn by its node, the other points by a model of the map's art; a point picks one of its
        // shapes at random, and after a change shows the changed shape of the same place in the list.
        foreach (var point in tables.All<DRWorldPoint>())
        {
            var isResource = point.Type == (int)InteractiveObject.PointType.Resource;
            var folder = isResource ? "Entity/CollectRes" : "ArtModel";
            (string Column, List<string> Shapes)[] lists =
            [
                (nameof(point.InitialShape), point.InitialShape),
                (nameof(point.ChangeShape), point.ChangeShape),
            ];
            foreach (var (column, shapes) in lists)
            {
                foreach (var shape in shapes.Where(shape => shape.Length > 0))
                    Require<GameObject>($"{folder}/{shape}", point, column, "make it");
            }
            var changes = isResource || point.Type == (int)InteractiveObject.PointType.Teleport;
            if (changes && point.ChangeShape.Count < point.InitialShape.Count)
                faults.Add(
                    tables.FaultAt(
                        point,
                        nameof(point.ChangeShape),
                        $"needs a changed shape for each of the {point.InitialShape.Count} shapes"
                    )
                );
        }

        // The travel screen's tab of a chapter wears the emblem named after its name's key.
        foreach (var chapter in tables.All<DRWorldMap>())
        {
            if (WorldMapItem.EmblemOf(chapter) is { } emblem)
                Require<Sprite>(emblem, chapter, nameof(chapter.Name), "draw the chapter's emblem");
            else
                faults.Add(
                    tables.FaultAt(chapter, nameof(chapter.Name), "must begin with Chapter_, which names its emblem")
                );
        }

        var owners = SkillOwners(tables);
        foreach (var (row, column, _) in tables.Marked<SkillFileAttribute>())
        {
            var users = owners.GetValueOrDefault(row.Id) is { } named ? $" for {string.Join(", ", named)}" : "";
            foreach (var name in CheckedTables.NamesIn(row, column))
                Require<SkillData>(name, row, column.Name, $"add it{users}, with the skill's stages");
        }

        void Require<TAsset>(string address, GameDataRowBase row, string column, string remedy)
        {
            var file = Resources.FileOf(typeof(TAsset), address);
            if (seen.Add(file) && !File.Exists(file))
                faults.Add(tables.FaultAt(row, column, $"{Content.Relative(file)} is missing: {remedy}"));
        }
    }

    /// <summary>Who plays each skill, as a content author knows them: heroes and enemies by their model's name.</summary>
    private static Dictionary<int, List<string>> SkillOwners(CheckedTables tables)
    {
        var owners = new Dictionary<int, List<string>>();
        foreach (var (row, column, mark) in tables.Marked<ReferenceAttribute>())
        {
            if (mark.RowType != typeof(DRSkill) || mark.Column != nameof(GameDataRowBase.Id))
                continue;

            var owner = row switch
            {
                DRRole hero => $"the hero {hero.Model} ({hero.Id})",
                DREnemy enemy => $"the enemy {enemy.Model} ({enemy.Id})",
                _ => $"{TableCatalogue.NameOf(row.GetType())} {row.Id}",
            };
            foreach (var id in SkillIds(column.GetValue(row), mark.Keys))
            {
                if (!owners.TryGetValue(id, out var list))
                    owners[id] = list = [];
                if (!list.Contains(owner))
                    list.Add(owner);
            }
        }
        return owners;
    }

    private static IEnumerable<int> SkillIds(object cell, bool keys) =>
        cell switch
        {
            int id => [id],
            IDictionary<int, int> pairs => keys ? pairs.Keys : pairs.Values,
            IEnumerable<int> ids => ids,
            IEnumerable<intarr> levels => levels.SelectMany(level => level.inters),
            _ => [],
        };
}
