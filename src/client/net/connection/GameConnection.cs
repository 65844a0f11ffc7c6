namespace ClientFramework;

/// <summary>The live connection. Empty until the first login; every login refills it.</summary>
public sealed class GameConnection
{
    public ServiceClient? Client { get; private set; }

    public ServiceSocket? Socket { get; private set; }

    public AccountRecord? Account { get; set; }

    /// <summary>Cleared by a logout.</summary>
    public Session? Session { get; set; }

    public GameData? GameData { get; set; }

    /// <summary>For callers that run after login and report any failure as a failed request.</summary>
    public ServiceClient RequireClient() => Client ?? throw new ServiceException(ServiceException.HostUnreachable);

    public void Init(ServiceClient client, ServiceSocket socket, AccountRecord account, Session? session)
    {
        Client = client;
        Socket = socket;
        Account = account;
        Session = session;
    }
}
