namespace Lanternmarch.Client;

/// <summary>Callbacks by the name of the game data they wait for.</summary>
internal sealed class GlobalDataChangeCalls
{
    private readonly List<GlobalDataChangeCall> _calls = [];

    // Opening an open screen runs its set-up again, which must not double its callbacks.
    public void Add(string typeName, Action callback) => Utils.Collections.ListAdd(_calls, new(typeName, callback));

    public void Clear() => _calls.Clear();

    /// <summary>A callback may add or clear callbacks.</summary>
    public void Run(string typeName)
    {
        for (var i = 0; i < _calls.Count; i++)
        {
            if (_calls[i].TypeName == typeName)
                _calls[i].Callback();
        }
    }

    private readonly record struct GlobalDataChangeCall(string TypeName, Action Callback);
}
