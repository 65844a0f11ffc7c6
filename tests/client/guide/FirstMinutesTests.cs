using ClientFramework;
using Lanternmarch.Dev;
using Lanternmarch.Server;
using Lanternmarch.Tables;
using static Lanternmarch.Client.Const.TableDefine;

namespace Lanternmarch.Client.Tests.Guide;

/// <summary>A new player's first minutes belong to the road: the running events wait for their levels.</summary>
public sealed class FirstMinutesTests
{
    private const int ComeFar = 30;

    private static GlobalComponent Global => ClientEntry.Global;

    // The main screen's ways into events and offers, each held back by its feature's level.
    private static readonly string[] Held =
    [
        "UIWorldMain/Festival",
        "UIWorldMain/HeroEvent",
        "UIWorldMain/StarCall",
        "UIWorldMain/GiftPacks",
        "UIWorldMain/LimitedOffers",
        "UIWorldMain/TopUp",
    ];

    [Fact]
    public void A_new_player_meets_no_event_or_offer_until_its_level_and_then_meets_them()
    {
        using var game = Driver.Launch(new() { Account = AccountKind.New });
        game.EnterWorld(greeted: true);
        Assert.NotEmpty(Global.GetOpenActivityType(ActivityType.Festivate));
        Assert.Contains(ActivityType.Gacha, Global.GetAllActivitySubType(ActivitySubType.Gacha).Keys);

        // The story's opening words are the road's own; anything else on top is what the player was spared.
        for (var waited = 0; waited < 30; waited++)
        {
            if (game.Sees("UIDialogue/Next"))
                game.Tap("UIDialogue/Next");
            game.Wait(1);
        }
        game.ExpectNo("UIDialogue");
        Assert.True(UIWorldMain.worldUI!.IsTopActive(), game.Tree());
        foreach (var entry in Held)
            game.ExpectNo(entry);

        // The same running events, once the player has come far enough: their buttons show.
        game.OnServer(player =>
            player.Grant(
                ItemIds.Experience,
                player.Tables.All<DRPlayerLevel>().Where(row => row.Id < ComeFar).Sum(row => row.Exp)
            )
        );
        game.Restart();
        game.EnterWorld(greeted: true);
        foreach (var entry in Held)
            game.Until(entry, 20);
    }
}
