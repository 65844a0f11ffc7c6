using System.Text;
using ClientFramework;
using Lanternmarch.Client;
using Lanternmarch.Engine;
using Lanternmarch.Engine.UI;
using Lanternmarch.Server;

namespace Lanternmarch.Dev;

/// <summary>
/// Presses every kind of control that a screen offers, each in the state that the screen opened in, and names those
/// that do nothing: no screen opens or closes, no call goes to the server, and nothing shown changes.
/// </summary>
public static class ButtonWalk
{
    // Long enough for a reply and the redraw that follows it.
    private const float Answer = 1;

    // A server's refusal is an answer: its tip shows.
    private const string Refusal = "Err :";

    /// <summary>Controls that rightly show no change here, by the end of their paths, digits left out.</summary>
    private static readonly Dictionary<string, string> Quiet = new()
    {
        ["UIBuildingUpgrade/Window/Body/UpgradeBtn"] = "the city's buildings are not kept by the server",
        ["UIWorldMain/Buildings/optionObj/buildObj/Build"] = "the city's buildings are not kept by the server",
        ["UITermsService/Window/Body/Reject"] = "it quits the game, which a driven game does not",
        ["UISetup/Main/Window/Body/Actions/Content/Quit"] = "it quits the game, which a driven game does not",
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
    };

    private static int _calls;

    public static List<string> Walk(Shot shot, DriverOptions options)
    {
        List<string> faults = [];
        HashSet<string> tried = [];
        var open = true;
        while (open)
        {
            using var driver = Driver.Launch(options);
            if (shot.Start == ShotStart.World)
                driver.EnterWorld();
            var before = Screens();
            shot.Open(driver);
            driver.Wait(shot.Settle);
            var own = Screens().Except(before).ToList();
            driver.AllowErrors(Refusal);
            open = false;
            // Whether a press has changed the screen from the state in which it opened.
            var moved = false;
            foreach (var control in Controls(own.Count > 0 ? own : Screens()))
            {
                var kind = KindOf(control);
                if (!tried.Add(kind))
                    continue;
                if (Sight.FreeSpotOf(control) is not { } spot)
                {
                    // Covered by what an earlier press showed (a panel of the same screen, say): it is pressed
                    // in a fresh game. One covered as the screen opens is out of a player's reach too.
                    if (moved)
                    {
                        tried.Remove(kind);
                        open = true;
                    }
                    continue;
                }
                var (screens, shown, calls) = (Screens(), Shown(), _calls);
                driver.Tap(spot);
                driver.Wait(Answer);
                if (Screens().SequenceEqual(screens))
                {
                    if (_calls != calls || Shown() != shown)
                    {
                        moved = true;
                        continue;
                    }
                    if (Quiet.Keys.Any(kind.EndsWith))
                        tried.Remove(kind); // Another of its kind may do something.
                    else
                        faults.Add($"{Sight.PathOf(control)} does nothing");
                    continue;
                }
                // It opened or closed something: the rest are pressed in a fresh game.
                open = true;
                break;
            }
        }
        return faults;
    }

    /// <summary>The open screens, by their objects' paths, in the order in which they lie.</summary>
    private static List<string> Screens() =>
        [
            .. Sight
                .Roots()
                .SelectMany(Sight.ShownFrom)
                .Where(node => node.GetComponent<LogicUIBase>() is not null)
                .Select(Sight.PathOf),
        ];

    private static IEnumerable<GameObject> Controls(IEnumerable<string> screens) =>
        from node in Sight.Roots().SelectMany(Sight.ShownFrom)
        where node.GetComponent<Selectable>() is { Enabled: true, IsInteractable: true } and (Button or Toggle)
        where screens.Any(screen => Sight.PathOf(node).StartsWith(screen + "/", StringComparison.Ordinal))
        where Sight.IsInView(node)
        // The tab that is showing already, and a control greyed out to say that it cannot be used.
        where node.GetComponent<Toggle>() is not { IsOn: true, Group: not null }
        where node.GetComponent<Image>()?.Material != ClientEntry.MaterialCache.ImageGrayMaterial
        // The shade around a dialog, which one that asks for a choice rightly ignores.
        where node.Name != "Dim"
        select node;

    /// <summary>What a player sees of the screens: the objects shown, their texts, pictures and states, and where the camera looks.</summary>
    private static string Shown()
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
        return picture.ToString();
    }

    // One of each: the cells of a list, and the repeated rows of a template, stand for one another.
    private static string KindOf(GameObject control) =>
        string.Concat(Sight.PathOf(control).Where(letter => !char.IsDigit(letter)));

    [Listens]
    private static void Count(Player player, CallStarting call) => _calls++;
}
