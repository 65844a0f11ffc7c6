namespace ClientFramework;

/// <summary>State that reports its changes under the simple name of a type.</summary>
public abstract class IGlobalData
{
    /// <summary>Reported as the changed object when there is no better one.</summary>
    public static readonly object s_NullEventParam = new();

    protected static void Report<T>(object? change) => DataContainerUpdateEventManager.AddEvent(typeof(T).Name, change);
}
