/*
 * Carries a battle entity through repeated use: OnReleasePool puts it to rest and OnInitPool wakes
 * it, and the two must mirror each other. PoolHideEntity picks the way of resting: either the
 * whole object is deactivated, or it stays active with its component and circle collider disabled
 * and its layer swapped. Tweens handed to AutoKillTweener share one list, which both calls empty,
 * as does OnRecycle. The rest are helpers for position, collider and parent that work in either
 * state.
 */
namespace Lanternmarch.Client;

/// <summary>An entity that <see cref="BattleEntityPool"/> can keep for another use.</summary>
public partial class ActorEntity : LogicEntityBase
{
    private const float FlightToWidgetTime = 0.5f;
    private static readonly Vector2 OutOfSight = new(-99999, 9999);

    /// <summary>A release removes it from the scene.</summary>
    public bool _noPoolEntity;

    /// <summary>Switched off while pooled, rather than moved to the pools' layer.</summary>
    public bool _PoolHideEntity;
    public bool _PoolReturnRoot;

    private readonly TweenList _autoKillList = new();
    private CircleCollider2D? _actorCollider;
    private int? ownerLayerMask;

    public bool noPoolEntity => _noPoolEntity;
    public bool PoolHideEntity => _PoolHideEntity;
    public bool PoolReturnRoot => _PoolReturnRoot;
    public bool poolState { get; set; }
    public float LastUseTime { get; set; }
    public bool ActorSleep { get; set; }
    public EntityBase? ParentEntity { get; private set; }
    /// <summary>
    /// Looked up on first use and then kept; an entity without a circle collider searches again at
    /// each read.
    /// </summary>
    public CircleCollider2D? actorCollider => _actorCollider ??= GetComponent<CircleCollider2D>();

    public Vector2 LPosition
    {
        get => Transform.LocalPosition.XY;
        set => Transform.LocalPosition = value;
    }

    public Vector2 WPosition
    {
        get => Transform.Position2D;
        set => Transform.Position = value;
    }

    public virtual Collider2D? GetCollider2D() => actorCollider;

    public virtual void EnableCollider(bool _enable, bool _Manual = false) => actorCollider?.Enabled = _enable;

    public virtual void SetColliderTrigger(bool _isTrigger) { }

    public void SetColliderRadius(float _raduis)
    {
        if (actorCollider is { } circle && circle.Radius != _raduis)
            circle.Radius = _raduis;
    }

    public bool GetColliderEnable() => actorCollider is { Enabled: true };

    public void SetVisible(bool isVisible) => SetActive(isVisible);

    /// <summary>The tween dies when the entity next enters or leaves a pool.</summary>
    public void AutoKillTweener(Tween? tween) => _autoKillList.Add(tween);

    public void ClearTweener() => _autoKillList.KillAll();

    public void AttachEntity(EntityBase? _parent, bool _attach)
    {
        if (_parent == null)
            return;
        if (_attach)
            ClientEntry.Entity.AttachEntity(this, _parent);
        // Recorded even when _attach is false, so a later DetachEntity still asks for a detach
        // while that parent is valid.
        ParentEntity = _parent;
    }

    public void DetachEntity()
    {
        if (ParentEntity != null && ClientEntry.Entity.IsValidEntity(ParentEntity))
            ClientEntry.Entity.DetachEntity(this);
        ParentEntity = null;
    }

    public void ToUINodeAnim(RectTransform? rt, Action? callback)
    {
        // Without a target there is no flight and the callback is not run.
        if (rt != null)
            AutoKillTweener(
                Transform.TweenMove(Utils.CameraHelp.UGUIToWorld(rt.Position), FlightToWidgetTime).OnComplete(callback)
            );
    }

    public virtual void OnInitPool()
    {
        poolState = false;
        // A hidden entity is not switched on again here: whoever takes it must call
        // SetVisible(true). Otherwise the collider comes back enabled, even if EnableCollider had
        // turned it off before the release.
        if (!PoolHideEntity)
        {
            Enabled = true;
            actorCollider?.Enabled = true;
            GameObject.Layer = ownerLayerMask ?? GameObject.Layer;
        }
        ClearTweener();
    }

    /// <summary>Timers and tweens end here, so that none of them reaches into the entity's next use.</summary>
    public virtual void OnReleasePool()
    {
        poolState = true;
        if (PoolHideEntity)
        {
            SetActive(false);
        }
        else
        {
            Enabled = false;
            actorCollider?.Enabled = false;
            // Taken at the first release and kept from then on: a second release without a wake
            // between them would otherwise record the pools' layer as its own.
            ownerLayerMask ??= GameObject.Layer;
            GameObject.Layer = Const.Layer.PoolsLayer;
        }
        ClearTweener();
        CancelTimers();
    }

    protected override void OnShow(object? userData)
    {
        // Comes before the base call, so a position given before showing is lost; set it
        // afterwards.
        LPosition = OutOfSight;
        base.OnShow(userData);
    }

    protected override void OnRecycle()
    {
        base.OnRecycle();
        ClearTweener();
    }
}

/// <summary>For templates that need nothing but pooling.</summary>
public sealed class ModelEntity : ActorEntity;
