using ClientFramework;
using proto.inventory;

namespace Lanternmarch.Dev;

/// <summary>Puts a companion beside the team, as the artifacts screen would after its upgrades.</summary>
public static class Companions
{
    /// <summary>Gives the player a companion at a star and sends it into the world's fights.</summary>
    public static void Choose(Driver game, int companion, int star)
    {
        game.Server.Game.Run(
            ClientEntry.Global.User!.Id,
            player =>
            {
                var owned = player.State<ArtifactData>();
                owned.SpData[companion] = star;
                owned.BattleArtifact = companion;
            }
        );
        var read = ClientEntry.Global.RpcArtifactInfo();
        game.Until(() => read.IsCompleted, "the companion");
    }
}
