using System.Globalization;
using ClientFramework;
using Lanternmarch.Client;
using Lanternmarch.Engine;
using Lanternmarch.Tables;

namespace Lanternmarch.Dev;

/// <summary>
/// The newcomer's road between launches, kept in the data folder: the lands entered, the land last passed, and what the
/// player owned when the game was killed. After each launch on a road with a kill behind it the player must own the
/// same, and stand by the beacon of the land last passed, which Travel shows as the place the team is.
/// </summary>
public sealed class Road
{
    private const string FileName = "newcomer-road.txt";

    /// <summary>How near its beacon the team stands by it.</summary>
    public const float ByTheBeacon = 3;

    // Game seconds that what passes over the main screen may keep the way to Travel covered.
    private const float ClearWithin = 5;

    private readonly string _file;

    public Road(string folder)
    {
        _file = Path.Combine(folder, FileName);
        if (!File.Exists(_file))
            return;
        foreach (var line in File.ReadAllLines(_file))
        {
            var words = line.Split(' ', 2);
            switch (words[0])
            {
                case "seen":
                    Seen.UnionWith(words[1].Split(' ').Select(int.Parse));
                    break;
                case "passed":
                    Passed = int.Parse(words[1]);
                    break;
                case "place" when words[1].Split(' ') is [var x, var y]:
                    Place = new(
                        float.Parse(x, CultureInfo.InvariantCulture),
                        float.Parse(y, CultureInfo.InvariantCulture)
                    );
                    break;
                case "owned":
                    Owned.Add(words[1]);
                    break;
                case "away":
                    (Away, BeenAway) = (true, true);
                    break;
                case "been-away":
                    BeenAway = true;
                    break;
            }
        }
    }

    /// <summary>The lands entered so far, by their rows.</summary>
    public HashSet<int> Seen { get; } = [];

    /// <summary>The land left last, for the next: 0 on a road with no kill behind it.</summary>
    public int Passed { get; private set; }

    /// <summary>Where the goal led when the game was killed.</summary>
    public Vector2? Place { get; private set; }

    /// <summary>What was owned at the kill, a thing a line.</summary>
    public List<string> Owned { get; } = [];

    /// <summary>Whether the player comes back to this launch a day after the kill.</summary>
    public bool Away { get; private set; }

    /// <summary>Whether the player has come back a day after a kill, on this launch or before it.</summary>
    public bool BeenAway { get; private set; }

    /// <summary>
    /// Whether the player stays away a day after this kill: after the first at which the strip's goal is met, its claim
    /// still to be made, once the day's sign-in has opened, so that the relaunch comes beside the claim with the sign-in
    /// due again, as a newcomer who quits and comes back the next day finds it. (At the kill the claim itself may not be
    /// lit yet: it waits while a hand points elsewhere, as at the price of a beacon just reached.)
    /// </summary>
    public bool StaysAway() =>
        !BeenAway
        && ClientEntry.Global.MainTask is { State: (int)proto.task.TaskState.TaskFinished }
        && ClientEntry.Global.FuncUnLock(TableKinds.Function.Task);

    /// <summary>Whether the day's sign-in is due: it has opened, and has not been shown today.</summary>
    public static bool SignInDue() =>
        ClientEntry.Global.FuncUnLock(TableKinds.Function.Task)
        && Utils.TimeHelp.AnotherDay(ClientEntry.Global.SignInTime);

    /// <summary>The land where the team stands, once the map shows.</summary>
    public static DRWorld? Land() => Battle.Instance?.CurStayChunk?.Table;

    public static string NameOf(DRWorld land) => Utils.Text.GetLanguageText(land.MapName);

    /// <summary>
    /// Notes the land passed and what is owned, for the launch after the kill, and whether the player stays away a day
    /// before it (the caller moves the clock on).
    /// </summary>
    public void Keep(int passed, int entered, Vector2? place, bool away = false)
    {
        Seen.Add(entered);
        Passed = passed;
        (Away, BeenAway) = (away, BeenAway || away);
        string[] goal = place is { } at ? [FormattableString.Invariant($"place {at.X} {at.Y}")] : [];
        string[] gone =
            Away ? ["away"]
            : BeenAway ? ["been-away"]
            : [];
        File.WriteAllLines(
            _file,
            [
                $"seen {string.Join(' ', Seen)}",
                $"passed {passed}",
                .. goal,
                .. gone,
                .. Holdings().Select(line => $"owned {line}"),
            ]
        );
    }

    /// <summary>
    /// What the player owns, a thing a line: each item and purse, and each hero with its level, awakening and whether it
    /// has been recruited.
    /// </summary>
    public static List<string> Holdings()
    {
        var global = ClientEntry.Global;
        var items = Utils
            .Table.Rows<DRItem>()
            .Select(row => (row.Id, Count: global.GetItemCount(row.Id)))
            .Where(item => item.Count != 0)
            .Select(item =>
                $"item {item.Id} {Utils.Text.GetLanguageText(Utils.Table.Load<DRItem>(item.Id)!.Name)}: {item.Count}"
            );
        var heroes = global
            .RoleRecords.Roles.List.Values.OrderBy(role => role.RoleId)
            .Select(role =>
                $"hero {role.RoleId}: level {role.Level}, awakening {role.WakeLevel}, {(role.Active ? "recruited" : "not recruited")}"
            );
        return [.. items.Concat(heroes).Order(StringComparer.Ordinal)];
    }

    /// <summary>
    /// Checks what the relaunch shows against what was kept at the kill; the faults, in the player's words. Travel's
    /// "You are here" is read too, unless <paramref name="withTravel"/> is false: then <see cref="TravelFault"/> reads it.
    /// </summary>
    public List<string> Check(Driver game, bool withTravel = true)
    {
        if (Passed == 0)
            return [];
        var faults = new List<string>();
        var now = Holdings();
        foreach (var lost in Owned.Except(now))
            faults.Add($"Before the kill the player owned {lost}; after the relaunch {Changed(lost, now)}.");
        foreach (var gained in now.Except(Owned).Where(line => !Owned.Exists(kept => SameThing(kept, line))))
            faults.Add($"After the relaunch the player owns {gained}, which was not owned before the kill.");

        var land = Utils.Table.Load<DRWorld>(Passed)!;
        var here = Land();
        var beacon = Explorer.Points().FirstOrDefault(point => point.pointID == land.PortalsID);
        if (beacon is null || Battle.Instance.TeamDistance(beacon.Position) > ByTheBeacon)
        {
            faults.Add(
                $"After the relaunch the team stands in {(here is null ? "no land" : NameOf(here))}, not by the beacon of {NameOf(land)}, the last land it passed."
            );
            return faults;
        }
        // A day away is to bring the relaunch beside the strip's claim with the day's sign-in due, where a sign-in that
        // came as the claim went through once took its tap.
        if (Away && !(Sights.GoalClaimable() && SignInDue()))
            faults.Add(
                $"After a day away the relaunch finds {(Sights.GoalClaimable() ? "the goal strip's claim" : "no claim on the goal strip")} and {(SignInDue() ? "the day's sign-in due" : "the day's sign-in not due")}, where it was to find both."
            );
        if (withTravel && TravelFault(game, out _) is { } travel)
            faults.Add(travel);
        return faults;
    }

    /// <summary>
    /// Opens Travel from the beacon's bubble beside the team, or from the main screen once it has opened there, and
    /// closes it again: the fault if it does not show "You are here" on the land last passed, unlocked. Where a screen
    /// opens over the main screen by itself first, nothing is tapped, and <paramref name="covered"/> says so.
    /// </summary>
    public string? TravelFault(Driver game, out bool covered)
    {
        covered = false;
        var land = Utils.Table.Load<DRWorld>(Passed)!;
        var name = NameOf(land);
        var beacon = Explorer.Point(land.PortalsID).Position;
        Vector2? Bubble() =>
            Sights.Bubbles().FirstOrDefault(bubble => bubble.Place == beacon) is { Button: { } button }
                ? Sight.FreeSpotOf(button)
                : null;
        Vector2? Entry() =>
            game.Sees("UIWorldMain/Travel")
            && game.Find("UIWorldMain/Travel") is { } entry
            && entry.GetComponent<CheckFuncOpen>() is not { _CanClick: false }
                ? Sight.FreeSpotOf(entry)
                : null;
        // What passes over the main screen by itself, such as a reward flying to its purse, goes first.
        var until = Newcomer.Now + ClearWithin;
        while ((Bubble() ?? Entry()) is null && Newcomer.Now < until && Sights.WorldShows())
            game.Step();
        if (!Sights.WorldShows())
        {
            covered = true;
            return null;
        }
        if ((Bubble() ?? Entry()) is not { } spot)
            return $"Travel cannot be opened from the beacon of {name}, where the team stands, or from the main screen.";
        game.Tap(spot);
        game.Until("UITransmitMap/LevelMapItem");
        game.Wait(1);
        var cards = Scenes.FindAll<LevelMapItem>().Where(card => card.GameObject.ActiveInHierarchy).ToList();
        var current = cards.FirstOrDefault(card => card.CurStayObject.ActiveInHierarchy);
        string? fault = null;
        if (current is null)
            fault = $"Travel shows \"You are here\" on no land; the team is by the beacon of {name}.";
        else if (Sight.Plain(current.NameLabel.Value) != Sight.Plain(name))
            fault =
                $"Travel shows \"You are here\" on {Sight.Plain(current.NameLabel.Value)}, where the team is by the beacon of {name}.";
        else if (current.LockObj.ActiveInHierarchy)
            fault = $"Travel shows {name}, where the team is, as locked.";
        game.Back();
        game.Until(() => Sights.WorldShows(), "the main screen after Travel");
        return fault;
    }

    private static string Changed(string kept, List<string> now) =>
        now.FirstOrDefault(line => SameThing(kept, line)) is { } changed ? $"owns {changed}" : "owns none";

    // Two lines of one item or one hero: the same up to the colon.
    private static bool SameThing(string one, string other) =>
        one[..(one.IndexOf(':') + 1)] == other[..(other.IndexOf(':') + 1)];
}
