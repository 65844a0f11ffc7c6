/*
 * Answers two player events with mail: a new account gets a welcome gift and a gift code, and
 * reaching a level divisible by ten brings diamonds.
 */
namespace Lanternmarch.Server;

/// <summary>The rows of the mail table.</summary>
public enum MailTemplate
{
    Welcome = 1,
    GiftCode = 2,
    Milestone = 3,
    ArenaDaily = 4,
    ArenaSeason = 5,
    PeakDaily = 6,
    GuildBossRank = 7,
    DrawRanking = 12,
}

/// <summary>The mail that the city writes to every player.</summary>
internal static class Letters
{
    private const int LevelsPerMilestone = 10;
    private const int MilestoneDiamondsPerLevel = 5;

    [Listens]
    private static void Welcome(Player player, AccountCreated _)
    {
        player.SendMail(MailTemplate.Welcome, new Bundle { { ItemIds.Diamond, 100 }, { ItemIds.Gold, 2000 } });
        // With no attachments this mail starts as Unread, not Unclaimed; the code travels as a
        // placeholder value.
        player.SendMail(MailTemplate.GiftCode, [], GiftCodes.Welcome);
    }

    [Listens]
    private static void Congratulate(Player player, LevelReached reached)
    {
        if (reached.Level % LevelsPerMilestone != 0)
            return;

        // Level 20 gives 20 * 5 = 100 diamonds.
        var gift = new Bundle { { ItemIds.Diamond, reached.Level * MilestoneDiamondsPerLevel } };
        player.SendMail(MailTemplate.Milestone, gift, $"{reached.Level}", Payload.Write(gift.ToWire()));
    }
}
