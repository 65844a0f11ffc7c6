using Lanternmarch.Client;
using Lanternmarch.Engine;
using Lanternmarch.Engine.UI;

namespace Lanternmarch.Dev.Tests.Newcomer;

using Driver = Lanternmarch.Dev.Driver;

/// <summary>
/// How the newcomer holds a tap to what it was meant for: a control that lies over it takes it, and only what the tap
/// could have caused is its answer.
/// </summary>
public sealed class TapsTests
{
    /// <summary>
    /// On the bag, with a clock that ticks beside the controls and a number that floats up and fades over the main
    /// screen, a control whose own label changes or that opens a panel has answered, and one that does nothing has not.
    /// </summary>
    [Fact]
    public void A_tap_is_answered_by_what_it_changed_and_not_by_a_clock_or_a_number_elsewhere()
    {
        using var game = Driver.Launch(new() { Account = AccountKind.Veteran });
        game.EnterWorld();
        game.Tap("UIWorldMain/Bag");
        game.Until("UIBag");
        var bag = game.Find("UIBag").Transform;
        GameObject.WithRect("Clock", bag).AddComponent<Ticker>();
        GameObject.WithRect("Floating", game.Find("UIWorldMain").Transform).AddComponent<Floater>();
        var panel = GameObject.WithRect("Panel", bag);
        panel.AddComponent<Text>().Value = "Sorted by kind";
        panel.SetActive(false);
        var idle = Plant(bag, "Idle", new(-200, -200), _ => { });
        var own = Plant(bag, "Own", new(0, -200), label => label.Value = "Pressed");
        var opens = Plant(bag, "Opens", new(200, -200), _ => panel.SetActive(true));
        var taps = new Taps(game);
        bool Tap(GameObject control) => taps.Tap(() => Sight.AreaOf(control).Center, control.Name, control);

        var spot = Sight.AreaOf(idle).Center;
        var nothing = Assert.Throws<DriveException>(() => Tap(idle));
        Assert.Equal(
            $"The tap on Idle at {spot.X:0},{spot.Y:0} changed nothing that the player sees or hears.",
            nothing.Message
        );
        Assert.True(Tap(own));
        Assert.True(Tap(opens));
        Assert.True(panel.ActiveInHierarchy);
    }

    [Fact]
    public void A_tap_meant_for_a_control_fails_where_another_takes_it_and_goes_ahead_where_it_reaches_it()
    {
        using var game = Driver.Launch(new() { Account = AccountKind.Veteran });
        game.EnterWorld();
        var taps = new Taps(game);
        var heroes = game.Find("UIWorldMain/Dock/Heroes");
        var travel = game.Find("UIWorldMain/Dock/Travel");
        var onHeroes = Sight.AreaOf(heroes).Center;

        var taken = Assert.Throws<DriveException>(() => taps.Tap(() => onHeroes, "the beacon's price", travel));
        Assert.Equal(
            $"The tap on the beacon's price at {onHeroes.X:0},{onHeroes.Y:0} falls on \"Heroes\" (Heroes), which lies over it.",
            taken.Message
        );
        Assert.True(Sights.WorldShows());

        Assert.True(taps.Tap(() => onHeroes, "Heroes", heroes));
        Assert.False(Sights.WorldShows());
    }

    /// <summary>
    /// A goal's hand that goes for a moment while the screen settles, as the hand on recruiting's Back did while the
    /// reveal closed over it: the newcomer taps it once it is back, and tells of the hand once, as it taps it.
    /// </summary>
    [Fact]
    public void A_hand_that_goes_before_its_tap_is_tapped_once_it_is_back_and_told_once()
    {
        using var game = Driver.Launch(new() { Account = AccountKind.Veteran });
        game.EnterWorld();
        game.Tap("UIWorldMain/Bag");
        game.Until("UIBag");
        var control = Plant(game.Find("UIBag").Transform, "Sort", new(0, -200), label => label.Value = "Sorted");
        var finger = GameObject.WithRect("GoalFinger", control.Transform);
        var hand = control.AddComponent<GoalHand>();
        (hand.GoalFinger, hand.Enabled) = (finger, false);
        var shownAt = Time.FrameCount;
        game.Stepped += () => finger.SetActive(Time.FrameCount - shownAt is < 3 or > 20);
        var log = new StringWriter();
        var newcomer = new Dev.Newcomer(game, log);

        var until = Dev.Newcomer.Now + 10;
        while (control.GetComponentInChildren<Text>()!.Value != "Sorted" && Dev.Newcomer.Now < until)
            newcomer.Act();

        Assert.Equal("Sorted", control.GetComponentInChildren<Text>()!.Value);
        Assert.Equal(1, newcomer.TapCount);
        Assert.Single(
            log.ToString().Split('\n'),
            line => line.Contains("a hand on \"Sort\"", StringComparison.Ordinal)
        );
    }

    /// <summary>
    /// A bubble's hand seen, and the tutorial's step come over the same control before the tap: the tap waits for the
    /// step, whose mask passes it to the control, where it went ahead as the bubble's and failed on the mask.
    /// </summary>
    [Fact]
    public void A_hand_points_still_while_it_is_the_same_and_no_step_has_come_over_it()
    {
        var cost = new GameObject("Cost");
        var other = new GameObject("Other");
        var bubble = new Hand(Vector2.Zero, cost, OnMap: true, Tutorial: false);

        Assert.True(Dev.Newcomer.StillPoints(bubble, bubble with { Spot = Vector2.One }));
        Assert.False(Dev.Newcomer.StillPoints(bubble, bubble with { Tutorial = true }));
        Assert.False(Dev.Newcomer.StillPoints(bubble, bubble with { Target = other }));
    }

    private static GameObject Plant(Transform screen, string name, Vector2 position, Action<Text> pressed)
    {
        var control = GameObject.WithRect(name, screen);
        control.RectTransform.Size = new Vector2(160, 160);
        control.RectTransform.AnchoredPosition = position;
        control.AddComponent<HitArea>();
        var label = GameObject.WithRect("Label", control.Transform).AddComponent<Text>();
        label.Value = name;
        control.AddComponent<Button>().OnClick.AddListener(() => pressed(label));
        return control;
    }

    /// <summary>A label that counts the frames, as a clock ticks.</summary>
    private sealed class Ticker : Behaviour
    {
        protected override void Start()
        {
            RectTransform.SizeDelta = new Vector2(200, 60);
            RectTransform.AnchoredPosition = new Vector2(0, 300);
            GameObject.AddComponent<Text>();
        }

        protected override void Update() => GetComponent<Text>()!.Value = $"{Time.FrameCount}";
    }

    /// <summary>A number that floats up every few frames and is gone again, as a gathered reward's does.</summary>
    private sealed class Floater : Behaviour
    {
        private GameObject? _number;

        protected override void Update()
        {
            if (_number is not null)
            {
                Destroy(_number);
                _number = null;
            }
            else if (Time.FrameCount % 5 == 0)
            {
                _number = GameObject.WithRect("Number", Transform);
                _number.AddComponent<Text>().Value = "+5";
            }
        }
    }
}
