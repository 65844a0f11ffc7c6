/*
 * Defines the events that the client fires, with payloads filled in after creation so that the
 * types keep a parameterless constructor.
 */
namespace ClientFramework;

/// <summary>
/// T must be the deriving class itself, which lets the base work with the concrete type.
/// </summary>
public abstract class ClientEventArgsBase<T> : GameEventArgs<T>
    where T : ClientEventArgsBase<T>, new();

public sealed class GlobalDataUpdatedEventArgs : ClientEventArgsBase<GlobalDataUpdatedEventArgs>
{
    /// <summary>The simple name of the changed data's type.</summary>
    public string Name { get; set; } = "";

    /// <summary>The list of everything reported under that name.</summary>
    public object? Data { get; set; }

    /// <summary>
    /// Returns this, so that Create().Set(...) can be passed straight to Fire. PostAllEvent passes
    /// the collected list itself, so listeners share one instance.
    /// </summary>
    public GlobalDataUpdatedEventArgs Set(string name, object? data)
    {
        Name = name;
        Data = data;
        return this;
    }
}

public sealed class UIOpenFinishEventArgs : ClientEventArgsBase<UIOpenFinishEventArgs>
{
    public string UIName { get; set; } = "";

    public object? Data { get; set; }

    public UIOpenFinishEventArgs Set(string name, object? data)
    {
        UIName = name;
        Data = data;
        return this;
    }
}

public sealed class DealErrorCodeEventArgs : ClientEventArgsBase<DealErrorCodeEventArgs>
{
    public uint ErrorCode { get; private set; }

    public void SetErrorCode(uint errorCode) => ErrorCode = errorCode;
}

public sealed class LanguageChangeEvent : ClientEventArgsBase<LanguageChangeEvent>;
