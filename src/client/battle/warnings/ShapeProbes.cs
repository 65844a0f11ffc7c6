/*
 * Draws an attack area on demand and logs whether a chosen transform lies in it, so that the
 * shapes can be checked by eye. The abstract probe owns the key handling and the life of the
 * drawing; its two subclasses supply the outline and the hit test. Outlines are computed in world
 * space from the probe's own axes and turned into a mesh by the shared fan helper. The hit tests
 * are public and static, and hand the geometry on to RangeDetect.
 */
namespace Lanternmarch.Client;

internal static class ShapeDrawing
{
    /// <summary>A red polygon through world points, as a fan from the first.</summary>
    public static GameObject Fan(string name, Transform parent, IReadOnlyList<Vector2> corners)
    {
        var drawing = new GameObject(name, parent);
        // The corners are world points, so the drawing's own pose has to be neutral; otherwise the
        // parent's position and angle would be applied to them a second time.
        drawing.Transform.Position2D = Vector2.Zero;
        drawing.Transform.Angle = 0f;
        var renderer = drawing.AddComponent<MeshRenderer>();
        renderer.Color = Color.Red;
        renderer.SortingLayer = SortingLayers.Shadow;
        // Four corners give the triangles (2, 1, 0) and (3, 2, 0). The floor of 0 matters for
        // fewer than two corners, since Enumerable.Range throws on a negative count.
        renderer.Mesh = new Mesh
        {
            Vertices = [.. corners.Select(corner => (Vector3)corner)],
            Triangles =
            [
                .. Enumerable.Range(0, Math.Max(0, corners.Count - 2)).SelectMany(j => new[] { j + 2, j + 1, 0 }),
            ],
        };
        return drawing;
    }
}

/// <summary>
/// A development aid: in developer mode, while A is held it draws a shape, and logs whether a transform was inside.
/// </summary>
public abstract class ShapeProbe : Behaviour
{
    public Transform? attacked;

    private GameObject? go;

    protected abstract GameObject DrawShape();

    protected abstract void Report(Transform probed);

    protected override void Update()
    {
        // The shape is drawn once, on the frame in which the key goes down, so it keeps that
        // outline while the key is held. The release below does not ask for DeveloperKeys, so a
        // drawing is removed even if the switch goes off meanwhile.
        if (StandaloneGame.DeveloperKeys && Input.GetKeyDown(Key.A))
        {
            go = DrawShape();
            if (attacked != null)
                Report(attacked);
        }
        if (Input.GetKeyUp(Key.A) && go != null)
            Destroy(go);
    }
}

public sealed class DrawRectangDetect : ShapeProbe
{
    private const float Length = 4f;
    private const float HalfWidth = 2f;

    /// <summary>
    /// The rectangle extends along minus Right, and rightDistance is half of its width: 2 becomes a
    /// full width of 4.
    /// </summary>
    public static bool RectAttackJubge(
        Transform attacker,
        Transform attacked,
        float forwardDistance,
        float rightDistance
    ) =>
        RangeDetect.RectAttack(
            attacker.Position2D,
            attacker.Position2D - attacker.Right,
            attacked,
            forwardDistance,
            2f * rightDistance
        );

    protected override GameObject DrawShape()
    {
        // Unrotated at the origin, side is (0, 2) and reach is (-4, 0), which gives the corners
        // (0, -2), (-4, -2), (-4, 2) and (0, 2).
        var (foot, side, reach) = (Transform.Position2D, Transform.Up * HalfWidth, Transform.Right * -Length);
        return ShapeDrawing.Fan(
            "Rectang",
            Transform,
            [foot - side, foot - side + reach, foot + side + reach, foot + side]
        );
    }

    protected override void Report(Transform probed)
    {
        if (RectAttackJubge(Transform, probed, Length, HalfWidth))
            Log.Info("攻击到");
    }
}

public sealed class SectorDetect : ShapeProbe
{
    private const float Opening = 60f;
    private const float DrawnRadius = 3f;
    private const float TestedRadius = 4f;
    private const int ArcSteps = 20;

    public static bool UmbrellaAttact(Transform attacker, Transform attacked, float angle, float radius) =>
        RangeDetect.SectorAttack(attacker.Position2D, attacker.Position2D + attacker.Up, attacked, radius, angle);

    protected override GameObject DrawShape()
    {
        // Twenty steps need 21 points, 3 degrees apart: step 0 lies at -30, step 10 on Up itself
        // and step 20 at +30.
        var arc = Enumerable
            .Range(0, ArcSteps + 1)
            .Select(step => Transform.Up.Rotated(Opening * step / ArcSteps - Opening / 2f) * DrawnRadius);
        // The centre must come first because the fan hangs every triangle on corner 0; 22 corners
        // make 20 triangles.
        return ShapeDrawing.Fan(
            "mesh",
            Transform,
            [.. arc.Prepend(Vector2.Zero).Select(point => Transform.Position2D + point)]
        );
    }

    protected override void Report(Transform probed)
    {
        if (UmbrellaAttact(Transform, probed, Opening, TestedRadius))
            Log.Info("受攻击了");
    }
}
