using Lanternmarch.Engine;
using Lanternmarch.Messages;
using Lanternmarch.Server;
using Lanternmarch.Tables;

namespace Lanternmarch.Dev.Tests.Kills;

/// <summary>The ledger that the kills audit: its purchases must count alike however many came before.</summary>
public sealed class KillsLedgerTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("lanternmarch-ledger-");

    public void Dispose() => _folder.Delete(recursive: true);

    [Fact]
    public void Purchases_audit_whole_past_the_most_that_any_capped_goods_can_hold()
    {
        using var server = new GameServer(
            new ServerOptions
            {
                DataFolder = _folder.FullName,
                Tables = TableSet.Load(Content.PathOf("tables")),
                ExtraFeatures = [typeof(Ledger).Assembly],
            }
        );
        var login = new AuthenticateRequest(new Credentials { DeviceId = "ledger-test-device" }, Create: true);
        var id = server.Run(call => call.Authenticate(login).Id);
        const int Purchases = 3;
        // More than wood or crystals can hold, as a long run of kills buys, and the gold that the purchases spend.
        server.Run(
            id,
            player =>
            {
                player.Grant(Ledger.Goods, 1_000_000);
                player.Grant(ItemIds.Gold, Ledger.Price * Purchases);
            }
        );
        var held = server.Run(id, player => player.CountOf(ItemIds.Gold));
        for (var purchase = 1; purchase <= Purchases; purchase++)
            Assert.Equal($"{purchase}", server.Answer(id, Ledger.CallId, ""));

        Assert.Null(server.Run(id, player => Ledger.Audit(player, Purchases)));
        Assert.Equal(held - Ledger.Price * Purchases, server.Run(id, player => player.CountOf(ItemIds.Gold)));
    }
}
