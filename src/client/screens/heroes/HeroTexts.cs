namespace Lanternmarch.Client;

/// <summary>Drawing that several of the hero screens share.</summary>
public static class HeroTexts
{
    /// <summary>Shows as many of the widgets as there are entries, and hides the rest.</summary>
    public static void Fill<TWidget, TEntry>(
        this TWidget[] widgets,
        IEnumerable<TEntry> entries,
        Action<TWidget, TEntry> draw
    )
        where TWidget : Component
    {
        var shown = entries.ToList();
        foreach (var (index, widget) in widgets.Index())
        {
            widget.GameObject.SetActive(index < shown.Count);
            if (index < shown.Count)
                draw(widget, shown[index]);
        }
    }

    public static void ShowCosts(this ItemCommonConsume[] widgets, Dictionary<int, int> cost) =>
        widgets.Fill(cost, (widget, entry) => widget.Refresh(entry.Value, entry.Key));

    public static void ShowAttributes(this CommonAttrubitePrefab[] widgets, HeroCardModel hero) =>
        Array.ForEach(widgets, widget => widget.Refresh(hero.serID));

    public static void ShowSkinBonus(DRRoleSkin skin, Text skillDesc, Text attrEff)
    {
        skillDesc.SetText(Utils.Table.Load<DRSkill>(skin.ClothingSkill)?.Desc.FirstOrDefault());
        attrEff.SetTextEx(
            string.Join(
                '\n',
                skin.ActiveAttr.Select(gain =>
                    $"{Utils.Game.GetFightAttributeName((ActorFightAttribute)gain.Key)}: +{gain.Value}"
                )
            )
        );
    }

    /// <summary>Adds up the counts of equal ids, in the order of their first appearance.</summary>
    public static List<DropInfo> Summed(this IEnumerable<KeyValuePair<int, int>> goods) =>
        [.. goods.GroupBy(entry => entry.Key, (id, entries) => new DropInfo(id, entries.Sum(entry => entry.Value)))];

    public static string ProficiencyRank(int rank) => $"Role_Proficiency0{rank}";
}
