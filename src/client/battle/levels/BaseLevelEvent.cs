/*
 * Gives field pick-ups their shared course: InitShow places one, and PickEvent applies the
 * subclass's effect and then hands the object back to the entity pool.
 */
namespace Lanternmarch.Client;

/// <summary>A pick-up that stands on the field as an actor.</summary>
public abstract class BaseLevelEvent : ActorBase
{
    public bool isPick { get; protected set; }
    public BattleDropType dropType { get; protected set; }

    public virtual void Init() { }

    public void InitShow(Vector2 _pos)
    {
        SetVisible(true);
        SetPosition(_pos);
    }

    public void PickEvent()
    {
        // The effect runs first, while the pick-up has not yet been released to the pool.
        ProcessEvent();
        DestoryDropObj();
    }

    public virtual void DestoryDropObj() => BattleEntityPool.Release(this);

    protected abstract void ProcessEvent();

    protected override void OnShow(object? userData)
    {
        base.OnShow(userData);
        _PoolHideEntity = true;
    }
}
