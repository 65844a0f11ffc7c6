/*
 * Drives the start screen through refusals, small print, layout and damaged saves. Each test
 * launches its own game and reads the result from the screen, the client's state or the files on
 * disk. Tests that need a server of their own, or data that outlives a restart, keep it in a
 * temporary folder, which Dispose removes.
 */
using ClientFramework;
using Lanternmarch.Dev;
using Lanternmarch.Engine;
using Lanternmarch.Engine.UI;
using Lanternmarch.Server;
using Lanternmarch.Tables;

namespace Lanternmarch.Client.Tests.Screens.Login;

public sealed class StartScreenTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test and each theory case, so no two share a folder.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("lanternmarch-start-").FullName;

    public void Dispose()
    {
        // The account is static and would otherwise carry over into the next test in the process.
        InitController.curAccount = null;
        // The games and servers are using locals of the tests, so they are disposed before the
        // folder goes.
        Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void An_unreachable_gateway_ends_in_a_box_that_can_try_again()
    {
        using var game = Driver.Launch();
        game.AllowErrors("refused");
        game.Server.StopListening();
        game.Until("UIMessageBox/@Tips_NetServerAddressFailure");

        // The gateway must listen again before the tap, or the retry would meet the same refusal.
        game.Server.Listen();
        game.Tap("UIMessageBox/OkBtn");
        game.EnterWorld();
    }

    [Theory]
    [InlineData(int.MaxValue, 0, "Menu_VersionTooLow")]
    [InlineData(0, int.MaxValue, "Tips_SeverMantenance")]
    public void An_old_client_or_a_maintenance_keeps_the_player_out(int minVersion, int maintainEndTime, string tip)
    {
        // Declared before the game and so disposed after it: the server outlives the client that
        // talks to it.
        using var closed = LocalServer.Start(
            new ServerOptions
            {
                DataFolder = _folder,
                Tables = TableSet.Load(Content.PathOf("tables")),
                Gateway = new() { MinVersion = minVersion, MaintainEndTime = maintainEndTime },
            }
        );
        using var game = Driver.Launch();
        GameConstants.LocalGatewayUrl = closed.GatewayUrl;
        game.Tap("UIMenu/UserAgree");
        game.Tap("UIMenu/BeginBtn");
        game.Until("UITips/@" + tip);
        Assert.False(Utils.UI.FindUI<UIMenu>()!.enterGame);
    }

    [Fact]
    public void An_old_client_is_told_so_at_every_press_of_the_start_button()
    {
        using var closed = LocalServer.Start(
            new ServerOptions
            {
                DataFolder = _folder,
                Tables = TableSet.Load(Content.PathOf("tables")),
                Gateway = new() { MinVersion = int.MaxValue },
            }
        );
        using var game = Driver.Launch();
        GameConstants.LocalGatewayUrl = closed.GatewayUrl;
        game.Until("UITips/@Menu_VersionTooLow");
        game.Tap("UIMenu/UserAgree");
        // The tip from before the press has the same text, so text alone could not show that the
        // press was answered. A rise in this count does.
        var given = Utils.UI.FindUI<UITips>()!.Given;

        game.Tap("UIMenu/BeginBtn");

        game.Until(() => Utils.UI.FindUI<UITips>()!.Given > given, "the press's tip");
        Assert.DoesNotContain("could not be reached", game.TextOf("UITips"));
        Assert.False(Utils.UI.FindUI<UIMenu>()!.enterGame);
    }

    [Fact]
    public void A_returning_player_reads_the_small_print_and_the_named_id_at_the_kits_least_size()
    {
        using var game = Driver.Launch(new() { DataFolder = _folder });
        game.EnterWorld();
        var id = ClientEntry.Global.User!.Id;
        // The player ID is read on the menu after a restart, when the account already exists.
        game.Restart();
        game.ReachMenu();

        Assert.Equal($"Player ID: {id}", game.TextOf("UIMenu/playerID"));
        var small = Utils
            .UI.FindUI<UIMenu>()!
            .GetComponentsInChildren<Text>()
            .Where(text => text.IsActiveAndEnabled && text.Value.Length > 0 && text.FontSize < 22)
            .Select(text => $"{text.Name} \"{text.Value}\" at {text.FontSize}");
        Assert.Empty(small);
        game.Tap("UIMenu/playerID");
        Assert.Equal(id, Input.Clipboard);
    }

    [Fact]
    public void The_tip_that_asks_for_the_terms_leaves_the_news_button_in_sight()
    {
        using var game = Driver.Launch();
        game.ReachMenu();
        game.Tap("UIMenu/BeginBtn");
        game.Until("UITips/@Menu_AgreeFirst");
        game.Wait(1);

        var tip = Canvas.ScreenRect(game.Find("UITips/TipsPrefab").RectTransform);
        var news = Canvas.ScreenRect(game.Find("UIMenu/StartPageSideMenu/Button").RectTransform);
        Assert.False(tip.Overlaps(news), $"the tip at {tip} covers the news button at {news}");
    }

    /// <summary>
    /// The news button heads the side column at the height that the layout gives it, beside the band where a tip
    /// rests, which the tip leaves clear.
    /// </summary>
    [Fact]
    public void The_news_button_heads_the_side_column_at_its_place()
    {
        using var game = Driver.Launch();
        game.ReachMenu();
        // The offset is laid out for a view 1560 high and shrinks or grows with it: at a height of
        // 780 the scale is 0.5 and the button sits at -258 instead of -516.
        var scale = game.Find("UIMenu/ViewRoot").RectTransform.Size.Y / 1560;
        var news = game.Find("UIMenu/StartPageSideMenu/StartPageSideButton_StartPageGlyphNotice").RectTransform;
        Assert.Equal(new Vector2(-48, -516 * scale), news.AnchoredPosition);
    }

    [Theory]
    [InlineData("header")]
    [InlineData("page")]
    public void A_damaged_saved_game_is_named_and_a_new_one_starts_only_when_the_player_chooses(string damage)
    {
        using var game = Driver.Launch(new() { DataFolder = _folder, Account = AccountKind.Veteran });
        game.EnterWorld();
        var veteran = ClientEntry.Global.User!.Id;
        var kept = Path.Combine(game.Server.Game.Options.DataFolder, "damaged-1-game.db");
        byte[] damaged = [];
        // The file is damaged in the middle of the restart, and the bytes it then holds are kept
        // to compare with the copy set aside.
        game.Restart(() =>
            damaged = DamageCommand.Damage(Path.Combine(Path.GetDirectoryName(kept)!, "game.db"), damage)
        );

        // Quit leaves everything; so does Set Out, which only asks again.
        game.ReachMenu();
        game.UntilText("UIMessageBox/Title", "Saved Game Damaged");
        game.Expect("UIMessageBox/Content", kept);
        game.Expect("UIMenu/playerID", veteran);
        game.Tap("UIMessageBox/CancelBtn");
        Assert.True(Application.QuitRequested);
        game.Restart();
        game.ReachMenu();
        game.UntilText("UIMessageBox/OkBtn", "Start Afresh");
        // The shade closes the box without a choice.
        game.Tap("60,60");
        game.Until(() => !Utils.UI.IsOpen(Const.Path.PrefabUI.UIMessageBox), "the box to close");
        game.Tap("UIMenu/BeginBtn");
        game.UntilText("UIMessageBox/Content", kept);
        Assert.False(Utils.UI.FindUI<UIMenu>()!.enterGame);
        // The copy already exists here, before the player has agreed to a new game, and matches
        // the damaged file byte for byte.
        Assert.Equal(damaged, File.ReadAllBytes(kept));

        // The bottom line names no account until the new game has one, and then the new game's.
        game.Tap("UIMessageBox/OkBtn");
        game.Until("UITips/@Menu_StartedAfresh");
        game.ExpectNo("UIMenu/playerID");
        game.EnterWorld();
        var started = ClientEntry.Global.User!.Id;
        Assert.NotEqual(veteran, started);

        game.Restart();
        game.ReachMenu();
        game.Expect("UIMenu/playerID", started);
        game.EnterWorld();
        // Neither starting afresh nor another restart may alter or replace the copy.
        Assert.Equal(damaged, File.ReadAllBytes(kept));
    }

    [Fact]
    public void Damaged_local_files_are_set_aside_and_the_account_is_still_there()
    {
        // The block closes the first game before its files are overwritten, so it cannot write
        // over the damage.
        using (var game = Driver.Launch(new() { DataFolder = _folder }))
        {
            game.EnterWorld();
            ClientEntry.Global.ChangeUserName("Ember").Forget();
            ClientEntry.Global.ChangeHeadIconFrameId(202);
            game.Until(() => ClientEntry.Global.User!.Username == "Ember", "the new name");
        }

        var client = Path.Combine(_folder, "client");
        var files = Directory.GetFiles(client).ToList();
        Assert.NotEmpty(files);
        files.ForEach(file => File.WriteAllText(file, "{damaged"));
        // Without this the second launch could take the account from memory and pass without
        // recovering anything.
        InitController.curAccount = null;

        using var again = Driver.Launch(new() { DataFolder = _folder });
        again.EnterWorld();
        Assert.Equal(
            ("Ember", 202),
            (ClientEntry.Global.User!.Username, ClientEntry.Global.storageData.HeadIconFrameId)
        );
        // Files at the old paths are left out, so what counts is the damaged text under new names:
        // if three files were spoiled, three new ones must hold it. A file deleted or overwritten
        // instead of set aside would make the count fall short.
        Assert.Equal(
            files.Count,
            Directory.GetFiles(client).Except(files).Count(file => File.ReadAllText(file) == "{damaged")
        );
    }
}
