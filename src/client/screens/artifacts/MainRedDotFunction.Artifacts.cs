/*
 * Decides whether the lantern and the companions deserve a red dot, by comparing levels and tables
 * with the items held. Both checks only read state, and a missing lantern or oil row means no dot.
 */
namespace RedDot;

public sealed partial class MainRedDotFunction
{
    public bool BasicArtifactRedDot()
    {
        var artifact = Global.ArtifactInfo;
        return Rows<DRArtifact>() is [.., var last]
            && artifact.Level < last.Id
            && Row<DRArtifact>(artifact.Level) is { } level
            && Row<DRItem>(Const.ArtifactItemId) is { } oil
            && Holds(oil.Id, BasicsArtifactInfo.PiecesToNextLevel(level.UpGradeExp, artifact.Exp, oil.Value));
    }

    /// <summary>Any special artifact below its last level whose next step's materials are held.</summary>
    public bool SpArtifactRedDot()
    {
        foreach (var (group, levels) in spArtifactDic.All)
        {
            var level = Global.ArtifactInfo.SpData.GetValueOrDefault(group);
            // Level is a position in levels: with 6 rows, 5 is the last and is skipped, while a
            // companion without an entry starts at 0.
            if (level < 0 || level >= levels.Length - 1)
                continue;
            var row = levels[level];
            var steps = spArtifactUpgradeDic[row.UpGroup];
            if (row.StarLv >= 0 && row.StarLv < steps.Length && Holds(row.UpgradeMat, steps[row.StarLv].Material))
                return true;
        }
        return false;
    }
}
