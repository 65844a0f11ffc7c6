/*
 * Checks how curios are broken up, raised by a star and valued. The first two tests prepare a
 * veteran's pieces or level on the local server, wait for the client to catch up, and then work
 * the screens; the last one calculates from a table row and needs no screen.
 */
using ClientFramework;
using Lanternmarch.Dev;
using Lanternmarch.Engine;
using Lanternmarch.Server;
using Lanternmarch.Tables;
using proto.inventory;

namespace Lanternmarch.Client.Tests;

public sealed class CurioScreenTests : IDisposable
{
    private const int Whistle = 1;
    private const int WhistlePiece = 1017001;

    private readonly Driver _game = Driver.Launch(new() { Account = AccountKind.Veteran });

    public CurioScreenTests() => _game.EnterWorld();

    private static GlobalComponent Global => ClientEntry.Global;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_spares_of_a_finished_curio_are_counted_at_each_press_of_the_one_key_button()
    {
        // At level 10 the whistle needs no more pieces, so those the player holds are spares and
        // its row appears on the resolve screen.
        _game.Server.Game.Run(
            Global.User!.Id,
            player => player.State<CollectionDatas>().Datas[Whistle] = new CollectionData { Level = 10 }
        );
        Global.RpcCollectionDatas().Forget();
        _game.Wait(0.5f);
        Utils.UI.OpenUI(Const.Path.PrefabUI.UICollectionResolve, new Utils.UIParameter.UICollectionResolve());
        _game.Until($"UICollectionResolve/Rows/{WhistlePiece}");

        // A press that is cancelled sends nothing; five pieces then go by hand.
        _game.Tap("UICollectionResolve/OneKey");
        _game.Tap("UIMessageBox/CancelBtn");
        for (var i = 0; i < 5; i++)
            _game.Find($"Rows/{WhistlePiece}").GetComponent<CollectionResolvePrefab>()!.OnAddBtn();
        _game.Tap("UICollectionResolve/Resolve");
        _game.UntilText($"Rows/{WhistlePiece}/curLabel", "30");
        CloseAward();

        // The press cancelled earlier came before five pieces went, so this one must count again;
        // the old number would be five too many. The server's count of 0 proves that exactly the
        // remaining pieces were sent.
        _game.Tap("UICollectionResolve/OneKey");
        _game.Tap("UIMessageBox/OkBtn");
        _game.UntilGone($"Rows/{WhistlePiece}");
        Assert.Equal(0, _game.Server.Game.Run(Global.User!.Id, player => player.CountOf(WhistlePiece)));
        CloseAward();

        _game.Tap("UICollectionResolve/OneKey");
        _game.Until("@Tips_CantResolveCollection");
    }

    [Fact]
    public void A_star_short_of_its_pieces_says_where_to_find_them_and_asks_the_server_nothing()
    {
        _game.Server.Game.Run(Global.User!.Id, player => player.Spend(WhistlePiece, player.CountOf(WhistlePiece)));
        // The button goes by the client's count, so that must be 0 before the press.
        _game.Until(() => Global.GetItemCount(WhistlePiece) == 0, "the pieces to be spent");
        var level = Global.GetCollectionLevel(Whistle);
        _game.Tap("UIWorldMain/Growth");
        _game.Tap("UIWorldMain/Curios");
        _game.Tap($"AllView/{Whistle}");

        // The server's refusal would be logged as an error, which fails the driver.
        _game.Tap("UICollection/btn");
        _game.Until(() => Utils.UI.FindUI<UIAccess>() != null, "where to find the pieces");
        _game.Wait(1);
        Assert.Equal(level, Global.GetCollectionLevel(Whistle));
    }

    /// <summary>
    /// The award comes with the server's answer, so it is awaited before Escape is pressed; the
    /// next tap needs it gone.
    /// </summary>
    private void CloseAward()
    {
        _game.Until("UIAward");
        _game.Keys(0.1f, Key.Escape);
        _game.UntilGone("UIAward");
    }

    [Fact]
    public void A_curio_is_worth_its_first_star_and_the_growth_of_each_further_one()
    {
        var row = new DRCollection
        {
            InitialEffect = new() { [1010] = 6, [2010] = 60 },
            GrowAttr = new() { [1010] = 2.5f },
        };

        // Growth counts from the second star: at star 4 the first value is 6 + 3 × 2.5 = 13.5.
        // Attribute 2010 has no growth in the row, so it stays at 60.
        Assert.Equal((6f, 60f), CollectionBaseInfo.ValuesAt(row, 1));
        Assert.Equal((13.5f, 60f), CollectionBaseInfo.ValuesAt(row, 4));
    }
}
