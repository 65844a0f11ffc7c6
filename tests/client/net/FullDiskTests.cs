/*
 * Runs the real client against a server that can be made to refuse calls and logins with DiskFull,
 * and checks what the player sees and how often the client asks again. The static switch
 * FullDisk.On connects the two sides: a test flips it, and the listeners in FullDisk throw while
 * it is set. Refusals are counted from the log, tips from the open UITips screen. Most steps go
 * through the driver, and the fights through short scripts.
 */
using ClientFramework;
using Lanternmarch.Client.Tests.Screens.Recruitment;
using Lanternmarch.Dev;
using Lanternmarch.Engine;
using Lanternmarch.Messages;
using Lanternmarch.Server;
using proto.errors;

namespace Lanternmarch.Client.Tests.Net;

/// <summary>
/// While the server can save nothing, the calls that the game makes by itself space themselves out, and their tip
/// shows once rather than pile up; once it can save again, they go on.
/// </summary>
public sealed class FullDiskTests : IDisposable
{
    /// <summary>
    /// Passing this assembly as a server feature is what lets the server find the listeners in
    /// FullDisk; without it the switch would have no effect.
    /// </summary>
    private readonly Driver _game = Driver.Launch(
        new() { Account = AccountKind.Veteran, ServerFeatures = [typeof(FullDisk).Assembly] }
    );
    private readonly List<string> _log = [];

    public FullDiskTests()
    {
        Log.Written += Record;
        _game.AllowErrors(FullDisk.Reason);
        _game.EnterWorld();
    }

    /// <summary>
    /// The switch and the log event are static and outlive the test, so both are reset here; a
    /// switch left on would refuse the calls of the next test too.
    /// </summary>
    public void Dispose()
    {
        FullDisk.On = false;
        Log.Written -= Record;
        _game.Dispose();
    }

    [Fact]
    public void The_stamina_recovery_asks_ever_less_often_while_nothing_can_be_saved_and_tips_once()
    {
        _game.SpendStamina();

        AssertPacedWhileFull(CallIds.rpc_stamina_info);
        _game.Until(() => ClientEntry.Global.Stamina > 1, "the recovered stamina", 70);
    }

    [Fact]
    public void The_tavern_asks_for_its_next_set_ever_less_often_while_nothing_can_be_saved_and_then_shows_it()
    {
        var shown = _game.OpenTavern();

        // The next set is made due only after the disk is full, so the first request for it is
        // already refused.
        AssertPacedWhileFull(CallIds.RpcTavernInfo, _game.BringNextSetDue);
        _game.Until(() => ClientEntry.Global.TavernData.LastRefreshTime > shown, "the next set", 70);
        _game.Expect("UIPubRecruit");
    }

    [Fact]
    public void A_login_that_the_disk_cannot_keep_says_so_and_the_next_try_with_room_enters_the_world()
    {
        FullDisk.On = true;
        _game.Restart();
        _game.ReachMenu();

        _game.Tap("UIMenu/BeginBtn");
        _game.Until("UITips/@Tips_DiskFull");
        _game.Wait(1);
        // The refusal must be told as a full disk only, not also as a lost connection, and the
        // begin button must remain for the second try.
        _game.ExpectNo("UITips/@Tips_NetFail");
        _game.Expect("UIMenu/BeginBtn");

        FullDisk.On = false;
        _game.Wait(3);
        _game.Tap("UIMenu/BeginBtn");
        _game.Until("UIWorldMain", 30);
    }

    [Fact]
    public void The_start_screen_says_that_nothing_can_be_saved_and_Set_Out_enters_once_it_can()
    {
        // Something stands where the server tries whether a file can be kept.
        var probe = Path.Combine(_game.Server.Game.Options.DataFolder, GameServer.RoomProbe);
        // A directory at the probe's path keeps a file from being written there, so the server
        // finds the folder unwritable without FullDisk being involved.
        Directory.CreateDirectory(probe);
        _game.Restart();
        _game.ReachMenu();
        _game.Until("UITips/@Menu_DataFolderUnwritable");

        Directory.Delete(probe);
        _game.Wait(3);
        _game.Tap("UIMenu/BeginBtn");
        _game.Until("UIWorldMain", 30);
        _game.ExpectNo("UITips/@Menu_DataFolderUnwritable");
    }

    [Fact]
    public void A_fights_result_that_the_disk_refused_is_kept_and_sent_again_once_there_is_room()
    {
        Play("level 20001");
        FullDisk.On = true;
        Play("fight revive", "until UIMessageBox/@BattleError_DiskFull 20");

        // The first OK sends the result while the disk is still full and must bring the same box
        // back; only the second one meets a disk with room.
        Play("tap UIMessageBox/OkBtn", "until UIMessageBox/@BattleError_DiskFull");
        FullDisk.On = false;
        Play("tap UIMessageBox/OkBtn", "until UIChallengeVictory/OKBtn 20", "tap UIChallengeVictory/OKBtn");
        // The restart proves that the victory was stored by the server and not merely shown by the
        // client.
        Play("until UIWorldMain 30", "restart", "enter", "cleared 20001");
    }

    [Fact]
    public void A_guild_boss_fight_whose_result_the_disk_refused_leaves_for_the_world_on_Go_back()
    {
        Play(
            "tap UIWorldMain/City",
            "tap UIWorldMain/Guild",
            "tap UISearchGuild/Create",
            "tap CreatePage/Name",
            "type Lanternfolk",
            "tap CreatePage/Notice",
            "type Lanterns lit at dusk",
            "tap CreatePage/Found",
            "until UIGuild/Info/NameLabel \"Lanternfolk\"",
            "tap UIGuild/Boss/Go",
            "tap UIGuildBoss/Fight",
            "until UIBattle 20"
        );
        // The disk fills only once the battle is open, so that founding the guild and starting the
        // fight still succeed.
        FullDisk.On = true;
        Play("fight", "until UIMessageBox/@BattleError_DiskFull 90", "tap UIMessageBox/@BattleError_1");

        FullDisk.On = false;
        Play("until UIWorldMain 30", "wait 2", "expect not UIChallengeVictory");
    }

    private void Play(params string[] lines) => new Script(nameof(FullDiskTests), lines).Run(_game, TextWriter.Null);

    /// <summary>A minute of a full disk from <paramref name="start"/> on: the call is refused about once, then 2, 4, 8, 16 and 32 seconds apart.</summary>
    private void AssertPacedWhileFull(string call, Action? start = null)
    {
        FullDisk.On = true;
        start?.Invoke();
        var mostTips = 0;
        for (var second = 0; second < 60; second++)
        {
            _game.Wait(1);
            // The tips are sampled once a second and the highest count is kept, so the final 1
            // means that a tip did appear and that no sample saw two together.
            mostTips = Math.Max(mostTips, ShownTips());
        }
        FullDisk.On = false;

        // Pauses of 2, 4, 8 and 16 seconds put the refusals at about 0, 2, 6, 14 and 30 seconds,
        // which makes five; the next would come at 62. The range allows one either way for timing.
        // The space after the call's name keeps out longer names that begin alike.
        Assert.InRange(_log.Count(line => line.StartsWith($"{GlobalComponent.RefusalLog}{call} ")), 4, 6);
        Assert.Equal(1, mostTips);
    }

    private static int ShownTips() =>
        Utils.UI.FindUI(Const.Path.PrefabUI.UITips) is UITips tips
            ? tips.root.GetComponentsInChildren<TipsPrefab>().Count
            : 0;

    private void Record(LogEntry entry) => _log.Add(entry.Message);
}

/// <summary>Refuses every call as a full disk does, while it is on.</summary>
internal static class FullDisk
{
    public const string Reason = "The disk is full";

    public static bool On { get; set; }

    [Listens]
    private static void Refuse(Player player, CallStarting _) => RefuseWhileOn();

    /// <summary>
    /// Logging in needs a listener of its own beside the one for calls; the test of a refused login
    /// depends on a refusal there.
    /// </summary>
    [Listens]
    private static void Refuse(Player player, LoggedIn _) => RefuseWhileOn();

    private static void RefuseWhileOn()
    {
        if (On)
            throw new Refusal(err.DiskFull, Reason);
    }
}
