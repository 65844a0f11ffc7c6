using ClientFramework;
using Lanternmarch.Dev;
using Lanternmarch.Engine;
using Lanternmarch.Server;

namespace Lanternmarch.Client.Tests.Screens.Heroes;

/// <summary>The roster keeps its cards where they were while a hero's page lies over it, and sorts them when opened.</summary>
public sealed class HeroListOrderTests
{
    /// <summary>
    /// A hero raised on the page opened from the roster would sort to another place beneath it, and the player's next tap
    /// where it had been would open another hero: the cards stay where they were until the roster is opened again, and
    /// only then does the raised hero take its place by the order of the heroes.
    /// </summary>
    [Fact]
    public void A_hero_raised_on_its_page_keeps_its_card_in_place_until_the_roster_is_opened_again()
    {
        using var game = Driver.Launch(new() { Account = AccountKind.Veteran });
        game.EnterWorld();
        var before = OpenRoster(game);
        var place = PlaceOfARaisedHero(before);
        var raised = before[place];
        // The roster loaded anew with the raised hero, as its page's own calls load it.
        RaiseOnItsPage(game, raised, ClientEntry.Global.RpcHeroInfo);
        game.Tap("UIHeroInfo/Footer/Back");
        game.Until(() => Utils.UI.FindUI<UIHeroInfo>() is null, "the hero's page to close");
        game.Wait(0.5f);

        Assert.Equal(before, Order(game));

        game.Tap("UIHeroList/Footer/Back");
        game.Until(() => Utils.UI.FindUI<UIHeroList>() is null, "the roster to close");
        game.Tap("UIWorldMain/Heroes");
        game.Until("UIHeroList/Bag/list/HeroCardIconPrefab");
        Assert.True(Order(game).IndexOf(raised) < place, "The raised hero kept its old place in a roster opened anew.");
    }

    /// <summary>
    /// The page's arrows step through the heroes in the order that the roster beneath shows, which a hero raised on the
    /// page leaves as it was: by the heroes' new order they would skip a hero or show one twice.
    /// </summary>
    [Fact]
    public void The_arrows_of_a_page_opened_from_the_roster_step_through_the_heroes_as_the_roster_shows_them()
    {
        using var game = Driver.Launch(new() { Account = AccountKind.Veteran });
        game.EnterWorld();
        var shown = OpenRoster(game);
        var place = PlaceOfARaisedHero(shown);
        RaiseOnItsPage(game, shown[place]);
        StepsThrough(game, shown, place, ("RightArrow", 1), ("LeftArrow", 0), ("LeftArrow", -1));
        Assert.Equal(shown, Order(game));
    }

    /// <summary>
    /// A roster loaded anew, as a login loads it, holds new cards for the same heroes while the page still shows the old
    /// card: the arrows find the hero on the page by its id, and step from its place, not from the roster's first.
    /// </summary>
    [Fact]
    public void The_arrows_step_from_the_hero_shown_after_the_roster_is_loaded_anew()
    {
        using var game = Driver.Launch(new() { Account = AccountKind.Veteran });
        game.EnterWorld();
        var global = ClientEntry.Global;
        var shown = OpenRoster(game);
        var place = shown.Count / 2;
        game.Tap(CardOf(shown[place]).Transform.Path);
        game.Until("UIHeroInfo");
        var card = Utils.UI.FindUI<UIHeroInfo>()!.DisplayData.Hero;

        global.RpcHeroInfo().Forget();
        game.Until(() => global.GetHeroCard(shown[place]) is { } anew && anew != card, "the roster loaded anew");
        StepsThrough(game, shown, place, ("RightArrow", 1), ("LeftArrow", 0));
    }

    private static List<string> OpenRoster(Driver game)
    {
        game.Tap("UIWorldMain/Heroes");
        game.Until("UIHeroList/Bag/list/HeroCardIconPrefab");
        return Order(game);
    }

    /// <summary>The third hero outside the team, whose raised stars take it up among the first heroes outside it.</summary>
    private static int PlaceOfARaisedHero(List<string> shown)
    {
        var global = ClientEntry.Global;
        return shown.FindIndex(id => !global.HeroInTeam(global.GetHeroCard(id)!)) + 3;
    }

    /// <summary>Opens the hero's page from its card and raises it to twenty stars on the server while the page is up.</summary>
    private static void RaiseOnItsPage(Driver game, string raised, Func<Task>? reload = null)
    {
        game.Tap(CardOf(raised).Transform.Path);
        game.Until("UIHeroInfo");
        game.Tell(
            player =>
            {
                var hero = player.Hero(raised);
                hero.Star = 20;
                player.HeroChanged(hero);
            },
            () => ClientEntry.Global.GetHeroCard(raised)?.RoleData.Star == 20,
            "the raised hero",
            reload
        );
    }

    /// <summary>Taps each arrow in turn, and holds that the page then shows the hero at that step from the place.</summary>
    private static void StepsThrough(
        Driver game,
        List<string> shown,
        int place,
        params (string Arrow, int Step)[] steps
    )
    {
        foreach (var (arrow, step) in steps)
        {
            var from = OnPage();
            game.Tap($"UIHeroInfo/{arrow}");
            game.Until(() => OnPage() != from, $"the {arrow} to show another hero");
            Assert.Equal(shown[place + step], OnPage());
        }
    }

    private static string? OnPage() => Utils.UI.FindUI<UIHeroInfo>()?.DisplayData.Hero.serID;

    private static List<string> Order(Driver game) =>
        [
            .. game.Find("UIHeroList/Bag/list")
                .RequireComponent<OSAGridAdapter>()
                .Data.Cast<HeroCardIconModel>()
                .Select(card => card.heroData.serID),
        ];

    private static HeroCardIconPrefab CardOf(string heroId) =>
        Scenes
            .ActiveObjects()
            .Select(node => node.GetComponent<HeroCardIconPrefab>())
            .OfType<HeroCardIconPrefab>()
            .First(card => card.data?.heroData.serID == heroId);
}
