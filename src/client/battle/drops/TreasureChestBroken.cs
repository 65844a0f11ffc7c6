/*
 * Makes a crate a target that drops its loot on the first hit, whatever the damage. Init registers
 * it with the battle, the view test in DropBase lists it as a visible enemy while in view, and
 * DestoryDropObj undoes both.
 */
using static Lanternmarch.Client.Const.TableDefine;

namespace Lanternmarch.Client;

/// <summary>A crate that any hit breaks open.</summary>
public sealed class TreasureChestBroken : DropBase, IAtkable
{
    public int TakeDamage(ActorBase? atker, int dmg, BaseSkill? skill, PopTextType type = PopTextType.NormalDmg)
    {
        // A further hit after the crate has returned to the pool must not drop the loot twice.
        if (poolState)
            return 0;
        Battle.Instance.BoxDropItem(table.DropId, TF.Position2D);
        DestoryDropObj();
        return 0;
    }

    /// <summary>
    /// Both a hit and the out-of-view removal come through here, so neither list keeps a pooled
    /// crate.
    /// </summary>
    public override void DestoryDropObj()
    {
        Battle.Instance.DeleteBrokenItem(this);
        Battle.Instance.RemoveVisibleEnemy(this);
        base.DestoryDropObj();
    }

    public void AddBuffCustom(int buffID, int level, ActorBase? atker, BaseSkill? skill) { }

    public bool CheckDamageTime(float interval) => true;

    public void AddTweener(Tween tween) { }

    public Transform GetTF() => TF;

    /// <summary>
    /// Implemented explicitly, since object already has a GetType.
    /// </summary>
    ActorType IAtkable.GetType() => ActorType.SceneItem;

    public BattleCamp GetCamp() => BattleCamp.None;

    public bool Bulletproof() => false;

    public bool Alive() => true;

    protected override void Init()
    {
        picktype = PickType.Broken;
        Battle.Instance.AddBrokenItem(this);
    }

    protected override void ProcessEvent() { }
}
