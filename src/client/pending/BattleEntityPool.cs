/*
 * InPool answers false for every object, and Get returns without invoking its callback, so work
 * placed in that callback does not run.
 */
namespace Lanternmarch.Client;

// TODO: build with the battle's pools.
public partial class BattleEntityPool : Behaviour
{
    public enum EntityType
    {
        Enemy,
        Weapon,
        Effect,
        BuffEffect,
        LevelEvent,
        ParkourEvent,
        Resource,
        Tower,
    }

    public static bool InPool(GameObject target) => false;

    public static void Get<T>(string url, Action<T?> callback, EntityType _type, EntityBase? _parentEntity)
        where T : EntityBase { }
}
