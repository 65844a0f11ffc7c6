using System.Globalization;

namespace Lanternmarch.Server;

internal sealed record Account(string Id, string Name, long CreateTime, bool Banned);

public static class Accounts
{
    /// <summary>Makes a player that no login leads to yet.</summary>
    public static Player CreatePlayer(this Call call)
    {
        var id = Guid.NewGuid().ToString("N");
        var number = AllIds(call).Count + 1;
        while (OwnerOfName(call, PlayerNames.NewPlayer + number) is not null)
            number++;

        call.Database.Execute(
            "INSERT INTO accounts (id, name, created) VALUES ($1, $2, $3)",
            id,
            PlayerNames.NewPlayer + number,
            call.Now
        );
        var player = call.FindPlayer(id)!;
        player.StartOver();
        return player;
    }

    /// <summary>
    /// The player's name as it reads in the language: the name that a new account was given, until the player picks
    /// another, reads as that language's word with the same number; a picked name reads as it was written.
    /// </summary>
    public static string NameIn(this Player player, string language) =>
        PlayerNames.Read(player.Name, player.Call.Options.Texts.In(language));

    /// <summary>Refuses a name that another account has. What a name may be and costs is the caller's rule.</summary>
    public static void Rename(this Player player, string name)
    {
        Refuse.If(OwnerOfName(player.Call, name) is { } owner && owner != player.Id, err.DuplicateName, "Name taken");
        player.Call.Database.Execute("UPDATE accounts SET name = $2 WHERE id = $1", player.Id, name);
        player.Account = player.Account with { Name = name };
    }

    public static void Ban(this Player player)
    {
        player.Call.Database.Execute("UPDATE accounts SET banned = 1 WHERE id = $1", player.Id);
        player.Call.Database.Execute("DELETE FROM tokens WHERE account = $1", player.Id);
        player.Account = player.Account with { Banned = true };
    }

    internal static Account? Find(Call call, string id) =>
        call
            .Database.Rows(
                row => new Account(id, row.GetString(0), row.GetInt64(1), row.GetBoolean(2)),
                "SELECT name, created, banned FROM accounts WHERE id = $1",
                id
            )
            .SingleOrDefault();

    internal static List<string> AllIds(Call call) => call.Database.Texts("SELECT id FROM accounts ORDER BY rowid");

    internal static AccountRecord Describe(Player player)
    {
        var created = DateTimeOffset.FromUnixTimeSeconds(player.CreateTime);
        var user = new UserRecord(
            player.Id,
            player.Name,
            Identities.Linked(player, IdentityKind.Google).FirstOrDefault() ?? "",
            created.ToString("yyyy-MM-dd'T'HH:mm:ss'Z'", CultureInfo.InvariantCulture)
        );

        // The wallet reaches the client through its own call and notice.
        return new AccountRecord(user, "{}", Identities.Linked(player, IdentityKind.Device));
    }

    /// <summary>The client repeats a name here after the rename call, which alone may change it: it has a price.</summary>
    internal static void ConfirmName(Player player, UpdateAccountRequest request)
    {
        Refuse.Unless(request.Username == player.Name, err.NotAllowed, "Names change through the rename call");
        player.NotifyBare(GameNoticeCode.AccountUpdate, "{}");
    }

    private static string? OwnerOfName(Call call, string name) =>
        call.Database.Text("SELECT id FROM accounts WHERE name = $1", name);
}
