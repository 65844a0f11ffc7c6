using ClientFramework;
using Lanternmarch.Client;

namespace Lanternmarch.Dev;

/// <summary>A fight of waves brought to its last, for the screens and tests of a fight's end game.</summary>
public static class LastWave
{
    /// <summary>
    /// Fells the foes of each wave before the last until the last has come whole, and leaves its foes standing.
    /// </summary>
    public static void Bring(Driver game)
    {
        var spawner = Battle.Instance.waveEnemySpawn!;
        var last = ClientEntry.Global.battleData.CurLevelTable!.Waves.Count - 1;
        game.Until(
            () =>
            {
                if (spawner.CurWave < last)
                    Battle.Instance.Enemys.ToList().ForEach(foe => foe.Hurt(int.MaxValue));
                return spawner.CurWave == last && spawner.NoneToCome && Battle.Instance.Enemys.Count > 0;
            },
            "the last wave on the field",
            60
        );
    }
}
