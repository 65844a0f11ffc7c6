namespace Lanternmarch.Client;

/// <summary>Marks the place to which a feature's icon flies when it unlocks.</summary>
public sealed class FuncUnLockTag : GameComponent
{
    public int funcID;

    protected override void Awake()
    {
        if (funcID != 0)
            ClientEntry.Global.RegisterFunction((Const.TableDefine.Function)funcID, Transform);
    }
}
