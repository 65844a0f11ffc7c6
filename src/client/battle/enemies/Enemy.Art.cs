namespace Lanternmarch.Client;

public sealed partial class Enemy
{
    /// <summary>The art is squashed to this by a hit, and bounces back.</summary>
    public Vector3 HurtScale = new(0.4f, 0.6f, 1);
    public float HurtScaleTime = 0.34f;

    // Names of frame sequences; an enemy on a rig has no use for them.
    public string MoveAnim = "Move";
    public string IdleAnim = "Standby";
    public string AtkAnim = "Atk";
    public string DeadAnim = "Dead";

    /// <summary>
    /// The whole of the enemy where it stands, as the camera frames it: as tall as its drawing, up to the top of its head
    /// a little over where the numbers of its hurts rise, and as wide as the body that it stands on.
    /// </summary>
    public Rect Body => ViewFraming.Body(WPosition, HeadTextOffset.Y + HeadOverText, _bodyRadius ??= BodyRadius());

    // The drawing's top stands this far over the place where the numbers of its hurts rise.
    private const float HeadOverText = 0.2f;

    private float? _bodyRadius;

    private float BodyRadius() => GetComponent<CircleCollider2D>()?.Radius ?? 0;

    private Tween? _bounce;
    private BatchRenderLayerMulTexture.SpriteHandle? renderHandle;

    /// <summary>The scene's quad that draws this enemy; null while it draws itself.</summary>
    internal QuadLayer.SpriteHandle? Quad => renderHandle?.owner != null ? renderHandle : null;
    private Sprite? _sprite;

    public override void PlayAnim(
        HeroAction actorAction,
        Action<string>? _callBackOver = null,
        Action? _event = null,
        bool _force = false
    ) => PlayEnemyAnim(actorAction, _callBackOver, _event, _force);

    public void PlayEnemyAnim(
        HeroAction actorAction,
        Action<string>? callback = null,
        Action? onEvent = null,
        bool _force = false
    )
    {
        if (actorAction == HeroAction.Dead)
            IsPlayingSkillAnimation = false;
        var sequence = actorAction switch
        {
            HeroAction.Dead => DeadAnim,
            HeroAction.Atk or HeroAction.Skill1 or HeroAction.Skill2 => AtkAnim,
            HeroAction.Move => MoveAnim,
            _ => IdleAnim,
        };
        PlaySeqAnimation(sequence, callback, onEvent);
        PlaySpineAnimation(actorAction, callback, onEvent, _force);
    }

    public override void HurtAnimation()
    {
        if (ArtScaleRoot == null)
            return;
        ArtScaleRoot.LocalScale = HurtScale;
        if (_bounce is { IsActive: true })
        {
            _bounce.Restart();
            return;
        }

        // One tween serves all the hits of a life.
        _bounce = ArtScaleRoot.TweenScale(Vector3.One, HurtScaleTime).SetEase(Ease.OutBounce).SetAutoKill(false);
        AutoKillTweener(_bounce);
    }

    // A hit flashes the quad as it does the sprite of an enemy that draws itself: lighter, never fainter.
    public override void SetBeAttackColor() => Quad?.owner?.SetLit(Quad, true);

    public override void ResetBeAttackColor() => Quad?.owner?.SetLit(Quad, false);

    public void DebutDisplayStart() => logicRoot?.HideName();

    public void DebutDisplay(HeroAction action)
    {
        ShowAction = action;
        ai = EnemyAI.Show;
        logicRoot?.NameShowAnim();
    }

    public void DebugDisplayEnd()
    {
        curShowAct = HeroAction.Idle;
        ai = EnemyAI.Normal;
        logicRoot?.ResetNameAnim();
    }

    private void Appear()
    {
        Transform.KillTweens();
        Utils.Game.CreateAnim(Transform);
        ArtScaleRoot?.LocalScale = Vector3.One;
        ArtSprite?.SharedMaterial = ClientEntry.MaterialCache.normalEnemyMaterial;
        heroAnim?.InitAnimation();
        PlayEnemyAnim(HeroAction.Idle, _force: true);
    }

    private void RequestQuad()
    {
        if (renderHandle != null || actorSequence?.ActorIcon is not { Sprite: { } sprite })
            return;
        if (!StandaloneGame.Instance.DisableEnemyBatch && BatchRender.Instance != null)
            renderHandle = BatchRender.Instance.MonsterAdd(sprite.Texture, LPosition.X, LPosition.Y, 0, 0, sprite.Uv);
        _sprite = sprite;
        actorSequence.SetSpriteRenderer(renderHandle == null);
    }

    private void ReturnQuad()
    {
        renderHandle?.owner?.Delete(renderHandle);
        renderHandle = null;
    }

    /// <summary>The quad stands in for the icon: its frame, its place, its squash and its fade.</summary>
    private void UpdateVertexUv()
    {
        if (renderHandle?.owner is not { } batch || actorSequence?.ActorIcon is not { Sprite: { } sprite } icon)
            return;

        if (BatchRenderLayerMulTexture.SheetOf(sprite.Texture) != BatchRenderLayerMulTexture.SheetOf(_sprite?.Texture))
        {
            // The new frame lies on another sheet, for which the batch may have no slot.
            ReturnQuad();
            RequestQuad();
            if (renderHandle == null)
                return;
        }
        else if (sprite != _sprite)
        {
            _sprite = sprite;
            batch.SetPicture(renderHandle, sprite.Texture, sprite.Uv);
        }

        var centre = icon.Transform.TransformPoint(sprite.Bounds.Center);
        var half = Vector2.Scale(icon.Transform.WorldScale.XY, sprite.Bounds.Size / 2);
        batch.SetPosition(renderHandle, centre.X, centre.Y, half.X, half.Y);
        batch.SetColor(renderHandle, icon.Color);
    }
}
