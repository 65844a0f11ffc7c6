namespace Lanternmarch.Tables;

/// <summary>Where faults in table text are reported. The host points it at its own log.</summary>
public static class TableLog
{
    public static Action<string> Error { get; set; } = Console.Error.WriteLine;
}
