namespace Lanternmarch.Engine.Tests;

public sealed class TemplateTests : EngineTest
{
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
              - { name: Title, left: 0, size: 20, components: { SampleWidget: { Caption: Own } } }
              - name: Tabs
                children:
                  - { name: $(i), repeat: 3, step: [50, 0], components: { SampleWidget: { Pressed: SampleView.Choose($(n)) } } }
            """
        );

        var view = EngineObject
            .Instantiate(Resources.Load<GameObject>("Screen.prefab")!)
            .RequireComponent<SampleView>();
        view.Tabs[2].Pressed.Invoke();
        view.Transform.Find("Close")!.RequireComponent<SampleWidget>().Pressed.Invoke();

        Assert.Equal([3, 9], view.Chosen);
        Assert.Equal("Own", view.Title.Caption);
        Assert.Equal("Changed", view.Transform.Find("Title")!.RequireComponent<SampleWidget>().Caption);
        Assert.Equal(new Rect(-50, 155, 100, 40), view.Transform.Find("Title")!.RectTransform.WorldRect);
        Assert.Equal(new Rect(-190, -55, 20, 20), view.Title.RectTransform.WorldRect);
        Assert.Equal(100f, view.Transform.Find("Body/Tabs/2")!.LocalPosition.X);
        Assert.Equal((Color.Red, 0.5f), (view.Tint, view.Stages[0].Delay));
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

        var error = Assert.Single(TakeErrors());
        Assert.Matches(@"^content/templates/Broken\.yaml:[12]: ", error);
        Assert.Contains(cause, error);
    }

    [Setting]
    private sealed class SampleStage
    {
        public float Delay = 0f;
    }

    private sealed class SampleWidget : Behaviour
    {
        public string Caption = "";

        public Signal Pressed { get; } = new();
    }

    private sealed class SampleView : Behaviour
    {
        public SampleWidget Title = null!;
        public SampleWidget[] Tabs = [];
        public Color Tint = Color.White;
        public List<SampleStage> Stages = [];

        public List<int> Chosen { get; } = [];

        public void Choose(int number) => Chosen.Add(number);
    }
}
