/*
 * Drives a rig's clips, facing, tint and shake for a simple figure. Setting ActionType starts a
 * clip and marks the figure as playing; the player's Completed event clears that mark. Most
 * methods do nothing without a rig player.
 */
namespace Lanternmarch.Client;

/// <summary>A pooled figure on a rig that does not fight.</summary>
public class SkeletonBase : ActorEntity
{
    private const float HurtTintTime = 0.25f;
    private const float HurtShakeTime = 0.5f;
    private static readonly Vector3 HurtShakeStrength = new(0.2f, 0.2f, 0);

    /// <summary>The clip of each <see cref="ActType"/>.</summary>
    public string[] animNames = ["dj", "zou", "pao", "sw", "gj1", "gj2", "gj3", "zz"];
    public RigPlayer? SpineAnim;
    public Color defaultColor = Color.White;
    public float ScaleX = 0.5f;

    protected float NextAttackTime;

    public enum ActType
    {
        idle,
        walk,
        run,
        die,
        atk1,
        atk2,
        atk3,
        skill,
    }

    public bool IsPlaying { get; private set; }
    public bool isDead { get; private set; }
    public bool isDelete { get; private set; }
    public bool IsFaceLeft { get; private set; }

    public ActType ActionType
    {
        get;
        set
        {
            // Without a player the old action stays, so the getter does not show the value just
            // set.
            if (SpineAnim == null)
                return;
            field = value;
            IsPlaying = true;
            // The number of the action is the index into animNames, so both must keep the same
            // order: atk1 is 4 and plays "gj1". Death alone does not loop and rests on its end.
            SpineAnim.Play(animNames[(int)value], loop: value != ActType.die);
            // Removing first keeps a single subscription however often the action is set, and
            // renews the one that OnDisable dropped.
            SpineAnim.Completed -= OnSpineAnimComplete;
            SpineAnim.Completed += OnSpineAnimComplete;
        }
    }

    public Color GetDefaultColor() => defaultColor;

    /// <summary>
    /// True without a player, so code that waits for the end does not wait for ever.
    /// </summary>
    public bool IsAnimationComplete() => SpineAnim == null || SpineAnim.Current is { IsComplete: true };

    public void ToLeft() => Face(left: true);

    public void ToRight() => Face(left: false);

    public void HurtShake()
    {
        if (SpineAnim?.Transform is not { } figure)
            return;
        TweenColor(Color.Red, HurtTintTime);
        // The shake ends by putting the figure at local zero, which must therefore be its resting
        // place. Tinting takes 0.25 seconds each way, so it ends with the shake at 0.5.
        AutoKillTweener(
            figure
                .TweenShakePosition(HurtShakeStrength, HurtShakeTime)
                .OnComplete(() => figure.LocalPosition = Vector3.Zero)
        );
    }

    public void TweenColor(Color color, float useTime) =>
        FadeToColor(color, useTime, () => FadeToColor(defaultColor, useTime));

    public void FadeToColor(Color color, float useTime, Action? callback = null)
    {
        if (SpineAnim is { } player)
            AutoKillTweener(Tween.To(player.Color, color, useTime, tint => player.Color = tint).OnComplete(callback));
    }

    public virtual void OnDead()
    {
        isDead = true;
        isDelete = true;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        SpineAnim?.Completed -= OnSpineAnimComplete;
    }

    private void Face(bool left)
    {
        IsFaceLeft = left;
        SpineAnim?.Transform.LocalScale = SpineAnim.Transform.LocalScale with { X = left ? -ScaleX : ScaleX };
    }

    private void OnSpineAnimComplete(RigTrack track)
    {
        // Idle does not count as an end, so IsPlaying stays true through it.
        if (track.Name != animNames[(int)ActType.idle])
            IsPlaying = false;
    }
}
