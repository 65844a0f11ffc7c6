using Lanternmarch.Client;
using Lanternmarch.Engine;
using Lanternmarch.Tables;

namespace Lanternmarch.Dev;

// The bag and the merges: boxes opened, fragments combined, spare gear merged quickly and by hand.
public sealed partial class Bot
{
    /// <summary>Opens the boxes in the bag, and combines the fragments that make a whole, once a talent allows it.</summary>
    private void Bag()
    {
        if (!Open("UIWorldMain/Bag", "UIBag"))
            return;
        UseAll("UIBag/AutoUseChest", "box openings");
        if (!IsFree("UIBag/Tabs/1"))
            return;
        game.Tap("UIBag/Tabs/1");
        game.Wait(0.6f);
        UseAll("UIBag/AutoUseBreak", "fragment combinings");
    }

    /// <summary>Taps a button that uses everything of a kind, and agrees to the list that it asks about.</summary>
    private void UseAll(string button, string what)
    {
        if (!IsFree(button))
            return;
        game.Tap(button);
        game.Wait(0.8f);
        // With nothing to use, a tip says so and no list opens.
        if (Utils.UI.IsOpen(Const.Path.PrefabUI.UIAutoUse) && Collect("UIAutoUse/Confirm"))
            Count(what);
    }

    /// <summary>
    /// Merges spare gear by the quick merge when its badge says it can. It comes after the heroes' fusions, which
    /// feed on the plainest spare pieces and open the merges of the rarer ones.
    /// </summary>
    private void Merge()
    {
        if (!Open("UIWorldMain/Bag", "UIBag") || !Open("UIBag/Merge", "UIHeroFragmentSynthesis", 3))
            return;
        // The list of pieces is filled a moment after the screen.
        for (var waits = 0; waits < 6 && !Pieces().Any(); waits++)
            game.Wait(0.5f);
        NoteRarity();
        // With nothing to merge, a tip says so.
        if (TapIfFree("UIHeroFragmentSynthesis/Quick"))
        {
            game.Wait(1);
            if (Utils.UI.IsOpen(Const.Path.PrefabUI.UIEquipAutoMergeEffect))
            {
                Count("quick merges");
                // The merged pieces are shown one by one before the button to close them.
                for (var waits = 0; waits < 10 && !TapIfFree("UIEquipAutoMergeEffect/Done"); waits++)
                    game.Wait(0.5f);
            }
            game.Wait(0.5f);
        }
        MergeByHand();
        NoteRarity();
    }

    private const int MostMergesByHand = 10;

    /// <summary>
    /// Merges by hand what the quick merge leaves, which stops below the rarer pieces: a piece whose badge says that
    /// its copies make a better one is laid down first, then its spare copies, as many as the anvil takes.
    /// </summary>
    private void MergeByHand()
    {
        // The badge counts worn copies too, which the anvil does not take: such a kind is not tried again.
        var tooFew = new HashSet<int>();
        for (var merges = 0; merges < MostMergesByHand; merges++)
        {
            var first = Pieces()
                .FirstOrDefault(cell =>
                    cell.itemPrefab.RedDot.ActiveInHierarchy && !tooFew.Contains(cell.itemPrefab.ModuleId)
                );
            if (first is null || Sight.FreeSpotOf(first.itemPrefab.GameObject) is not { } spot)
            {
                if (Verbose)
                    log.WriteLine(
                        $"{Clock(Now)}  nothing to merge by hand among {Pieces().Count()} pieces, {Pieces().Count(cell => cell.itemPrefab.RedDot.ActiveInHierarchy)} with a badge"
                    );
                return;
            }
            var kind = first.itemPrefab.ModuleId;
            var rarity = Utils.Table.Load<DREquipment>(kind, errorLog: false)?.QualityLV ?? 0;
            game.Tap(spot);
            game.Wait(0.5f);
            for (var picks = 0; picks < 4; picks++)
            {
                var copy = Pieces()
                    .Where(cell =>
                        cell.itemPrefab.ModuleId == kind && !cell.itemPrefab.IsLocked && !cell.itemPrefab.IsSelect
                    )
                    .Select(cell => Sight.FreeSpotOf(cell.itemPrefab.GameObject))
                    .FirstOrDefault(free => free is not null);
                if (copy is not { } next)
                    break;
                game.Tap(next);
                game.Wait(0.4f);
            }
            game.Tap("UIHeroFragmentSynthesis/Merge");
            game.Wait(1.5f);
            if (!Utils.UI.IsOpen(Const.Path.PrefabUI.UIEquipSynthesisEffect))
            {
                // Too few copies: the tip says so, and laying the first piece down again clears the anvil.
                tooFew.Add(kind);
                if (Pieces().FirstOrDefault(cell => cell.itemPrefab.IsSelect) is { } laid)
                    game.Tap(
                        Sight.FreeSpotOf(laid.itemPrefab.GameObject) ?? Sight.AreaOf(laid.itemPrefab.GameObject).Center
                    );
                game.Wait(0.5f);
                continue;
            }
            TapIfFree("UIEquipSynthesisEffect/Done");
            game.Wait(0.6f);
            Count("merges by hand");
            Tell($"merged gear of rarity {rarity} by hand");
        }
    }

    private static IEnumerable<FragmentItemPrefab> Pieces() =>
        Scenes.FindAll<FragmentItemPrefab>().Where(cell => cell.GameObject.ActiveInHierarchy);

    /// <summary>Tells when the rarest piece in the merge screen's list is rarer than any seen before.</summary>
    private void NoteRarity()
    {
        var rarest = Pieces()
            .Select(cell => Utils.Table.Load<DREquipment>(cell.itemPrefab.ModuleId, errorLog: false)?.QualityLV ?? 0)
            .DefaultIfEmpty(0)
            .Max();
        if (rarest <= Activity.GetValueOrDefault("rarest gear"))
            return;
        Activity["rarest gear"] = rarest;
        Tell($"holds gear of rarity {rarest}");
    }
}
