using System.Diagnostics;
using Lanternmarch.Desktop;
using Lanternmarch.Server;

namespace Lanternmarch.Client.Tests.Net;

/// <summary>A write past the process's file-size limit must fail as on a full disk, rather than end the game.</summary>
public sealed class FileSizeLimitTests
{
    [Fact]
    public void The_signal_of_a_write_past_the_limit_leaves_the_game_and_its_server_running()
    {
        if (OperatingSystem.IsWindows())
            return;
        var folder = Directory.CreateTempSubdirectory("lanternmarch-limit-");
        try
        {
            using var session = new GameSession(new SessionOptions(folder.FullName));
            var server = Assert.IsType<LocalServer>(session.Server);

            using (var kill = Process.Start("kill", ["-XFSZ", Environment.ProcessId.ToString()]))
            {
                kill.WaitForExit();
                Assert.Equal(0, kill.ExitCode);
            }
            // The signal arrives on its own time; uncaught, it would have ended this process by now.
            Thread.Sleep(500);

            Assert.Empty(server.Game.Run(call => call.AllPlayers()));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
