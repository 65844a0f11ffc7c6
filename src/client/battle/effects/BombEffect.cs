/*
 * Runs the bomb's blast by growing a trigger circle and hurting enemies as they enter it. InitBomb
 * has to be called for each use: it places the effect, fixes the damage and starts the growth,
 * whose end releases the effect to the pool.
 */
namespace Lanternmarch.Client;

/// <summary>The blast of the bomb pick-up: a growing circle that hurts each enemy it reaches.</summary>
public sealed class BombEffect : Effect, ITriggerEnter2D
{
    private const float StartRadius = 0.01f;
    private const float ShakeTime = 0.3f;
    private const float ShakeFrequency = 5;
    private const float LastStepTime = 0.02f;

    public float shakeAmplitude;

    /// <summary>Multiplies the team's summed attack.</summary>
    public float damageParam = 1;
    public float MaxRadius;
    public float DestoryTime;
    public CircleCollider2D circleCollider = null!;

    private int damage;

    public void InitBomb(Vector2 position)
    {
        SimpleSetPos(position, false);
        if (shakeAmplitude > 0)
            Battle.LogicCamera.CameraShake(shakeAmplitude, ShakeTime, ShakeFrequency);
        // Worked out once per blast and rounded up: 1.5 times an attack of 101 gives 152.
        damage = Mathf.CeilToInt(damageParam * Battle.Instance.BombAttack);
        // A reused effect still has its last full radius, which would hit distant enemies at once.
        circleCollider.Radius = StartRadius;
        var growth = Tween.To(
            StartRadius,
            MaxRadius,
            DestoryTime + LastStepTime,
            radius => circleCollider.Radius = radius
        );
        AutoKillTweener(growth.OnComplete(() => BattleEntityPool.Release(this)));
    }

    public void OnTriggerEnter2D(Collider2D other) => SubTriggerEnter2D(other);

    /// <summary>
    /// Colliders without an Enemy are ignored.
    /// </summary>
    public override void SubTriggerEnter2D(Collider2D collider) => collider.GetComponent<Enemy>()?.Hurt(damage);
}
