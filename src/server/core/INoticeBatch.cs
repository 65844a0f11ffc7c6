namespace Lanternmarch.Server;

/// <summary>Changes gathered during a call, to be told in one notice at its end. See <see cref="Player.Batch{T}"/>.</summary>
public interface INoticeBatch
{
    /// <summary>Lower is flushed first.</summary>
    int Order { get; }

    /// <summary>Runs inside the transaction, after the reply has been written. It may still change state.</summary>
    void Flush(Player player);
}
