namespace ClientFramework;

// The box privilege screen waits for the chest's result screen to close before it announces a new level.
public partial class GlobalComponent
{
    /// <summary>Opens the box privilege screen; set when a draw has raised the level, cleared by that screen.</summary>
    public static Action? PopPrivilegePage { get; set; }
}
