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
        // Without a list of the entries: screens fill widgets with pairs, and a list of pairs is compiled the first
        // time a screen opens.
        var index = 0;
        foreach (var entry in entries)
        {
            if (index == widgets.Length)
                break;
            widgets[index].GameObject.SetActive(true);
            draw(widgets[index++], entry);
        }
        for (; index < widgets.Length; index++)
            widgets[index].GameObject.SetActive(false);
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
    public static List<DropInfo> Summed(this IEnumerable<KeyValuePair<int, int>> goods)
    {
        var sums = new Dictionary<int, int>();
        foreach (var (id, count) in goods)
            sums[id] = sums.GetValueOrDefault(id) + count;
        var summed = new List<DropInfo>(sums.Count);
        foreach (var (id, count) in sums)
            summed.Add(new DropInfo(id, count));
        return summed;
    }

    public static string ProficiencyRank(int rank) => $"Role_Proficiency0{rank}";
}
