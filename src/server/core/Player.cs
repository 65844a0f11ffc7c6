using Google.Protobuf;

namespace Lanternmarch.Server;

/// <summary>A player for the length of one call. Features add their operations as extension members.</summary>
public sealed class Player
{
    private readonly List<INoticeBatch> _batches = [];

    internal Player(Call call, Account account)
    {
        Call = call;
        Account = account;
        Sections = new Sections(call.Database, account.Id);
    }

    public Call Call { get; }

    public string Id => Account.Id;

    public string Name => Account.Name;

    /// <summary>When the account was made, in Unix seconds.</summary>
    public long CreateTime => Account.CreateTime;

    /// <inheritdoc cref="Call.Now"/>
    public long Now => Call.Now;

    /// <inheritdoc cref="Call.NowMilliseconds"/>
    public long NowMilliseconds => Call.NowMilliseconds;

    public TableSet Tables => Call.Options.Tables;

    public Random Random => Call.Options.Random;

    /// <inheritdoc cref="Call.World"/>
    public Sections World => Call.World;

    public Sections Sections { get; }

    internal Account Account { get; set; }

    internal bool HasBatches => _batches.Count > 0;

    /// <summary>The player's one stored object of a type. Change it in place: it is saved with the call.</summary>
    public T State<T>()
        where T : class, new() => Sections.Get<T>();

    /// <summary>Runs the listeners of the event's type, at once.</summary>
    public void Raise(object gameEvent) => Call.Features.Raise(this, gameEvent);

    /// <summary>Sends a message in the usual envelope, as the text of the member "content".</summary>
    public void Notify(GameNoticeCode code, IMessage message) =>
        NotifyBare(code, new Dictionary<string, string> { ["content"] = Payload.Write(message) });

    /// <summary>Sends a notice that has no envelope, or one of its own. Notices go out after the commit.</summary>
    public void NotifyBare(GameNoticeCode code, object content) =>
        Call.Notices.Add((Id, new PushNotice((int)code, Payload.Write(content))));

    /// <summary>This call's batch of a type, opened on first use.</summary>
    public T Batch<T>()
        where T : class, INoticeBatch, new()
    {
        if (_batches.OfType<T>().FirstOrDefault() is { } open)
            return open;

        var batch = new T();
        _batches.Add(batch);
        return batch;
    }

    /// <summary>Forgets the player's state and storage, and begins again. The account and its logins stay.</summary>
    public void StartOver()
    {
        _batches.Clear();
        Sections.Clear();
        this.ClearStorage();
        Raise(new AccountCreated());
        Calendar.CatchUp(this);
    }

    internal void FlushNextBatch()
    {
        var batch = _batches.MinBy(batch => batch.Order)!;
        _batches.Remove(batch);
        batch.Flush(this);
    }
}
