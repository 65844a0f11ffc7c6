namespace ClientFramework;

public partial class GlobalComponent
{
    /// <summary>Raised once a scene's battle has started.</summary>
    public Action? GBattleInitEvent { get; set; }
}
