using System.Text;
using ClientFramework;
using Lanternmarch.Client;
using Lanternmarch.Engine;
using Lanternmarch.Engine.UI;

namespace Lanternmarch.Dev;

/// <summary>
/// Presses every kind of control that a screen offers, each in the state that the screen opened in, and names those
/// that do nothing that a player can see or hear: no screen opens or closes, nothing shown changes and no sound plays
/// but the press's own click. A call to the server that shows nothing is no answer, and a grey control must say why
/// it is grey: its refusing sound alone says nothing.
/// </summary>
public static class ButtonWalk
{
    // Long enough for a reply and the redraw that follows it.
    private const float Answer = 1;

    /// <summary>Controls that rightly show no change here, by the end of their paths, digits left out.</summary>
    private static readonly Dictionary<string, string> Quiet = new()
    {
        ["UIBuildingUpgrade/Window/Body/UpgradeBtn"] = "the city's buildings are not kept by the server",
        ["UIWorldMain/Buildings/optionObj/buildObj/Build"] = "the city's buildings are not kept by the server",
        ["UITermsService/Window/Body/Reject"] = "it quits the game, which a driven game does not",
        ["UISetup/Main/Window/Body/Actions/Content/Quit"] = "it quits the game, which a driven game does not",
        ["ProcedureLoadingView/Failure/Panel/Buttons/Quit"] = "it quits the game, which a driven game does not",
        ["UIMenu/ViewRoot/Labvel ()"] = "it opens the record look-up page in the browser",
        ["UIBeginingPlot/Night"] = "the story goes on once its lines have shown",
        ["UIGachaRecruitResult/Continue"] = "the results close once every card is turned",
        ["UIChat/Body/Channels/World"] = "the channel that is showing",
        ["UITransmitMap/Body/WorldList/Content/Chapter"] = "the chapter that is showing",
        ["UIGachaRecruit/Body/normalGacha/Pools/Newcomer"] = "the pool that is showing",
        ["UIVip/Body/Vip/Tabs/Content/"] = "the level that is showing",
        ["FlagPicker/Window/Body/Choices/Content/Cell"] = "the banner that is chosen",
        ["UIHeroInfo/Body/Panel/Pages/OutfitPage/Looks/Content/"] = "the look that is chosen",
        ["UIAdventureLevel/Body/Records/Shelf/Grid/Content/Record"] = "the record that is showing",
        ["UISkillInfo/Window/Body/SkillIcon"] = "it opens the screen that shows it",
        ["UIBuildingSkillInfo/Window/Body/Skill"] = "it opens the screen that shows it",
        ["UICheckCollectionSuitInfo/Window/Body/Members/"] = "it opens the screen that shows it",
        ["PlayerInfo/Window/Body/Well/Team/Slot/Hero"] = "another player's hero is shown, not previewed",
        ["Applications/Window/Body/List/Content/Cell"] = "an applicant's row is shown, not opened",
        ["UIHeroAwakeUp/Body/Path/Stretch/Point"] =
            "an ordinary awakening point shows nothing; a skill's point shows it",
        ["UIBattle/TowerBuild/LvUpPanel/Window/Body/RaiseBtn"] = "no fight opens the tower panel, shown here bare",
        ["UIBattle/TowerBuild/LvUpPanel/Window/Body/MendBtn"] = "no fight opens the tower panel, shown here bare",
    };

    // Frames that a press and its answer may take, on a screen that changes by itself.
    private const int Watched = 3 * Time.FramesPerSecond;

    private static int _opened;

    /// <summary>Names the controls of the screen that do nothing.</summary>
    /// <param name="only">The controls to press; all by default.</param>
    public static List<string> Walk(Shot shot, DriverOptions options, Func<GameObject, bool>? only = null)
    {
        List<string> faults = [];
        HashSet<string> tried = [];
        HashSet<string> pressed = [];
        List<Reading>? still = null;
        var changing = false;
        var open = true;
        while (open)
        {
            using var driver = Driver.Launch(options);
            var own = Open(driver, shot);
            var controls = Controls(own).Where(only ?? (_ => true)).ToList();
            if (controls.Count == 0)
                break;
            if (still is null)
            {
                still = Watch(driver);
                // What changes by itself would pass for any press's answer: each press is then made in a game of its
                // own, the moment the screen has opened, and read against this one at the same frame.
                changing = still.Any(reading => reading != still[0]);
                if (changing)
                    continue;
            }
            open = false;
            if (changing)
                open = PressAlongside(driver, controls, tried, pressed, still, faults);
            else
                open = PressInTurn(driver, controls, tried, faults);
        }
        return faults;
    }

    /// <summary>Opens the screen in a fresh game; it gives the screens that opening brought.</summary>
    private static List<string> Open(Driver driver, Shot shot)
    {
        if (shot.Start == ShotStart.World)
            driver.EnterWorld();
        var before = Screens();
        shot.Open(driver);
        driver.Wait(shot.Settle);
        // A finger left on the screen (steering a fight, say) must be lifted before a player can press anything.
        if (Input.PointerHeld)
        {
            InputFeed.Release();
            while (!InputFeed.IsDrained)
                driver.Step();
            driver.Step();
        }
        // A server's refusal is an answer: its tip shows.
        driver.AllowRefusals();
        _opened = Time.FrameCount;
        var own = Screens().Except(before).ToList();
        if (own.Count == 0)
            own = Screens();
        ScreenCover.Note(own.Select(path => path[(path.LastIndexOf('/') + 1)..]));
        return own;
    }

    /// <summary>What the untouched screen shows on each frame from its opening, for as long as a press may take.</summary>
    private static List<Reading> Watch(Driver driver)
    {
        List<Reading> seen = [See()];
        for (var frame = 1; frame <= Watched; frame++)
        {
            driver.Step();
            seen.Add(See());
        }
        return seen;
    }

    /// <summary>
    /// Presses the first control not yet tried, straight after the screen opened, and reads the screen against the
    /// untouched game's at the same frame. True while others are left, each for a fresh game.
    /// </summary>
    private static bool PressAlongside(
        Driver driver,
        List<GameObject> controls,
        HashSet<string> tried,
        HashSet<string> pressed,
        List<Reading> still,
        List<string> faults
    )
    {
        // One covered as the screen opens is out of a player's reach.
        var left = controls
            .Where(control => !tried.Contains(KindOf(control)) && !pressed.Contains(Sight.PathOf(control)))
            .Where(control => Sight.FreeSpotOf(control) is not null)
            .ToList();
        if (left is not [var control, ..])
            return false;
        // Were the game not to play the same frames again, its own changes would pass for a press's answer.
        if (See() != still[0])
            throw new DriveException(
                $"The screen opened otherwise than in the game that watched it: {Sight.PathOf(control)} is not pressed."
            );
        var kind = KindOf(control);
        tried.Add(kind);
        pressed.Add(Sight.PathOf(control));
        driver.Tap(Sight.FreeSpotOf(control)!.Value);
        driver.Wait(Answer);
        var frame = Time.FrameCount - _opened;
        if (frame >= still.Count)
            throw new DriveException($"Pressing {Sight.PathOf(control)} took longer than the walk watches a screen.");
        var seen = See();
        if (seen == still[frame])
        {
            if (Quiet.Keys.Any(kind.EndsWith))
                tried.Remove(kind); // Another of its kind may do something.
            else
                faults.Add(Fault(control));
        }
        return left.Any(other => !tried.Contains(KindOf(other)) && !pressed.Contains(Sight.PathOf(other)));
    }

    /// <summary>
    /// Presses the controls of a screen that does not change by itself one after another in one game, each read
    /// against the screen just before it. True when one opened or closed something, covered the rest or set the screen
    /// changing: those left are pressed in a fresh game.
    /// </summary>
    private static bool PressInTurn(
        Driver driver,
        List<GameObject> controls,
        HashSet<string> tried,
        List<string> faults
    )
    {
        // Whether a press has changed the screen from the state in which it opened.
        var moved = false;
        // A control grey as the screen opened is pressed grey, to hear why: an earlier press may have lit it.
        var greyAtOpening = controls.Where(IsGrey).ToHashSet();
        foreach (var control in controls)
        {
            var kind = KindOf(control);
            if (!tried.Add(kind))
                continue;
            if (moved && greyAtOpening.Contains(control) && !IsGrey(control))
            {
                tried.Remove(kind);
                return true;
            }
            if (Sight.FreeSpotOf(control) is not { } spot)
            {
                // Covered by what an earlier press showed (a panel of the same screen, say): it is pressed in a fresh
                // game. One covered as the screen opens is out of a player's reach too.
                if (!moved)
                    continue;
                tried.Remove(kind);
                return true;
            }
            var before = See();
            driver.Tap(spot);
            driver.Wait(Answer);
            var after = See();
            if (after.Screens == before.Screens)
            {
                if (after != before)
                {
                    moved = true;
                    // A press that leaves the screen changing by itself (a countdown it started, say) would have its
                    // changes pass for the next press's answer: the rest are pressed in a fresh game.
                    driver.Wait(Answer);
                    if (See() != after)
                        return true;
                    continue;
                }
                if (Quiet.Keys.Any(kind.EndsWith))
                    tried.Remove(kind); // Another of its kind may do something.
                else
                    faults.Add(Fault(control));
                continue;
            }
            // It opened or closed something: the rest are pressed in a fresh game.
            return true;
        }
        return false;
    }

    private static string Fault(GameObject control) =>
        IsGrey(control)
            ? $"{Sight.PathOf(control)} is grey and does not say why"
            : $"{Sight.PathOf(control)} does nothing";

    private static Reading See() => new(string.Join('\n', Screens()), Heard(), Shown());

    /// <summary>What a press may change: the open screens, the sounds heard since the launch, and what is shown.</summary>
    private sealed record Reading(string Screens, int Heard, string Shown);

    /// <summary>
    /// The sounds started, but for the clicks that controls make as they are pressed and the sound that refuses a grey
    /// one's press: those answer any press, and tell nothing.
    /// </summary>
    private static int Heard()
    {
        if ((LogicSoundComponent?)ClientEntry.LogicSound is not { } sound)
            return 0;
        HashSet<string> clicks = [UIClickPlaySound.DefaultSound, "Refuse"];
        foreach (var node in Sight.Roots().SelectMany(Sight.ShownFrom))
        {
            if (node.GetComponent<UIClickPlaySound>() is { } click)
                clicks.Add(click.soundEventId);
            if (node.GetComponent<UILogicButton>() is { } button)
                clicks.Add(button.soundEventId);
        }
        return Utils
            .Table.Rows<Tables.DRAudio>()
            .Where(row => !clicks.Contains(row.Key))
            .Sum(row => sound.Starts(row.Key));
    }

    private static bool IsGrey(GameObject control) =>
        control.GetComponent<UILogicButton>() is { IsGrey: true }
        || control.GetComponent<Image>()?.Material == ClientEntry.MaterialCache.ImageGrayMaterial;

    /// <summary>The open screens, by their objects' paths, in the order in which they lie.</summary>
    private static List<string> Screens() =>
        [
            .. Sight
                .Roots()
                .SelectMany(Sight.ShownFrom)
                // The loading screen is one too while it tells what failed, and offers its way out.
                .Where(node =>
                    node.GetComponent<LogicUIBase>() is not null
                    || node.GetComponent<ProcedureLoadingView>() is not null
                )
                .Select(Sight.PathOf),
        ];

    private static IEnumerable<GameObject> Controls(IEnumerable<string> screens) =>
        from node in Sight.Roots().SelectMany(Sight.ShownFrom)
        where node.GetComponent<Selectable>() is { Enabled: true, IsInteractable: true } and (Button or Toggle)
        where screens.Any(screen => Sight.PathOf(node).StartsWith(screen + "/", StringComparison.Ordinal))
        where Sight.IsInView(node)
        // The tab that is showing already. A control greyed out to say that it cannot be used is pressed too: it must
        // say why.
        where node.GetComponent<Toggle>() is not { IsOn: true, Group: not null }
        // The shade around a dialog, which one that asks for a choice rightly ignores.
        where node.Name != "Dim"
        select node;

    /// <summary>
    /// What a player sees: the objects shown of the screens, their texts, pictures and states, where the camera looks,
    /// and, unless <paramref name="field"/> is false, where the actors of the field stand and their health.
    /// </summary>
    internal static string Shown(bool field = true)
    {
        var picture = new StringBuilder();
        foreach (var node in Sight.Roots().SelectMany(Sight.ShownFrom).Where(node => node.Transform is RectTransform))
        {
            picture.Append(node.Name).Append(Sight.TextOf(node)).Append(node.GetComponent<Image>()?.Sprite?.Name);
            if (node.GetComponent<Selectable>() is { } control)
                picture.Append(control.IsInteractable).Append(control is Toggle { IsOn: true });
            // A tip given again while it shows stays one tip on the screen.
            if (node.GetComponent<UITips>() is { } tips)
                picture.Append(tips.Given);
            picture.Append('|');
        }
        // Showing the player a place on the map moves only the camera.
        picture.Append(Battle.Instance is { IsLookTaskPoint: true });
        // A fight's team and foes: where they stand and their health.
        if (field && Battle.Instance is { } battle)
        {
            foreach (var actor in battle.HeroTeams.Concat<ActorBase>(battle.Enemys))
            {
                var place = actor.Transform.Position2D;
                picture.Append($"|{place.X:F2},{place.Y:F2} {actor.Hp}");
            }
        }
        return picture.ToString();
    }

    // One of each: the cells of a list, and the repeated rows of a template, stand for one another.
    private static string KindOf(GameObject control) =>
        string.Concat(Sight.PathOf(control).Where(letter => !char.IsDigit(letter)));
}
