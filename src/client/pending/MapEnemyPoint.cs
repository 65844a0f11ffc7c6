namespace Lanternmarch.Client;

// TODO: build with the world map. The developer command that spawns enemies needs these.
public partial class MapEnemyPoint : InteractiveObject;

public partial class MapChunk : GameComponent;

public partial class Battle
{
    public Vector3 CenterPosition => Vector3.Zero;

    public MapChunk? CurStayChunk => null;
}

public partial class BattleComponent
{
    public void SpawnEnemyID(
        int id,
        Vector3 position,
        MapChunk chunk,
        MapEnemyPoint point,
        (float Hp, float Atk) strength,
        Action? callback
    ) { }
}
