namespace Lanternmarch.Client;

/// <summary>Pop-ups that arrive while the player is busy, opened one at a time.</summary>
public sealed class UIQueueComponent : IGameFrameworkComponent
{
    private readonly List<QueueArgs> Run = [];

    /// <summary>While set, nothing opens.</summary>
    public bool Stop { get; set; }

    /// <summary>The path of the screen that the queue opened last.</summary>
    public string ExecuteName { get; private set; } = "";

    public void AddQueue(QueueArgs entry) => Run.Add(entry);

    /// <summary>The entries wait for the next tick like all others, whatever <paramref name="execute"/> says.</summary>
    public void AddGroup(IEnumerable<QueueArgs> entries, bool execute = false) => Run.AddRange(entries);

    /// <summary>Without the flag, entries that wait for the world screen do not count.</summary>
    public int GetCount(bool withOutConditions) => Run.Count(entry => withOutConditions || !entry.IsMainWroldTopView);

    /// <summary>
    /// Whether a pop-up waits to open over whatever screen is on top, at the queue's next turn. What waits for the world
    /// screen, or for the queue to be let go, may wait long, and does not count.
    /// </summary>
    public bool PopUpWaits => !Stop && GetCount(withOutConditions: false) > 0;

    /// <summary>Whether something waits and the previous pop-up has left the top.</summary>
    public bool Execute() =>
        Run.Count > 0 && ClientEntry.LogicUI.GetTopActiveUI() is { } top && top.GetNoExtAssetName() != ExecuteName;

    public void Update1S()
    {
        if (Stop || !Execute())
            return;

        // What waits for the map waits too while the team walks, as the arrival's screens do.
        var worldOnTop =
            ClientEntry.LogicUI.GetTopActiveUI()?.GetNoExtAssetName() == Const.Path.PrefabUI.UIWorldMain
            && UIWorldMain.TeamAtRest;
        if (Run.Find(entry => worldOnTop || !entry.IsMainWroldTopView) is not { } next)
            return;
        ExecuteName = next.Path;
        Run.Remove(next);
        Utils.UI.OpenUI(next.Path, next.Args);
    }

    public sealed class QueueArgs
    {
        public required string Path;
        public object? Args;

        /// <summary>Open only while the main world screen is on top and the team stands still.</summary>
        public bool IsMainWroldTopView;
    }
}
