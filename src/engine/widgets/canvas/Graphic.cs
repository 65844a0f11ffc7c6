namespace Lanternmarch.Engine.UI;

/// <summary>A widget that shows something in its rectangle. Its quads are kept until something changes them.</summary>
public abstract class Graphic : Behaviour, ICanvasDrawable
{
    private QuadMesh? _mesh;
    private bool _meshIsCurrent;
    private Fade _fade = new(Color.White, Color.White);

    [Setting]
    public Color Color
    {
        get;
        set => ChangeLook(ref field, value);
    } = Color.White;

    /// <summary>Setting null brings back <see cref="Material.DefaultUI"/>.</summary>
    [Setting, System.Diagnostics.CodeAnalysis.AllowNull]
    public Material Material
    {
        get => field ?? Material.DefaultUI;
        set;
    }

    /// <summary>Whether the pointer stops here. Off by default, so that decoration never steals a tap.</summary>
    [Setting]
    public bool RaycastTarget { get; set; }

    /// <summary>How far outside the rectangle the pointer still hits.</summary>
    [Setting]
    public float RaycastMargin { get; set; }

    /// <summary>Multiplies <see cref="Color"/>; controls use it to show their state without touching the colour.</summary>
    public Color Tint
    {
        get => _fade.Current;
        set => _fade = new Fade(value, value);
    }

    /// <summary>The quads as they are drawn, after the vertex effects.</summary>
    public QuadMesh Mesh => RefreshMesh();

    public void CrossFadeColor(Color target, float seconds, bool unscaled = true)
    {
        if (target != _fade.To || seconds <= 0f)
            _fade = new Fade(Tint, target, Fade.Now(unscaled), seconds, unscaled);
    }

    public void CrossFadeAlpha(float alpha, float seconds, bool unscaled = true) =>
        CrossFadeColor(_fade.To.WithAlpha(alpha), seconds, unscaled);

    public void SetVerticesDirty() => _meshIsCurrent = false;

    public virtual bool Contains(Vector2 worldPoint) =>
        Transform.LocalToWorld.GetDeterminant() != 0f
        && RectTransform.Rect.Grown(RaycastMargin).Contains(Transform.InverseTransformPoint(worldPoint));

    void ICanvasDrawable.DrawInCanvas(DrawList list, float alpha) => DrawInCanvas(list, alpha);

    internal void DrawInCanvas(DrawList list, float alpha)
    {
        var tint = Tint;
        tint.A *= alpha;
        if (tint.A > 0f)
            Draw(list, tint);
    }

    protected virtual void Draw(DrawList list, Color tint) => Mesh.Draw(list, Transform.LocalToWorld, tint, Material);

    /// <summary>What its quads cover, in its own space; null when it draws nothing.</summary>
    internal virtual Rect? DrawnArea => RefreshMesh().Bounds;

    /// <summary>Fills the empty mesh, in the object's own space.</summary>
    protected abstract void Populate(QuadMesh mesh);

    /// <summary>The mesh is complete, vertex effects included.</summary>
    protected virtual void OnMeshBuilt(QuadMesh mesh) { }

    protected override void OnEnable() => SetVerticesDirty();

    protected override void OnRectChanged() => SetVerticesDirty();

    protected QuadMesh RefreshMesh()
    {
        _mesh ??= new QuadMesh();

        // A disabled graphic is not told when its rectangle changes.
        if (_meshIsCurrent && IsActiveAndEnabled)
            return _mesh;

        _meshIsCurrent = true;
        _mesh.Clear();
        Populate(_mesh);
        foreach (var component in GameObject.Components)
        {
            if (component is VertexEffect { IsActiveAndEnabled: true } effect)
                effect.ModifyMesh(_mesh);
        }
        OnMeshBuilt(_mesh);
        return _mesh;
    }

    /// <summary>Stores a value that the mesh depends on.</summary>
    /// <returns>Whether it differs from the old one.</returns>
    protected bool ChangeLook<T>(ref T stored, T value)
    {
        if (EqualityComparer<T>.Default.Equals(stored, value))
            return false;

        stored = value;
        SetVerticesDirty();
        return true;
    }

    private readonly record struct Fade(
        Color From,
        Color To,
        float Start = 0f,
        float Seconds = 0f,
        bool Unscaled = true
    )
    {
        public Color Current =>
            Seconds <= 0f || Now(Unscaled) >= Start + Seconds
                ? To
                : Color.Lerp(From, To, (Now(Unscaled) - Start) / Seconds);

        public static float Now(bool unscaled) => unscaled ? Time.UnscaledNow : Time.Now;
    }
}
