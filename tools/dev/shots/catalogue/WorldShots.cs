using ClientFramework;
using Lanternmarch.Client;
using Lanternmarch.Engine;

namespace Lanternmarch.Dev;

/// <summary>The chapters' lands as a player sees them, at a few places along each way, with every gate lifted.</summary>
public sealed class WorldShots : IShotCatalogue
{
    public IEnumerable<Shot> Shots =>
        [
            Place("WhisperwoodFord", "Whisperwood", new(-2.5f, 19.5f)),
            Place("WhisperwoodHollow", "Whisperwood", new(-1.5f, 52)),
            Place("WhisperwoodRuins", "Whisperwood", new(-2, 103.5f)),
            Place("WhisperwoodGrove", "Whisperwood", new(0.5f, 128)),
            Place("AmberDunesErg", "AmberDunes", new(-1, 16)),
            Place("AmberDunesOasis", "AmberDunes", new(4.5f, 59)),
            Place("AmberDunesCanyon", "AmberDunes", new(-3, 91)),
            Place("AmberDunesTemple", "AmberDunes", new(0, 130)),
            Place("FrostveilBrook", "Frostveil", new(1, 11)),
            Place("FrostveilPass", "Frostveil", new(-1, 52)),
            Place("FrostveilLake", "Frostveil", new(-3, 90)),
            Place("FrostveilSummit", "Frostveil", new(4, 132)),
        ];

    private static Shot Place(string name, string scene, Vector2 at) =>
        new(name, game => Visit(game, scene, at)) { Developer = true, Settle = 4 };

    private static void Visit(Driver game, string scene, Vector2 at)
    {
        ClientEntry.Global.GM_OpenMapPoint();
        MapTunnelPoint.TransToPos = at;
        Utils.Game.ChangeSceneMap(scene);
        game.Until(
            () => !StandaloneGame.Instance.isLoading && Battle.Instance.CurStayChunk?.Table?.Scene == scene,
            $"the team in {scene}"
        );
        // The developer switch only opens the map's points: the place is shown as a player sees it, without the
        // developer's button.
        UIWorldMain.worldUI?.GmBtn.SetActive(false);
    }
}
