/*
 * Launches the client through Driver, moves it on frame by frame, and checks that it reaches the
 * menu or stops on the loading screen with the reason shown. Each test owns its Driver and
 * disposes it through using, while the results are read from statics such as ClientEntry,
 * Application and ProcedureLoadingView.Instance. Because those statics are shared, a test that
 * changes Application or ResourceComponent puts the values back in a finally block. The failure
 * tests spoil the content or the data folder before the launch, then wait for the text that names
 * the fault.
 */
using ClientFramework;
using Lanternmarch.Desktop;
using Lanternmarch.Dev;
using Lanternmarch.Engine;
using Lanternmarch.Engine.Services;
using Lanternmarch.Tables;

namespace Lanternmarch.Client.Tests.Framework;

public sealed class LaunchTests
{
    /// <summary>
    /// The device's language counts only when nothing is stored. A stored language other than the
    /// two supported ones gives English even on a Chinese device: "zh" with "Japanese" stored
    /// expects "Cancel", not "取消".
    /// </summary>
    [Theory]
    [InlineData("en", null, Language.English, "Cancel")]
    [InlineData("zh", null, Language.ChineseSimplified, "取消")]
    [InlineData("en", "ChineseSimplified", Language.ChineseSimplified, "取消")]
    [InlineData("zh", "Japanese", Language.English, "Cancel")]
    [InlineData("zh", "Elvish", Language.English, "Cancel")]
    public void The_stored_language_wins_and_all_but_Chinese_get_English(
        string device,
        string? stored,
        Language expected,
        string cancel
    )
    {
        using var game = Driver.Launch(new() { Language = device });
        // The setting has to be in place before ReachMenu, since the language is settled on the
        // way there. A null case writes nothing, which leaves the choice to the device.
        if (stored != null)
            ServiceHost.Get<SettingComponent>()!.SetString(Const.SettingKey.Language, stored);

        game.ReachMenu();

        Assert.Equal(expected, ClientEntry.Localization.Language);
        Assert.Equal(cancel, Utils.Text.GetLanguageText("Tips_Cancel"));
    }

    [Fact]
    public void While_watched_the_first_frame_shows_the_loading_screen_and_later_frames_set_the_client_up_in_order()
    {
        // Set before the launch, because it decides how the very first frames are spread out.
        Application.IsWatched = true;
        // With no time to spare, each frame after the first takes one step.
        ResourceComponent.CoveredBuildingSliceMs = 0;
        try
        {
            using var game = Driver.Launch();
            game.Step();
            Assert.True(ProcedureLoadingView.Instance.IsVisible());
            // The component counts are exact: 9 after the first frame, 23 after the second. A
            // component added to or taken from the client changes them, and may also shift the
            // eleven steps counted below.
            Assert.Equal(9, ClientEntry.GetAllComponent().Count);

            game.Step();
            Assert.Equal(23, ClientEntry.GetAllComponent().Count);
            var screens = ClientEntry.UIDisplay;
            Assert.False(screens.IsRegist(Const.Path.PrefabUI.UIMenu));

            // The eleven components found before it are initialised first, one a frame.
            game.Step(11);
            Assert.False(screens.IsRegist(Const.Path.PrefabUI.UIMenu));
            // The twelfth step initialises UIDisplay, which registers the screens: 1 + 1 + 11 + 1
            // = 14 frames since the launch. Eleven of the 23 components still wait their turn, so
            // the procedure is still ProcedureLaunch.
            game.Step();
            Assert.True(screens.IsRegist(Const.Path.PrefabUI.UIMenu));
            Assert.IsType<ProcedureLaunch>(ClientEntry.Procedure.CurrentProcedure);

            game.ReachMenu();
            // The world's scenes wait for their maps, which workers work out, and wake with them.
            ResourceComponent.CoveredBuildingSliceMs = ResourceComponent.DefaultCoveredBuildingSliceMs;
            game.EnterWorld();
            Assert.NotEmpty(Scenes.FindAll<TerrainMap>());
        }
        finally
        {
            Application.IsWatched = false;
            ResourceComponent.CoveredBuildingSliceMs = ResourceComponent.DefaultCoveredBuildingSliceMs;
        }
    }

    [Fact]
    public void Two_restarts_in_a_row_leave_one_fresh_client()
    {
        using var game = Driver.Launch();
        game.ReachMenu();
        // The baseline for both restarts: an object that outlives its client, or is made twice,
        // changes this count.
        var objects = Scenes.ActiveObjects().Count();

        // The second pass restarts a client that itself came from a restart, so leftovers that
        // pile up show here.
        foreach (var language in new[] { Language.ChineseSimplified, Language.English })
        {
            // Taken before the restart, since afterwards the statics lead to the new client and
            // the old objects could no longer be compared.
            var (state, root, preload) = (ClientEntry.Global, StandaloneGame.Instance, PreloadManagerInMain.Instance());
            var staleTimerFired = false;
            // Due after 0.1 seconds, well within the way back to the menu if the old scheduler
            // lived on.
            ClientEntry.Scheduler.SchedulerTrigger(0.1f, this, _ => staleTimerFired = true);
            ClientEntry.Setting.SetString(Const.SettingKey.Language, language.ToString());
            // The restart begins with time stopped, and ReachMenu must still get to the menu.
            Time.Scale = 0;

            Utils.Game.RestartGame();
            game.Step();
            game.ReachMenu();

            Assert.True(state.IsDestroyed && root.IsDestroyed);
            Assert.NotSame(root, StandaloneGame.Instance);
            Assert.NotSame(preload, PreloadManagerInMain.Instance());
            Assert.False(staleTimerFired);
            // Two counts together: 23 entries that are not null and 23 entries in all, so neither
            // a dead entry nor an extra one remains in the list.
            Assert.Equal(23, ClientEntry.GetAllComponent().Count(component => component != null));
            Assert.Equal(23, ClientEntry.GetAllComponent().Count);
            Assert.Equal(objects, Scenes.ActiveObjects().Count());
            Assert.Equal(language, ClientEntry.Localization.Language);
            Assert.Equal(Utils.Table.Load<DRAudio>(1001)!.Key, ClientEntry.LogicSound.CurrentMusic);
        }
    }

    /// <summary>
    /// The cases are one table, a whole folder and the two halves of the menu's scene. The filter
    /// compares by prefix, so "texts" drops everything below that folder.
    /// </summary>
    [Theory]
    [InlineData("tables/Role.txt")]
    [InlineData("texts")]
    [InlineData("templates/Scenes/ArtScenes/SceneMenu.yaml")]
    [InlineData("templates/Scenes/LogicScenes/SceneMenu.yaml")]
    public void A_missing_file_is_named_on_the_loading_screen_with_a_way_out(string missing)
    {
        // A copy of the content that lacks this file or folder.
        using var content = new ContentCopy(file => !file.StartsWith($"content/{missing}"));
        using var game = Driver.Launch();
        game.AllowErrors("");

        game.UntilText("ProcedureLoadingView/FailureDetail", $"content/{missing} is missing");
        game.Wait(3);
        game.Tap("Failure/Quit");

        // The quit has to come from the failure panel, with the menu never entered.
        Assert.IsNotType<ProcedureMenu>(ClientEntry.Procedure.CurrentProcedure);
        Assert.True(Application.QuitRequested);
    }

    [Fact]
    public void A_data_folder_that_cannot_be_written_is_named_with_a_way_out()
    {
        // A file where the folder should be: a refusal that binds even an administrator.
        var blocker = Path.GetTempFileName();
        try
        {
            // The data path runs through a file, so the folder cannot be created whatever rights
            // the user has.
            using var game = Driver.Launch(new() { DataFolder = Path.Combine(blocker, "data") });

            game.UntilText("ProcedureLoadingView/FailureDetail", "A file stands where the folder should be");
            // The detail must also give the path, so that the player knows which file to move.
            game.Expect("ProcedureLoadingView/FailureDetail", blocker);
            // The heading is expected in Chinese and the advice in English during one launch, so
            // the panel has to hold both languages.
            game.Expect("ProcedureLoadingView/Heading", "游戏无法保存");
            game.Expect("ProcedureLoadingView/Advice", "Move this file away");
            game.Wait(3);
            game.Tap("Failure/Quit");

            Assert.IsNotType<ProcedureMenu>(ClientEntry.Procedure.CurrentProcedure);
            Assert.True(Application.QuitRequested);
        }
        finally
        {
            // The game is disposed when the try block ends, so it no longer runs when its path is
            // removed.
            File.Delete(blocker);
        }
    }

    [Fact]
    public void A_client_folder_that_is_there_but_takes_no_files_is_named_with_a_way_out()
    {
        var folder = Directory.CreateTempSubdirectory("lanternmarch-client-");
        var client = Path.Combine(folder.FullName, "client");
        // A folder where the launch's first file goes: a refusal that binds even an administrator.
        Directory.CreateDirectory(Path.Combine(client, GameSession.WriteProbe));
        try
        {
            // The data folder itself can be written; only the client's folder inside it refuses.
            using var game = Driver.Launch(new() { DataFolder = folder.FullName });

            game.UntilText("ProcedureLoadingView/FailureDetail", "This folder cannot be written");
            game.Expect("ProcedureLoadingView/FailureDetail", client);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>
    /// One panel goes through four tries: nothing mended, the folder held by another session, the
    /// client's half blocked, and everything clear. Each state is prepared before the tap that
    /// meets it, so the order of the steps matters.
    /// </summary>
    [Fact]
    public void Try_again_keeps_the_panel_with_the_reason_left_and_goes_on_to_the_start_screen_once_the_data_opens()
    {
        var blocker = Path.GetTempFileName();
        var data = Path.Combine(blocker, "data");
        var probe = Path.Combine(data, "client", GameSession.WriteProbe);
        try
        {
            using var game = Driver.Launch(new() { DataFolder = data });
            game.UntilText("ProcedureLoadingView/FailureDetail", "A file stands where the folder should be");
            game.Wait(3);

            // Nothing mended: the same reason, once.
            game.Tap("Failure/TryAgain");
            game.Wait(1);
            // Split gives one part more than the phrase has occurrences: 2 parts mean the reason
            // stands once, 3 would mean it was added again.
            game.Expect("ProcedureLoadingView/FailureDetail", blocker);
            // Each try shows its own reason; the panel does not pile them up.
            Assert.Equal(2, ProcedureLoadingView.Instance.FailureDetail.Value.Split("A file stands").Length);
            // No server has opened yet, so asking for it throws.
            Assert.Throws<DriveException>(() => game.Server);

            // Mended, but another copy of the game took the folder meanwhile.
            File.Delete(blocker);
            // The session holds the folder only within this block; its disposal lets the next try
            // open the server.
            using (new GameSession(new SessionOptions(data)))
            {
                game.Tap("Failure/TryAgain");
                game.UntilText("ProcedureLoadingView/FailureDetail", "Another copy of the game has this folder");
                game.Expect("ProcedureLoadingView/Advice", "Close the other copy");
            }

            // The server's half opens; the client's still refuses, and the panel says so instead.
            Directory.CreateDirectory(probe);
            game.Tap("Failure/TryAgain");
            game.UntilText("ProcedureLoadingView/FailureDetail", "This folder cannot be written");
            // Kept to prove later that the last try reuses this very server.
            var server = game.Server;
            Assert.IsType<ProcedureLaunch>(ClientEntry.Procedure.CurrentProcedure);

            // The server that opened is kept, not started a second time over its own folder.
            Directory.Delete(probe);
            game.Tap("Failure/TryAgain");
            game.ReachMenu();
            Assert.Same(server, game.Server);
            Assert.Null(GameConstants.LocalServerFault);
            Assert.Equal(server.GatewayUrl, GameConstants.PlatformUrl);
            // Path.Exists covers files and folders alike, so the launch must also clear away the
            // probe it writes itself.
            Assert.False(Path.Exists(probe));
            game.EnterWorld();
        }
        finally
        {
            // The path is a file until the test mends it and a folder afterwards, so the cleanup
            // depends on how far the test came.
            if (Directory.Exists(blocker))
                Directory.Delete(blocker, recursive: true);
            else
                File.Delete(blocker);
        }
    }

    [Fact]
    public void A_change_of_scene_replaces_both_halves_and_joins_the_new_ones()
    {
        using var game = Driver.Launch();
        game.ReachMenu();
        var (oldLogic, oldArt) = (SceneMenu.Instance!, SceneMenu.Instance!.ArtScene!);

        ProcedureLoadingView.Instance.Reset();
        // The scenes and the procedure to follow are set first, because ProcedureLoadScene is
        // entered without arguments.
        LogicProcedureBase.SetSceneData(
            Const.Path.ArtScene.SceneNull,
            Const.Path.LogicScene.SceneNull,
            typeof(ProcedureNull)
        );
        ((LogicProcedureBase)ClientEntry.Procedure.CurrentProcedure!).ChangeState<ProcedureLoadScene>();
        game.Until(() => ClientEntry.Procedure.CurrentProcedure is ProcedureNull, "the empty scene");
        game.Wait(1);

        Assert.True(oldLogic.IsDestroyed && oldArt.IsDestroyed);
        // The new logic scene must hold its own art scene, not the destroyed one.
        Assert.Equal("Null", Assert.IsType<SceneNull>(LogicSceneBase.CurrentLogicScene).ArtScene!.Name);
        Assert.True(ProcedureLoadingView.Instance.IsVisible());
    }

    [Theory]
    [InlineData(AccountKind.New)]
    [InlineData(AccountKind.Veteran)]
    public void A_loading_tip_belongs_to_the_stretch_of_the_world_that_the_player_has_reached(AccountKind account)
    {
        using var game = Driver.Launch(new() { Account = account });
        game.EnterWorld();
        // The range includes its start and excludes its end: a tip for 5 to 10 fits when 5 to 9 is
        // reached, but not at 10.
        var reached = ClientEntry.Global.MaxUnLockID();
        var fitting = Utils
            .Table.Rows<DRLoadingUI>()
            .Where(row => row.WorldPoint[0] <= reached && reached < row.WorldPoint[1])
            .Select(row => Utils.Text.GetLanguageText(row.Desc))
            .ToHashSet();
        // At least one tip must fit and at least one must not, or the draws below would prove
        // nothing.
        Assert.InRange(fitting.Count, 1, Utils.Table.Rows<DRLoadingUI>().Count - 1);

        // Each reset draws a tip afresh; twenty draws from all the tips would leave the stretch's almost surely.
        for (var draw = 0; draw < 20; draw++)
        {
            ProcedureLoadingView.Instance.Reset();
            Assert.Contains(ProcedureLoadingView.Instance.tips.Value, fitting);
        }
        ProcedureLoadingView.Instance.SetVisible(false);
    }
}
