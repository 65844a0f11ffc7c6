using Microsoft.Data.Sqlite;

namespace Lanternmarch.Server;

/// <summary>The game's rules over its database, without any network. Calls run one at a time.</summary>
public sealed class GameServer : IDisposable
{
    /// <summary>The file in the data folder that <see cref="CheckRoom"/> writes and deletes.</summary>
    public const string RoomProbe = ".room";

    /// <summary>In characters.</summary>
    public const int MaxPayloadLength = 256 * 1024;

    private readonly Lock _gate = new();
    private readonly DataFolder _folder;
    private Database? _database;
    private readonly Features _features;
    private readonly PasswordPacing _passwords = new();

    /// <exception cref="DataFolderInUseException">Another server has the folder.</exception>
    public GameServer(ServerOptions options)
    {
        Options = options;
        _features = new Features([typeof(GameServer).Assembly, .. options.ExtraFeatures]);
        _folder = new DataFolder(options.DataFolder);
        try
        {
            _database = OpenSavedGame();
        }
        catch (SqliteException error) when (Database.AsRefusal(error) is { } refusal)
        {
            _folder.Dispose();
            throw new DataFolderUnwritableException(options.DataFolder, error)
            {
                IsDiskFull =
                    refusal.Code == err.DiskFull
                    || DataFolderUnwritableException.MeansDiskFull(error, options.DataFolder),
            };
        }
        catch
        {
            _folder.Dispose();
            throw;
        }
    }

    /// <summary>
    /// The file in which a damaged saved game was kept, until the player chooses to start afresh: till then nothing is
    /// played, and no new saved game is made. Null when the saved game opened.
    /// </summary>
    public string? DamagedSave { get; private set; }

    /// <summary>A committed notice and the id of the player it is for. Raised before the call returns.</summary>
    public event Action<string, PushNotice>? Noticed;

    public ServerOptions Options { get; }

    internal Features Features => _features;

    /// <summary>Answers a remote call with its reply payload.</summary>
    /// <exception cref="Refusal">The call was refused and has changed nothing.</exception>
    public string Answer(string playerId, string callId, string? payload)
    {
        var handler = _features.FindHandler(callId).OrRefuse(err.BadInput, "Unknown call");
        Refuse.If(handler.ForDevelopers && !Options.Developer, err.NotAllowed, "Developer calls are off");
        Refuse.If(payload?.Length > MaxPayloadLength, err.BadInput, "Payload too large");
        try
        {
            return Run(
                playerId,
                player =>
                {
                    if (handler.Function != Function.None)
                        player.RequireOpen(handler.Function);
                    return handler.Invoke(player, payload ?? "");
                },
                callId
            );
        }
        catch (OverflowException)
        {
            throw new Refusal(err.BadInput, "Number out of range");
        }
        catch (Exception fault) when (fault is not Refusal)
        {
            Options.LogError($"{callId} failed: {fault}");
            throw new Refusal(err.ServerInternalException);
        }
    }

    /// <summary>Acts as a player in one transaction, as a remote call does.</summary>
    public T Run<T>(string playerId, Func<Player, T> action, string? callId = null) =>
        Run(call =>
        {
            var player = call.FindPlayer(playerId).OrRefuse(err.UserNotExist);
            Calendar.CatchUp(player);
            player.Raise(new CallStarting(callId));
            return action(player);
        });

    /// <summary>Runs one transaction: all of it is committed and its notices sent, or none of it.</summary>
    /// <exception cref="Refusal">Also when the disk is full or the folder cannot be written.</exception>
    public T Run<T>(Func<Call, T> action)
    {
        lock (_gate)
        {
            var database = _database ?? throw new Refusal(err.SaveDamaged, $"The saved game is damaged: {DamagedSave}");
            var call = new Call(Options, database, _features, _passwords);
            T result = default!;
            var answered = false;
            try
            {
                database.InTransaction(() =>
                {
                    result = action(call);
                    answered = true;
                    call.Finish();
                    return true;
                });
            }
            catch (SqliteException error) when (Database.AsRefusal(error) is { } refusal)
            {
                // A call that only read still answers; the counts it kept wait for the next call that can be saved.
                if (!answered || !call.ChangesNothingOwned)
                {
                    Options.LogWarning($"Nothing was saved: {refusal.Message}");
                    throw refusal;
                }
                Options.LogWarning($"Answered without saving its counts: {refusal.Message}");
            }
            foreach (var (playerId, notice) in call.Notices)
                Noticed?.Invoke(playerId, notice);
            return result;
        }
    }

    /// <summary>Null if the data folder takes a file of about a login's size, else the refusal that a save would meet.</summary>
    public Refusal? CheckRoom()
    {
        lock (_gate)
            return _folder.CheckRoom();
    }

    /// <summary>
    /// Starts a new saved game once the player has chosen to, over the damaged one that was shown, which stays where it
    /// is; later launches do not ask about it again. Nothing is done when the saved game is not damaged.
    /// </summary>
    /// <exception cref="Refusal">The file named is not the one kept, or the folder cannot take the new game.</exception>
    public void StartAfresh(string kept)
    {
        lock (_gate)
        {
            if (DamagedSave is null)
                return;
            Refuse.Unless(kept == DamagedSave, err.BadInput, "That is not the damaged file that was kept");
            _folder.StartedAfresh(Database.FileName);
            try
            {
                _database = Database.Open(_folder);
            }
            catch (SqliteException error) when (Database.AsRefusal(error) is { } refusal)
            {
                throw refusal;
            }
            Options.LogWarning($"A new saved game was started; the damaged one stays in {kept}.");
            DamagedSave = null;
        }
    }

    public void Run(string playerId, Action<Player> action) => Run(playerId, Returning(action));

    public void Run(Action<Call> action) => Run(Returning(action));

    public void Dispose()
    {
        lock (_gate)
        {
            _database?.Dispose();
            _folder.Dispose();
        }
    }

    /// <summary>
    /// The saved game, or null while a damaged one waits for the player's word. A damaged file is set aside whole; a
    /// new game is made only where none was kept, or the player has started afresh over every one that was.
    /// </summary>
    private Database? OpenSavedGame()
    {
        if (Database.IsIn(_folder))
        {
            try
            {
                return Database.Open(_folder);
            }
            catch (SqliteException error) when (Database.MeansDamaged(error))
            {
                Options.LogWarning(
                    $"The saved game is damaged. It was moved to {_folder.SetAside(Database.FileName)}: {error.Message}"
                );
            }
        }
        DamagedSave = _folder.UnansweredDamage(Database.FileName);
        return DamagedSave is null ? Database.Open(_folder) : null;
    }

    private static Func<T, bool> Returning<T>(Action<T> action) =>
        argument =>
        {
            action(argument);
            return true;
        };
}
