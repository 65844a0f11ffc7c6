/*
 * Sets up the field for the tower defence, rush and guild boss fights: the born point and camera
 * first, then what the mode needs on the map, and last the team, which is handed to Field. The
 * wave modes go through InitWaveAnchors, which the rogue start shares, and it leaves
 * waveEnemySpawn set for the victory test. The city and the boss arrive through callbacks, so code
 * that reads cityTower must allow for null. A missing scene node or table row is logged or passed
 * over, and the start carries on without it.
 */
using static Lanternmarch.Client.Const.TableDefine.Level;

namespace Lanternmarch.Client;

// The starts of the defence, the wave rush and the guild boss.
public sealed partial class Battle
{
    private const string DefaultCityModel = "CityTower";

    public WaveEnemiesSpawn? waveEnemySpawn { get; private set; }
    public CityTower? cityTower { get; private set; }

    /// <summary>The damage dealt to the guild boss.</summary>
    public ulong BattleTotalDamage { get; set; }
    public int GuildBossFightTime { get; set; }
    public Action<int>? OnEnemyAmountUpdateEvent { get; set; }
    public int EnemyAmout => waveEnemySpawn?.EnemyAmout ?? 0;
    public int RushTower_FriendSkill => RushTowerLevel?.FriendSkill ?? 0;
    public int RushTower_EnemySkill => RushTowerLevel?.EnemySkill ?? 0;

    /// <summary>
    /// Null outside the rush tower mode, so the friend and enemy skills read 0 there even if a
    /// level row is loaded.
    /// </summary>
    private DRLevel? RushTowerLevel => LevelType == LevelType.RushTower ? GBattle.CurLevelTable : null;

    public static string GetTowerModel()
    {
        if (CityTower.Research is not { } row)
            return DefaultCityModel;

        var chosen = ClientEntry.Global.SelectTowerSkillID;
        // The number of skills before the chosen one is its index: with skills 11, 12, 13 and 12
        // chosen, that is 1. A skill the row lacks counts the whole list, here 3, and a choice
        // below 1 takes the first model.
        var index = chosen < 1 ? 0 : row.Skill.TakeWhile(skill => skill != chosen).Count();
        if (index < row.TowerType2.Count)
            return row.TowerType2[index];
        Log.Error($"{index} Error!");
        return DefaultCityModel;
    }

    /// <summary>
    /// Fewer than two numbers in starAndLevel give no cards at all, and numbers after the second
    /// are ignored. Role ids without a row are dropped, so the team can be smaller than the preset.
    /// </summary>
    private static IEnumerable<HeroCardModel> PresetCards(
        IEnumerable<int> roleIds,
        List<int> starAndLevel,
        Dictionary<int, float> attributes
    ) =>
        starAndLevel is [var star, var level, ..]
            ? roleIds
                .Select(id => Utils.Table.Load<DRRole>(id))
                .OfType<DRRole>()
                .Select(role => new HeroCardModel(role, star, level, attributes))
            : [];

    private void InitDefaultBornPoint()
    {
        bornPoint = GameObject.FindWithTag("BornPoint");
        LogicCamera.SetPosition(bornPosition);
        SetVirtualTargetPos(bornPosition);
    }

    private void InitWaveAnchors()
    {
        InitDefaultBornPoint();
        InitWaveSpawnData();
    }

    private void InitWaveSpawnData()
    {
        waveEnemySpawn = Scenes.Find<WaveEnemiesSpawn>();
        if (waveEnemySpawn == null)
        {
            Log.Error("场景未配置怪物刷新脚本");
            return;
        }

        waveEnemySpawn.Init();
        if (GameObject.Find("LogicRoot/ItemRefresh") is { } areas)
            waveEnemySpawn.itemRefreshRects =
            [
                .. areas
                    .GetComponents<BoxCollider2D>()
                    .Concat(areas.GetComponentsInChildren<BoxCollider2D>())
                    .Select(Utils.GetBoxRect),
            ];
        else
            Log.Error("场景未配置道具刷新范围");
    }

    private void InitTowerBattle()
    {
        // Returns early if the scene has no city node, yet the team is still fielded.
        InitTowerObjectNode();
        Field(ClientEntry.Global.GetHeroTeam(TeamType.DefenseTower));
    }

    private void InitTowerObjectNode()
    {
        InitWaveAnchors();
        if (GameObject.Find("LogicRoot/City") is not { } site)
        {
            Log.Error("未配置防御塔主城位置");
            return;
        }

        var slot = site.AddComponent<TowerSlot>();
        slot.SetCity();
        CreateCity(slot);
        foreach (var plot in site.Transform.Children)
            plot.GameObject.AddComponent<TowerSlot>();
    }

    private void CreateCity(TowerSlot slot) =>
        BattleEntityPool.Get<CityTower>(
            GetTowerModel(),
            city =>
            {
                // Stored even when the pool hands back null; the placing and InitCity are then
                // skipped.
                cityTower = city;
                slot.SetTower(city);
                city?.SetPosition(slot.TF.Position2D);
                city?.InitCity();
            },
            BattleEntityPool.EntityType.Tower
        );

    private void InitRushTowerBattle()
    {
        InitWaveAnchors();
        Field(
            LevelType switch
            {
                LevelType.RushTower => ClientEntry.Global.GetHeroTeam(TeamType.RushTower),
                LevelType.Activity => ChallengeTeam(),
                _ => ClientEntry.Global.GetHeroTeam(TeamType.Resource),
            }
        );
    }

    private List<HeroCardModel> ChallengeTeam()
    {
        // The tried role comes first in the list and its teammates after it, each group with its
        // own star, level and attributes.
        if (GBattle.roleChallengeTable is { } row)
            return
            [
                .. PresetCards([row.PresetRole], row.PresetRoleLV, row.PresetAttr),
                .. PresetCards(row.PresetTeammates, row.PresetTeammatesLV, row.PresetTeammatesAttr),
            ];
        Log.Warning("角色试炼角色数据未空，使用资源队伍!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!");
        return ClientEntry.Global.GetHeroTeam(TeamType.Resource);
    }

    private void InitGuildBossBattle()
    {
        InitDefaultBornPoint();
        CreateBoss();
        Field(ClientEntry.Global.GetHeroTeam(TeamType.Normal));
    }

    private void CreateBoss()
    {
        if (ClientEntry.Global.GuildEnemyBossTable is not { } row)
            return;
        var GuildBossBornRoot = GameObject.Find("LogicRoot/BossPoint");
        ClientEntry.battle.CreateEnemyModel(
            row,
            boss =>
            {
                boss.SetVisible(true);
                // Without a boss point in the scene the boss stands at the centre, and without a
                // level row it gets difficulty 1.
                boss.SetPosition(GuildBossBornRoot?.Transform.Position2D ?? CenterPosition);
                boss.SetData(row, null, GBattle.CurLevelTable?.Difficulty ?? 1);
                boss.SetEnemyType(Enemy.EnemyType.Immortal);
            }
        );
    }
}
