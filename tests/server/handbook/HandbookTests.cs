/*
 * Exercises the handbook calls against a real TestGame: raising entries, raising several at once
 * and claiming medal rewards. xUnit builds a new instance for each test, so each has its own game
 * and one player, whom the constructor lifts to the level the handbook needs. The tests feed
 * progress in through Edit, act through Call or Refused, and check either the returned
 * HandbookData or the state read back from the player.
 */
using proto.inventory;

namespace Lanternmarch.Server.Tests.Handbook;

public sealed class HandbookTests : IDisposable
{
    private const string Info = "rpc_handbook_info";
    private const string Upgrade = "rpc_handbook_upgrade";
    private const string OneKey = "rpc_handbook_onekey_upgrade";
    private const string Claim = "rpc_handbook_medal_reward";
    private const int Gloomlet = 1001;
    private const int GloomletEntry = 11001;
    private const int SporeEntry = 11002;
    private const int Handbook = 84;

    private readonly TestGame _game = new();
    private readonly TestPlayer _player;

    public HandbookTests()
    {
        _player = _game.NewPlayer();
        _player.Edit(player =>
        {
            // To the level at which the handbook opens.
            var opens = player.Tables.Get<DRFunction>(Handbook).Conditions[1];
            // Sums the experience of the rows below the opening level, leaving that level's own
            // row out: with an opening level of 5, rows 1 to 4 count.
            player.Grant(
                ItemIds.Experience,
                player.Tables.All<DRPlayerLevel>().Where(row => row.Id < opens).Sum(row => row.Exp)
            );
        });
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Kills_fill_a_monster_entry_level_by_level_with_its_medals_and_the_medals_claim_rewards_once()
    {
        // No kills are recorded yet, so even the first level is refused.
        Assert.Equal(err.NotAllowed, _player.Refused(Upgrade, GloomletEntry));
        _player.Edit(player => player.Did(TaskCondition.MonsterKilled, 30, Gloomlet));
        Assert.Equal(
            30,
            _player.Notice<HandbookNotification>(GameNoticeCode.HandbookUpdate).ProgressUpdates[GloomletEntry]
        );

        // Two levels need 1 and 30 kills, and bring 2 and 3 medals; the third needs 100.
        _player.Call(Upgrade, GloomletEntry);
        // The second call takes the entry to level 2 and the medals to 2 + 3 = 5. The next is
        // refused because 30 kills fall short of 100.
        var book = _player.Call<HandbookData>(Upgrade, GloomletEntry);
        Assert.Equal((2, 5), (book.Data[1].Units[GloomletEntry].Level, book.Medal));
        Assert.Equal(err.NotAllowed, _player.Refused(Upgrade, GloomletEntry));

        Assert.Equal(err.NotAllowed, _player.Refused(Claim, 1));
        // Five medals were too few for reward 1, so the total is set directly instead of raising
        // more entries.
        _player.Edit(player => player.State<HandbookData>().Medal = 20);
        var diamonds = _player.Read(player => player.CountOf(ItemIds.Diamond));
        Assert.Equal([1], _player.Call<HandbookData>(Claim, 1).MedalRewards);
        Assert.Equal(diamonds + 50, _player.Read(player => player.CountOf(ItemIds.Diamond)));
        Assert.Equal(err.AlreadyRecieved, _player.Refused(Claim, 1));

        // Level, progress and medals must outlast a restart. Medals still read 20, which also
        // shows that claiming does not spend them.
        _game.Restart();
        var kept = _player.Call<HandbookData>(Info);
        Assert.Equal(
            (2, 30, 20),
            (kept.Data[1].Units[GloomletEntry].Level, kept.Data[1].Units[GloomletEntry].Progress, kept.Medal)
        );
    }

    [Fact]
    public void Heroes_are_entered_by_their_best_star_and_one_key_raises_all_or_nothing()
    {
        var (entry, star) = _player.Read(player =>
        {
            var hero = player.Heroes().First();
            return (
                player.Tables.All<DRGuideList>().First(row => row.Type == 2 && row.UITarget[0] == hero.RoleId),
                hero.Star
            );
        });
        Assert.Equal(star, _player.Call<HandbookData>(Info).Data[2].Units[entry.Id].Progress);
        // One kill is enough for the first level of the Gloomlet entry, while the Spore entry
        // stays without progress.
        _player.Edit(player => player.Did(TaskCondition.MonsterKilled, 1, Gloomlet));

        Assert.Equal(err.NotAllowed, _player.Refused(OneKey, new List<int> { GloomletEntry, SporeEntry }));
        Assert.Equal(err.BadInput, _player.Refused(OneKey, new List<int> { GloomletEntry, GloomletEntry }));
        Assert.Equal(err.BadInput, _player.Refused(OneKey, new List<int>()));
        // Zero medals show that the refused batch did not raise the Gloomlet entry, although that
        // one was ready.
        Assert.Equal(0, _player.Read(player => player.State<HandbookData>().Medal));

        var book = _player.Call<HandbookData>(OneKey, new List<int> { GloomletEntry, entry.Id });
        // The Gloomlet entry's first level brings 2 medals, and the hero entry adds its own first
        // reward.
        Assert.Equal(2 + entry.MedalReward[0], book.Medal);
        Assert.Equal(1, book.Data[2].Units[entry.Id].Level);
    }
}
