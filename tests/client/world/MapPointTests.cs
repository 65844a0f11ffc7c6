using ClientFramework;
using Lanternmarch.Dev;
using Lanternmarch.Engine;
using Lanternmarch.Engine.UI;
using Lanternmarch.Server;
using Lanternmarch.Tables;

namespace Lanternmarch.Client.Tests.World;

using Battle = Lanternmarch.Client.Battle;

/// <summary>The Old Road's points against a server that refuses or answers late.</summary>
public sealed class MapPointTests
{
    private const int FirstCamp = 600001;
    private const int Wren = 300001;
    private const int WrenRole = 2000002;
    private const int FirstGate = 200101;
    private const int TreeByTheGate = 800003;
    private const int MillBridgeBeacon = 100003;
    private const int CityTunnel = 500001;
    private const int Copper = 1004000;
    private const int Timber = 1007000;
    private const int RoadStart = 402;
    private const int MillBridge = 403;
    private const int KingsCommon = 404;

    private static GlobalComponent Global => ClientEntry.Global;

    private static Battle Battle => Battle.Instance;

    [Fact]
    public void A_refused_unlock_changes_nothing_and_lets_go_of_what_it_held()
    {
        using var game = Enter();
        var road = new Explorer(game);
        road.Clear(FirstCamp);
        game.AllowErrors("Too few of");

        Overstate(game, Copper, Timber);
        road.Use(Wren);
        road.Rest(3);
        Assert.False(Global.PointIsComplete(Wren));
        Assert.True(Global.InimmediatelyCreateHero);
        Assert.False(ClientEntry.UIQueue.Stop);

        road.Use(FirstGate);
        road.Rest(3);
        Assert.False(Global.PointIsComplete(FirstGate));
        Assert.False(GlobalComponent.ShowRewardFlyAnim);
        Assert.False(Global.HoldsLevelUp);

        // Nothing is left waiting: once the price is really there, the same gate opens.
        game.OnServer(player => player.Grant(Timber, 12));
        road.Use(FirstGate);
        game.Until(() => Global.PointIsComplete(FirstGate), "the gate to open");
        game.OnServer(player => player.Grant(Copper, 10));
        road.Use(Wren);
        game.Until(() => Battle.HeroTeams.Count == 2, "Wren to join the team", 3);

        Overstate(game, Copper);
        var lastMap = Global.LastMapID;
        road.Use(MillBridgeBeacon);
        road.Rest(3);
        var beacon = (MapTeleportPoint)PointOf(MillBridgeBeacon);
        Assert.False(beacon.IsOpen);
        Assert.Equal(lastMap, Global.LastMapID);
        Assert.False(Global.HoldsLevelUp);
    }

    /// <summary>
    /// The tip rests clear of the page, where it hid "You have: 5"; the way on the map is named whole on its row, where
    /// "Nearest: 16 m to the south-east" lost its last word; and what it names is a tree that stands, not the felled
    /// one beside the gate.
    /// </summary>
    [Theory]
    [InlineData(
        "en",
        "You do not have enough. Wood: 7 more needed.",
        "Wood",
        "Exploring",
        "Nearest: 6 m to the south-west"
    )]
    [InlineData("zh", "数量不足。木材还差7。", "木材", "野外探索", "最近的在西南边6米处")]
    public void A_gate_out_of_reach_of_the_purse_says_what_is_missing_and_shows_where_it_is_had(
        string language,
        string tip,
        string item,
        string way,
        string nearest
    )
    {
        using var game = Driver.Launch(new() { Language = language });
        game.EnterWorld();
        var road = new Explorer(game);
        road.Clear(FirstCamp);
        road.Clear(TreeByTheGate);
        game.OnServer(player =>
        {
            player.Spend(Timber, player.CountOf(Timber));
            player.Grant(Timber, 5);
        });
        game.Until(() => Global.GetItemCount(Timber) == 5, "the mirror to hold 5 timber");

        road.WalkTo(FirstGate);
        game.Tap("PointInteracitve/UILogicButton");

        game.UntilText("UITips", tip);
        game.UntilText("UIAccess/ItemName", item);
        game.Expect("UIAccess/Owned", "5");
        game.Expect("UIAccess/Row[0]/SystemName", way);
        game.Expect("UIAccess/Row[0]/Why", nearest);
        // The row holds its line at two figures and in the longest of the compass's words.
        var why = game.Find("UIAccess/Row[0]/Why").GetComponent<Text>()!;
        foreach (var side in (Vector2[])[new(1, 1), new(1, -1), new(-1, -1), new(-1, 1)])
        {
            why.SetText("Access_Nearest", 16, Utils.Text.GetLanguageText(GateGuards.Direction(Vector2.Zero, side)));
            Assert.False(why.IsClipped, $"\"{why.Value}\" is clipped.");
        }
        Assert.False(Global.PointIsComplete(FirstGate));

        game.Wait(1);
        var resting = Canvas.ScreenRect(game.Find("UITips/TipsPrefab").RectTransform);
        var page = Canvas.ScreenRect(game.Find("UIAccess/Window").RectTransform);
        Assert.False(resting.Overlaps(page), $"The tip at {resting} lies over the page at {page}.");
        Assert.Equal(resting, Canvas.ScreenRect(game.Find("UITips").RectTransform).Intersect(resting));
    }

    [Fact]
    public void A_captive_freed_as_the_scene_changes_holds_up_no_pop_up_and_stays_in_the_team()
    {
        using var game = Enter();
        var road = new Explorer(game);
        road.Clear(FirstCamp);
        road.Use(Wren);
        game.Until(() => Global.PointIsComplete(Wren), "the server to free Wren");
        Assert.True(ClientEntry.UIQueue.Stop);

        // The map is loaded anew while the price still flies to the captive.
        var before = Battle;
        Utils.Game.ChangeSceneMap(Region(Global.LastMapID).Scene);
        game.Until(() => Battle.Instance is { } now && now != before, "the map to be loaded anew", 30);
        game.Wait(2);

        Assert.False(ClientEntry.UIQueue.Stop);
        Assert.True(Global.InimmediatelyCreateHero);
        Assert.Equal(2, Global.HeroTeam.Count(card => card != null));
        game.Until(() => Battle.HeroTeams.Count == 2, "Wren to walk with the team", 5);
    }

    /// <summary>
    /// A captive's bubble, with its price, rises as the team comes within two units of her cage, the reach of the map's
    /// points, so that a team walking by sees that the cage is to be tapped; where the bubble rose only within a unit
    /// and a half, a team that passed the cage that close saw nothing.
    /// </summary>
    [Fact]
    public void A_captives_bubble_rises_as_the_team_comes_within_two_units_of_her_cage()
    {
        using var game = Enter();
        var road = new Explorer(game);
        road.Clear(FirstCamp);
        var cage = PointOf(Wren);
        road.WalkTo(cage.Position + new Vector2(0, -3), 0.3f, () => false);
        Assert.False(cage.showInteractive);

        road.WalkTo(cage.Position, 1.8f, () => cage.showInteractive);
        game.Wait(0.5f);
        var distance = Battle.TeamDistance(cage.Position);
        Assert.True(cage.showInteractive, $"no bubble with the team {distance:0.00} from the cage");
        Assert.InRange(distance, 1.6f, 2);
    }

    /// <summary>
    /// A freed captive's words and reveal come over the strip a moment after the rescue's goal is met. A player taps what
    /// shows, the words line by line, the reveal, and the claim a glance after it shows: the claim claims.
    /// </summary>
    [Fact]
    public void A_captives_words_come_before_the_strip_offers_the_rescue_so_that_a_tap_on_the_claim_claims()
    {
        using var game = Enter();
        var road = new Explorer(game);
        road.Clear(FirstCamp);
        game.Until("UITaskGuide/finishObj");
        game.Tap("UITaskGuide");
        game.UntilText("UITaskGuide/TaskdescLable", "Rescue Wren");
        var rescue = Global.MainTask!.Id;

        road.Use(Wren);
        var heard = ThroughTheRescue(
            game,
            () => game.Sees("UITaskGuide/finishObj"),
            "The strip never offered the rescue's reward."
        );
        game.Wait(0.5f);
        game.Tap("UITaskGuide");
        game.Until(() => Global.MainTask?.Id != rescue, "the rescue's reward to be claimed", 5);
        Assert.True(heard);
    }

    /// <summary>
    /// Freed while the team has no place for her, Wren goes to the hero list and not onto the map: once her words are
    /// over the player is told where she waits, where she vanished in a flash with nothing said.
    /// </summary>
    [Theory]
    [InlineData("en", "The team is full: Wren waits in the hero list for a place in it.")]
    [InlineData("zh", "队伍已满：小鹪在英雄列表中等待上阵。")]
    public void A_captive_freed_with_the_team_full_is_said_to_wait_in_the_hero_list(string language, string tip)
    {
        using var game = Driver.Launch(new() { Language = language });
        game.EnterWorld();
        var road = new Explorer(game);
        road.Clear(FirstCamp);
        game.Tell(
            player =>
            {
                var team = player.Team().Select(hero => hero.Id).ToList();
                foreach (var role in new[] { 2000003, 2000005, 2000006, 2000007 }.Take(player.TeamSlots() - team.Count))
                    team.Add(player.AddHero(role).Id);
                player.SetTeam(team);
            },
            () => Global.HeroTeamFull(Const.TableDefine.Level.TeamType.Normal),
            "the team to be full"
        );

        road.Use(Wren);
        var heard = ThroughTheRescue(game, () => game.Sees("UITips"), "Nothing said where Wren went.");
        Assert.True(heard, "The tip came before Wren's words were over.");
        game.Expect("UITips", tip);
        Assert.Contains(Global.HeroCardList, card => card.roleTable.Id == WrenRole);
        Assert.DoesNotContain(Global.HeroTeam, card => card?.roleTable.Id == WrenRole);
    }

    [Fact]
    public void A_refused_tunnel_leads_nowhere()
    {
        using var game = Enter();
        game.AllowErrors("Err :");
        var tunnel = (MapTunnelPoint)PointOf(CityTunnel);
        tunnel.EnablePoint(true);

        // The way to it is still shut, so the server refuses.
        tunnel.OnClickFunction();
        game.Wait(2);
        Assert.False(Global.InCity);
        Assert.Same(tunnel, PointOf(CityTunnel));
    }

    [Fact]
    public void The_roads_first_words_wait_for_a_screen_over_the_map_to_close()
    {
        using var game = Enter();
        game.Tap("UIWorldMain/Heroes");
        game.Until("UIHeroList");

        game.Wait(6);
        game.ExpectNo("UIDialogue");

        game.Keys(0.1f, Key.Escape);
        game.Until("UIDialogue");
    }

    [Fact]
    public void Travel_within_the_map_is_remembered_only_when_it_starts()
    {
        using var game = Enter();
        game.Wait(1);
        Global.SetLastMapInfo(KingsCommon, Region(KingsCommon).PortalsID);

        Assert.False(Battle.TransmitToLevel(Region(MillBridge)));
        game.UntilText("UITips", Utils.Text.GetLanguageText("TransmitMapTips01"));
        Assert.Equal(KingsCommon, Global.LastMapID);

        Assert.True(Battle.TransmitToLevel(Region(RoadStart)));
        Assert.Equal(RoadStart, Global.LastMapID);
    }

    [Fact]
    public void Each_kill_report_drops_its_rewards_where_its_own_enemies_fell()
    {
        using var game = Enter();
        new Explorer(game).Rest(8);
        var enemy = Scenes.FindAll<Enemy>().First();
        var camp = Utils.Table.Load<DRWorldPoint>(FirstCamp)!;
        var first = Battle.CenterPosition + new Vector2(9, 0);
        var second = Battle.CenterPosition + new Vector2(-9, 0);

        Battle.PushPointMonsterDead(enemy, camp, first);
        Battle.PointDropUpdate();
        Battle.PushPointMonsterDead(enemy, camp, second);
        game.Until(() => DropsNear(first) > 0, "the first report's drops");
        game.Wait(0.5f);
        Battle.PointDropUpdate();
        game.Until(() => DropsNear(second) > 0, "the second report's drops");
        Assert.True(DropsNear(first) > 0);
    }

    [Fact]
    public void A_look_at_a_task_that_ends_during_a_dialogue_leaves_the_team_held_until_the_dialogue_closes()
    {
        using var game = Enter();
        game.Tap("UITaskGuide");
        Assert.True(Battle.IsLookTaskPoint);

        // The words by the first beacon begin while the camera is away.
        game.Until("UIDialogue");
        game.Until(() => !Battle.IsLookTaskPoint, "the look to end");
        Assert.Equal(ControlModel.Wait, Battle.controlModel);

        new Explorer(game).Rest(2);
        game.Until(() => Battle.controlModel == ControlModel.Hero, "the team to be given back", 10);
    }

    /// <summary>
    /// A beacon lit while the team is held, as by words or a look that begin as its price is paid, gives its price
    /// bubble up for Travel once the team is free again: the price and its hand no longer stand over a lit beacon.
    /// </summary>
    [Fact]
    public void A_beacon_lit_while_the_team_is_held_trades_its_price_for_Travel()
    {
        using var game = Enter();
        ToMillBridgesPrice(game);

        // The team is held as the tap pays the price, before the beacon's answer comes.
        game.Tap("PointInteracitve/Cost");
        Battle.controlModel = ControlModel.Wait;
        game.Until(() => Global.PointIsComplete(MillBridgeBeacon), "the beacon to be lit");
        game.Wait(3);
        Battle.controlModel = ControlModel.Hero;
        game.Wait(1);

        Assert.False(game.Sees("PointInteracitve/Cost"), "The lit beacon still shows its price.");
        game.Until("PointInteracitve/General/\"Travel\"");
    }

    /// <summary>
    /// A new level's screen that comes as the player taps a dark beacon's price lets the tap through to the price in its
    /// first moment, whether the finger came down as the screen came or a moment before it and lifts as it stands: the
    /// beacon lights, where the screen took the tap and the beacon stayed dark, and the level waits for Onward.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_tap_on_a_dark_beacons_price_as_a_new_level_comes_lights_the_beacon(bool downBefore)
    {
        using var game = Enter();
        ToMillBridgesPrice(game);
        var price = Sight.AreaOf(game.Find("PointInteracitve/Cost")).Center;
        if (downBefore)
        {
            InputFeed.MovePointer(price);
            InputFeed.Press();
            game.Step(2);
        }
        var came = BringTheNextLevel(game);

        if (downBefore)
        {
            InputFeed.Release();
            game.Step(2);
        }
        else
            game.HastyTap(price);
        InTheScreensFirstMoment(came);
        game.Until(() => Global.PointIsComplete(MillBridgeBeacon), "the beacon to be lit");
        game.Tap("UIPlayerLevelUp/Onward");
        game.Until(() => !Utils.UI.IsOpen(Const.Path.PrefabUI.UIPlayerLevelUp), "the level's screen closed");
        game.Until("PointInteracitve/General/\"Travel\"");
    }

    /// <summary>
    /// A press that begins once the new level's screen has stood long enough to be seen was aimed at the screen: it pays
    /// no price that lies under it, though the screen's first moment is not over, and the level waits for Onward.
    /// </summary>
    [Fact]
    public void A_tap_on_a_dark_beacons_price_after_the_new_level_could_be_seen_pays_nothing()
    {
        using var game = Enter();
        ToMillBridgesPrice(game);
        var price = Sight.AreaOf(game.Find("PointInteracitve/Cost")).Center;
        var gold = game.OnServer(player => player.CountOf(Copper));
        var came = BringTheNextLevel(game);
        while (Time.UnscaledNow - came < 0.3f)
            game.Step(1);

        game.HastyTap(price);
        InTheScreensFirstMoment(came);
        game.Wait(1);
        Assert.False(Global.PointIsComplete(MillBridgeBeacon), "the tap aimed at the level's screen lit the beacon");
        Assert.Equal(gold, game.OnServer(player => player.CountOf(Copper)));
        game.Tap("UIPlayerLevelUp/Onward");
        game.Until(() => !Utils.UI.IsOpen(Const.Path.PrefabUI.UIPlayerLevelUp), "the level's screen closed");
        game.Until("PointInteracitve/Cost");
    }

    /// <summary>Gives the experience of the next level, as a fight would, and returns the time its screen came.</summary>
    private static float BringTheNextLevel(Driver game)
    {
        var level = Global._Wallet.Level;
        game.OnServer(player => player.Grant(ItemIds.Experience, player.Tables.Get<DRPlayerLevel>(level).Exp));
        Global.RpcStaminaInfo().Forget();
        game.Until(
            () => Utils.UI.FindUI(Const.Path.PrefabUI.UIPlayerLevelUp) is { GameObject.ActiveInHierarchy: true },
            "the new level",
            10
        );
        return Time.UnscaledNow;
    }

    private static void InTheScreensFirstMoment(float came) =>
        Assert.True(
            Time.UnscaledNow - came < LogicUIComponent.UnaskedPressSeconds,
            $"the tap came {Time.UnscaledNow - came:F2} s after the screen"
        );

    /// <summary>
    /// One tap does one thing: the tap that pays a beacon lights it, and the Travel bubble that comes up in the price's
    /// place takes no part of it; a tap of its own on that bubble opens Travel.
    /// </summary>
    [Fact]
    public void Paying_a_beacon_by_a_tap_does_not_open_Travel()
    {
        using var game = Enter();
        ToMillBridgesPrice(game);

        game.Tap("PointInteracitve/Cost");
        game.Until(() => Global.PointIsComplete(MillBridgeBeacon), "the beacon to be lit");
        game.Until("PointInteracitve/General/\"Travel\"");
        game.Wait(2);
        Assert.False(game.Sees("UITransmitMap"), "The tap that paid the beacon also opened Travel.");

        game.Tap("PointInteracitve/General");
        game.Until("UITransmitMap");
    }

    /// <summary>
    /// A quit while a freed captive speaks, once her reveal has been tapped past: the next launch brings her words again
    /// and not her reveal, where both came back; once her words have ended, neither comes again.
    /// </summary>
    [Fact]
    public void A_quit_during_a_freed_captives_words_brings_back_her_words_and_not_her_reveal()
    {
        using var game = Enter();
        var road = PastWrensReveal(game);
        game.ExpectNo("UIGachaRecruitResult");

        game.Restart();
        game.EnterWorld();
        game.Until("UIDialogue/@Talk_Wren1", 20);
        for (var frame = 0; frame < 120; frame++, game.Step())
            game.ExpectNo("UIGachaRecruitResult");

        road.Rest(4);
        game.Restart();
        game.EnterWorld();
        game.Wait(3);
        game.ExpectNo("UIDialogue");
        game.ExpectNo("UIGachaRecruitResult");
    }

    /// <summary>
    /// A quit on a freed captive's second line: the next launch goes on from that line, and her first is not said again
    /// after it.
    /// </summary>
    [Fact]
    public void A_quit_on_a_freed_captives_second_line_brings_her_words_back_from_that_line()
    {
        using var game = Enter();
        var road = PastWrensReveal(game);
        game.Until("UIDialogue/NextMark");
        game.Tap("UIDialogue/Next", covered: true);
        game.Until("UIDialogue/@Talk_Wren2", 5);

        game.Restart();
        game.EnterWorld();
        game.Until("UIDialogue", 20);
        for (var frame = 0; frame < 120; frame++, game.Step())
            game.ExpectNo("UIDialogue/@Talk_Wren1");
        game.Until("UIDialogue/@Talk_Wren2", 5);
        game.Until("UIDialogue/NextMark");
        game.Tap("UIDialogue/Next", covered: true);
        game.UntilGone("UIDialogue");

        game.Restart();
        game.EnterWorld();
        game.Wait(3);
        game.ExpectNo("UIDialogue");
    }

    /// <summary>How a gate's or a beacon's opening is cut short before it has played out.</summary>
    public enum CutShort
    {
        PointGone,
        PointHidden,
        LandLoadedAnew,
    }

    /// <summary>
    /// A gate or a beacon holds back the screen of a level that comes while it opens, and lets it go once its opening has
    /// played out. However the opening ends, with the point gone, hidden as the team leaves its chunk, or the land
    /// loaded anew, the level's screen follows in a moment, where it waited for some later experience, or for ever.
    /// </summary>
    [Theory]
    [InlineData(FirstGate, CutShort.PointGone)]
    [InlineData(FirstGate, CutShort.PointHidden)]
    [InlineData(FirstGate, CutShort.LandLoadedAnew)]
    [InlineData(MillBridgeBeacon, CutShort.PointGone)]
    [InlineData(MillBridgeBeacon, CutShort.LandLoadedAnew)]
    public void A_level_held_by_an_opening_cut_short_shows_in_a_moment(int pointId, CutShort cut)
    {
        using var game = Enter();
        if (pointId == MillBridgeBeacon)
        {
            ToMillBridgesPrice(game);
            game.Tap("PointInteracitve/Cost");
        }
        else
        {
            var road = new Explorer(game);
            road.Clear(FirstCamp);
            road.Use(Wren);
            road.Rest(3);
            road.Use(FirstGate);
        }
        game.Until(() => Global.PointIsComplete(pointId), "the point to open");

        var level = Global._Wallet.Level;
        game.OnServer(player => player.Grant(ItemIds.Experience, player.Tables.Get<DRPlayerLevel>(level).Exp));
        Global.RpcStaminaInfo().Forget();
        game.Until(() => Global._Wallet.Level > level, "the new level");
        Assert.True(Global.HoldsLevelUp, "The opening was over before the level came.");
        game.ExpectNo("UIPlayerLevelUp");

        var point = PointOf(pointId);
        switch (cut)
        {
            case CutShort.PointGone:
                EngineObject.Destroy(point.GameObject);
                break;
            case CutShort.PointHidden:
                point.chunk!.EnableChunk(false);
                break;
            case CutShort.LandLoadedAnew:
                var before = Battle;
                Utils.Game.ChangeSceneMap(Region(Global.LastMapID).Scene);
                game.Until(() => Battle.Instance is { } now && now != before, "the land to be loaded anew", 30);
                break;
        }

        game.Until(() => Utils.UI.IsOpen(Const.Path.PrefabUI.UIPlayerLevelUp), "the new level's screen", 3);
        Assert.False(Global.HoldsLevelUp);
    }

    // Frees Wren, opens the first gate and walks to Mill Bridge's beacon with its price in the purse, the price showing.
    private static void ToMillBridgesPrice(Driver game)
    {
        var road = new Explorer(game);
        road.Clear(FirstCamp);
        road.Use(Wren);
        road.Rest(3);
        road.Use(FirstGate);
        road.Rest(3);
        game.OnServer(player => player.Grant(Copper, 20));
        ClientEntry.Global.RpcStaminaInfo().Forget();
        road.WalkTo(MillBridgeBeacon);
        game.Until("PointInteracitve/Cost");
        game.Wait(1);
    }

    [Fact]
    public void A_tap_on_a_cage_too_far_to_use_says_to_walk_up_to_it()
    {
        using var game = Enter();
        var road = new Explorer(game);
        road.Clear(FirstCamp);
        var cage = PointOf(Wren);
        road.WalkTo(cage.Position, cage.radius + 1.5f, () => false);
        road.Rest(1);
        Assert.False(cage.showInteractive);
        game.Tap(OnScreen(cage.Position + new Vector2(0, 0.8f)));

        game.UntilText("UITips", "That is too far away: walk up to it first.", 2);
    }

    [Fact]
    public void A_tap_on_a_cage_whose_bubble_is_up_frees_her_as_the_bubble_would()
    {
        using var game = Enter();
        var road = new Explorer(game);
        road.Clear(FirstCamp);
        game.OnServer(player => player.Grant(Copper, 10));
        game.Until(() => Global.GetItemCount(Copper) >= 10, "the copper");
        var cage = PointOf(Wren);
        road.WalkTo(Wren);
        game.Until(() => cage.showInteractive, "the cage's bubble");
        road.Rest(1);

        // The cage itself, under its bubble: the tap that a camera leaning to the cage carried off the bubble.
        game.Tap(OnScreen(cage.Position + new Vector2(0, 0.5f)));

        game.Until(() => Battle.HeroTeams.Count == 2, "Wren to join the team", 5);
    }

    private static Vector2 OnScreen(Vector2 world) =>
        Utils.CameraHelp.GetSceneCamera()!.WorldToScreenPoint(new Vector3(world.X, world.Y, 0)).XY;

    private static Driver Enter() => Driver.Launch().SetUp(game => game.EnterWorld());

    private static MapBasePoint PointOf(int id) =>
        Scenes.FindAll<MapChunk>().SelectMany(chunk => chunk.MapPoints).Single(point => point.pointID == id);

    private static DRWorld Region(int id) => Utils.Table.Load<DRWorld>(id)!;

    private static int DropsNear(Vector2 place) =>
        Scenes.FindAll<DropBase>().Count(drop => Vector2.Distance(drop.Transform.Position2D, place) < 1.5f);

    // The server's store is emptied and the mirror told of plenty, so the server refuses each price.
    private static void Overstate(Driver game, params int[] resources)
    {
        game.OnServer(player =>
        {
            foreach (var resource in resources)
                player.Spend(resource, player.CountOf(resource));
        });
        game.Wait(1);
        foreach (var resource in resources)
            Global._Wallet.SetResourceCount(resource, 999);
    }

    /// <summary>
    /// Plays a rescue's reveal and words through as a player taps them, until <paramref name="done"/>; says whether the
    /// captive's words were heard.
    /// </summary>
    private static bool ThroughTheRescue(Driver game, Func<bool> done, string failure)
    {
        var heard = false;
        var until = Time.UnscaledNow + Driver.Patience;
        while (!done())
        {
            if (Time.UnscaledNow > until)
                throw new DriveException(failure);
            if (game.Sees("UIGachaRecruitResult/fullClose"))
                game.Tap("UIGachaRecruitResult/fullClose");
            else if (game.Sees("UIDialogue/NextMark"))
            {
                heard = true;
                game.Tap("UIDialogue/NextMark", covered: true);
            }
            game.Step();
        }
        return heard;
    }

    /// <summary>Frees Wren and taps past her reveal, to her first line.</summary>
    private static Explorer PastWrensReveal(Driver game)
    {
        var road = new Explorer(game);
        road.Clear(FirstCamp);
        road.Use(Wren);
        game.Until("UIGachaRecruitResult/fullClose", 10);
        game.Tap("UIGachaRecruitResult/fullClose");
        game.Until("UIDialogue/@Talk_Wren1", 5);
        return road;
    }
}
