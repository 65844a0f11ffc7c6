/*
 * Mirrors the actor's figure to match its movement, flashes it when hurt and passes animation
 * requests on to heroAnim or actorSequence, either of which may be absent. InitAnimatorInfo works
 * out the two facing scales and has to run before anything turns the actor, since both are zero
 * vectors until then. AnimationUpdate reads the Horizontal that movement leaves behind.
 * HurtChangeFillColor starts a flash, and it stays on until UpdateFlashingwhiteing is called after
 * its time has run out or EndHurtFlash is called directly.
 */
namespace Lanternmarch.Client;

// Facing, the hurt flash and the calls into the two kinds of animation.
public abstract partial class ActorBase
{
    private const float FlipInterval = 0.2f;
    private const float HurtFlashTime = 0.2f;

    /// <summary>When set, this is mirrored instead of the art.</summary>
    public Transform? DirRoot;
    /// <summary>
    /// Freezes the scale only. SetFaceRight still updates OrientationRight, so the two may
    /// disagree.
    /// </summary>
    public bool FixedDir;
    public float size = 1;

    /// <summary>The art faces right at a positive scale.</summary>
    public bool faceRight = true;

    protected readonly IntervalTime hurtTime = new();

    private Vector3 right;
    private Vector3 left;
    private Vector2 _curFaceDir;
    /// <summary>
    /// When AnimationUpdate last let the figure turn. Turns made directly through SetFaceRight do
    /// not touch it.
    /// </summary>
    private float lastForceTime;
    private Renderer? artSprite;
    /// <summary>
    /// The art's sorting order as read when the art was found. A flash draws one above it and then
    /// returns to it.
    /// </summary>
    private int layerOrder;
    private bool changeHurtMat;
    private float LastFlashTime;

    public bool FaceRight => faceRight;
    public bool OrientationRight { get; private set; } = true;
    public Transform? FaceRoot => DirRoot ?? AnimatorTransfrom;

    /// <summary>The last direction of movement.</summary>
    public Vector2 CurFaceDir
    {
        get
        {
            // Before any movement the facing stands in. Art that faces left has a scale of -1
            // while turned right, and -1 * -1 gives 1, which points right.
            if (IsZero(_curFaceDir))
                _curFaceDir = new Vector2((faceRight ? 1 : -1) * (FaceRoot?.LocalScale.X ?? 1), 0);
            return _curFaceDir;
        }
        set => _curFaceDir = value;
    }

    /// <summary>The sprite or the rig that draws the actor.</summary>
    public Renderer? ArtSprite
    {
        get
        {
            // The search is repeated on each read until a renderer is found, and layerOrder is
            // read only at that moment.
            if (artSprite == null && AnimatorTransfrom != null && AnimatorTransfrom.TryGetComponent(out artSprite))
                layerOrder = artSprite.SortingOrder;
            return artSprite;
        }
    }

    public virtual void PlayAnim(
        HeroAction actorAction,
        Action<string>? _callBackOver = null,
        Action? _event = null,
        bool _force = false
    ) { }

    public void PlaySpineAnimation(
        HeroAction _action,
        Action<string>? _callBack = null,
        Action? _eventCallBack = null,
        bool _force = false
    ) => heroAnim?.Play(_action, _callBack, _eventCallBack, _force);

    public void PlaySpineNameAnim(string? _name, Action<string>? _callBack = null, Action? _eventCallBack = null)
    {
        // A dead actor ignores animations by name, while PlaySpineAnimation has no such check.
        if (!_isDead)
            heroAnim?.Play(_name, _callBack, _eventCallBack);
    }

    public void PlaySeqAnimation(string _name, Action<string>? _callBack = null, Action? _event = null) =>
        actorSequence?.Play(_name, _callBack, _event);

    public void ResetSpineAnim() => heroAnim?.ResetAnimation();

    public virtual void AnimationUpdate()
    {
        // Comes before the early return, so the sequence also advances while the actor stands
        // still or may not turn.
        actorSequence?.CustomUpdate(IsVertigo);
        if (FaceRoot is not { } root || FixedDir || Horizontal == 0)
            return;

        var toRight = Horizontal > 0;
        // Only a real change of side is held back by the interval: after a turn at 10.0 the next
        // must wait until past 10.2.
        if (root.LocalScale != (toRight ? right : left))
        {
            // A wavering direction would make the figure flicker.
            if (Time.Now - lastForceTime <= FlipInterval)
                return;
            lastForceTime = Time.Now;
        }
        SetFaceRight(toRight);
    }

    public void SetFaceDirScale(Vector3 scale)
    {
        if (FaceRoot is { } root && root.LocalScale != scale)
            root.LocalScale = scale;
    }

    public void SetFaceRight(bool toRight)
    {
        OrientationRight = toRight;
        if (!FixedDir)
            SetFaceDirScale(toRight ? right : left);
    }

    public void ActorFace(Vector2 targetPos) => ActorFaceDir(targetPos - LPosition);

    public void ActorFaceDir(Vector2 dir)
    {
        // A target straight above or below leaves the facing as it is.
        if (dir.X != 0)
            SetFaceRight(dir.X > 0);
    }

    public virtual void HurtAnimation() { }

    public virtual void SetBeAttackColor() { }

    public virtual void ResetBeAttackColor() { }

    public virtual void HurtChangeFillColor()
    {
        if (hurtTime.Invalid() || ArtSprite is not { } art)
            return;
        // A further hit during a flash prolongs it. The order is set from layerOrder, not from the
        // current value, so repeated hits do not raise it step by step.
        LastFlashTime = Time.Now;
        art.SharedMaterial = ClientEntry.MaterialCache.normalEnemyBeHurtMaterial;
        art.SortingOrder = layerOrder + 1;
        changeHurtMat = true;
        SetBeAttackColor();
    }

    public void UpdateFlashingwhiteing()
    {
        if (changeHurtMat && Time.Now - LastFlashTime > HurtFlashTime)
            EndHurtFlash();
    }

    public void TweenFillPhase(Renderer? render, float toValue, float time, Action? callBack = null)
    {
        if (render == null)
            return;
        var material = render.Material;
        // The material is read once, so the tween keeps writing to that one even if the renderer
        // is given another meanwhile.
        var flash = Tween.To(material.FlashAmount, toValue, time, amount => material.FlashAmount = amount);
        AutoKillTweener(flash.SetTarget(render).OnComplete(callBack));
    }

    protected void EndHurtFlash()
    {
        // Without art the flag stays set, so the next update tries again.
        if (!changeHurtMat || ArtSprite is not { } art)
            return;
        changeHurtMat = false;
        art.SharedMaterial = ClientEntry.MaterialCache.normalEnemyMaterial;
        art.SortingOrder = layerOrder;
        ResetBeAttackColor();
    }

    private void InitAnimatorInfo()
    {
        if (actorSequence != null)
            AnimatorTransfrom = actorSequence.Transform;
        // With a DirRoot the size is left out. Without one, a size of 1.5 and art that faces left
        // give (-1.5, 1.5, 1) for right and (1.5, 1.5, 1) for left.
        var scale = DirRoot != null ? 1 : size;
        right = new Vector3(faceRight ? scale : -scale, scale, 1);
        left = new Vector3(-right.X, scale, 1);
        OrientationRight = faceRight;
    }
}
