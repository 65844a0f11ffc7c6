/*
 * Builds objects from YAML templates written into the test's content folder and checks what comes
 * out. A load through Resources builds a template at once; Templates.PrepareAhead reads files
 * beforehand, and BuildInSteps makes the objects over several calls, and both must end in what a
 * plain load gives. A fault in a template is logged rather than thrown, so tests read it with
 * TakeErrors. The nested Behaviours give the templates settings to fill and signals to wire.
 */
using System.Diagnostics;

namespace Lanternmarch.Engine.Tests.Core;

public sealed class TemplateTests : EngineTest
{
    /// <summary>
    /// Close is made only if the user passes onClose, and children of the user go into Body, the
    /// slot. With height 400 the top inset of Body is 100.
    /// </summary>
    private const string Frame = """
        params: { title: Untitled, height: 200, onClose: ~ }
        slot: Body
        size: [400, $(height)]
        children:
          - { name: Title, components: { SampleWidget: { Caption: $(title) } } }
          - { name: Close, if: $(onClose), components: { SampleWidget: { Pressed: $(onClose) } } }
          - { name: Body, stretch: [10, $(height) / 4, 10, 10] }
        """;

    [Fact]
    public void ComposesRepeatsBindsAndWires()
    {
        WriteContent("templates/Frame.yaml", Frame);
        WriteContent(
            "templates/Screen.yaml",
            """
            use: Frame
            with: { title: Hello, height: 400, onClose: SampleView.Choose(9) }
            components:
              SampleView: { Tabs: $Tabs/*, Tint: "#ff0000", Stages: [{ Delay: 0.5 }] }
            set:
              Title: { top: 5, height: 40, Caption: Changed }
            children:
              - { name: Title, left: 0, size: 20, components: { SampleWidget: { Caption: Own, Picked: SampleView.Choose } } }
              - name: Tabs
                children:
                  - { name: $(i), repeat: 3, step: [50, 0], components: { SampleWidget: { Pressed: SampleView.Choose($(n)) } } }
            """
        );

        var view = EngineObject
            .Instantiate(Resources.Load<GameObject>("Screen.prefab")!)
            .RequireComponent<SampleView>();
        // The index $(i) counts from 0 and $(n) from 1, so the third tab is named 2 and chooses 3.
        view.Tabs[2].Pressed.Invoke();
        view.Transform.Find("Close")!.RequireComponent<SampleWidget>().Pressed.Invoke();
        view.Title.Picked.Invoke(7);

        // A wired call without constants takes the value of the signal, also of one whose event type derives from it.
        Assert.Equal([3, 9, 7], view.Chosen);
        // The template gives Title no value: it is bound by its name, to the Title that Screen
        // itself makes in Body and not to the one of Frame.
        Assert.Equal("Own", view.Title.Caption);
        // The set block reaches into the used template, so only Frame's Title changes.
        Assert.Equal("Changed", view.Transform.Find("Title")!.RequireComponent<SampleWidget>().Caption);
        // Frame spans -200 to 200 both ways. With top 5 and height 40 the lower edge is 200 - 5 -
        // 40 = 155, and the default width of 100 is centred.
        Assert.Equal(new Rect(-50, 155, 100, 40), view.Transform.Find("Title")!.RectTransform.WorldRect);
        // Body reaches from -190 to 100 in height, with its middle at -45, so a height of 20
        // starts at -55; left 0 is the edge of Body at -190.
        Assert.Equal(new Rect(-190, -55, 20, 20), view.Title.RectTransform.WorldRect);
        Assert.Equal(100f, view.Transform.Find("Body/Tabs/2")!.LocalPosition.X);
        Assert.Equal((Color.Red, 0.5f), (view.Tint, view.Stages[0].Delay));
    }

    [Fact]
    public void AReferenceTakesTheNearestObjectOfItsNameAndTheFilesOwnBeforeAUsedTemplates()
    {
        WriteContent(
            "templates/Framed.yaml",
            "slot: Body\nchildren:\n  - { name: Title, components: { SampleWidget: { Caption: framed } } }\n  - { name: Body }\n"
        );
        WriteContent(
            "templates/Nested.yaml",
            """
            use: Framed
            components: { SampleView: { Title: $Title } }
            children:
              - name: Left
                children:
                  - { name: A, components: { SampleView: { Title: $Title } } }
                  - name: Inner
                    children: [{ name: Title, components: { SampleWidget: { Caption: inner } } }]
              - name: Right
                children:
                  - { name: Title, components: { SampleWidget: { Caption: right } } }
                  - name: Deep
                    children: [{ name: B, components: { SampleView: { Title: $Title } } }]
              - { name: C, components: { SampleView: { Title: $Title } } }
            """
        );

        var copy = EngineObject.Instantiate(Resources.Load<GameObject>("Nested")!);
        string Caption(string path) =>
            (path == "" ? copy.Transform : copy.Transform.Find(path)!).RequireComponent<SampleView>().Title.Caption;

        Assert.Empty(TakeErrors());
        // The root, B and C each reach the Title of Right in three steps through the tree and that
        // of Inner in four or more; for A it is the other way round. The one captioned framed,
        // though a single step from the root, loses to the file's own.
        Assert.Equal(
            ["right", "inner", "right", "right"],
            [Caption(""), Caption("Body/Left/A"), Caption("Body/Right/Deep/B"), Caption("Body/C")]
        );
    }

    [Theory]
    [InlineData("components: { Nonsense: }", "no Component type named 'Nonsense'")]
    [InlineData("components: { SampleWidget: { Colour: red } }", "has no setting 'Colour'")]
    [InlineData("components: { SampleView: }", "SampleView.Title is not bound")]
    [InlineData("components: { SampleView: { Title: $Nobody } }", "no object $Nobody")]
    [InlineData("components: { SampleWidget: { Pressed: SampleWidget.Nothing } }", "no method fits")]
    [InlineData("size: [wide, 3]", "'wide' is not a valid")]
    [InlineData("use: Broken", "uses itself")]
    [InlineData("size: [1, 2]]", "")]
    public void AFaultNamesItsFileLineAndCause(string line, string cause)
    {
        WriteContent("templates/Broken.yaml", $"name: Broken\n{line}\n");

        Resources.Load<GameObject>("Broken");

        // Loading logs the fault and does not throw; a second error that merely follows from the
        // first would fail here.
        var error = Assert.Single(TakeErrors());
        Assert.Matches(@"^content/templates/Broken\.yaml:[12]: ", error);
        Assert.Contains(cause, error);
    }

    [Fact]
    public void APreparedTemplateBuildsAsItWouldHaveAndKeepsItsFaultsForTheBuilding()
    {
        WriteContent("templates/Frame.yaml", Frame);
        WriteContent("templates/Part.yaml", "fragment: true\nname: Part\n");
        WriteContent(
            "templates/Screen.yaml",
            "use: Frame\nwith: { title: Ready }\nchildren:\n  - { name: $(i), repeat: 2, step: [30, 0] }\n"
        );
        WriteContent("templates/Broken.yaml", "name: Broken\ncomponents: { Nonsense: }\n");
        string[] files = ["Frame", "Part", "Screen", "Broken"];

        var preparing = Templates.PrepareAhead(files.Select(name => Content.PathOf($"templates/{name}.yaml")));
        Assert.True(SpinWait.SpinUntil(() => preparing.IsCompleted, TimeSpan.FromSeconds(10)));
        // Preparing has met Broken by now but logged nothing: its fault comes out only when Broken
        // is loaded.
        Assert.Empty(TakeErrors());

        var screen = EngineObject.Instantiate(Resources.Load<GameObject>("Screen")!);
        Assert.Equal("Ready", screen.Transform.Find("Title")!.RequireComponent<SampleWidget>().Caption);
        Assert.Equal(30f, screen.Transform.Find("Body/1")!.LocalPosition.X);
        Resources.Load<GameObject>("Broken");
        Assert.Contains("no Component type named 'Nonsense'", Assert.Single(TakeErrors()));

        // Building takes the prepared tree away: a second build, after the content changed, reads the file afresh.
        Resources.Clear();
        WriteContent("templates/Screen.yaml", "use: Frame\nwith: { title: Again }\n");
        var again = EngineObject.Instantiate(Resources.Load<GameObject>("Screen")!);
        Assert.Equal("Again", again.Transform.Find("Title")!.RequireComponent<SampleWidget>().Caption);
    }

    [Fact]
    public void ATemplateBuiltAPieceAtATimeIsTheOneThatLoadingGivesAndALoadMeanwhileFinishesIt()
    {
        WriteContent("templates/Frame.yaml", Frame);
        WriteContent(
            "templates/Screen.yaml",
            "use: Frame\nwith: { title: Ready }\nchildren:\n  - { name: $(i), repeat: 20, step: [30, 0] }\n"
        );
        WriteContent(
            "templates/Broken.yaml",
            "use: Frame\nchildren:\n  - { name: Odd, components: { Nonsense: } }\n  - { name: $(i), repeat: 5 }\n"
        );
        var screen = Content.PathOf("templates/Screen.yaml");
        var broken = Content.PathOf("templates/Broken.yaml");

        // A deadline already past still makes one object a call.
        var build = Templates.BuildInSteps(screen)!;
        // Only one build of a template runs at a time, so a second request gets null.
        Assert.Null(Templates.BuildInSteps(screen));
        // Starts at 1 because the call that finishes ends the loop without being counted in it.
        var calls = 1;
        while (!build.Advance(Stopwatch.GetTimestamp()))
            calls++;
        Assert.True(calls > 20, $"{calls} calls");
        var built = Resources.Load<GameObject>("Screen")!;
        // The last of the twenty is named 19 and stands at 19 * 30 = 570.
        Assert.Equal(
            ["Ready", "570"],
            [
                built.Transform.Find("Title")!.RequireComponent<SampleWidget>().Caption,
                $"{built.Transform.Find("Body/19")!.LocalPosition.X}",
            ]
        );
        // The finished build is kept by Resources, so a load gives the very same object and builds
        // nothing again.
        Assert.Same(built, Resources.Load<GameObject>("Screen"));

        // A tree prepared ahead is taken at once. Half built, it is finished by the load that wants it, faults and all.
        var preparing = Templates.PrepareAhead([broken]);
        Assert.True(SpinWait.SpinUntil(() => preparing.IsCompleted, TimeSpan.FromSeconds(10)));
        var half = Templates.BuildInSteps(broken)!;
        // Both calls must return false, so two steps have been made and the build is still open
        // when the load comes.
        Assert.False(half.Advance(Stopwatch.GetTimestamp()) || half.Advance(Stopwatch.GetTimestamp()));
        // Body/4 comes after the faulty Odd, so finding it shows that the build went on past the
        // fault to its last object.
        Assert.NotNull(Resources.Load<GameObject>("Broken")!.Transform.Find("Body/4"));
        Assert.Contains("no Component type named 'Nonsense'", Assert.Single(TakeErrors()));
        // Null also once the template is loaded, since there is nothing left to build.
        Assert.Null(Templates.BuildInSteps(broken));
    }

    [Fact]
    public void TheTemplatesThatSettingsNameAreBuiltAPieceAtATimeBeforeTheSettingsAreMade()
    {
        WriteContent(
            "templates/Cell.yaml",
            "components: { SampleWidget: { Caption: cell } }\nchildren:\n  - { name: $(i), repeat: 20 }\n"
        );
        WriteContent("templates/Row.yaml", "components: { SampleWidget: { Caption: row } }\n");
        WriteContent(
            "templates/List.yaml",
            "components: { SampleList: { Cell: Cell, Rows: [Row, Cell], Missing: [Nowhere] } }\n"
        );
        string[] files = ["List", "Cell", "Row"];
        var preparing = Templates.PrepareAhead(
            files.Select(name => Content.PathOf($"templates/{name}.yaml")),
            everyComponent: false
        );
        Assert.True(SpinWait.SpinUntil(() => preparing.IsCompleted, TimeSpan.FromSeconds(10)));

        // The list's own two steps, and the cell's 21 objects made and set one a call, rather than inside the setting.
        var build = Templates.BuildInSteps(Content.PathOf("templates/List.yaml"))!;
        var calls = 1;
        while (!build.Advance(Stopwatch.GetTimestamp()))
            calls++;
        // 21 objects, each made and set, give 42 calls; were the cell loaded while the setting is
        // filled, only the few of the list would remain.
        Assert.True(calls > 40, $"{calls} calls");

        var list = Resources.Load<GameObject>("List")!.RequireComponent<SampleList>();
        var cell = Resources.Load<GameObject>("Cell")!;
        // Cell has the type of a component, so it takes that component from the root of the named
        // template, while Rows takes the object itself.
        Assert.Same(cell.RequireComponent<SampleWidget>(), list.Cell);
        Assert.Equal([Resources.Load<GameObject>("Row")!, cell], list.Rows);
        Assert.Equal(20, cell.Transform.ChildCount);
        Assert.Contains("Nowhere.yaml is missing", Assert.Single(TakeErrors()));
    }

    [Setting]
    private sealed class SampleStage
    {
        // Other than the template says, so that its value shows it was read.
        public float Delay = -1f;
    }

    private sealed class SampleWidget : Behaviour
    {
        public string Caption = "";

        public Signal Pressed { get; } = new();

        public Picking Picked { get; } = new();
    }

    /// <summary>
    /// A type of its own, so wiring has to find the value type int in the base class.
    /// </summary>
    private sealed class Picking : Signal<int>;

    private sealed class SampleList : Behaviour
    {
        public SampleWidget Cell = null!;
        public GameObject[] Rows = [];
        public GameObject[] Missing = [];
    }

    private sealed class SampleView : Behaviour
    {
        /// <summary>
        /// Must end up bound: a SampleView without a Title in reach is reported as a fault.
        /// </summary>
        public SampleWidget Title = null!;
        public SampleWidget[] Tabs = [];
        public Color Tint = Color.White;
        public List<SampleStage> Stages = [];

        public List<int> Chosen { get; } = [];

        /// <summary>
        /// Wired by name from the templates, with a constant or with the value of the signal;
        /// Chosen keeps the order of the calls.
        /// </summary>
        public void Choose(int number) => Chosen.Add(number);
    }
}
