/*
 * Plays the curio book and the page that breaks spare pieces down, from the taps to what the
 * server then holds. Tests set levels and piece counts on the server or by spending, wait for the
 * client to catch up, and only then open the page. The expected counts rest on the pieces that the
 * test account starts with.
 */
using Lanternmarch.Engine;
using Lanternmarch.Server;
using Lanternmarch.Tables;
using proto.inventory;

namespace Lanternmarch.Client.Tests.Screens.Curios;

public sealed class CurioScreenTests : WorldFixture
{
    private const int Whistle = 1;
    private const int WhistlePiece = 1017001;

    // The first curio of the book, in sight as it opens.
    private const int Rose = 13;
    private const int RosePiece = 1017013;

    [Fact]
    public void The_spares_of_a_finished_curio_are_counted_at_each_press_of_the_one_key_button()
    {
        Game.OnServer(player => player.State<CollectionDatas>().Datas[Whistle] = new CollectionData { Level = 10 });
        // The level was changed on the server alone, so the client asks for the curios again
        // before the page opens.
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
        // Thirty left after five picks means that the account began with 35; another starting
        // stock breaks this number.
        Game.UntilText($"Rows/{WhistlePiece}/curLabel", "30");
        CloseAward();

        // This press must count the 30 pieces still held, not the 35 of the cancelled press, or
        // the server would be asked for more than there are.
        Game.Tap("UICollectionResolve/OneKey");
        Game.Tap("UIMessageBox/OkBtn");
        Game.UntilGone($"Rows/{WhistlePiece}");
        Assert.Equal(0, Game.OnServer(player => player.CountOf(WhistlePiece)));
        CloseAward();

        // With no piece left, the same button answers with a tip and opens no box.
        Game.Tap("UICollectionResolve/OneKey");
        Game.Until("@Tips_CantResolveCollection");
    }

    [Fact]
    public void A_star_short_of_its_pieces_says_where_to_find_them_and_asks_the_server_nothing()
    {
        Game.OnServer(player =>
        {
            player.State<CollectionDatas>().Datas[Whistle] = new CollectionData { Level = 1 };
            player.Spend(WhistlePiece, player.CountOf(WhistlePiece));
        });
        Global.RpcCollectionDatas().Forget();
        // The page judges by the client's count, so the test goes on only when the spending has
        // reached it.
        Game.Until(() => Global.GetItemCount(WhistlePiece) == 0, "the pieces to be spent");
        var level = Global.GetCollectionLevel(Whistle);
        Game.Tap("UIWorldMain/Growth");
        Game.Tap("UIWorldMain/Curios");
        Game.Tap($"AllView/{Whistle}");
        Game.UntilText("baseInfo/btn/Label", "Raise");

        // The server's refusal would be logged as an error, which fails the driver.
        Game.Tap("UICollection/btn");
        Game.Until(() => Utils.UI.FindUI<UIAccess>() != null, "where to find the pieces");
        // Gives a request sent by mistake the time to be answered, so that its error or a raised
        // level would show.
        Game.Wait(1);
        Assert.Equal(level, Global.GetCollectionLevel(Whistle));
    }

    [Fact]
    public void A_curio_not_yet_owned_shows_the_pieces_held_beside_those_its_first_star_needs_and_offers_to_restore_it()
    {
        // The first row of the curio's upgrade group is taken as the first star's step, so this
        // relies on the table's order.
        var needed = Utils
            .Table.Rows<DRCollectionUpgrade>()
            .First(step => step.Group == Utils.Table.Load<DRCollection>(Rose)!.LvGroup)
            .Material;
        Game.SpendDownTo(RosePiece, 7);
        Game.Tap("UIWorldMain/Growth");
        Game.Tap("UIWorldMain/Curios");

        Game.UntilText($"AllView/{Rose}/cost/Label", $"7/{needed}");
        Game.Tap($"AllView/{Rose}");
        Game.UntilText("baseInfo/PieceCost/Label", $"7/{needed}");
        // Its pieces' words speak of restoring it, and so does its button.
        Game.Expect("baseInfo/btn/Label", "Restore");
    }

    [Fact]
    public void After_a_break_down_nothing_stays_picked_and_a_press_asks_for_a_pick()
    {
        const string piece = "Rows/1017002";
        Game.Tap("UIWorldMain/Growth");
        Game.Tap("UIWorldMain/Curios");
        Game.Tap("UICollection/Tabs/3");
        Game.Tap($"{piece}/More");
        Game.Tap($"{piece}/More");
        Game.UntilText($"{piece}/resolveLabel", "2");
        Game.Expect("UICollectionResolve/Shown");

        Game.Tap("UICollectionResolve/Resolve");
        CloseAward();
        // The award shows that the pieces went; the pick's own marks must go as well, or the next
        // press would break down two more instead of asking for a pick.
        Game.UntilGone($"{piece}/resolveRoot");
        Game.UntilGone("UICollectionResolve/Shown");

        Game.Tap("UICollectionResolve/Resolve");
        Game.Until("UITips/\"Pick the pieces to break down with + first.\"");
        Game.Tap($"{piece}/More");
        Game.Until("UICollectionResolve/Shown");
    }

    /// <summary>
    /// Waits for the award before pressing Escape, so that the key reaches it, and for its end, so
    /// that the next tap does not land on it.
    /// </summary>
    private void CloseAward()
    {
        Game.Until("UIAward");
        Game.Keys(0.1f, Key.Escape);
        Game.UntilGone("UIAward");
    }
}
