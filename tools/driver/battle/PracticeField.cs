using ClientFramework;
using Lanternmarch.Client;
using Lanternmarch.Engine;
using Lanternmarch.Tables;
using static Lanternmarch.Client.Const.TableDefine.Level;
using static Lanternmarch.Tables.TableKinds.Levels;

namespace Lanternmarch.Dev;

/// <summary>The veteran's team on a battle field without waves or an end, for tests and benchmarks to fill.</summary>
public sealed class PracticeField : IDisposable
{
    private static readonly DRLevel Level = new()
    {
        Scene = "BattleMeadow",
        Type = (int)LevelType.Guild,
        Difficulty = 1,
    };

    /// <param name="prepare">Runs in the world before the fight, to change what the team brings into it.</param>
    public PracticeField(DriverOptions? options = null, Action<Driver>? prepare = null)
    {
        Game = Driver.Launch((options ?? new()) with { Account = AccountKind.Veteran });
        Game.EnterWorld();
        prepare?.Invoke(Game);

        Utils.Game.ChangeFightScene(Level);
        Game.Until(
            () => Battle is { gameMode: GameMode.Guild, HeroTeams.Count: > 0 } && !StandaloneGame.Instance.isLoading,
            "the field"
        );
        Game.Wait(0.5f);

        // The battle screen would end the fight on its clock.
        Game.Until(() => UIBattle.UI != null, "the battle screen");
        UIBattle.UI!.SetActive(false);
    }

    public Driver Game { get; }
    public Battle Battle => Battle.Instance;

    /// <summary>Asks for an enemy at an offset from the team. It arrives in a later frame.</summary>
    public void Send(int enemyId, Vector2 offset, float attack = 1, float health = 1, Action<Enemy>? onArrived = null)
    {
        var row = Utils.Table.Load<DREnemy>(enemyId)!;
        ClientEntry.battle.CreateEnemyModel(
            row,
            enemy =>
            {
                enemy.SetPosition(Battle.CenterPosition + offset);
                enemy.SetData(row, new Vector3(attack, health, 1), 1);
                onArrived?.Invoke(enemy);
            }
        );
    }

    public Enemy Spawn(int enemyId, Vector2 offset, float attack = 1, float health = 1)
    {
        Enemy? arrived = null;
        Send(enemyId, offset, attack, health, enemy => arrived = enemy);
        Game.Until(() => arrived != null, $"enemy {enemyId}");
        return arrived!;
    }

    public void Dispose() => Game.Dispose();
}
