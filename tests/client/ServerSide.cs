using ClientFramework;
using Lanternmarch.Dev;
using Lanternmarch.Engine;
using Lanternmarch.Server;
using proto.map;

namespace Lanternmarch.Client.Tests;

/// <summary>
/// A test's set-up on the server: the player's saved game changed behind the client's back, and the client told of it
/// as it would be in play, by the notices that its next call brings.
/// </summary>
internal static class ServerSide
{
    /// <summary>Runs <paramref name="change"/> on the signed-in player's saved game. The client has not heard of it yet.</summary>
    public static T OnServer<T>(this Driver game, Func<Player, T> change) =>
        game.Server.Game.Run(ClientEntry.Global.User!.Id, change);

    /// <inheritdoc cref="OnServer{T}"/>
    public static void OnServer(this Driver game, Action<Player> change) =>
        game.Server.Game.Run(ClientEntry.Global.User!.Id, change);

    /// <summary>
    /// Runs <paramref name="change"/> on the server, then a call whose reply brings the change's notices (and
    /// <paramref name="reload"/>, for state that comes only with its own call), and waits until the client shows that it
    /// has heard: <paramref name="heard"/>, described as <paramref name="what"/>.
    /// </summary>
    public static void Tell(
        this Driver game,
        Action<Player> change,
        Func<bool> heard,
        string what,
        Func<Task>? reload = null
    )
    {
        game.OnServer(change);
        reload?.Invoke().Forget();
        ClientEntry.Global.RpcStaminaInfo().Forget();
        game.Until(heard, what);
    }

    /// <summary>Spends the player's goods of <paramref name="item"/> down to <paramref name="left"/>.</summary>
    public static void SpendDownTo(this Driver game, int item, long left = 0) =>
        game.Tell(
            player => player.Spend(item, player.CountOf(item) - left),
            () => ClientEntry.Global.GetItemCount(item) == left,
            $"item {item} spent down to {left}"
        );

    /// <summary>Leaves the player one stamina, the next coming back in two seconds.</summary>
    public static void SpendStamina(this Driver game) =>
        game.Tell(
            player =>
                player.State<StaminaInfo>().MergeFrom(new StaminaInfo { Stamina = 1, RecoverTime = player.Now + 2 }),
            () => ClientEntry.Global.Stamina == 1,
            "the spent stamina"
        );
}
