namespace Lanternmarch.Engine;

/// <summary>An upright orthographic view, centred on its object, that fills the canvas or a render texture.</summary>
public sealed class Camera : Behaviour
{
    private static readonly List<Camera> EnabledCameras = [];

    /// <summary>The first enabled camera that shows the world on the screen.</summary>
    public static Camera? Main =>
        EnabledCameras.Find(camera => camera is { MatchesCanvas: false, TargetTexture: null });

    public static IReadOnlyList<Camera> All => EnabledCameras;

    /// <summary>Half the height of the view, in world units.</summary>
    [Setting]
    public float OrthographicSize
    {
        get => MatchesCanvas ? Screen.Height / 2f : field;
        set;
    } = 5;

    /// <summary>
    /// The interface's camera: world units are canvas pixels from the screen's centre. It only converts positions,
    /// since canvases draw themselves.
    /// </summary>
    [Setting]
    public bool MatchesCanvas { get; set; }

    /// <summary>A bit for each object layer that is drawn. All but the interface's by default.</summary>
    [Setting]
    public int CullingMask { get; set; } = ~Layers.Mask("UI");

    /// <summary>Cameras draw in rising depth; the first gives the background.</summary>
    [Setting]
    public float Depth { get; set; }

    [Setting]
    public Color BackgroundColor { get; set; } = Stage.Backdrop;

    /// <summary>When set, the camera draws into this and not on the screen: every frame while enabled.</summary>
    public RenderTexture? TargetTexture { get; set; }

    public Vector2 PixelSize => TargetTexture?.Size ?? Screen.Size;

    /// <summary>Width over height.</summary>
    public float Aspect => PixelSize.X / PixelSize.Y;

    /// <summary>The part of the world in view.</summary>
    public Rect WorldRect => Rect.FromCenter(Center, PixelSize / PixelsPerUnit);

    internal Vector2 Center => MatchesCanvas ? default : Transform.Position2D;
    internal float PixelsPerUnit => PixelSize.Y / (2 * OrthographicSize);

    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var screen = (new Vector2(world.X, world.Y) - Center) * PixelsPerUnit + PixelSize / 2;
        return new Vector3(screen.X, screen.Y, 0);
    }

    /// <summary>The result lies in the plane z = 0.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var world = (new Vector2(screen.X, screen.Y) - PixelSize / 2) / PixelsPerUnit + Center;
        return new Vector3(world.X, world.Y, 0);
    }

    /// <summary>Draws into <see cref="TargetTexture"/> once, ahead of the next frame shown, even while disabled.</summary>
    public void Render() => Stage.RequestRender(this);

    protected override void OnEnable() => EnabledCameras.Add(this);

    protected override void OnDisable() => EnabledCameras.Remove(this);
}
