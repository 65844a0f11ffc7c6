/*
 * Checks static functions that file reply records into held maps, order the mailbox, choose a
 * mail's icon and read the holder out of a ranking's JSON. The tests build their maps, mails and
 * records in place and need no running game, so they share no state and can run in any order.
 */
using ClientFramework;
using Google.Protobuf.Collections;
using proto.activity;
using proto.guild;
using proto.mail;
using proto.rankings;

namespace Lanternmarch.Client.Tests.State;

/// <summary>How the mirror and the screens file and read the records that replies bring.</summary>
public sealed class ReplyRecordTests
{
    [Theory]
    [InlineData(7, true, 5)] // A held activity's record is replaced whole.
    [InlineData(8, false, 0)] // One that is not held is not added.
    [InlineData(0, false, 0)] // Activity ids start at 1, even where a record is held under 0.
    public void A_claims_record_replaces_only_a_held_activitys(int activity, bool filed, int times)
    {
        var held = new MapField<int, ActivityCardData>
        {
            [0] = new() { Times = 1 },
            [7] = new() { Times = 2, IsEnd = true },
        };

        var stored = GlobalComponent.ReplaceKnown(held, activity, new ActivityCardData { Times = 5 });

        Assert.Equal(filed, stored);
        Assert.Equal([0, 7], held.Keys);
        Assert.Equal(1, held[0].Times);
        // Equality covers the whole message: the old record under 7 had IsEnd set and the new one
        // does not, so a merge of the two would fail here where a replacement passes.
        if (filed)
            Assert.Equal(new ActivityCardData { Times = times }, held[activity]);
    }

    [Fact]
    public void A_reply_without_its_record_leaves_an_empty_one_rather_than_failing()
    {
        var held = new MapField<int, SignData> { [3] = new() { Days = 4 } };
        // A null record for a held id still counts as filed: the call returns true, and Days falls
        // from 4 to the default 0.
        Assert.True(GlobalComponent.ReplaceKnown(held, 3, (SignData?)null));
        Assert.Equal(new SignData(), held[3]);
    }

    [Fact]
    public void The_mailbox_lists_waiting_mail_first_and_gives_an_icon_only_to_the_four_states()
    {
        mail Sent(int state, long time) =>
            new()
            {
                Uid = $"{state}@{time}",
                State = state,
                SendTime = time,
            };
        mail[] box = [Sent(3, 50), Sent(0, 40), Sent(2, 10), Sent(4, 60), Sent(1, 20), Sent(7, 70), Sent(1, 30)];

        // States 1 and 2 lead although they are the oldest here, newest first among themselves.
        // The rest follow by time alone, so the unlisted state 7, sent at 70, stands ahead of 4, 3
        // and 0.
        Assert.Equal(
            ["1@30", "1@20", "2@10", "7@70", "4@60", "3@50", "0@40"],
            UIEmail.Listed(box).Select(entry => entry.Uid)
        );
        // The index is the state less one for 1 to 4, and -1 for other values, here 0, 5 and -1.
        Assert.Equal([-1, 0, 1, 2, 3, -1, -1], new[] { 0, 1, 2, 3, 4, 5, -1 }.Select(EmaliPrefabItem.IconIndex));
    }

    [Theory]
    [InlineData("""{ "name": "Ember", "level": 4 }""", "Ember", 4)]
    [InlineData("""{ "name": "Ember", "rank": 4 }""", "", 0)] // A member the form lacks.
    [InlineData("", "", 0)]
    [InlineData("{ \"name\": ", "", 0)]
    public void A_guild_ranking_entry_shows_its_holder_or_an_empty_one(string meta, string name, int level)
    {
        // Parsing is all or nothing: with the unknown member "rank" even the readable name "Ember"
        // is dropped, and empty or broken JSON gives the same blank holder instead of throwing.
        var shown = GuildBossRankPage<GuildSimpleInfo>.Meta(new RankingsRecord { Meta = meta });
        Assert.Equal((name, level), (shown.Name, shown.Level));
    }
}
