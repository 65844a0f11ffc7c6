/*
 * Pins down how objects live, copy and move: the order of component hooks, Instantiate with its
 * remapped references, the order of siblings, and positions that follow a parent. HookRecorder
 * logs the hooks it gets, and Copied holds settings of many kinds, so that a test can compare a
 * copy with what it set. Frames pass when a test calls GameLoop.Step, and a destroyed object goes
 * at the end of such a step.
 */
namespace Lanternmarch.Engine.Tests.Core;

public sealed class ObjectTests : EngineTest
{
    [Fact]
    public void HooksRunInOrderAndAnInactiveCopyWakesAtItsFirstActivation()
    {
        var original = new GameObject("Thing");
        // Inactive before the component is added, so that neither the original nor its copy gets
        // Awake before SetActive.
        original.SetActive(false);
        original.AddComponent<HookRecorder>();
        var copy = EngineObject.Instantiate(original);
        var recorder = copy.RequireComponent<HookRecorder>();
        Assert.Empty(recorder.Calls);

        copy.SetActive(true);
        GameLoop.Step();
        // Destruction waits for the end of the next step, so the copy still gets Fixed, Update and
        // Late once more before Disable and Destroy.
        EngineObject.Destroy(copy);
        Assert.True(copy != null);
        GameLoop.Step();

        Assert.Equal(
            "Awake Enable Start Fixed Update Late Fixed Update Late Disable Destroy",
            string.Join(' ', recorder.Calls)
        );
        // The equality operator reports a destroyed object as null although the reference still
        // stands, as reading recorder.Calls just before shows.
        Assert.True(copy == null && recorder == null);
    }

    [Fact]
    public void AnInactiveParentSilencesItsChildren()
    {
        var parent = new GameObject();
        var child = new GameObject("Child", parent.Transform).AddComponent<HookRecorder>();
        parent.SetActive(false);
        GameLoop.Step();

        Assert.True(child.GameObject.ActiveSelf && !child.GameObject.ActiveInHierarchy);
        // Awake and Enable come at once when the component is added; the step adds no Start or
        // Update, since the child is inactive through its parent.
        Assert.Equal(["Awake", "Enable", "Disable"], child.Calls);
    }

    [Fact]
    public void ACopyKeepsTheOrderOfChildrenAndAWalkGoesDepthFirst()
    {
        var root = new GameObject("A");
        var b = new GameObject("B", root.Transform);
        _ = new GameObject("C", b.Transform);
        var d = new GameObject("D", root.Transform);
        d.Transform.SetAsFirstSibling();

        var copy = EngineObject.Instantiate(root);
        var e = new GameObject("E", copy.Transform.Find("B/C"));
        // E was put under the C of the copy, so the C of the original must stay empty.
        Assert.Equal(0, root.Transform.Find("B/C")!.ChildCount);
        e.Transform.SetParent(copy.Transform.Find("D"));

        // Only first letters, since the copied root is named with an added (Clone).
        string Walk(GameObject from) => string.Join("", from.Transform.SelfAndDescendants().Select(t => t.Name[0]));
        Assert.Equal("ADBC", Walk(root));
        Assert.Equal("ADEBC", Walk(copy));
        Assert.Equal(0, copy.Transform.Find("B/C")!.ChildCount);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(5)]
    public void AChildLeavingFromAnyPlaceLeavesTheRestInOrder(int leaving)
    {
        var (parent, other) = (new GameObject("P").Transform, new GameObject("O").Transform);
        var children = "ABCDEF".Select(name => new GameObject(name.ToString(), parent).Transform).ToList();

        children[leaving].SetParent(other);
        // An index past the end means the last place, so the first child still there goes to the
        // back: with C gone, ABDEF becomes BDEFA.
        children[leaving == 0 ? 1 : 0].SiblingIndex = int.MaxValue;

        string Names(Transform node) => string.Concat(node.Children.Select(child => child.Name));
        var rest = children.Where((_, index) => index != leaving).Select(child => child.Name).ToList();
        rest.Add(rest[0]);
        rest.RemoveAt(0);
        Assert.Equal(string.Concat(rest), Names(parent));
        Assert.Equal(children[leaving].Name, Names(other));
        Assert.Same(other, children[leaving].Parent);
    }

    [Fact]
    public void ACopyRemapsInnerReferencesAndKeepsOuterOnes()
    {
        var outside = new GameObject("Outside");
        var original = new GameObject("Thing").AddComponent<HookRecorder>();
        original.Links = [outside, new GameObject("Inside", original.Transform)];

        var copy = EngineObject.Instantiate(original);

        Assert.Equal("Thing(Clone)", copy.Name);
        Assert.Equal([outside, copy.Transform.GetChild(0).GameObject], copy.Links);
        // The original's own Awake and Enable are in its list by now; the copy starts an empty
        // one, else there would be four.
        Assert.Equal(["Awake", "Enable"], copy.Calls);
    }

    /// <summary>
    /// A class is copied by reflection until its compiled copier is ready, and then by that: both must keep every kind
    /// of setting alike, deep, with the copied tree's references remapped and no state carried over.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ACopyKeepsEverySettingDeepWithOrWithoutItsCompiledCopier(bool compiled)
    {
        // Both types share the settings of Copied, and only the one made ready by Prepare takes
        // the compiled path, so one list of checks covers both ways.
        var kind = compiled ? typeof(Copied) : typeof(CopiedByReflection);
        if (compiled)
            SettingCopier.Prepare([kind]);
        var outside = new GameObject("Outside");
        var root = new GameObject("Root");
        var inside = new GameObject("Inside", root.Transform);
        var original = (Copied)root.AddComponent(kind);
        var sink = inside.AddComponent<HookRecorder>();
        original.Count = 7;
        original.Label = "seven";
        original.Tint = Mode.Second;
        original.Spot = new Vector3(1, 2, 3);
        original.Maybe = 4;
        original.SetHidden(5);
        original.Hide();
        original.Target = inside;
        original.Elsewhere = outside;
        original.Sink = sink;
        original.Stage = new CopiedStage { Delay = 2, Mark = inside };
        original.Stages = [new CopiedStage { Delay = 3, Mark = outside }];
        original.Marks = [inside, outside];
        original.Place = new CopiedPlace { Width = 9, Mark = inside };
        original.State = 11;
        // The binding points at sink, which lies inside the copied tree, with the constant 1 for
        // Note; the copy must call its own sink.
        original.Pressed.Bind(new SignalBinding(sink, typeof(HookRecorder).GetMethod(nameof(HookRecorder.Note))!, [1]));

        var copy = EngineObject.Instantiate(root).RequireComponent<Copied>();
        var copiedInside = copy.Transform.Find("Inside")!.GameObject;

        Assert.Equal(kind, copy.GetType());
        Assert.Equal(
            (7, "seven", Mode.Second, new Vector3(1, 2, 3), (int?)4),
            (copy.Count, copy.Label, copy.Tint, copy.Spot, copy.Maybe)
        );
        // Visible starts as true, so false can only come from the original.
        Assert.Equal((5, false), (copy.Hidden, copy.Visible));
        Assert.Equal((copiedInside, outside), (copy.Target, copy.Elsewhere));
        Assert.Same(copiedInside.RequireComponent<HookRecorder>(), copy.Sink);
        // A setting class is copied, not shared, so a change to the copy's stage leaves the
        // original's alone.
        Assert.NotSame(original.Stage, copy.Stage);
        Assert.Equal((2f, copiedInside), (copy.Stage!.Delay, copy.Stage.Mark));
        Assert.NotSame(original.Stages, copy.Stages);
        Assert.Equal((3f, outside), (copy.Stages.Single().Delay, copy.Stages.Single().Mark));
        Assert.Equal([copiedInside, outside], copy.Marks);
        // A reference inside a struct is remapped too, within the copied value.
        Assert.Equal((9, copiedInside), (copy.Place.Width, copy.Place.Mark));
        // State is marked Transient, so the copy keeps the default 0 and not the 11.
        Assert.Equal(0, copy.State);
        var binding = Assert.Single(copy.Pressed.Bindings);
        Assert.Same(copy.Sink, binding.Target);
        Assert.Equal([1], binding.Constants!);
        // Binding the copy must not have added to the signal of the original.
        Assert.Single(original.Pressed.Bindings);
    }

    [Fact]
    public void AnExceptionInOneUpdateSparesTheOthers()
    {
        new GameObject().AddComponent<HookRecorder>().Throws = true;
        var other = new GameObject().AddComponent<HookRecorder>();
        GameLoop.Step();

        // Taking the error proves that it was logged once and also empties the list, which Dispose
        // would otherwise fail on.
        Assert.Single(TakeErrors());
        Assert.Contains("Update", other.Calls);
    }

    [Fact]
    public void AMirroredFlatParentStillConvertsPositions()
    {
        var parent = new GameObject().Transform;
        parent.Position = new Vector3(10, 0);
        parent.LocalScale = new Vector3(-2, 2, 0);
        var child = new GameObject().Transform;
        child.Position = new Vector3(6, 4);

        child.SetParent(parent);
        // (6 - 10) / -2 = 2 and (4 - 0) / 2 = 2; the scale of 0 on the third axis must not spoil
        // the result by a division.
        Assert.Equal(new Vector3(2, 2), child.LocalPosition);
        parent.Translate(Vector3.Up);
        Assert.Equal(new Vector3(6, 5), child.Position);
    }

    /// <summary>
    /// A move reaches only the children read since the last one; whichever were read, left or moved between parents,
    /// every descendant follows the parent it has now.
    /// </summary>
    [Fact]
    public void ChildrenFollowTheirParentWhicheverWereReadOrMoved()
    {
        var (left, right) = (new GameObject().Transform, new GameObject().Transform);
        right.Position = new Vector3(100, 0);
        var children = Enumerable.Range(0, 4).Select(_ => new GameObject().Transform).ToList();
        // Without keeping the world placement the local position stays zero, so each child stands
        // just where its parent does.
        foreach (var child in children)
            child.SetParent(left, keepWorldPlacement: false);
        var grandchild = new GameObject().Transform;
        grandchild.SetParent(children[3], keepWorldPlacement: false);
        grandchild.LocalPosition = new Vector3(0, 1);

        // Read all but the first, so that some are listed as fresh and one is not; then move the listed ones about.
        foreach (var child in children.Skip(1))
            _ = child.Position;
        _ = grandchild.Position;
        children[2].SetParent(right, keepWorldPlacement: false);
        // A child that leaves and comes back must follow left again and no longer right.
        children[1].SetParent(right, keepWorldPlacement: false);
        children[1].SetParent(left, keepWorldPlacement: false);
        foreach (var child in children.Skip(1))
            _ = child.Position;

        // Reading a position in one round is what lets the next move reach that child, so a child
        // lost on the way could show only in a later round.
        for (var step = 1; step <= 3; step++)
        {
            right.Position = new Vector3(100, step);
            Assert.Equal(new Vector3(100, step), children[2].Position);
            left.Position = new Vector3(step, 0);
            Assert.Equal(new Vector3(step, 0), children[0].Position);
            Assert.Equal(new Vector3(step, 0), children[1].Position);
            Assert.Equal(new Vector3(step, 0), children[3].Position);
            // One up from children[3], whose move must pass down two levels: at step 2 it stands
            // at (2, 1).
            Assert.Equal(new Vector3(step, 1), grandchild.Position);
        }
    }

    [Fact]
    public void AnchoredChildrenFollowTheirParentsSize()
    {
        var parent = GameObject.WithRect("Parent").RectTransform;
        var child = new GameObject("Child", parent).RectTransform;
        child.Stretch(new Insets(10, 20, 30, 40));
        parent.Size = new Vector2(200, 400);

        // The parent spans -100 to 100 and -200 to 200. Insets go left, top, right, bottom: x is
        // -100 + 10, y is -200 + 40, width is 200 - 10 - 30 and height is 400 - 20 - 40.
        Assert.Equal(new Rect(-90, -160, 160, 340), child.WorldRect);
    }

    private enum Mode
    {
        First,
        /// <summary>
        /// Not the default value, so a setting that was not copied shows.
        /// </summary>
        Second,
    }

    [Setting]
    private sealed class CopiedStage
    {
        public float Delay;
        public GameObject? Mark;
    }

    [Setting]
    private struct CopiedPlace
    {
        public int Width;
        public GameObject? Mark;
    }

    private class Copied : Behaviour
    {
        public int Count;
        public string Label = "";
        public Mode Tint;
        public Vector3 Spot;
        public int? Maybe;
        public GameObject? Target;
        public GameObject? Elsewhere;
        public HookRecorder? Sink;
        public CopiedStage? Stage;
        public List<CopiedStage> Stages = [];
        public GameObject[] Marks = [];
        public CopiedPlace Place;

        [Transient]
        public int State;

        /// <summary>
        /// Copied although private, because of the attribute; the public fields need none.
        /// </summary>
        [Setting]
        private int _hidden;

        public int Hidden => _hidden;

        [Setting]
        public bool Visible { get; private set; } = true;

        public Signal Pressed { get; } = new();

        public void SetHidden(int value) => _hidden = value;

        public void Hide() => Visible = false;
    }

    /// <summary>Never prepared, so copied by reflection at first.</summary>
    private sealed class CopiedByReflection : Copied;

    private sealed class HookRecorder : Behaviour
    {
        public void Note(int value) => Calls.Add($"Note {value}");

        public List<GameObject> Links = [];

        public List<string> Calls { get; } = [];
        public bool Throws { get; set; }

        protected override void Awake() => Calls.Add("Awake");

        protected override void OnEnable() => Calls.Add("Enable");

        protected override void Start() => Calls.Add("Start");

        protected override void FixedUpdate() => Calls.Add("Fixed");

        /// <summary>
        /// Throws before anything is added, so a failing update leaves no entry.
        /// </summary>
        protected override void Update() => Calls.Add(Throws ? throw new InvalidOperationException() : "Update");

        protected override void LateUpdate() => Calls.Add("Late");

        protected override void OnDisable() => Calls.Add("Disable");

        protected override void OnDestroy() => Calls.Add("Destroy");
    }
}
