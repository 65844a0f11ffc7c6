using ClientFramework;
using Lanternmarch.Client.Tests.Ui.Controls;
using Lanternmarch.Dev;
using Lanternmarch.Engine;
using Lanternmarch.Engine.UI;
using Lanternmarch.Server;
using Lanternmarch.Tables;
using static Lanternmarch.Client.Const.Path;

namespace Lanternmarch.Client.Tests.Screens.World;

using Battle = Lanternmarch.Client.Battle;

public sealed class MainScreenTests
{
    private const int FirstBeacon = 100001;

    private static GlobalComponent Global => ClientEntry.Global;

    [Fact]
    public void The_strip_follows_the_main_task_and_a_tap_claims_it()
    {
        using var game = Enter(AccountKind.New);
        game.Expect("UITaskGuide/TaskCountLabel", "0/3");

        game.OnServer(player => player.Did(TaskCondition.MonsterKilled, 3));
        Global.RpcStaminaInfo().Forget();
        game.Until("UITaskGuide/finishObj");
        var gold = Global.Gold;
        game.Tap("UITaskGuide");
        game.UntilText("UITaskGuide/TaskdescLable", "Rescue Wren");
        Assert.True(Global.Gold > gold);

        game.Restart();
        game.EnterWorld();
        game.UntilText("UITaskGuide/TaskdescLable", "Rescue Wren");
    }

    /// <summary>
    /// The goal of a hero's level counts levels: its count says so, so that "level 2" and "1/2" beside it are not read
    /// as two and a half.
    /// </summary>
    [Theory]
    [InlineData("en", "Lv 1/2")]
    [InlineData("zh", "等级 1/2")]
    public void The_count_of_a_goal_of_levels_says_that_it_counts_levels(string language, string count)
    {
        using var game = Driver.Launch(new() { Account = AccountKind.New, Language = language });
        game.EnterWorld();
        game.OnServer(player => player.BeginMainTask(player.Tables.Get<DRTask>(GuideRules.LevelGoal)));
        game.Restart();
        game.EnterWorld();
        game.UntilText("UITaskGuide/TaskCountLabel", count);
    }

    [Fact]
    public void The_strips_lead_leaves_a_pointer_on_the_way_to_the_goal_until_it_is_met()
    {
        using var game = Enter(AccountKind.New);
        game.OnServer(player => player.Did(TaskCondition.MonsterKilled, 3));
        Global.RpcStaminaInfo().Forget();
        game.Until("UITaskGuide/finishObj");
        game.Tap("UITaskGuide");
        game.OnServer(player => player.Did(TaskCondition.PointCompleted, 1, 300001));
        Global.RpcStaminaInfo().Forget();
        game.Until("UITaskGuide/finishObj");
        game.Tap("UITaskGuide");
        game.UntilText("UITaskGuide/TaskdescLable", "Gather 12 wood");

        // The trees stand far up the road, out of sight: the camera shows them, comes back, and a pointer stays.
        game.Tap("UITaskGuide");
        game.Until(() => !Battle.Instance!.IsLookTaskPoint, "the look to end", 5);
        game.Wait(1.5f);
        var pointer = Assert.Single(GoalPointers());
        var way = Utils
            .Table.Load<Lanternmarch.Tables.DRTask>(Global.MainTask!.Id)!
            .CameraLook.Split('_')[1..3]
            .Select(float.Parse);
        var towards = new Vector2(way.First(), way.Last()) - Battle.Instance!.CenterPosition;
        var shown = pointer.RectTransform.AnchoredPosition;
        Assert.True(
            Vector2.Dot(shown.Normalized, towards.Normalized) > 0.7f,
            $"the pointer stands at {shown} on the view, and the trees lie {towards} from the team"
        );
        Assert.Equal("Wood", pointer.GoalIcon!.Sprite?.Name);

        // Once the wood is held the goal is met, and the pointer goes.
        game.OnServer(player => player.Did(TaskCondition.ItemGained, 12, 1007000));
        Global.RpcStaminaInfo().Forget();
        game.Until("UITaskGuide/finishObj");
        game.Until(() => GoalPointers().Count == 0, "the pointer to go");
    }

    private static List<ArrowItem> GoalPointers() =>
        [
            .. Scenes
                .FindAll<ArrowItem>()
                .Where(arrow => arrow.Root.ActiveInHierarchy && arrow.GoalIcon!.GameObject.ActiveInHierarchy),
        ];

    [Fact]
    public void A_pop_up_that_comes_on_its_own_waits_while_the_strip_offers_a_claim_and_the_tap_claims()
    {
        using var game = Enter(AccountKind.New);
        game.OnServer(player => player.Did(TaskCondition.MonsterKilled, 3));
        Global.RpcStaminaInfo().Forget();
        game.Until("UITaskGuide/finishObj");
        UIWorldMain.worldUI!.PushOpenUI(UIWorldMain.PopUI.UINotice);
        game.Wait(2);
        game.ExpectNo("UINotice");

        var gold = Global.Gold;
        game.Tap("UITaskGuide");
        game.UntilText("UITaskGuide/TaskdescLable", "Rescue Wren");
        Assert.True(Global.Gold > gold);
        // Nor does it open as the claim goes through, over the strip whose next goal is tapped next.
        game.Wait(3);
        game.ExpectNo("UINotice");
    }

    /// <summary>The day's greetings of the arrival: the sign-in page, and the notice that shows once a day.</summary>
    [Theory]
    [InlineData("UITask")]
    [InlineData("UINotice")]
    public void A_days_greeting_put_off_by_a_claim_comes_at_the_next_arrival_and_not_with_the_claim(string screen)
    {
        using var game = GreetedWithTheFirstGoalMet(screen);
        var onTop = 0;
        TapThroughWords(
            game,
            () => (onTop = UIWorldMain.worldUI?.IsTopActive() == true ? onTop + 1 : 0) > Time.FramesPerSecond,
            "second with the main screen on top"
        );
        game.Expect("UITaskGuide/finishObj");
        game.ExpectNo(screen);

        game.Tap("UITaskGuide");
        game.UntilText("UITaskGuide/TaskdescLable", "Rescue Wren");
        game.Wait(3);
        game.ExpectNo(screen);

        ArriveGreeted(game, screen);
        TapThroughWords(game, () => game.Sees(screen), screen);
    }

    [Fact]
    public void A_veteran_meets_no_pop_up_and_only_buttons_that_lead_somewhere()
    {
        using var game = Enter(AccountKind.Veteran);
        game.Wait(1);
        Assert.True(UIWorldMain.worldUI!.IsTopActive());
        game.Expect("UIWorldMain/Bag");
        foreach (var entry in UIWorldMain.worldUI!.GetComponentsInChildren<ScreenEntry>())
            Assert.Contains(entry.Screens.Select(Utils.UI.PathOf), Utils.UI.HasTemplate);
    }

    /// <summary>
    /// A tap on the bar's panel, in a gap between two buttons, in its margins at either end or above and below a button,
    /// goes to the button nearest across, whether six buttons show or seven: a player aims at the slot.
    /// </summary>
    [Fact]
    public void A_tap_anywhere_on_the_bar_goes_to_the_button_whose_slot_it_is()
    {
        using var game = Enter(AccountKind.Veteran);
        var dock = game.Find("UIWorldMain/Dock").Transform;
        var tapped = new List<string>();
        var buttons = Enumerable
            .Range(0, dock.ChildCount)
            .Select(dock.GetChild)
            .Where(child => child.GameObject.ActiveInHierarchy)
            .ToList();
        foreach (var button in buttons)
        {
            var signal = button.GameObject.RequireComponent<Button>().OnClick;
            signal.BindingsEnabled = false;
            signal.AddListener(() => tapped.Add(button.Name));
        }
        Assert.Equal(7, buttons.Count);

        foreach (var shown in new[] { 7, 6 })
        {
            buttons[^1].GameObject.SetActive(shown == 7);
            game.Wait(0.2f);
            var slots = buttons
                .Take(shown)
                .Select(button => (button.Name, Area: Canvas.ScreenRect(button.RectTransform)))
                .ToList();
            var panel = Canvas.ScreenRect(dock.RectTransform);
            SlotTaps.EachReachesItsSlot(
                game,
                slots,
                [
                    (new(panel.XMin + 4, panel.Center.Y), slots[0].Name),
                    (new(panel.XMax - 4, panel.Center.Y), slots[^1].Name),
                    (new(slots[1].Area.Center.X, panel.YMax - 3), slots[1].Name),
                    (new(slots[2].Area.Center.X, panel.YMin + 3), slots[2].Name),
                ],
                tapped,
                $"{shown} buttons"
            );
        }
    }

    /// <summary>
    /// A menu of the dock unfolds just above its own button: over its middle, or as near as the screen's edge lets it,
    /// on a narrow window or a wide one, with six buttons on the dock or seven, and with a menu of two entries, as a new
    /// player's is, or as wide as the screen.
    /// </summary>
    [Theory]
    [InlineData(720, 1280, 7, 2)]
    [InlineData(720, 1280, 6, 7)]
    [InlineData(540, 960, 7, 7)]
    [InlineData(540, 960, 6, 2)]
    public void A_menu_of_the_dock_unfolds_above_its_own_button(int width, int height, int shown, int entries)
    {
        using var game = Driver.Launch(new() { Account = AccountKind.Veteran, Window = new(width, height) });
        game.EnterWorld();
        game.UntilGone("ProcedureLoadingView");
        var dock = game.Find("UIWorldMain/Dock").Transform;
        var buttons = Enumerable
            .Range(0, dock.ChildCount)
            .Select(dock.GetChild)
            .Where(child => child.GameObject.ActiveInHierarchy)
            .ToList();
        Assert.Equal(7, buttons.Count);
        buttons[^1].GameObject.SetActive(shown == 7);
        foreach (var tray in new[] { UIWorldMain.worldUI!.navigationroot1, UIWorldMain.worldUI.navigationroot2 })
        {
            foreach (var entry in Enumerable.Range(0, tray.ChildCount).Select(tray.GetChild).Skip(entries))
                entry.GameObject.SetActive(false);
        }
        game.Wait(0.2f);

        foreach (var (opener, menu) in new[] { ("Growth", "navigationroot1"), ("City", "navigationroot2") })
        {
            game.Tap($"UIWorldMain/Dock/{opener}");
            game.Wait(0.5f);
            var box = Canvas.ScreenRect(game.Find($"UIWorldMain/NavigationRoot/{menu}").RectTransform);
            var button = Canvas.ScreenRect(game.Find($"UIWorldMain/Dock/{opener}").RectTransform);
            var bar = Canvas.ScreenRect(dock.RectTransform);
            var at =
                $"with {shown} buttons on {width}x{height}, the {opener} menu at {box} over its button at {button}";
            var edge = Screen.Width * 0.03f;
            Assert.True(box.XMin >= 0 && box.XMax <= Screen.Width, $"{at} leaves the screen");
            Assert.True(
                Math.Abs(box.Center.X - button.Center.X) < 2 || box.XMin < edge || box.XMax > Screen.Width - edge,
                $"{at} stands neither over it nor at the screen's edge"
            );
            Assert.True(box.XMin < button.Center.X && button.Center.X < box.XMax, $"{at} is not over it");
            Assert.True(
                box.YMin >= bar.YMax && box.YMin - bar.YMax <= bar.Height / 4,
                $"{at} does not stand just above the dock, whose top is at {bar.YMax}"
            );
            game.Tap("UIWorldMain/NavigationRoot", covered: true);
            game.UntilGone($"UIWorldMain/NavigationRoot/{menu}");
        }
    }

    [Fact]
    public void A_pop_up_waits_for_the_screen_above_and_is_not_held_up_by_one_that_opens_nothing()
    {
        using var game = Enter(AccountKind.New);
        game.Tap("UIWorldMain/Bag");
        game.Until("UIBag");
        UIWorldMain.worldUI!.PushOpenUI(UIWorldMain.PopUI.LimitGiftBag);
        UIWorldMain.worldUI.PushOpenUI(UIWorldMain.PopUI.UINotice);
        game.Wait(1);
        game.ExpectNo("UINotice");

        game.Back();
        game.Until("UINotice");
    }

    [Fact]
    public void A_fallen_team_cannot_dismiss_its_screen_or_revive_without_diamonds()
    {
        using var game = Enter(AccountKind.New);
        Utils.UI.OpenUI(PrefabUI.UIWorldMapFail);
        game.Tap("UIWorldMapFail/CostBtn/Revive");
        game.UntilText("UITips", Utils.Text.GetLanguageText("BattleTips02"));

        game.Tap(new Vector2(20, 20));
        game.Back();
        game.Back();
        game.Wait(1);
        game.Expect("UIWorldMapFail");
    }

    /// <param name="leftOver">A reward pop-up was asked for, and not opened, just before the game restarted.</param>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_features_of_a_new_level_are_announced_in_turn(bool leftOver)
    {
        using var game = Enter(AccountKind.New);
        if (leftOver)
        {
            GlobalComponent.WishForRewards();
            game.Restart();
            game.EnterWorld();
            // Back by the beacon, whose bubble the news waits for: the team steps off it.
            StepOffTheBubble(game);
        }
        ReachRecruitingLevel(game);

        game.Until(
            () =>
            {
                if (game.Sees("UINewFuncUnlock/CloseTips"))
                    game.Tap(new Vector2(20, 20));
                return Global.FuncisComplete((int)Const.TableDefine.Function.Recruit)
                    && UIWorldMain.worldUI!.IsTopActive();
            },
            "recruiting to be announced",
            30
        );
        game.Tap("UIWorldMain/Recruit");
        game.Until("UIGachaRecruit");
    }

    /// <summary>
    /// A new level opens recruiting while the team stands by the first beacon, its bubble up, as a launch by a lit
    /// beacon finds it: the news, whose shade would take the bubble's tap, waits as long as the bubble stands, and
    /// comes once the team has walked away from it and stands still.
    /// </summary>
    [Fact]
    public void The_news_of_a_feature_waits_for_the_bubble_by_the_team()
    {
        using var game = Enter(AccountKind.New);
        var road = new Explorer(game);
        road.WalkTo(FirstBeacon);
        game.Until("PointInteracitve/General");
        ReachRecruitingLevel(game);
        Assert.NotEmpty(Global.WaitShowFuncList);

        for (var frame = 0; frame < 5 * Time.FramesPerSecond; frame++, game.Step())
            Assert.False(game.Sees("UINewFuncUnlock"), $"the news came over the beacon's bubble after {frame} frames");
        game.Expect("PointInteracitve/General");

        // Walked off the bubble, the team walks on: the news waits for it to stand, as the other pop-ups do.
        InputFeed.KeyDown(Key.S);
        game.UntilGone("PointInteracitve", 5);
        for (var frame = 0; frame < Time.FramesPerSecond; frame++, game.Step())
            Assert.False(game.Sees("UINewFuncUnlock"), $"the news came over the walk {frame} frames off the bubble");
        InputFeed.KeyUp(Key.S);
        game.Until("UINewFuncUnlock", 5);
    }

    /// <summary>
    /// The player stays by the beacon whose bubble holds the news of recruiting: it comes as they are back on the map
    /// from the Travel that they opened from the bubble, before they tap again, or once the bubble has stood untouched a
    /// while, and not before; the bubble still stands.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_news_held_for_the_bubble_comes_at_a_calm_moment_by_it(bool travels)
    {
        using var game = Enter(AccountKind.New);
        new Explorer(game).WalkTo(FirstBeacon);
        game.Until("PointInteracitve/General");
        ReachRecruitingLevel(game);
        Assert.NotEmpty(Global.WaitShowFuncList);

        if (travels)
        {
            game.Tap("PointInteracitve/General");
            game.Until("UITransmitMap");
            game.Wait(2);
            game.ExpectNo("UINewFuncUnlock");
            game.Tap("UITransmitMap/Back");
            game.Until("UINewFuncUnlock", 2);
        }
        else
        {
            for (var frame = 0; frame < 5 * Time.FramesPerSecond; frame++, game.Step())
                Assert.False(game.Sees("UINewFuncUnlock"), $"the news came over the bubble after {frame} frames");
            game.Until("UINewFuncUnlock", UIWorldMain.UntouchedBeforeNews);
        }
        game.Expect("PointInteracitve/General");
    }

    /// <summary>
    /// Brings a new player to level 4, which opens recruiting, and closes the new level's screen, so that its news of a
    /// feature is what comes next.
    /// </summary>
    private static void ReachRecruitingLevel(Driver game)
    {
        game.OnServer(player => player.Grant(ItemIds.Experience, 80 + 140 + 220));
        Global.RpcStaminaInfo().Forget();
        game.Until(() => Global._Wallet.Level == 4, "the new level");
        game.Wait(1);
        Utils.UI.DeleteUI(PrefabUI.UIPlayerLevelUp);
        Global.CheckOpenFunc(Const.TableDefine.OpenFuncCondition.Level);
    }

    // By the keys, down the road: the explorer's walk closes the pop-ups that come on its way.
    private static void StepOffTheBubble(Driver game)
    {
        InputFeed.KeyDown(Key.S);
        game.UntilGone("PointInteracitve", 5);
        InputFeed.KeyUp(Key.S);
    }

    /// <summary>
    /// The peak arena is a row of the challenge hub and the arms and treasure trials pages of the society's goals: each is
    /// announced over the button of its screen, as a feature with a button of its own is. The icon of one whose button
    /// is folded away in the growth menu flies to the button that unfolds it, and the pop-up closes by itself.
    /// </summary>
    [Theory]
    [InlineData(83, "Challenge", "Challenge")]
    [InlineData(75, "Society", "Growth")]
    [InlineData(76, "Society", "Growth")]
    [InlineData(9, "Talents", "Growth")]
    public void A_feature_is_announced_on_the_button_in_sight_that_leads_to_it(
        int feature,
        string button,
        string landing
    )
    {
        using var game = Enter(AccountKind.Veteran);
        UnseeCommand.Unsee(game, feature);
        game.Restart();
        game.EnterWorld();

        game.UntilText(
            "UINewFuncUnlock/funcText",
            Utils.Text.GetLanguageText(Utils.Table.Load<Tables.DRFunction>(feature)!.Name)
        );
        var target = Global.FuncTransformMap[(Const.TableDefine.Function)feature];
        Assert.Equal(button, target.Name);
        Assert.True(target.IsChildOf(UIWorldMain.worldUI!.Transform));
        Assert.Equal(landing, MenuOpener.InSight(target)?.Name);
        game.UntilGone("UINewFuncUnlock", 5);
        Assert.True(Global.FuncisComplete(feature));
    }

    /// <summary>
    /// An announcement lets taps by for its first 0.8 s, then offers to be closed; one whose icon flies to its button
    /// closes by itself 1.7 s after it opened: 0.8 s, the 0.5 s flight, then 0.4 s.
    /// </summary>
    [Theory]
    [InlineData(8, false)]
    [InlineData(45, false)]
    [InlineData(83, true)]
    public void An_announcement_lets_taps_by_for_a_moment_and_a_flying_one_lands_soon_after(int feature, bool flies)
    {
        using var game = Enter(AccountKind.Veteran);
        Utils.UI.OpenUI(
            PrefabUI.UINewFuncUnlock,
            new Utils.UIParameter.UINewFuncUnlock { function = Utils.Table.Load<Tables.DRFunction>(feature)! }
        );
        game.Until("UINewFuncUnlock/funcText");

        game.Wait(0.6f);
        game.Tap(game.Reach("UINewFuncUnlock/Description", covered: true));
        Assert.True(game.Sees("UINewFuncUnlock"), "a tap in the first moments closed the announcement");
        Assert.False(game.Sees("UINewFuncUnlock/CloseTips"));
        if (flies)
        {
            game.Wait(0.8f);
            Assert.True(game.Sees("UINewFuncUnlock"), "the announcement closed before its icon had landed");
            game.Wait(0.35f);
            Assert.False(game.Sees("UINewFuncUnlock"), "the announcement was still open 1.75 s after it opened");
        }
        else
        {
            game.Wait(0.25f);
            Assert.True(game.Sees("UINewFuncUnlock/CloseTips"), "no hint to close after 0.85 s");
            game.Tap("UINewFuncUnlock/Description", covered: true);
            game.UntilGone("UINewFuncUnlock", 1);
        }
    }

    /// <summary>
    /// The news of a feature that comes over a lit claim, as after a launch, takes no tap while it waits to fly or its
    /// icon flies: the tap that the player gives the claim then claims the goal, and the news goes on to its button.
    /// </summary>
    [Theory]
    [InlineData(0.3f)]
    [InlineData(1.0f)]
    public void A_tap_on_a_lit_claim_claims_while_the_news_of_a_feature_waits_or_flies(float after)
    {
        using var game = Enter(AccountKind.Veteran);
        game.OnServer(player =>
        {
            player.BeginMainTask(player.Tables.Get<DRTask>(GuideRules.FirstGoal));
            player.Did(TaskCondition.MonsterKilled, 3);
        });
        game.Restart();
        game.EnterWorld();
        game.Until("UITaskGuide/finishObj", 10);
        var claim = game.Reach("UITaskGuide");
        Utils.UI.OpenUI(
            PrefabUI.UINewFuncUnlock,
            new Utils.UIParameter.UINewFuncUnlock { function = Utils.Table.Load<Tables.DRFunction>(83)! }
        );
        game.Until("UINewFuncUnlock/funcText");

        game.Wait(after);
        game.Expect("UINewFuncUnlock");
        game.ExpectNo("UINewFuncUnlock/CloseTips");
        var gold = Global.Gold;
        game.Tap(claim);
        game.UntilText("UITaskGuide/TaskdescLable", "Rescue Wren");
        Assert.True(Global.Gold > gold);
        game.UntilGone("UINewFuncUnlock", 3);
    }

    [Theory]
    [InlineData("CostBtn/Revive", 20)]
    [InlineData("Return/Back", 0)]
    public void A_fallen_team_gets_up_again(string way, int price)
    {
        using var game = Enter(AccountKind.Veteran);
        game.Wait(1);
        var diamonds = Global.Diamond;
        Battle.Instance.HeroTeams.ToList().ForEach(hero => hero.KillSelf());
        game.Tap($"UIWorldMapFail/{way}");
        game.UntilGone("UIWorldMapFail");

        game.Until(() => Battle.Instance?.HeroTeams.TrueForAll(hero => !hero.IsDead) == true, "the team to get up");
        Assert.Equal(diamonds - price, Global.Diamond);
    }

    [Fact]
    public void A_building_with_a_record_shows_its_panel_until_it_is_deselected()
    {
        using var game = Enter(AccountKind.Veteran);
        var building = Scenes.FindAll<MapBuilding>().First();
        Assert.False(Global.MainTaskIsComplete(building.Table!.ShowLevel));
        Global.Building[building.BuildId] = new() { Level = 3 };
        building.Transform.Position2D = Battle.Instance.CenterPosition;
        Battle.Instance.ShowBuild(building, true);
        game.UntilText("BuildingOption/levelLabel", "3");
        game.ExpectNo("BuildingOption/buildObj");

        Battle.Instance.ShowBuild(building, false);
        game.UntilGone("BuildingOption");
    }

    // The city's buildings have no records on the server and their calls send nothing, so a panel that opened in play
    // would offer a build or an upgrade that does nothing.
    [Fact]
    public void The_team_at_a_building_of_the_city_opens_no_panel()
    {
        using var game = Enter(AccountKind.Veteran);
        Assert.True(Battle.Instance.CurStayChunk is { StartMap: true });
        foreach (var building in Scenes.FindAll<MapBuilding>())
        {
            building.Transform.Position2D = Battle.Instance.CenterPosition;
            game.Wait(1);
            game.ExpectNo("BuildingOption");
            Assert.Null(Battle.Instance.CurShowBuild);
            building.Transform.Position2D += new Vector2(0, 50);
        }
    }

    [Fact]
    public void A_building_to_build_that_costs_nothing_shows_no_price()
    {
        using var game = Enter(AccountKind.Veteran);
        var building = Scenes
            .FindAll<MapBuilding>()
            .First(one => BuildingStep.Find(one.Table!, 0) is { Material.Count: 0 });
        Global.Building.Remove(building.BuildId);
        building.Transform.Position2D = Battle.Instance.CenterPosition;
        Battle.Instance.ShowBuild(building, true);
        game.Until("BuildingOption/buildObj/Build");
        game.ExpectNo("BuildingOption/buildObj/Price");
    }

    [Theory]
    [InlineData(400, 100, 100f, 25f)]
    [InlineData(50, -500, 20f, -200f)]
    [InlineData(90, 190, null, null)]
    public void An_arrow_sits_where_the_way_leaves_the_track(float x, float y, float? atX, float? atY)
    {
        var crossing = ArrowItem.Crossing(Vector2.Zero, new(x, y), new(100, 200));
        Assert.Equal((atX, atY), (Rounded(crossing?.X), Rounded(crossing?.Y)));

        static float? Rounded(float? value) => value is { } number ? MathF.Round(number) : null;
    }

    private static bool TalksWithin(Driver game, float seconds)
    {
        game.Wait(seconds);
        return game.Sees("UIDialogue");
    }

    // A new account starts by the first beacon, which stands up under the header as the team, given back after the
    // opening words, comes up below it: its Travel bubble is kept below the portrait, the level and the power, on a
    // short screen and on a tall one.
    [Theory]
    [InlineData(1280)]
    [InlineData(1560)]
    public void A_point_bubble_stays_below_the_header(int height)
    {
        using var game = Driver.Launch(new() { Account = AccountKind.New, Window = new(720, height) });
        game.EnterWorld();
        game.UntilGone("ProcedureLoadingView");
        while (TalksWithin(game, seconds: 2))
            game.Tap("UIDialogue/Next");
        game.Until(() => Battle.Instance.controlModel == ControlModel.Hero, "the team to be given back");
        Battle.Instance.SetVirtualTargetPos(Explorer.Point(FirstBeacon).Position + new Vector2(0, -2.6f));
        game.UntilText("UIWorldMain/PointDialogType/ActionLabel", "Travel");
        game.Wait(0.5f);

        var bubble = Canvas.ScreenRect(game.Find("UIWorldMain/PointDialogType").RectTransform);
        foreach (var part in new[] { "Portrait", "LevelPlate", "Power" })
        {
            var header = Canvas.ScreenRect(game.Find($"UIWorldMain/Header/{part}").RectTransform);
            Assert.False(bubble.Overlaps(header), $"the bubble at {bubble} lies over the {part} at {header}");
        }
        Assert.InRange(bubble.XMin, 0, 720 - bubble.Width);
    }

    /// <summary>
    /// The tutorial's step on a claim lies over the main screen and passes the tap on to the strip: the sign-in waiting
    /// under it is put off all the same, and does not open once the step has gone.
    /// </summary>
    [Fact]
    public void A_claim_made_while_a_screen_lies_over_the_main_screen_puts_off_the_days_sign_in()
    {
        using var game = GreetedWithTheFirstGoalMet("UITask");
        Utils.UI.OpenUI(PrefabUI.UIBag);
        game.Until("UIBag");
        game.Wait(2);
        game.ExpectNo("UITask");

        EventSystem.Click(game.Find("UITaskGuide"), new PointerEvent());
        game.UntilText("UITaskGuide/TaskdescLable", "Rescue Wren");
        game.Tap("UIBag/Back");
        game.UntilGone("UIBag");
        var onTop = 0;
        TapThroughWords(
            game,
            () => (onTop = UIWorldMain.worldUI?.IsTopActive() == true ? onTop + 1 : 0) > 3 * Time.FramesPerSecond,
            "three seconds with the main screen on top"
        );
        game.ExpectNo("UITask");
        Assert.Equal(0, Global.SignInTime);
    }

    /// <summary>
    /// The day's sign-in, held back by the arrival's words, does not come over a team that walks on as they end: it
    /// waits until the team stands still, and then comes.
    /// </summary>
    [Fact]
    public void A_days_sign_in_held_back_comes_at_the_next_rest_and_not_over_a_walking_team()
    {
        using var game = Driver.Launch(new() { Account = AccountKind.New });
        game.EnterWorld();
        var toLevelFive = Utils.Table.Rows<DRPlayerLevel>().Where(row => row.Id < 5).Sum(row => row.Exp);
        game.OnServer(player => player.Grant(ItemIds.Experience, toLevelFive));
        game.Restart();
        game.ReachMenu();
        Global.SignInTime = 0;
        game.EnterWorld(greeted: true);
        game.Until("UIDialogue");
        // The player holds the key down through the last words, to walk off as soon as the map lets the team go.
        InputFeed.KeyDown(Key.W);
        TapThroughWords(game, () => !game.Sees("UIDialogue"), "end of the words");
        var walked = Battle.Instance.CenterPosition;
        for (var frame = 0; frame < 4 * Time.FramesPerSecond; frame++)
        {
            game.Step();
            Assert.False(
                game.Sees("UITask"),
                $"the sign-in came over the walking team, {frame} frames after the words"
            );
        }
        Assert.True(Vector2.Distance(walked, Battle.Instance.CenterPosition) > 1, "the team walked");
        InputFeed.KeyUp(Key.W);
        game.Until("UITask", 5);
    }

    /// <summary>
    /// A new player at level five with the first goal met and the day's sign-in due, launched again into the world
    /// with the greeting due.
    /// </summary>
    private static Driver GreetedWithTheFirstGoalMet(string greeting)
    {
        return Enter(AccountKind.New)
            .SetUp(game =>
            {
                var toLevelFive = Utils.Table.Rows<DRPlayerLevel>().Where(row => row.Id < 5).Sum(row => row.Exp);
                game.OnServer(player =>
                {
                    player.Grant(ItemIds.Experience, toLevelFive);
                    player.Did(TaskCondition.MonsterKilled, 3);
                });
                Global.SignInTime = 0;
                ArriveGreeted(game, greeting);
            });
    }

    /// <summary>Launches again into the world with the day's greetings due, the notice only when it is named.</summary>
    private static void ArriveGreeted(Driver game, string greeting)
    {
        game.Restart();
        game.ReachMenu();
        if (greeting == "UINotice")
            Global.CurAnnouncement = new() { EN = "The bridge is mended.", Type = 4 };
        game.EnterWorld(greeted: true);
    }

    /// <summary>Taps through the arrival's words until <paramref name="done"/>, asked once a frame.</summary>
    private static void TapThroughWords(Driver game, Func<bool> done, string what)
    {
        for (var frame = 0; !done(); frame++)
        {
            Assert.True(frame < 30 * Time.FramesPerSecond, $"no {what} in 30 seconds");
            if (game.Sees("UIDialogue/Next"))
                game.Tap("UIDialogue/Next");
            game.Step();
        }
    }

    private static Driver Enter(AccountKind account) =>
        Driver
            .Launch(new() { Account = account })
            .SetUp(game =>
            {
                game.EnterWorld();
                game.UntilGone("ProcedureLoadingView");
                while (account == AccountKind.New && TalksWithin(game, seconds: 2))
                    game.Tap("UIDialogue/Next");
            });
}
