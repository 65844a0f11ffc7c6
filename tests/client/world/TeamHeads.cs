using ClientFramework;
using Lanternmarch.Engine;

namespace Lanternmarch.Client.Tests.World;

using Battle = Lanternmarch.Client.Battle;

/// <summary>The heads of the team on the map, where a player looks for each hero's face, helmet and name.</summary>
internal static class TeamHeads
{
    /// <summary>The heroes whose heads something drawn over the map at <paramref name="box"/> covers, each with where.</summary>
    public static IEnumerable<string> Under(Rect box)
    {
        var camera = Battle.LogicCamera.mainCamera!;
        return from hero in Battle.Instance.HeroTeams
            let feet = hero.Transform.Position2D
            let head = Rect.FromMinMax(
                Utils.CameraHelp.WordToGUIPos(feet + new Vector2(-0.3f, 0.6f), camera),
                Utils.CameraHelp.WordToGUIPos(feet + new Vector2(0.3f, 1.4f), camera)
            )
            where head.Overlaps(box)
            select $"{hero.GameObject.Name}'s head at {head} under {box}";
    }
}
