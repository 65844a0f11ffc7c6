/*
 * Holds the accounts that login code shares, and completes session calls at once: Login yields a
 * new GameConnection, and logging out leaves the accounts set.
 */
namespace ClientFramework;

// TODO: build with the server session.
public enum LoginType
{
    None,
    Visitor,
    Google,
    IOS,
    Email,
    Select,
}

public class GameConnection;

public partial class InitController
{
    /// <summary>
    /// Static, so it outlives any one controller and changes only by assignment.
    /// </summary>
    public static AccountInfo? curAccount { get; set; }
    public static AccountInfo? curIOSAccount { get; set; }

    public Task<GameConnection> Login(bool reconnecting) => Task.FromResult(new GameConnection());

    public void LoginOut(bool restart) { }

    public void SessionLogout() { }
}

public partial class GlobalComponent
{
    public BattleData battleData { get; } = new();
    public ServerStorageData storageData { get; } = new();

    public void LoadData(GameConnection connection) { }
}
