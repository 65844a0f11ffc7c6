namespace Lanternmarch.Client;

/// <summary>The jelly: a grid whose top is pulled towards a target, and which settles back when let go.</summary>
public sealed class SlimeController : Behaviour
{
    /// <summary>Half the side of the grid at rest.</summary>
    public const float SlimeSize = 64;

    private const int Subdivisions = 8;
    private const int SubLinedivision = Subdivisions + 1;

    /// <summary>The column of the grid's top middle, which the target pulls.</summary>
    private const int demiSubLinedivision = Subdivisions / 2;
    private const float RelaxationStep = 0.075f;
    private const float DEFAULT_SCALE = 1;
    private const float MAX_SCALE = 1.33f;
    private const float MIN_SCALE = 0.78f;
    private const float ShownAlpha = 150f / 255;
    private const int WobbleLobes = 6;

    public MeshRenderer Picture = null!;

    private Vector3[] mFirstVectors = [];
    private Vector3[] mNowVectors = [];

    // One tween of each name runs at a time: starting or stopping one stops the one before.
    private Tween? controllerScale;
    private Tween? colorAnim;
    private Tween? controllerMove;

    /// <summary>How far the grid is drawn back to its rest shape in a step.</summary>
    private float dt;

    private Vector3 mTargetVector;

    /// <summary>Only its y counts; 0 lets the jelly relax.</summary>
    public Vector3 TargetVector
    {
        get => mTargetVector;
        set => mTargetVector = value;
    }

    public static int GetIndex(int y, int x) => x + SubLinedivision * y;

    public void Setup()
    {
        var grid = Enumerable.Range(0, SubLinedivision * SubLinedivision).ToArray();
        var uv = Array.ConvertAll(
            grid,
            index => new Vector2(index % SubLinedivision, index / SubLinedivision) / Subdivisions
        );
        var newVertices = Array.ConvertAll(uv, point => new Vector3(2 * point.X - 1, 1 - 2 * point.Y) * SlimeSize);
        // Pictures are sampled upwards from their lower edge, and row 0 is the top.
        var newUV = Array.ConvertAll(uv, point => new Vector2(point.X, 1 - point.Y));
        int[] newTriangles = [.. grid.Where(index => uv[index] is { X: < 1, Y: < 1 }).SelectMany(TrianglesOf)];
        mFirstVectors = newVertices;
        mNowVectors = [.. mFirstVectors];
        Picture.Mesh = new Mesh
        {
            Vertices = mNowVectors,
            Uv = newUV,
            Triangles = newTriangles,
        };
        SetVisible(false);

        static int[] TrianglesOf(int corner)
        {
            var below = corner + SubLinedivision;
            return [below, corner, corner + 1, below, corner + 1, below + 1];
        }
    }

    public void SetVisible(bool isVisible) => SetAlpha(isVisible ? ShownAlpha : 0);

    /// <summary>A squash as it appears, and an elastic return to its size.</summary>
    public void FadeInAnim()
    {
        SetVisible(true);
        Stop(ref colorAnim);
        Stop(ref controllerScale);
        Transform.LocalPosition = Vector3.Zero;
        controllerScale = Scale(DEFAULT_SCALE, MIN_SCALE, 0.09f, Ease.OutQuad)
            .OnComplete(() => controllerScale = Scale(MIN_SCALE, DEFAULT_SCALE, 0.6f * 0.85f, Ease.OutElastic));
    }

    /// <summary>A six-lobed wobble, swollen at first.</summary>
    public void CrushAnim()
    {
        Stop(ref controllerScale);
        Transform.LocalPosition = Vector3.Zero;
        CrushPolygon();
        controllerScale = Scale(MAX_SCALE, DEFAULT_SCALE, 0.5f, Ease.OutElastic);
    }

    /// <summary>After a moment, each step takes the colour that share of the way to clear.</summary>
    public void FadeOutAnim()
    {
        Transform.LocalPosition = Vector3.Zero;
        Stop(ref colorAnim);
        colorAnim = Tween
            .To(0f, 1f, 0.3f, share => SetAlpha(Mathf.Lerp(Picture.Color.A, 0, share)))
            .SetDelay(0.2f)
            .SetEase(Ease.Linear)
            .OnComplete(() => SetAlpha(0))
            .SetTarget(this);
    }

    public void OnFadeOutAnim(Vector3 toPos, Vector3 fromPos)
    {
        Stop(ref controllerMove);
        controllerMove = Tween
            .To(toPos, fromPos, 0.4f, place => Transform.LocalPosition = place)
            .SetEase(Ease.OutElastic)
            .SetTarget(this);
    }

    public void ButtonAnim(float rate)
    {
        Stop(ref controllerScale);
        Stop(ref colorAnim);
        Transform.LocalPosition = Vector3.Zero;
        ButtonPolygon(rate);
        SmoothingFilter();
    }

    public void SmoothingFilter()
    {
        var stretched = TargetVector.Y != 0;
        if (stretched)
            dt = 0;
        for (var index = 0; index < mNowVectors.Length; index++)
        {
            var fromTip = new Vector2(demiSubLinedivision - index % SubLinedivision, index / SubLinedivision).Magnitude;
            mNowVectors[index] = stretched
                ? mFirstVectors[index] + Vector3.Up * ((TargetVector.Y - SlimeSize) / MathF.Max(1, fromTip))
                : Vector3.Lerp(mNowVectors[index], mFirstVectors[index], dt);
        }
        dt = MathF.Min(1, dt + RelaxationStep);
    }

    protected override void FixedUpdate() => SmoothingFilter();

    protected override void OnDisable() => this.KillTweens();

    private void SetAlpha(float alpha) => Picture.Color = Color.White.WithAlpha(alpha);

    /// <summary>An eased share from 0 to 1, held to that range, takes the scale from one size to the other.</summary>
    private Tween Scale(float gfromScale, float gtoScale, float seconds, Ease ease) =>
        Tween
            .To(
                0f,
                1f,
                seconds,
                share => Transform.LocalScale = Vector3.One * Mathf.Lerp(gfromScale, gtoScale, Mathf.Clamp01(share))
            )
            .SetEase(ease)
            .SetTarget(this);

    /// <summary>A six-lobed wobble of random depth and phase around the rest shape.</summary>
    private void CrushPolygon()
    {
        var (depth, phase) = (Rng.Range(8f, 12f), Rng.Range(0f, 314f));
        Bulge(angle => depth * MathF.Sin(phase + WobbleLobes * angle));
    }

    /// <summary>Swells the upper right half of the rest shape by up to half the rate.</summary>
    private void ButtonPolygon(float rate)
    {
        Transform.LocalAngle = 0;
        Bulge(angle => angle * Mathf.Rad2Deg is >= -45 and <= 135 ? rate * (MathF.Sin(4 * angle + 45) + 1) / 4 : 0);
    }

    private static void Stop(ref Tween? tween)
    {
        tween?.Kill();
        tween = null;
    }

    /// <summary>Moves each point outwards by a distance that depends on its angle, in radians.</summary>
    private void Bulge(Func<float, float> distanceAt)
    {
        dt = 0;
        foreach (var (index, rest) in mFirstVectors.Index())
        {
            var angle = MathF.Atan2(rest.Y, rest.X);
            mNowVectors[index] = rest + new Vector3(MathF.Cos(angle), MathF.Sin(angle)) * distanceAt(angle);
        }
    }
}
