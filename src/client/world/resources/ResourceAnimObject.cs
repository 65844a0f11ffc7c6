/*
 * Flies one pooled icon and then hands it back. StartAnim wipes what the last flight left, looks
 * up the item and loads its sprite; only when that arrives does it choose between FlyCost and
 * FlyToBar. Both end in Land, as do the cases where the item or its slot in the bar is missing.
 */
namespace Lanternmarch.Client;

/// <summary>One flying icon.</summary>
public sealed class ResourceAnimObject : GameComponent
{
    private const float CostSeconds = 0.75f;
    private const float ScatterRadius = 0.25f;
    private const float ScatterSeconds = 0.4f;
    private const float HomeSeconds = 0.7f;

    public SpriteRenderer icon = null!;
    public TrailRenderer Trail = null!;

    private GameObjectPoolComponent.Pool? pool;

    public void StartAnim(ResourceAnim.ResAnim flight, GameObjectPoolComponent.Pool owner)
    {
        pool = owner;
        // Keeps the icon of the last flight from showing while the new one loads.
        icon.Sprite = null;
        Transform.LocalAngle = 0;
        Transform.Position2D = flight.startPos;
        // Cleared after the move, or the trail would streak across from the old position.
        Trail.Clear();
        if (Utils.Table.Load<DRItem>(flight.id) is not { } item)
        {
            Land();
            return;
        }

        ClientEntry.TableReferenceResourceLoader.LoadSprite(
            item,
            nameof(item.Icon),
            this,
            sprite =>
            {
                icon.Sprite = sprite;
                if (flight.type == ResourceAnim.AnimType.Cost)
                    FlyCost(flight.startPos, flight.endPos);
                else
                    FlyToBar(flight.id, flight.startPos);
            }
        );
    }

    public override void OnClear() => Trail?.Clear();

    protected override void OnEnable() => Trail.Clear();

    private void FlyCost(Vector2 start, Vector2 end)
    {
        // The arc rises by half the distance, but by no more than 0.8 to 1: a flight of 1 unit
        // rises 0.5.
        var lift = MathF.Min(Vector2.Distance(start, end) / 2, Rng.Range(0.8f, 1f));
        var crest = (start + end) / 2 + Vector2.Up * lift;
        var spin = Rng.Range(10f, 360f) * (Rng.Value < 0.5f ? -1 : 1);
        AutoKillTweener(Transform.TweenRotate(spin, CostSeconds));
        AutoKillTweener(
            Transform
                .TweenPath([start, crest, end], CostSeconds, PathType.CatmullRom)
                .SetEase(Ease.Linear)
                .OnComplete(Land)
        );
    }

    private void FlyToBar(int itemId, Vector2 start)
    {
        if (TopPrefab.GetResTF(itemId) is not { } slot)
        {
            Land();
            return;
        }

        // The icon appears up to 0.25 from the start, then drifts one unit further the same way.
        // An offset of (0.15, 0.2) drifts to (0.75, 1) from the start before heading for the bar.
        var offset = Rng.InsideUnitCircle * ScatterRadius;
        Transform.Position2D = start + offset;
        AutoKillTweener(
            Tween
                .Sequence()
                .Append(Transform.TweenMove(start + offset + offset.Normalized, ScatterSeconds).SetEase(Ease.OutBack))
                .Append(
                    Transform.TweenMove(Utils.CameraHelp.UGUIToWorld(slot.Position), HomeSeconds).SetEase(Ease.Linear)
                )
                .OnComplete(Land)
        );
    }

    private void Land() => pool?.Push(GameObject);
}
