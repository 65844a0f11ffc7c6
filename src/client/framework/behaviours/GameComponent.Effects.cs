/*
 * Plays pooled effects for a component, either at a fixed position or attached to a parent
 * transform. Both overloads ignore a null or empty name, and leave the placing to a callback that
 * they hand to BattleEntityPool.
 */
namespace Lanternmarch.Client;

public abstract partial class GameComponent
{
    /// <summary>Plays a pooled effect at a position; it returns to the pool by itself.</summary>
    public void SimplePlayEffect(
        string? effect,
        Vector3 position,
        BattleEntityPool.EntityType eType = BattleEntityPool.EntityType.Effect
    )
    {
        if (!string.IsNullOrEmpty(effect))
            BattleEntityPool.Get<Effect>(
                effect,
                played => played?.SetEffect(Vector3.Zero, position, true, true),
                eType,
                null
            );
    }

    public virtual void SimplePlayEffect(
        string? effect,
        Transform parent,
        EntityBase? _parentEntity = null,
        bool _autoDelete = true,
        Action<Effect>? _callback = null,
        BattleEntityPool.EntityType eType = BattleEntityPool.EntityType.Effect
    )
    {
        if (string.IsNullOrEmpty(effect))
            return;

        BattleEntityPool.Get<Effect>(
            effect,
            played =>
            {
                // When the pool hands over null, _callback is not run either, so a caller must not
                // rely on it to continue.
                if (played == null)
                    return;

                // Attached first, so that _callback gets the effect in place and can still change
                // it.
                played.SetParent(parent, Vector3.Zero, Vector3.Zero, _autoDelete);
                _callback?.Invoke(played);
            },
            eType,
            _parentEntity
        );
    }
}
