using ClientFramework;
using Lanternmarch.Client;
using Lanternmarch.Engine;
using Lanternmarch.Engine.UI;

namespace Lanternmarch.Dev.Tests.Shots;

/// <summary>The button walk must name a control that does nothing, and only that.</summary>
public sealed class ButtonWalkTests
{
    public static TheoryData<string, string[], string, string> Silenced =>
        new()
        {
            { "UIBag", ["UIWorldMain/Bag"], "UIBag/@Bag_Merge", "UIBag/" },
            // Below the gift code's button, whose panel covers it once pressed.
            { "UISetup", ["UIWorldMain/More", "UIWorldMain/Settings"], "UISetup/Restore", "/Restore does" },
            // On a screen whose countdown changes it every second, which must not pass for the button's answer.
            { "UIPatrol", ["UIWorldMain/City", "UIWorldMain/Patrol"], "UIPatrol/Help", "/Help does" },
        };

    [Theory]
    [MemberData(nameof(Silenced))]
    public void A_silenced_button_is_named_and_the_working_ones_are_not(
        string screen,
        string[] taps,
        string silenced,
        string named
    )
    {
        var shot = new Shot(
            screen,
            game =>
            {
                Array.ForEach(taps, target => game.Tap(target));
                game.Until(screen);
                var button = game.Find(silenced).GetComponentInParent<Button>()!;
                button.OnClick.RemoveAllListeners();
                button.OnClick.BindingsEnabled = false;
            }
        );

        var faults = ButtonWalk.Walk(shot, new DriverOptions { Account = AccountKind.Veteran });

        var fault = Assert.Single(faults);
        Assert.EndsWith("does nothing", fault);
        Assert.Contains(named, fault);
    }

    [Fact]
    public void In_a_running_fight_the_pause_and_a_button_that_only_moves_the_team_work_and_a_dead_one_is_named()
    {
        // A fight steered by a finger still held down, whose clock, damage numbers and team change by themselves.
        var fight = ShotsCommand.Select(["BattleJelly"]).Single();
        var shot = fight with
        {
            Open = game =>
            {
                fight.Open(game);
                var screen = game.Find("UIBattle").Transform;
                Plant(screen, "Idle", new(-200, -200), () => { });
                Plant(screen, "Nudge", new(200, -200), () => Battle.Instance.VirtualTranslate(Vector2.Right));
            },
        };

        var faults = Walk(shot, "Idle", "Nudge", "PauseButton");

        Assert.Equal(["Launch/Forms/Normal/UIBattle/Idle does nothing"], faults);
    }

    [Fact]
    public void A_press_that_sets_a_still_screen_changing_does_not_pass_for_the_next_ones_answer()
    {
        var shot = OnTheBag(screen =>
        {
            Plant(screen, "Start", new(-200, 0), () => GameObject.WithRect("Ticker", screen).AddComponent<Ticker>());
            Plant(screen, "Idle", new(200, 0), () => { });
        });

        var faults = Walk(shot, "Start", "Idle");

        Assert.Equal(["Launch/Forms/Normal/UIBag/Idle does nothing"], faults);
    }

    /// <summary>
    /// A call that reaches the server and shows nothing is no answer, a sound is one, and a grey control must say why
    /// it is grey: its refusing sound says nothing.
    /// </summary>
    [Fact]
    public void A_press_answered_only_by_the_server_or_a_grey_one_that_says_nothing_is_named()
    {
        var shot = OnTheBag(screen =>
        {
            Plant(screen, "Ask", new(-200, 200), () => ClientEntry.Global.RpcRoleSumPower().Forget());
            Plant(screen, "Chime", new(200, 200), () => ClientEntry.LogicSound.Play("RewardGetItem"));
            // Pressed before it, this lights the grey one and says so; that one is still pressed grey, as the
            // screen opened.
            Plant(screen, "Light", new(0, 0), () => Light(screen.Find("Grey")!.GameObject));
            var grey = Plant(screen, "Grey", new(-200, -200), () => { });
            grey.AddComponent<Image>().SetGray(true);
            GameObject.WithRect("Label", grey.Transform).AddComponent<Text>().Value = "Locked";
            Plant(screen, "GreyWhy", new(200, -200), () => Utils.UI.OpenUITips("Tips_NoFinished"))
                .AddComponent<Image>()
                .SetGray(true);
        });

        var faults = Walk(shot, "Ask", "Chime", "Light", "Grey", "GreyWhy");

        Assert.Equal(
            [
                "Launch/Forms/Normal/UIBag/Ask does nothing",
                "Launch/Forms/Normal/UIBag/Grey is grey and does not say why",
            ],
            faults
        );
    }

    /// <summary>A veteran's bag, with the controls that <paramref name="plant"/> lays on it.</summary>
    private static Shot OnTheBag(Action<Transform> plant) =>
        new(
            "UIBag",
            game =>
            {
                game.Tap("UIWorldMain/Bag");
                game.Until("UIBag");
                plant(game.Find("UIBag").Transform);
            }
        );

    /// <summary>The faults of the walk of the named controls alone, on a veteran's account.</summary>
    private static List<string> Walk(Shot shot, params string[] walked) =>
        ButtonWalk.Walk(
            shot,
            new DriverOptions { Account = AccountKind.Veteran },
            control => walked.Contains(control.Name)
        );

    private static void Light(GameObject control)
    {
        control.GetComponent<Image>()!.SetGray(false);
        control.GetComponentInChildren<Text>()!.Value = "Ready";
    }

    private static GameObject Plant(Transform screen, string name, Vector2 position, Action pressed)
    {
        var control = GameObject.WithRect(name, screen);
        control.RectTransform.Size = new Vector2(160, 160);
        control.RectTransform.AnchoredPosition = position;
        control.AddComponent<HitArea>();
        control.AddComponent<Button>().OnClick.AddListener(() => pressed());
        return control;
    }

    /// <summary>A label that counts the frames.</summary>
    private sealed class Ticker : Behaviour
    {
        protected override void Start()
        {
            RectTransform.SizeDelta = new Vector2(200, 60);
            GameObject.AddComponent<Text>();
        }

        protected override void Update() => GetComponent<Text>()!.Value = $"{Time.FrameCount}";
    }
}
