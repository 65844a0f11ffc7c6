namespace Lanternmarch.Client;

public sealed class CityChunk : MapChunk
{
    /// <summary>Its offset is the corner of the city, not the centre.</summary>
    public BoxCollider2D box = null!;

    public Rect GetRect() => new(box.Offset, box.Size);

    public override void EnterCity(bool _enter)
    {
        if (!_enter)
            return;

        ClientEntry.Global.LastAdReviveTime = 0;
        ClientEntry.Global.RpcPatrolInfo().Forget();
    }
}
