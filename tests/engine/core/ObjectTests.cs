namespace Lanternmarch.Engine.Tests;

public sealed class ObjectTests : EngineTest
{
    [Fact]
    public void HooksRunInOrderAndAnInactiveCopyWakesAtItsFirstActivation()
    {
        var original = new GameObject("Thing");
        original.SetActive(false);
        original.AddComponent<HookRecorder>();
        var copy = EngineObject.Instantiate(original);
        var recorder = copy.RequireComponent<HookRecorder>();
        Assert.Empty(recorder.Calls);

        copy.SetActive(true);
        GameLoop.Step();
        EngineObject.Destroy(copy);
        Assert.True(copy != null);
        GameLoop.Step();

        Assert.Equal(
            "Awake Enable Start Fixed Update Late Fixed Update Late Disable Destroy",
            string.Join(' ', recorder.Calls)
        );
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
        Assert.Equal(["Awake", "Enable", "Disable"], child.Calls);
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
        Assert.Equal(["Awake", "Enable"], copy.Calls);
    }

    [Fact]
    public void AnExceptionInOneUpdateSparesTheOthers()
    {
        new GameObject().AddComponent<HookRecorder>().Throws = true;
        var other = new GameObject().AddComponent<HookRecorder>();
        GameLoop.Step();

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
        Assert.Equal(new Vector3(2, 2), child.LocalPosition);
        parent.Translate(Vector3.Up);
        Assert.Equal(new Vector3(6, 5), child.Position);
    }

    [Fact]
    public void AnchoredChildrenFollowTheirParentsSize()
    {
        var parent = GameObject.WithRect("Parent").RectTransform;
        var child = new GameObject("Child", parent).RectTransform;
        child.Stretch(new Insets(10, 20, 30, 40));
        parent.Size = new Vector2(200, 400);

        Assert.Equal(new Rect(-90, -160, 160, 340), child.WorldRect);
    }

    private sealed class HookRecorder : Behaviour
    {
        public List<GameObject> Links = [];

        public List<string> Calls { get; } = [];
        public bool Throws { get; set; }

        protected override void Awake() => Calls.Add("Awake");

        protected override void OnEnable() => Calls.Add("Enable");

        protected override void Start() => Calls.Add("Start");

        protected override void FixedUpdate() => Calls.Add("Fixed");

        protected override void Update() => Calls.Add(Throws ? throw new InvalidOperationException() : "Update");

        protected override void LateUpdate() => Calls.Add("Late");

        protected override void OnDisable() => Calls.Add("Disable");

        protected override void OnDestroy() => Calls.Add("Destroy");
    }
}
