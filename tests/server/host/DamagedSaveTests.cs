/*
 * Damages a saved game on disk, launches a real local server over it and follows over HTTP how the
 * player is asked before a new game is made. Launch is the hub: it stops the running server,
 * restarts the test game, starts a server on the same folder and returns the damaged file that the
 * gateway names, or null. Post, Code and DamagedSave send requests and read the replies, and need
 * a launched server. The order of steps in the long test matters, because each launch finds the
 * folder as the last one left it.
 */
using System.Net;
using System.Net.Http.Json;
using System.Text.Json;
using static Lanternmarch.Messages.ServiceProtocol;
using static Lanternmarch.Server.Tests.Core.Piggybank;

namespace Lanternmarch.Server.Tests.Host;

/// <summary>A saved game damaged between two launches, as the start screen hears of it through the gateway.</summary>
public sealed class DamagedSaveTests : IDisposable
{
    private readonly TestGame _game = NewGame();
    /// <summary>
    /// Requests go straight to the local server, whatever proxy the machine has set.
    /// </summary>
    private readonly HttpClient _http = new(new SocketsHttpHandler { UseProxy = false });
    private LocalServer? _server;

    public void Dispose()
    {
        _http.Dispose();
        // The server works on the game's folder, so it stops before the game is disposed of.
        _server?.Dispose();
        _game.Dispose();
    }

    private string Folder => _game.Options.DataFolder;

    private string Saved => Path.Combine(Folder, "game.db");

    [Theory]
    [InlineData("header")]
    [InlineData("page")]
    public async Task TheGatewayNamesTheKeptFileUntilThePlayerStartsAfreshAndNothingIsMadeBeforeThat(string damage)
    {
        var players = Enumerable.Range(0, 3).Select(_ => _game.NewPlayer()).ToList();
        // Three deposits of 3,000 numbers make the file large enough for Damage, which wants at
        // least five pages.
        players.ForEach(player => player.Call(Deposit, $"[{string.Join(',', Enumerable.Repeat(7, 3000))}]"));
        _game.Restart();
        var damaged = Damage(Saved, damage);

        var kept = Path.Combine(Folder, "damaged-1-game.db");
        Assert.Equal(kept, await Launch());
        // The damaged file is set aside under a new name with its bytes unchanged.
        Assert.Equal(damaged, File.ReadAllBytes(kept));
        Assert.False(File.Exists(Saved));
        Assert.Equal(
            err.SaveDamaged,
            Assert.Throws<Refusal>(() => _server!.Game.Answer(players[0].Id, Deposit, "[1]")).Code
        );
        Assert.Equal(err.SaveDamaged, Code(await Post(AuthenticatePath, NewDevice())));

        // Quitting answers nothing: the next launch asks about the same file, and has still made no game.
        Assert.Equal(kept, await Launch());
        Assert.False(File.Exists(Saved));

        // With an empty server key the request is turned away, even though it names the right
        // file.
        Assert.Equal(
            HttpStatusCode.Unauthorized,
            (await Post(StartAfreshPath, new StartAfreshRequest(kept), "")).StatusCode
        );
        // Only the file that was set aside may be named; the path of the saved game itself is
        // refused. The launch after this shows that neither failed request counted as the player's
        // choice.
        Assert.Equal(err.BadInput, Code(await Post(StartAfreshPath, new StartAfreshRequest(Saved))));
        Assert.Equal(kept, await Launch());
        Assert.Equal("", DamagedSave(await Post(StartAfreshPath, new StartAfreshRequest(kept))));
        (await Post(AuthenticatePath, NewDevice())).EnsureSuccessStatusCode();
        // One player, the one just created: none of the three from the damaged game came over.
        Assert.Single(_server!.Game.Run(call => call.AllPlayers()));

        // The choice is kept: no question again about that file, which stays as it was found, even once the new game
        // is gone.
        Assert.Null(await Launch());
        Assert.Single(_server!.Game.Run(call => call.AllPlayers()));
        Assert.Equal(damaged, File.ReadAllBytes(kept));
        Quit();
        File.Delete(Saved);
        // The saved game was deleted but the question does not return, so the choice cannot be
        // stored in that file.
        Assert.Null(await Launch());

        // A new damage asks again, about its own file.
        Quit();
        // The launch above has made a new saved game, which is the file damaged here. The first
        // damaged file must keep its name and content.
        Damage(Saved, damage);
        Assert.Equal(Path.Combine(Folder, "damaged-2-game.db"), await Launch());
        Assert.Equal(damaged, File.ReadAllBytes(kept));
    }

    [Fact]
    public async Task AHealthySaveOpensWhateverWasSetAsideBefore()
    {
        _game.NewPlayer();
        _game.Restart();
        // A file with a set-aside name is not enough to raise the question when the saved game
        // opens well.
        File.WriteAllText(Path.Combine(Folder, "damaged-1-game.db"), "an old save, set aside without a word");

        Assert.Null(await Launch());
        Assert.Single(_server!.Game.Run(call => call.AllPlayers()));
    }

    /// <summary>A garbage header, or one page in the middle of the file overwritten. Returns the damaged file.</summary>
    public static byte[] Damage(string file, string how)
    {
        const int Page = 4096;
        var bytes = File.ReadAllBytes(file);
        var pages = bytes.Length / Page;
        // With five pages or more the middle one is never the first, so the two kinds of damage
        // hit different places.
        Assert.True(pages >= 5, $"The saved game has only {pages} pages");
        // The division drops the remainder before multiplying, so the start falls on a page
        // boundary: 7 pages give 3 * 4096 = 12288.
        var (start, length) = how == "header" ? (0, 100) : (pages / 2 * Page, Page);
        // The seed is the length of the word, 6 or 4, so each kind of damage writes the same bytes
        // on every run.
        new Random(how.Length).NextBytes(bytes.AsSpan(start, length));
        File.WriteAllBytes(file, bytes);
        return bytes;
    }

    /// <summary>Launches the server over the folder, and returns the damaged file that its gateway names, if any.</summary>
    private async Task<string?> Launch()
    {
        Quit();
        _game.Restart();
        _server = LocalServer.Start(_game.Options);
        var named = DamagedSave(await Post(GatewayPath, new { version = 1, platform = 1 }));
        // The gateway sends an empty text when there is nothing to ask about.
        return named == "" ? null : named;
    }

    private void Quit()
    {
        _server?.Dispose();
        // Cleared so that a later Quit or Dispose does not dispose of the same server again.
        _server = null;
    }

    /// <summary>
    /// A new device id at each call, so that the request stands for a player the server has not
    /// met.
    /// </summary>
    private static AuthenticateRequest NewDevice() =>
        new(new Credentials { DeviceId = Guid.NewGuid().ToString() }, Create: true);

    private static string DamagedSave(HttpResponseMessage reply)
    {
        reply.EnsureSuccessStatusCode();
        using var answer = JsonDocument.Parse(reply.Content.ReadAsStream());
        // A damaged save is no error to the gateway: it answers with code 0 and names the file
        // beside it.
        Assert.Equal(0, answer.RootElement.GetProperty("code").GetInt32());
        return answer.RootElement.GetProperty("damagedSave").GetString()!;
    }

    private static err Code(HttpResponseMessage reply)
    {
        // Refusals arrive as a bad request with the code in the body, so another status fails here
        // before the body is read.
        Assert.Equal(HttpStatusCode.BadRequest, reply.StatusCode);
        return (err)reply.Content.ReadFromJsonAsync<ServiceError>(Json).Result!.Code;
    }

    private Task<HttpResponseMessage> Post(string path, object body, string? serverKey = null)
    {
        var request = new HttpRequestMessage(HttpMethod.Post, $"http://{LocalServer.Host}:{_server!.Port}{path}");
        request.Content = JsonContent.Create(body, options: Json);
        // Null stands for the right key, while an empty text is sent as it is, which is how the
        // test leaves the key out.
        request.Headers.Add(ServerKeyHeader, serverKey ?? ServerKey);
        return _http.SendAsync(request);
    }
}
