/*
 * Fetches effects from the pool by name and places them in the world or under a parent. The
 * overloads for a position all end in PlaceEffect, while the one for a parent mounts the effect
 * itself. In both, the caller's callback runs once the effect has been placed.
 */
using EntityType = Lanternmarch.Client.BattleEntityPool.EntityType;

namespace Lanternmarch.Client;

// The effect arrives in a later frame. An empty name plays nothing.
public partial class ActorEntity
{
    /// <summary>
    /// The hit delay starts when the effect arrives, not when it is asked for.
    /// </summary>
    public void SimplePlayEffect(string? name, Vector3 position, Action hitCallback) =>
        SimplePlayEffect(name, position, effect => effect.SetHitEvent(hitCallback), true);

    /// <summary>
    /// With autoDelete false no return is scheduled, so the callback's receiver has to end the
    /// effect.
    /// </summary>
    public void SimplePlayEffect(string? name, Vector3 position, Action<Effect>? callback, bool autoDelete) =>
        PlaceEffect(name, position, autoDelete, EntityType.Effect, callback);

    public void SimplePlayEffect(string? name, Vector3 position, EntityType kind = EntityType.Effect) =>
        PlaceEffect(name, position, true, kind, null);

    public void SimplePlayEffect(string? name, Vector3 position, Vector3 scale, EntityType kind = EntityType.Effect) =>
        PlaceEffect(name, position, true, kind, effect => effect.SetScale(scale));

    public void SimplePlayEffect(
        string? name,
        Transform parent,
        EntityBase? parentEntity,
        bool autoDelete,
        Action<Effect>? callback = null,
        EntityType kind = EntityType.Effect
    )
    {
        if (!string.IsNullOrEmpty(name))
            BattleEntityPool.Get<Effect>(name, Mount, kind, parentEntity);

        void Mount(Effect? effect)
        {
            // The pool may hand over null, in which case the callback is not called.
            if (effect == null)
                return;
            effect.SetParent(parent, Vector3.Zero, Vector3.Zero, autoDelete);
            // Runs after SetParent, which resets the scale to one here, so a scale set by the
            // callback lasts.
            callback?.Invoke(effect);
        }
    }

    private static void PlaceEffect(
        string? name,
        Vector3 position,
        bool autoDelete,
        EntityType kind,
        Action<Effect>? callback
    )
    {
        if (!string.IsNullOrEmpty(name))
            BattleEntityPool.Get<Effect>(name, Place, kind);

        void Place(Effect? effect)
        {
            if (effect == null)
                return;
            // The zero start makes SetEffect skip the facing; the effect just appears at position.
            effect.SetEffect(Vector3.Zero, position, true, autoDelete);
            callback?.Invoke(effect);
        }
    }
}
