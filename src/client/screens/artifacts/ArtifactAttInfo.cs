/*
 * Shows artifact bonuses as a current and a next figure, for the lantern or for one companion.
 * ArtifactAttInfo.SetData fills its lookups on first use, then draws the lantern or the companion.
 * Both paths end either in Lines, which fills a now and a next column, or in MaxLines, which shows
 * a single figure, and those two switch between root and maxRoot. Lantern figures are running
 * totals over many rows, while companion figures come straight from one row. ArtifactTables groups
 * the rows for this and the other artifact panels and keeps table order, on which the totals and
 * star lookups depend.
 */
namespace Lanternmarch.Client;

/// <summary>One bonus, now and after the next step.</summary>
public sealed class ArtifactAttBase : GameComponent
{
    public Text? attName;
    public Text curAtt = null!;
    public Text? NextAtt;
    public bool isShowAttName = true;

    public void SetData(int attribute, float current, float next)
    {
        var name = Utils.Attributes.GetAttributeDesc(attribute);
        attName?.SetTextEx(name);
        curAtt.SetTextEx(Line(name, current));
        // MaxLines passes 0 for next, and NextAtt then keeps the text it had.
        if (NextAtt != null && next > 0)
            NextAtt.SetTextEx(Line(name, next));
        Show();
    }

    private string Line(string name, float value) =>
        isShowAttName ? $"{name}: {Percent(value)}" : $" {Percent(value)}";

    /// <summary>
    /// Takes a fraction, not a percentage: 0.125 becomes "12.5%".
    /// </summary>
    public static string Percent(float fraction) => $"{fraction * 100:0.0}%";
}

/// <summary>The bonuses of the First Lantern's tier or stars, or of one companion, now and next.</summary>
public sealed class ArtifactAttInfo : GameComponent
{
    public Text curLevel = null!;
    public Text nextLevel = null!;
    public Text maxLevel = null!;
    public ArtifactAttBase[] att = [];
    public ArtifactAttBase[] maxatt = [];
    public GameObject root = null!;
    public GameObject maxRoot = null!;

    /// <summary>Tier bonuses rather than star bonuses.</summary>
    public bool isClass;
    public UISpine[] spineEff = [];

    /// <summary>
    /// Tier to its first row with tier bonuses. Filled once, while empty, and read in insertion
    /// order by ClassSum.
    /// </summary>
    private readonly Dictionary<int, DRArtifact> classDic = [];
    private readonly Dictionary<int, List<DRArtifactSp>> spDic = [];
    private int maxid;

    public void PlayEff()
    {
        foreach (var effect in spineEff)
        {
            // Switched on before playing; the callback switches off this same effect, as each loop
            // pass captures its own variable.
            effect.SetActive(true);
            effect.PlayOnce("animation", _ => effect.SetActive(false));
        }
    }

    public void SetData(int group)
    {
        if (classDic.Count == 0)
            (maxid, _) = ArtifactTables.BuildClasses(classDic);
        if (spDic.Count == 0)
            ArtifactTables.BuildCompanions(spDic);
        // Companion groups start at 1, so the lantern page passes 0 to get here.
        if (group < 1)
            DrawLantern();
        else
            DrawCompanion(group);
    }

    private void DrawLantern()
    {
        var level = ClientEntry.Global.ArtifactInfo.Level;
        // Leaving early keeps whatever was drawn before.
        if (level < 1 || Utils.Table.Load<DRArtifact>(level) is not { } row)
            return;

        // Set ahead of the branches, so the text is ready whichever of them ends in MaxLines.
        maxLevel.SetText("UIArtifact_levelname", row.Class, row.Star);
        if (isClass)
        {
            if (classDic.TryGetValue(row.Class + 1, out var next))
            {
                curLevel.SetText("Tips_ArtifactTierEffect", row.Class);
                nextLevel.SetText("Tips_ArtifactTierEffect", row.Class + 1);
                // Figures are sums from the first tier up. If tier 1 gives 0.05 and tier 2 gives
                // 0.03, a lantern in tier 1 reads 5.0% now and 8.0% next. ClassSum stops at the
                // first row above the tier, so rows must come in ascending tiers.
                Lines(classDic[row.Class].ClassAttr, next.ClassAttr, a => ClassSum(a, row.Class), a => ClassSum(a, row.Class + 1));
            }
            else
                MaxLines(classDic.GetValueOrDefault(row.Class)?.ClassAttr ?? [], a => ClassSum(a, row.Class));
        }
        else if (row.Id + 1 < maxid && Utils.Table.Load<DRArtifact>(row.Id + 1) is { } next)
        {
            curLevel.SetText("UIArtifact_levelname", row.Class, row.Star);
            nextLevel.SetText("UIArtifact_levelname", next.Class, next.Star);
            Lines(row.StarAttr, next.StarAttr, a => StarSum(a, row.Id), a => StarSum(a, next.Id));
        }
        else
            MaxLines(row.StarAttr, a => StarSum(a, row.Id));
    }

    private static string StarsKey(int stars) => stars == 1 ? "Artifact_OneStar" : "Artifact_Stars";

    private void DrawCompanion(int group)
    {
        if (!spDic.TryGetValue(group, out var rows))
            return;

        // A companion without an entry counts as star 0. The star is then used as a position in
        // rows, not matched against StarLv, so the rows must run from star 0 without gaps.
        var star = ClientEntry.Global.ArtifactInfo.SpData.GetValueOrDefault(group);
        if (rows.ElementAtOrDefault(star) is not { } row)
            return;

        curLevel.SetText(StarsKey(row.StarLv), row.StarLv);
        maxLevel.SetText(StarsKey(row.StarLv), row.StarLv);
        if (row.StarLv < rows[^1].StarLv && rows.ElementAtOrDefault(star + 1) is { } next)
        {
            nextLevel.SetText(StarsKey(next.StarLv), next.StarLv);
            // Values are read as they stand, without summing. The lookup in next.Attr cannot miss,
            // because Lines asks for it only after finding the key there.
            Lines(row.Attr, next.Attr, a => row.Attr[a], a => next.Attr[a]);
        }
        else
            MaxLines(row.Attr, a => row.Attr[a]);
    }

    private void Lines(Dictionary<int, float> now, Dictionary<int, float> next, Func<int, float> current, Func<int, float> after)
    {
        root.SetActive(true);
        maxRoot.SetActive(false);
        // Hiding all slots first matters because SetData shows only those it fills; a shorter list
        // would otherwise leave old lines visible.
        foreach (var line in att)
            line.Hide();
        foreach (var (j, attribute) in now.Keys.Index())
        {
            // The slot follows the position in now. If now has attributes 3 and 5 and next lacks
            // 3, att[0] stays hidden and 5 goes to att[1]. Attributes beyond the last slot are
            // dropped.
            if (j < att.Length && next.ContainsKey(attribute))
                att[j].SetData(attribute, current(attribute), after(attribute));
        }
    }

    private void MaxLines(Dictionary<int, float> now, Func<int, float> current)
    {
        root.SetActive(false);
        maxRoot.SetActive(true);
        foreach (var line in maxatt)
            line.Hide();
        foreach (var (j, attribute) in now.Keys.Index())
        {
            if (j < maxatt.Length)
                maxatt[j].SetData(attribute, current(attribute), 0);
        }
    }

    /// <summary>The tier bonuses up to and with the given tier.</summary>
    private float ClassSum(int attribute, int tier) =>
        classDic.Values.TakeWhile(row => row.Class <= tier).Sum(row => row.ClassAttr.GetValueOrDefault(attribute));

    /// <summary>The star bonuses up to and with the given level.</summary>
    private static float StarSum(int attribute, int level) =>
        Utils.Table.Rows<DRArtifact>().TakeWhile(row => row.Id <= level).Sum(row => row.StarAttr.GetValueOrDefault(attribute));
}

/// <summary>Lookups over the artifact tables, built once by whoever needs them.</summary>
public static class ArtifactTables
{
    /// <summary>Fills tier to the first row that opens it; returns the number of levels.</summary>
    public static (int Levels, int Tiers) BuildClasses(Dictionary<int, DRArtifact> classes)
    {
        var rows = Utils.Table.Rows<DRArtifact>().ToList();
        // Rows without tier bonuses are passed over, and TryAdd keeps the earliest row of a tier:
        // if ids 11 and 12 both carry bonuses for tier 2, id 11 stays. The returned level count
        // still includes all rows.
        foreach (var row in rows.Where(row => row.ClassAttr.Count > 0))
            classes.TryAdd(row.Class, row);
        return (rows.Count, classes.Count);
    }

    /// <summary>Fills group to its shown rows, in order of their stars.</summary>
    public static void BuildCompanions(Dictionary<int, List<DRArtifactSp>> companions)
    {
        // Nothing is sorted here: the order of stars is that of the table. A row that is not shown
        // takes no place, so it would shift the positions after it.
        foreach (var row in Utils.Table.Rows<DRArtifactSp>().Where(row => row.IsShow))
        {
            if (!companions.TryGetValue(row.Group, out var rows))
                companions[row.Group] = rows = [];
            rows.Add(row);
        }
    }
}
