using ClientFramework;
using Lanternmarch.Dev;
using Lanternmarch.Engine;
using Lanternmarch.Engine.UI;
using Lanternmarch.Server;
using Lanternmarch.Tables;
using static Lanternmarch.Client.Const.Path;

namespace Lanternmarch.Client.Tests.Guide;

/// <summary>Quitting at any step of the tutorial and launching again: the guide always shows the way on.</summary>
public sealed class ResumeTests
{
    // Steps told on the Old Road, each by a place of the map: its own words, or for the chest's pop-up, the chest's
    // words told again.
    private const int Heroes = 110;
    private const int Team = 111;
    private const int BestTeam = 112;

    private const int TravellersGearBox = 1002006;

    private static readonly Dictionary<int, int> ToldOnTheMap = new()
    {
        [102] = 102,
        [106] = 106,
        [107] = 107,
        [108] = 107,
    };

    [Fact]
    public void After_a_quit_at_any_step_of_the_screens_the_guide_shows_that_step_or_the_way_back_to_it()
    {
        using var game = Driver.Launch(new() { Account = AccountKind.Veteran, Tutorial = true });
        game.EnterWorld();
        var steps = Utils.Table.Rows<DRGuide>().Select(row => row.Id).Order().ToList();
        var lost = new List<string>();
        foreach (var step in steps.Where(id => !ToldOnTheMap.ContainsKey(id)))
        {
            QuitAt(game, steps, step);
            // What the player has done already is not asked for again: it counts as done.
            if (GuideRules.IsDone(step, GameGuideFacts.Instance))
            {
                if (!Counted(game, step))
                    lost.Add($"{step}: done, but not counted so");
                continue;
            }
            var shown = Shown(game, 20);
            if (shown == 0 || !Chain(step).Contains(shown))
                lost.Add(shown == 0 ? $"{step}: nothing shows" : $"{step}: {shown} shows");
        }
        Assert.Empty(lost);
    }

    [Fact]
    public void After_a_quit_at_a_step_of_the_map_its_place_is_still_there_to_tell_it()
    {
        using var game = Driver.Launch(new() { Account = AccountKind.New, Tutorial = true });
        game.EnterWorld();
        var steps = Utils.Table.Rows<DRGuide>().Select(row => row.Id).Order().ToList();
        foreach (var (step, place) in ToldOnTheMap)
        {
            QuitAt(game, steps, step);
            game.Wait(1);
            var tellers = Scenes
                .FindAll<MapGuidePoint>()
                .Where(point => point.id == place && point.table is not null)
                .Select(point => point.id)
                .Concat(Scenes.FindAll<InteractiveObject>().SelectMany(point => point.triggerGuideIDs))
                .ToList();
            Assert.True(tellers.Contains(place), $"no place on the map tells {place} for {step}");
        }
    }

    // The first fight's words, said before a quit, are not said again as the team walks back past the gloomlets; the
    // chest's words, whose Open follows straight on, are told again.
    [Theory]
    [InlineData(104, FirstCamp, 102, false)]
    [InlineData(108, RoadChest, 107, true)]
    public void After_a_quit_the_words_of_a_place_are_told_again_only_where_a_step_follows_them(
        int quitAt,
        int place,
        int words,
        bool toldAgain
    )
    {
        using var game = Driver.Launch(new() { Account = AccountKind.New, Tutorial = true });
        game.EnterWorld();
        var steps = Utils.Table.Rows<DRGuide>().Select(row => row.Id).Order().ToList();
        QuitAt(game, steps, quitAt);
        var shown = new HashSet<int>();
        new Explorer(game) { Aside = (() => Record(shown), () => { }) }.WalkTo(place);
        for (var waited = 0f; waited < 6; waited += 0.5f)
        {
            Record(shown);
            game.Wait(0.5f);
        }
        Assert.True(shown.Contains(words) == toldAgain, $"Shown after the quit: {string.Join(' ', shown)}");
    }

    // Notes the step shown now; never asks the walk to stop.
    private static bool Record(HashSet<int> shown)
    {
        if (Utils.UI.FindUI(PrefabUI.UIGuide) is UIGuide { ShownGuide: > 0 and var step })
            shown.Add(step);
        return false;
    }

    private const int FirstCamp = 600001;
    private const int RoadChest = 700001;

    [Fact]
    public void Led_back_into_a_chain_the_guide_points_only_at_the_steps_between_its_way_in_and_the_unfinished_one()
    {
        using var game = Driver.Launch(new() { Account = AccountKind.Veteran, Tutorial = true });
        game.EnterWorld();
        var steps = Utils.Table.Rows<DRGuide>().Select(row => row.Id).Order().ToList();
        QuitAt(game, steps, BestTeam);
        Assert.Equal(Heroes, Shown(game, 20));
        game.Wait(1);
        game.Tap("UIWorldMain/Heroes", covered: true);
        game.Until("UIHeroList");

        // The recruiting screen has a step of another chain in sight: it stays dark.
        Utils.UI.OpenUI(PrefabUI.UIGachaRecruit, 0);
        game.Until("UIGachaRecruit/TenButton");
        Assert.Equal(0, Shown(game, 4));
        game.Back();
        game.UntilGone("UIGachaRecruit");
        Assert.Equal(Team, Shown(game, 10));
    }

    // The way back points at the box two seconds after the bag's step. The player's finger comes down on the box as
    // the step starts, while its overlay loads, or before it and lifts after it would have shown: a slow tap, but no
    // long press.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_tap_on_the_gear_box_as_the_way_back_points_at_it_opens_the_box(bool held)
    {
        using var game = Driver.Launch(new() { Account = AccountKind.New, Tutorial = true });
        game.EnterWorld();
        game.OnServer(player => player.Grant(TravellersGearBox, 1));
        var steps = Utils.Table.Rows<DRGuide>().Select(row => row.Id).Order().ToList();
        QuitAt(game, steps, GuideSteps.OpenGearBox);
        Assert.Equal(GuideSteps.Bag, Shown(game, 20));
        game.Wait(1);
        game.Tap("UIWorldMain/Bag", covered: true);
        game.Until("UIBag/list");
        var box = GuideRules.TargetIn(GuideSteps.GearBox, game.Find("UIBag/list").RectTransform);
        Assert.NotNull(box);
        var onBox = Canvas.ScreenRect(box).Center;

        if (held)
        {
            game.Wait(1.4f);
            InputFeed.MovePointer(onBox);
            InputFeed.Press();
            game.Wait(1.2f);
            InputFeed.Release();
        }
        else
        {
            game.Until(() => ClientEntry.Guide.CurGuide == GuideSteps.GearBox, "the way back to the box");
            game.Tap(onBox);
        }
        game.Until("UIChestInfo");
        game.Until(
            () => Utils.UI.FindUI(PrefabUI.UIGuide) is UIGuide { ShownGuide: GuideSteps.OpenGearBox, GivingWay: false },
            "the step on Open"
        );
        game.Wait(1);
        game.Tap("UIChestInfo/Open", covered: true);
        game.Until("UIAward");
    }

    // All steps before this one are done, and the game starts again.
    private static void QuitAt(Driver game, List<int> steps, int step)
    {
        ClientEntry.Global.GMClearAllGuide();
        foreach (var done in steps.Where(id => id < step))
            ClientEntry.Global.GMAddGuide(done);
        game.Restart();
        game.EnterWorld();
    }

    private static bool Counted(Driver game, int step)
    {
        for (var waited = 0f; waited < 5; waited += 0.5f)
        {
            if (ClientEntry.Global.GuideComplete(step))
                return true;
            game.Wait(0.5f);
        }
        return false;
    }

    private static int Shown(Driver game, float seconds)
    {
        for (var waited = 0f; waited < seconds; waited += 0.5f)
        {
            if (Utils.UI.FindUI(PrefabUI.UIGuide) is UIGuide { ShownGuide: > 0 and var shown })
                return shown;
            game.Wait(0.5f);
        }
        return 0;
    }

    // The step and those before it.
    private static HashSet<int> Chain(int step)
    {
        var chain = new HashSet<int>();
        for (var id = step; id > 0 && chain.Add(id); )
            id = Utils.Table.Load<DRGuide>(id, errorLog: false)?.Prev ?? 0;
        return chain;
    }
}
