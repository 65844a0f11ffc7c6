using ClientFramework;
using Lanternmarch.Client;
using Lanternmarch.Engine;
using Lanternmarch.Engine.UI;

namespace Lanternmarch.Dev;

// The arenas: the day's free tries against the weakest rivals on offer, a free refresh when all are too strong, the
// day's likes, and the peak arena's places above.
public sealed partial class Bot
{
    private const int MostArenaTries = 8;

    // A rival this much stronger than the team is not worth a try while a free refresh could offer another.
    private const float TooStrong = 1.2f;

    private void PlayArenas()
    {
        if (!Open("UIWorldMain/Challenge", "UIChallengeEntrance"))
            return;
        if (Open("UIChallengeEntrance/Arena/Enter", "UIChallengePVP", 3, far: true))
        {
            Attempt("arena", Arena);
            Attempt("likes", Likes);
        }
        BackToMap();
        if (!Open("UIWorldMain/Challenge", "UIChallengeEntrance"))
            return;
        if (Open("UIChallengeEntrance/PeakArena/Enter", "UIPeakPVP", 3, far: true))
            Attempt("peak arena", PeakArena);
    }

    /// <summary>Spends the free tries: a sweep where a rival is far weaker, else a fight with the weakest.</summary>
    private void Arena()
    {
        var refreshed = false;
        for (var tries = 0; tries < MostArenaTries; tries++)
        {
            // The rivals come with the ranking's answer, a moment after the screen.
            game.Until(() => Rivals().Any(), "the arena's rivals", 5);
            if (Fraction("UIPVPFightPage/Free") is not { Held: > 0 })
                return;
            var rivals = Rivals().ToList();
            if (rivals.FirstOrDefault(rival => rival.CrushBtn.ActiveInHierarchy) is { } weak)
            {
                game.Tap(Reachable(weak.CrushBtn));
                game.Until(() => IsFree("UIChallengeVictory/OKBtn"), "the sweep's result", 10);
                game.Tap("UIChallengeVictory/OKBtn");
                game.Wait(1);
                CloseAwards();
                Count("arena sweeps");
                Tell("swept an arena rival");
                continue;
            }
            var weakest = rivals
                .Where(rival => rival.FightBtn.ActiveInHierarchy)
                .MinBy(rival => Number(Sight.AllTextOf(rival.PowerLabel.GameObject)));
            if (weakest is null)
                return;
            var power = Number(Sight.AllTextOf(weakest.PowerLabel.GameObject));
            if (
                !refreshed
                && power > TooStrong * Amount("UIPVPFightPage/Team")
                && IsFree("UIPVPFightPage/Refresh/Free")
            )
            {
                game.Tap("UIPVPFightPage/Refresh");
                game.Wait(1);
                refreshed = true;
                Count("arena refreshes");
                continue;
            }
            var won = Challenge(Reachable(weakest.FightBtn), "UIChallengePVP");
            Count(won ? "arena wins" : "arena losses");
        }
    }

    private static IEnumerable<UIPVPFightListItem> Rivals() =>
        Scenes
            .FindAll<UIPVPFightListItem>()
            .Where(rival => rival.GameObject.ActiveInHierarchy && rival.data is not null)
            .Where(rival =>
                (rival.FightBtn.ActiveInHierarchy && Sight.FreeSpotOf(rival.FightBtn) is not null)
                || (rival.CrushBtn.ActiveInHierarchy && Sight.FreeSpotOf(rival.CrushBtn) is not null)
            );

    /// <summary>Likes the best players, as many as the day allows: each like pays a little.</summary>
    private void Likes()
    {
        if (!IsFree("UIChallengePVP/Tabs/1"))
            return;
        game.Tap("UIChallengePVP/Tabs/1");
        game.Wait(1);
        for (var like = 0; like < 5; like++)
        {
            if (Fraction("UIPvPRankPage/Likes") is not { } likes || likes.Held >= likes.Needed)
                return;
            if (MaybeReachable("UIPVPHeroRankItem/Give") is not { } give)
                return;
            Collect(give);
            Count("arena likes");
        }
    }

    /// <summary>Fights the weakest holder of a place above, while free tries last.</summary>
    private void PeakArena()
    {
        for (var tries = 0; tries < MostArenaTries; tries++)
        {
            game.Wait(1);
            if (!game.Sees("PeakPage/Placed") || Fraction("PeakPage/Free") is not { Held: > 0 })
                return;
            var above = Scenes
                .FindAll<PeakItem>()
                .Where(place => place.GameObject.ActiveInHierarchy && place.FightBtn.ActiveInHierarchy)
                .Where(place => Sight.FreeSpotOf(place.FightBtn) is not null)
                .MinBy(place => Number(Sight.AllTextOf(place.PowerLabel.GameObject)));
            if (above is null)
                return;
            var won = Challenge(Reachable(above.FightBtn), "UIPeakPVP");
            Count(won ? "peak arena wins" : "peak arena losses");
        }
    }

    private static Vector2 Reachable(GameObject button) =>
        Sight.FreeSpotOf(button) ?? throw new DriveException($"{Sight.NameOf(button)} cannot be tapped.");
}
