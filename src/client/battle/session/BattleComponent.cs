/*
 * Turns table rows into actors by asking the loaders or the enemy pool for a model and passing the
 * result to a callback. The loads for heroes, companions and enemies end in Deliver, which checks
 * the actor's type before the caller sees it. SpawnEnemyID builds on CreateEnemyModel and places
 * the enemy on the map first.
 */
using static Lanternmarch.Client.Const.TableDefine;

namespace Lanternmarch.Client;

/// <summary>Makes heroes, enemies and companions from their rows. They arrive in a later frame.</summary>
public sealed class BattleComponent : IGameFrameworkComponent
{
    /// <summary>The map that the team is travelling to.</summary>
    public DRWorld? TransmitDatas { get; set; }

    /// <summary>
    /// Zero marks a value not yet read, so a constant that is itself 0 is looked up at each access.
    /// </summary>
    public float MoveSpeed => field != 0 ? field : field = Const.GetTableFloatConst(ConstType.CenterBaseSpeed);
    public float MoveSpeedUp => field != 0 ? field : field = Const.GetTableFloatConst(ConstType.HeroSpeedUp);
    public float GMMoveSpdUp
    {
        // The stored factor counts only in GM mode; otherwise the getter gives 1 and the stored
        // value is kept.
        get => StandaloneGame.Instance.GM ? field : 1;
        set;
    } = 1;

    public void CreateHeroModel(HeroCardModel role, Action<Hero>? callBack) =>
        CreateHeroModel(role.roleTable, callBack, ClientEntry.Global.GetRoleSkin(role));

    /// <summary>
    /// The skin's model takes precedence; the role's own serves when there is no skin or it names
    /// no model.
    /// </summary>
    public void CreateHeroModel(DRRole role, Action<Hero>? callBack, DRRoleSkin? skinTable = null) =>
        Utils.Actor.LoadHero(skinTable?.Model ?? role.Model, entity => Deliver(entity, callBack));

    public void CreateArtifact(DRArtifactSp table, Action<Artifact>? callBack) =>
        Utils.Actor.LoadArtifact(table.Model, entity => Deliver(entity, callBack));

    public void CreateEnemyModel(DREnemy enemy, Action<Enemy>? callBack) =>
        BattleEntityPool.GetReal(enemy.Model, entity => Deliver(entity, callBack), BattleEntityPool.EntityType.Enemy);

    public void SpawnEnemyID(
        int id,
        Vector2 pos,
        MapChunk? chunk,
        MapEnemyPoint point,
        (float Hp, float Atk)? data,
        Action<Enemy>? callBack
    )
    {
        // If either row is missing nothing is spawned and callBack is not called.
        if (Utils.Table.Load<DREnemy>(id) is not { } row || point.Table is not { } pointRow)
            return;
        CreateEnemyModel(
            row,
            enemy =>
            {
                enemy.SetVisible(true);
                enemy.SetPosition(pos);
                enemy.SetMapChunk(chunk, point);
                enemy.SetMapPointData(row, pointRow, data);
                // Called last, so the caller receives an enemy that is already visible, placed and
                // given its data.
                callBack?.Invoke(enemy);
            }
        );
    }

    /// <summary>
    /// An actor of the wrong type is logged and callBack is not called.
    /// </summary>
    private static void Deliver<T>(ActorEntity entity, Action<T>? callBack)
    {
        if (entity is T actor)
            callBack?.Invoke(actor);
        else
            Log.Error($"{entity.Name}类型错误 {entity.GetType().Name}，应该为{typeof(T).Name}");
    }
}
