using System.Globalization;
using Lanternmarch.Client;
using Lanternmarch.Engine;

namespace Lanternmarch.Dev;

// Reading the screen: the main screen's entries and menus, closing what is open, and the labels' numbers.
public sealed partial class Bot
{
    /// <summary>Taps an entry of the main screen and waits for its screen; false if the entry is not there yet.</summary>
    /// <param name="far">The entry may lie further along a list, which is turned until it shows.</param>
    private bool Open(string entry, string screen, float patience = 5, bool far = false)
    {
        if (far ? !Target.Parse(entry).Matches(scrolledAway: true).Any() : !IsFree(entry))
            return false;
        // A feature that has not opened yet shows its entry greyed, or locked: a tap would only say so.
        if (
            Target.Parse(entry).Matches(scrolledAway: far).FirstOrDefault()?.GetComponent<CheckFuncOpen>() is
            { _CanClick: false }
        )
            return false;
        try
        {
            game.Tap(entry);
        }
        catch (DriveException)
        {
            return false;
        }
        try
        {
            game.Until(screen, patience);
            game.Wait(0.5f);
            CloseAwards();
            return true;
        }
        catch (DriveException) { }
        if (Verbose)
            log.WriteLine($"{Clock(Now)}  {entry} did not open {screen}");
        return false;
    }

    private static bool IsFree(string target) =>
        Target.Parse(target).Matches().Any(match => Sight.FreeSpotOf(match) is not null);

    /// <summary>Taps the target if it is on the screen and free; false where it is not.</summary>
    private bool TapIfFree(string target)
    {
        if (!IsFree(target))
            return false;
        game.Tap(target);
        return true;
    }

    private void CloseAwards()
    {
        NoteLevel();
        for (var tries = 0; tries < 5 && Utils.UI.IsOpen(Const.Path.PrefabUI.UIAward); tries++)
        {
            game.Wait(0.8f);
            game.Back();
            game.Wait(0.4f);
        }
    }

    /// <summary>Folds away the main screen's open menus.</summary>
    /// <remarks>
    /// An open menu lays a shade over the whole screen, which would take the stick's press: a tap on the shade, away
    /// from the menu, folds it, where the menu's own button lies under the shade.
    /// </remarks>
    private void CloseMenus()
    {
        foreach (var opener in Scenes.FindAll<MenuOpener>().Where(opener => opener.Menu.ActiveInHierarchy).ToList())
        {
            if (!opener.Menu.ActiveInHierarchy)
                continue;
            if (Sight.FreeSpotOf(opener.GameObject) is { } spot)
                game.Tap(spot);
            else
                TapIfFree("UIWorldMain/NavigationRoot");
            game.Wait(0.4f);
        }
    }

    /// <summary>Closes screens until only the world's main screen is left.</summary>
    private void BackToMap()
    {
        if (Battle.Instance.GameOver)
            Rise();
        CloseMenus();
        for (var tries = 0; tries < 12; tries++)
        {
            if (IsFree("UIWorldMapFail/Back"))
                game.Tap("UIWorldMapFail/Back");
            else if (IsFree("UIDialogue/Next"))
                game.Tap("UIDialogue/Next");
            else if (Utils.UI.IsOpen(Const.Path.PrefabUI.UINewFuncUnlock))
                game.Tap(new Vector2(360, 400));
            else if (OnlyTheMap())
                return;
            else
            {
                if (Verbose)
                    log.WriteLine($"{Clock(Now)}  back from {string.Join(", ", Screens())}");
                game.Back();
            }
            game.Wait(0.8f);
        }
    }

    private static IEnumerable<string> Screens() =>
        Sight
            .Roots()
            .SelectMany(Sight.ShownFrom)
            .Where(node => node.GetComponent<LogicUIBase>() is not null)
            .Select(Sight.NameOf);

    private static bool OnlyTheMap() =>
        Utils.UI.IsOpen(Const.Path.PrefabUI.UIWorldMain) && Screens().All(Passing.Contains);

    private string? SceneName() =>
        Sight.Roots().FirstOrDefault(root => root.GetComponent<ArtScene>() is not null) is { } scene
            ? Sight.NameOf(scene)
            : null;

    /// <summary>The level that the header shows, or that the level-up page announces over another screen.</summary>
    private int PlayerLevel() =>
        (int)Math.Max(Amount("UIWorldMain/Header/LevelPlate/Level"), Amount("UIPlayerLevelUp/Medal/Level"));

    private long Power() => Amount("UIWorldMain/Header/Power/Label");

    /// <summary>The team's size, from the main screen's "2/4".</summary>
    private int TeamSize() =>
        game.Sees("heroCountLabel") && Sight.TextOf(game.Find("heroCountLabel")) is { } text
            ? int.Parse(text.Split('/')[0], CultureInfo.InvariantCulture)
            : 4;

    /// <summary>A label such as "91/100".</summary>
    private (long Held, long Needed)? Fraction(string target)
    {
        var parts = Sight.AllTextOf(game.Find(target)).Split('/');
        return parts.Length == 2 ? (Number(parts[0]), Number(parts[1])) : null;
    }

    private static long Number(string text)
    {
        text = text.Trim().Replace(",", "");
        var scale =
            text.EndsWith('K') ? 1_000
            : text.EndsWith('M') ? 1_000_000
            : 1;
        return double.TryParse(text.TrimEnd('K', 'M'), CultureInfo.InvariantCulture, out var value)
            ? (long)(value * scale)
            : 0;
    }

    /// <summary>A number as a label shows it, such as "12K" or "1.5M"; 0 when there is none.</summary>
    private long Amount(string target)
    {
        if (!game.Sees(target))
            return 0;
        return Number(Sight.AllTextOf(game.Find(target)).Split(' ', '/')[0]);
    }
}
