/*
 * Keeps the lists of enemies, bosses and crates in the fight, and turns a death into kill counts,
 * drops and events. AddEnemy and AddBoss list an enemy; EnemyDead takes it off again, sorts the
 * death by kill type and rank, and sends the loot through DropItem, which hands dropItemMng one
 * DropParam per piece. Pick-ups come back through the Add and Pick methods, which raise totals or
 * act on the field. The victory test reads Enemys and CreateBossId, so an entry left behind holds
 * a win back.
 */
using static Lanternmarch.Client.Const.TableDefine;

namespace Lanternmarch.Client;

// The enemies of the fight, and what their deaths leave on the ground.
public sealed partial class Battle
{
    private const float ScatterPerPiece = 0.25f;
    private const float WidestScatter = 1.5f;
    private const int LethalBomb = 99_999_999;

    public List<Enemy> Enemys { get; } = [];
    public List<Enemy> EliteList { get; } = [];
    public List<Enemy> BossEnemys { get; } = [];

    /// <summary>Bosses that have been asked for but are not there yet.</summary>
    public List<int> CreateBossId { get; } = [];
    public List<DropBase> brokenItems { get; } = [];

    /// <summary>Kills by enemy row.</summary>
    public Dictionary<int, int> KillEnemyMap { get; } = [];
    public Dictionary<int, int> getItems { get; } = [];
    public List<int> getEquipment { get; } = [];
    public int KillAmount { get; private set; }
    public int KillBossAmount { get; private set; }
    public int Gold { get; private set; }
    public Action<bool>? OnEnemyDeadEvent { get; set; }
    public Action<int>? OnGoldUpdateEvent { get; set; }
    public Action<Transform, ArrowItem.IconType>? OnDropItemArrowAddEvent { get; set; }

    public void AddEnemy(Enemy enemy) => Utils.Collections.ListAdd(Enemys, enemy);

    public void DeleteEnemy(Enemy enemy) => Enemys.Remove(enemy);

    public void AddBoss(Enemy boss)
    {
        // Tested before the insert, so a boss that is already listed is not announced again.
        if (!BossEnemys.Contains(boss))
            AnnounceBoss();
        Utils.Collections.ListAdd(BossEnemys, boss);
    }

    public void DeleteBoss(Enemy boss) => BossEnemys.Remove(boss);

    public void AddCreateBoss(int id) => CreateBossId.Add(id);

    public void RemoveCreateBoss(int id) => CreateBossId.Remove(id);

    public void AddBrokenItem(DropBase crate) => Utils.Collections.ListAdd(brokenItems, crate);

    public void DeleteBrokenItem(DropBase crate) => brokenItems.Remove(crate);

    public float HandbookEnemyDmgUp(int enemyGroupID) => ClientEntry.Global.GetHandBookAddition(enemyGroupID).Bonus;

    /// <summary>Takes an enemy off the lists without counting a death.</summary>
    public void Unlist(Enemy enemy)
    {
        EliteList.Remove(enemy);
        DeleteBoss(enemy);
        DeleteEnemy(enemy);
    }

    public void EnemyDead(Enemy? enemy, List<int> drops, KillType killType, Vector2 pos, bool doubleExp)
    {
        if (enemy?.tableData is not { } row)
            return;
        if (enemy.Demo)
            skillDemo?.DeleteEnemy(enemy);
        // The spawner hears of every kill type, even those that count for nothing below.
        waveEnemySpawn?.EnemyDead();
        // Must come before the test for the last boss, which expects the dead one to be off
        // BossEnemys already.
        Unlist(enemy);

        var isElite = enemy.actorType is ActorType.EnemyElite or ActorType.EnemyEliteEx;
        // Deaths not dealt by a hero or a bomb add no kill and raise no event. Among these, an
        // elite with doubleExp still drops its loot, unless the kill type is TooFar.
        if (killType is not (KillType.Hero or KillType.Bomb))
        {
            if (killType != KillType.TooFar && isElite && doubleExp)
                DropItem(ClientEntry.Global.ProcessDropList(drops), pos, BattleDropType.Elite);
            return;
        }

        if (enemy.actorType is ActorType.EnemyEliteEx or ActorType.EnemyBoss)
            KillBossAmount++;
        KillAmount++;
        KillEnemyMap[row.Id] = KillEnemyMap.GetValueOrDefault(row.Id) + 1;
        var loot = ClientEntry.Global.ProcessDropList(drops);
        // With two bosses listed, the first to fall takes the other branch; only the last one
        // leaves the boss drop and tells the spawner.
        if (enemy.IsBoss && BossEnemys.Count == 0)
        {
            DropItem(loot, pos, BattleDropType.Boss);
            waveEnemySpawn?.ExistBossFighting();
        }
        else
        {
            DropItem(loot, pos, isElite ? BattleDropType.Elite : BattleDropType.Enemy);
            // The same list is dropped a second time, not drawn anew: with GM_DropModifyValue at
            // 100, 3 pieces become 6.
            if (doubleExp && !isElite)
                DropItem(loot, pos, BattleDropType.Enemy);
        }
        OnEnemyDeadEvent?.Invoke(true);
    }

    public void DropItem(List<DropInfo>? dropData, Vector2 pos, BattleDropType type)
    {
        // One roll decides for the whole list, not for single pieces; at 100 or more no roll is
        // made.
        if (dropData == null || (GM_DropModifyValue < 100 && !Utils.Probability(GM_DropModifyValue, 100)))
            return;
        foreach (var (index, entry) in dropData.Index())
        {
            for (var piece = 0; piece < entry.count; piece++)
            {
                // The radius grows with the piece and with the entry's place in the list: the
                // third piece of the second entry gets 2 * 0.25 + 1 = 1.5, which is also the cap.
                // The very first piece gets 0.
                var scatter = MathF.Min(piece * ScatterPerPiece + index, WidestScatter);
                AddDrop(new DropParam(entry.type, Utils.RandomCirclePos(scatter, pos), type));
            }
        }
    }

    public void DropItem(int id, Vector2 pos, BattleDropType type, int param)
    {
        if (id > 0)
            AddDrop(new DropParam(id, pos, type, param));
    }

    public void BoxDropItem(int dropID, Vector2 pos)
    {
        if (dropID > 0)
            DropItem(ClientEntry.Global.ProcessDropData(dropID), pos, BattleDropType.Broken);
    }

    public void AddDrop(DropParam drop) => dropItemMng.AddDrop(drop);

    public void DeleteDrop(GameObject drop) => dropItemMng.DeleteDrop(drop);

    public void AddDropItemArrow(Transform target, ArrowItem.IconType type) =>
        OnDropItemArrowAddEvent?.Invoke(target, type);

    public void PickGold(int addGold) => AddGold(addGold);

    public void AddGold(int add)
    {
        // Once noticeFightSettle is set, late gold neither changes the total nor raises the event.
        if (ClientEntry.Global.noticeFightSettle)
            return;
        Gold += add;
        OnGoldUpdateEvent?.Invoke(Gold);
    }

    public void AddLevelItem(int id, int count)
    {
        getItems[id] = getItems.GetValueOrDefault(id) + count;
        ClientEntry.Global.KeepPickUps(getItems);
        Utils.UI.FindUI<UIBattle>()?.UpdateItemCount();
    }

    public void PickMagnet()
    {
        var picker = HeroTeams.Count > 0 ? HeroTeams[0].Transform : centerVirTarget;
        foreach (var drop in dropItemMng.GetComponentsInChildren<DropBase>())
            drop.Pick(picker);
    }

    public void PickBombNew(Vector2 pos) =>
        BattleEntityPool.Get<BombEffect>(
            nameof(BombEffect),
            blast => blast?.InitBomb(pos),
            BattleEntityPool.EntityType.Effect
        );

    public void PickBomb(bool kill, bool light)
    {
        if (light)
            ScreenLight();
        foreach (var shot in GameObject.FindAllWithTag(Const.Layer.EnemyWeapon).ToList())
            shot.GetComponent<BallisticSkillEffect>()?.DestoryThis();
        // Without kill, the bomb still hits the listed enemies, for 1 damage.
        BombEnemies(kill ? LethalBomb : 1);
    }

    public void PickAdrenaline(float time) { }

    private void BombEnemies(int damage)
    {
        // Walks a copy, since a death that reaches EnemyDead takes the enemy off Enemys.
        foreach (var enemy in Enemys.ToArray())
            enemy.BombActor(damage);
    }
}
