using ClientFramework;
using Lanternmarch.Dev;
using Lanternmarch.Engine;

namespace Lanternmarch.Client.Tests.World;

using Battle = Lanternmarch.Client.Battle;

/// <summary>How the world's tests bring a team into a scene.</summary>
internal static class SceneEntry
{
    /// <summary>Enters the world with every map point opened and takes the team into the scene, by its tunnel.</summary>
    public static void EnterWithEveryPointOpen(this Driver game, string scene)
    {
        game.EnterWorld();
        game.GoWithEveryPointOpen(scene);
    }

    /// <summary>From the world, opens every map point and takes the team into the scene, by its tunnel.</summary>
    public static void GoWithEveryPointOpen(this Driver game, string scene)
    {
        ClientEntry.Global.GM_OpenMapPoint();
        game.Go(scene);
    }

    /// <summary>From the world, takes the team into the scene, by its tunnel.</summary>
    public static void Go(this Driver game, string scene)
    {
        MapTunnelPoint.TransToPos = new Vector2(0, 2);
        Utils.Game.ChangeSceneMap(scene);
        game.Until(
            () => !StandaloneGame.Instance.isLoading && Battle.Instance.CurStayChunk?.Table?.Scene == scene,
            $"the team in {scene}"
        );
    }
}
