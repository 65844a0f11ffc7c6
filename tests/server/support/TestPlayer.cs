using Google.Protobuf;

namespace Lanternmarch.Server.Tests.Support;

/// <summary>Calls the server as a client would. Requests are written as <see cref="Payload"/> writes them.</summary>
public sealed class TestPlayer
{
    private readonly TestGame _game;
    private GameServer? _listeningTo;

    internal TestPlayer(TestGame game, string id)
    {
        _game = game;
        Id = id;
        Listen();
    }

    public string Id { get; }

    /// <summary>What arrived since this player's last call or edit began.</summary>
    public List<PushNotice> Notices { get; } = [];

    public string Call(string callId, object? request = null)
    {
        Notices.Clear();
        return Listen().Answer(Id, callId, Payload.Write(request));
    }

    public T Call<T>(string callId, object? request = null, bool base64Reply = false) =>
        Payload.Read<T>(Call(callId, request), base64Reply);

    /// <summary>Makes a call that must be refused, and gives the code.</summary>
    public err Refused(string callId, object? request = null) =>
        Assert.Throws<Refusal>(() => Call(callId, request)).Code;

    /// <summary>Sets the scene on the server's side, for example by granting items.</summary>
    public void Edit(Action<Player> change)
    {
        Notices.Clear();
        Listen().Run(Id, change);
    }

    public T Read<T>(Func<Player, T> read) => Listen().Run(Id, read);

    /// <summary>The message inside the one notice of that code.</summary>
    public T Notice<T>(GameNoticeCode code)
        where T : IMessage
    {
        var notice = Assert.Single(Notices, notice => notice.Code == (int)code);
        return Payload.Read<T>(Payload.Read<Dictionary<string, string>>(notice.Content)["content"]);
    }

    private GameServer Listen()
    {
        if (_listeningTo == _game.Server)
            return _listeningTo;

        _listeningTo = _game.Server;
        _listeningTo.Noticed += (playerId, notice) =>
        {
            if (playerId == Id)
                Notices.Add(notice);
        };
        return _listeningTo;
    }
}
