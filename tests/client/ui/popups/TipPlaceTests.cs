using ClientFramework;
using Lanternmarch.Dev;
using Lanternmarch.Engine;
using Lanternmarch.Engine.UI;
using Lanternmarch.Tables;

namespace Lanternmarch.Client.Tests.Ui.Popups;

using Battle = Lanternmarch.Client.Battle;

/// <summary>
/// A tip given over the main screen stands between its columns of buttons and clear of the bubbles on the map, and one
/// that comes with a page rests clear of it.
/// </summary>
public sealed class TipPlaceTests
{
    private const int FirstBeacon = 100001;

    private static readonly Rect Screen = new(0, 0, 720, 1280);
    private static readonly Rect Tip = Rect.FromCenter(new(360, 900), new(520, 96));

    public static TheoryData<Rect, float> Clearances =>
        new()
        {
            // A short dialog in the middle leaves the tip where it is.
            { new(30, 440, 660, 400), 0 },
            // The item page: beneath it, 8 from its edge.
            { new(30, 160, 660, 920), 160 - 8 - 948 },
            // A page that reaches the bottom: above it.
            { new(30, 0, 660, 1000), 1000 + 8 - 852 },
            // One that fills the screen: no better place, so it stays.
            { new(0, 0, 720, 1280), 0 },
        };

    [Theory]
    [MemberData(nameof(Clearances))]
    public void A_tip_rests_beneath_the_window_it_would_hide_else_above_it(Rect window, float shift) =>
        Assert.Equal(shift, UITips.Clearance(Tip, window, Screen, 8));

    public static TheoryData<Rect[], float> ClearancesOfAll =>
        new()
        {
            // Nothing under the tip: it stays.
            { [new(30, 1100, 200, 100)], 0 },
            // A bubble just over its top half: the tip goes down beneath it, the shorter way.
            { [new(200, 930, 300, 120)], 930 - 8 - 948 },
            // A bubble and the beacon below it, as one column: beneath both.
            { [new(260, 980, 200, 100), new(300, 820, 120, 160)], 820 - 8 - 948 },
            // A bubble low over its bottom half: up above it.
            { [new(200, 800, 300, 120)], 920 + 8 - 852 },
            // Marks from the screen's top to its foot: no clear height, so it stays.
            { [new(300, 0, 100, 1280)], 0 },
        };

    [Theory]
    [MemberData(nameof(ClearancesOfAll))]
    public void A_tip_over_the_map_takes_the_nearest_height_clear_of_every_mark(Rect[] marks, float shift) =>
        Assert.Equal(shift, UITips.ClearanceOfAll(Tip, marks, Screen, 8));

    public static TheoryData<Rect[], Vector2?> Spots =>
        new()
        {
            // A column from the screen's top to its foot under the tip's left end: aside, to its right.
            { [new(0, 0, 150, 1280)], new Vector2(150 + 8 - 100, 0) },
            // A column and a bar across below the tip: aside and up a little, clear of both.
            { [new(0, 0, 150, 1280), new(0, 840, 720, 40)], new Vector2(150 + 8 - 100, 880 + 8 - 852) },
            // Marks all over: nowhere.
            { [new(0, 0, 720, 1280)], null },
        };

    [Theory]
    [MemberData(nameof(Spots))]
    public void A_tip_with_no_clear_height_goes_aside_to_the_nearest_clear_spot(Rect[] marks, Vector2? move) =>
        Assert.Equal(move, UITips.SpotClearOfAll(Tip, marks, Screen, 8));

    /// <summary>
    /// A new player by the first beacon taps an entry that is not open yet: its tip, in either language, rests clear
    /// of the beacon's Travel bubble and of the beacon under it.
    /// </summary>
    [Theory]
    [InlineData("en")]
    [InlineData("zh")]
    public void A_locked_entrys_tip_rests_clear_of_the_bubble_and_the_point_it_rises_from(string language)
    {
        using var game = Driver.Launch(new() { Account = AccountKind.New, Language = language });
        game.EnterWorld();
        game.UntilGone("ProcedureLoadingView");
        for (game.Wait(2); game.Sees("UIDialogue"); game.Wait(2))
            game.Tap("UIDialogue/Next");
        game.Until(() => Battle.Instance.controlModel == ControlModel.Hero, "the team to be given back");
        Battle.Instance.SetVirtualTargetPos(Explorer.Point(FirstBeacon).Position + new Vector2(0, -2.6f));
        game.Until("UIWorldMain/PointDialogType/ActionLabel");
        game.Wait(0.5f);

        Assert.False(ClientEntry.Global.FuncUnLockOrTip(TableKinds.Function.Challenge));
        game.Until("UITips/TipsPrefab");
        game.Wait(1);
        var tip = Canvas.ScreenRect(game.Find("UITips/TipsPrefab").RectTransform);
        var camera = Utils.CameraHelp.GetSceneCamera()!;
        var figure = ViewFraming.Figure(Explorer.Point(FirstBeacon));
        List<(string Name, Rect Area)> marks =
        [
            ("the bubble", Canvas.ScreenRect(game.Find("UIWorldMain/PointDialogType").RectTransform)),
            (
                "the beacon",
                Rect.FromMinMax(
                    Utils.CameraHelp.WordToGUIPos(figure.Min, camera),
                    Utils.CameraHelp.WordToGUIPos(figure.Max, camera)
                )
            ),
        ];
        foreach (var (name, area) in marks)
            Assert.False(tip.Overlaps(area), $"The tip at {tip} lies over {name} at {area}.");
    }

    /// <summary>
    /// A gate's refusal, the longest of the map's tips, in either language: the whole tip stands clear of the columns
    /// down both sides, where it lay over Stamina and Recruit.
    /// </summary>
    [Theory]
    [InlineData("en")]
    [InlineData("zh")]
    public void A_tip_over_the_main_screen_stands_between_its_columns(string language)
    {
        using var game = Driver.Launch(new() { Account = AccountKind.Veteran, Language = language });
        game.EnterWorld();
        Utils.UI.OpenUITips(GateGuards.Refusal("Enemy_Name5001", Vector2.Zero, Vector2.One), language: false);
        game.Until("UITips/TipsPrefab");
        game.Wait(1);

        var face = Canvas.ScreenRect(game.Find("UITips/TipsPrefab").RectTransform);
        foreach (var column in (string[])["UIWorldMain/Events", "UIWorldMain/Offers"])
        {
            var buttons = Canvas.ScreenRect(game.Find(column).RectTransform);
            Assert.False(face.Overlaps(buttons), $"The tip at {face} lies over {column} at {buttons}.");
        }
    }

    /// <summary>A tip over a page, as the hero page's refusal of a level that the gold does not pay for, rests clear of the hero's face.</summary>
    [Fact]
    public void A_tip_over_a_page_rests_clear_of_the_faces()
    {
        using var game = Driver.Launch(new() { Account = AccountKind.Veteran });
        game.EnterWorld();
        Utils.UI.OpenUI(Const.Path.PrefabUI.UIHeroInfo, ClientEntry.Global.HeroTeam[0]!.serID);
        game.Until("UIHeroInfo/LevelPage");
        game.Wait(1);
        Utils.UI.OpenUITips("Not enough Gold for the next level: 78 more needed.", language: false);
        AssertClear(game, ("a face", GuideSight.Faces((RectTransform)game.Find("UIHeroInfo").Transform)));
    }

    /// <summary>
    /// A new player taps a region on Travel that is not open yet: its tip rests clear of the region tapped and of the
    /// list's titles, where it lay over the region's lock and the tab of the land that it named.
    /// </summary>
    [Fact]
    public void A_locked_regions_tip_rests_clear_of_the_region_and_the_titles()
    {
        using var game = Driver.Launch(new() { Account = AccountKind.New });
        game.EnterWorld();
        game.UntilGone("ProcedureLoadingView");
        Utils.UI.OpenUI(Const.Path.PrefabUI.UITransmitMap);
        game.Until("UITransmitMap/WorldList/WorldMapItem");
        game.Wait(1);
        var locked = Scenes.FindAll<LevelMapItem>().First(card => card.LockObj.ActiveInHierarchy);
        game.Tap(Canvas.ScreenRect((RectTransform)locked.LockObj.Transform).Center);
        AssertClear(
            game,
            ("the region tapped", [Canvas.ScreenRect((RectTransform)locked.Transform)]),
            ("a title", GuideSight.Headings((RectTransform)game.Find("UITransmitMap").Transform))
        );
    }

    /// <summary>
    /// On a short screen, in either language, the refusal of a region whose beacon is dark finds a spot clear of the
    /// region tapped, the titles, the lands' tabs and the regions' badges, where with no clear height it lay over a
    /// tab's caption and the badge of where the team stands.
    /// </summary>
    [Theory]
    [InlineData("en")]
    [InlineData("zh")]
    public void A_locked_regions_tip_on_a_short_screen_keeps_clear_of_the_tabs_too(string language)
    {
        using var game = Driver.Launch(
            new()
            {
                Account = AccountKind.New,
                Language = language,
                Window = new(540, 960),
            }
        );
        game.EnterWorld();
        game.UntilGone("ProcedureLoadingView");
        Utils.UI.OpenUI(Const.Path.PrefabUI.UITransmitMap);
        game.Until("UITransmitMap/WorldList/WorldMapItem");
        game.Wait(1);
        var locked = Scenes.FindAll<LevelMapItem>().First(card => card.LockObj.ActiveInHierarchy);
        game.Tap(Canvas.ScreenRect((RectTransform)locked.LockObj.Transform).Center);
        var page = (RectTransform)game.Find("UITransmitMap").Transform;
        AssertClear(
            game,
            ("the region tapped", [Canvas.ScreenRect((RectTransform)locked.Transform)]),
            ("a title", GuideSight.Headings(page)),
            ("a land's tab", [.. Scenes.FindAll<WorldMapItem>().Select(land => Canvas.ScreenRect(land.RectTransform))]),
            (
                "a badge",
                [
                    .. Scenes
                        .FindAll<LevelMapItem>()
                        .SelectMany(card => new[] { card.LevelLabel.Transform, card.CurStayObject.Transform })
                        .Where(badge => badge.GameObject.ActiveInHierarchy)
                        .Select(badge => Canvas.ScreenRect((RectTransform)badge)),
                ]
            )
        );
    }

    private static void AssertClear(Driver game, params (string Name, List<Rect> Areas)[] marks)
    {
        game.Until("UITips/TipsPrefab");
        game.Wait(1);
        var tip = Canvas.ScreenRect(game.Find("UITips/TipsPrefab").RectTransform);
        foreach (var (name, areas) in marks)
        foreach (var area in areas)
            Assert.False(tip.Overlaps(area), $"The tip at {tip} lies over {name} at {area}.");
    }
}
