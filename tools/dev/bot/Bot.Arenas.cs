using Lanternmarch.Client;
using Lanternmarch.Engine;

namespace Lanternmarch.Dev;

// The arenas: the day's free tries against the rivals that the team can beat, a free refresh when all are too strong,
// the day's likes, and the peak arena's places above.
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

    /// <summary>
    /// Spends the free tries as a player climbing the ranking would: a fight with the rival of the highest score among
    /// those no stronger than the team, since a win over a higher score is worth more; a sweep of a far weaker rival
    /// once a fight has been lost, or when no even match is on offer; else, after one free refresh when all are much
    /// stronger, a fight with the weakest.
    /// </summary>
    private void Arena()
    {
        var refreshed = false;
        var lost = false;
        for (var tries = 0; tries < MostArenaTries; tries++)
        {
            // The rivals come with the ranking's answer, a moment after the screen.
            game.Until(() => Rivals().Any(), "the arena's rivals", 5);
            if (Fraction("UIPVPFightPage/Free") is not { Held: > 0 })
                return;
            var team = Amount("UIPVPFightPage/Team");
            var rivals = Rivals().ToList();
            var fightable = rivals.Where(rival => rival.FightBtn.ActiveInHierarchy).ToList();
            var match = lost
                ? null
                : fightable
                    .Where(rival => PowerOf(rival) <= team)
                    .MaxBy(rival => Number(Sight.AllTextOf(rival.scoreLabel.GameObject)));
            if (match is not null)
            {
                lost = !FightRival(match);
                continue;
            }
            if (rivals.FirstOrDefault(rival => rival.CrushBtn.ActiveInHierarchy) is { } weak)
            {
                Sweep(weak);
                continue;
            }
            var weakest = fightable.MinBy(PowerOf);
            if (weakest is null)
                return;
            if (!refreshed && PowerOf(weakest) > TooStrong * team && IsFree("UIPVPFightPage/Refresh/Free"))
            {
                game.Tap("UIPVPFightPage/Refresh");
                game.Wait(1);
                refreshed = true;
                Count("arena refreshes");
                continue;
            }
            lost = !FightRival(weakest);
        }
    }

    private static long PowerOf(UIPVPFightListItem rival) => Number(Sight.AllTextOf(rival.PowerLabel.GameObject));

    private bool FightRival(UIPVPFightListItem rival)
    {
        var power = PowerOf(rival);
        var won = Challenge(Reachable(rival.FightBtn), "UIChallengePVP");
        Count(won ? "arena wins" : "arena losses");
        Tell($"{(won ? "beat" : "lost to")} an arena rival of power {power}");
        return won;
    }

    private void Sweep(UIPVPFightListItem rival)
    {
        game.Tap(Reachable(rival.CrushBtn));
        game.Until(() => IsFree("UIChallengeVictory/OKBtn"), "the sweep's result", 10);
        game.Tap("UIChallengeVictory/OKBtn");
        game.Wait(1);
        CloseAwards();
        Count("arena sweeps");
        Tell("swept an arena rival");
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
