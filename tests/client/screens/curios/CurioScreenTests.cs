using Lanternmarch.Engine;
using Lanternmarch.Server;
using Lanternmarch.Tables;
using proto.inventory;

namespace Lanternmarch.Client.Tests.Screens.Curios;

public sealed class CurioScreenTests : WorldFixture
{
    private const int Whistle = 1;
    private const int WhistlePiece = 1017001;

    [Fact]
    public void The_spares_of_a_finished_curio_are_counted_at_each_press_of_the_one_key_button()
    {
        Game.OnServer(player => player.State<CollectionDatas>().Datas[Whistle] = new CollectionData { Level = 10 });
        Global.RpcCollectionDatas().Forget();
        Game.Wait(0.5f);
        Utils.UI.OpenUI(Const.Path.PrefabUI.UICollectionResolve, new Utils.UIParameter.UICollectionResolve());
        Game.Until($"UICollectionResolve/Rows/{WhistlePiece}");

        // A press that is cancelled sends nothing; five pieces then go by hand.
        Game.Tap("UICollectionResolve/OneKey");
        Game.Tap("UIMessageBox/CancelBtn");
        for (var i = 0; i < 5; i++)
            Game.Find($"Rows/{WhistlePiece}").GetComponent<CollectionResolvePrefab>()!.OnAddBtn();
        Game.Tap("UICollectionResolve/Resolve");
        Game.UntilText($"Rows/{WhistlePiece}/curLabel", "30");
        CloseAward();

        Game.Tap("UICollectionResolve/OneKey");
        Game.Tap("UIMessageBox/OkBtn");
        Game.UntilGone($"Rows/{WhistlePiece}");
        Assert.Equal(0, Game.OnServer(player => player.CountOf(WhistlePiece)));
        CloseAward();

        Game.Tap("UICollectionResolve/OneKey");
        Game.Until("@Tips_CantResolveCollection");
    }

    [Fact]
    public void A_star_short_of_its_pieces_says_where_to_find_them_and_asks_the_server_nothing()
    {
        Game.OnServer(player => player.Spend(WhistlePiece, player.CountOf(WhistlePiece)));
        Game.Until(() => Global.GetItemCount(WhistlePiece) == 0, "the pieces to be spent");
        var level = Global.GetCollectionLevel(Whistle);
        Game.Tap("UIWorldMain/Growth");
        Game.Tap("UIWorldMain/Curios");
        Game.Tap($"AllView/{Whistle}");

        // The server's refusal would be logged as an error, which fails the driver.
        Game.Tap("UICollection/btn");
        Game.Until(() => Utils.UI.FindUI<UIAccess>() != null, "where to find the pieces");
        Game.Wait(1);
        Assert.Equal(level, Global.GetCollectionLevel(Whistle));
    }

    private void CloseAward()
    {
        Game.Until("UIAward");
        Game.Keys(0.1f, Key.Escape);
        Game.UntilGone("UIAward");
    }
}
