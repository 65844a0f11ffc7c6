/*
 * Checks the hero records: one call raises a record by one star, up to the best star at which its
 * hero was ever held, and the records add to the team's power. Heroes are added directly through
 * Edit and records raised through the upgrade call. The refusals must leave the book of records as
 * it was.
 */
using proto.user;

namespace Lanternmarch.Server.Tests.Goals;

public sealed class HeroRecordTests : IDisposable
{
    private const int Experience = 1009000;
    private const int Bram = 2000005;
    /// <summary>
    /// In both pairs here the record's number is the hero's less 2,000,000: 2000005 gives 5.
    /// </summary>
    private const int BramsRecord = 5;
    private const int AkarisRecord = 19;
    private const int Isolde = 2000006;
    private const int IsoldesRecord = 6;

    private readonly TestGame _game = new();
    private readonly TestPlayer _player;

    public HeroRecordTests() => _player = _game.NewPlayer();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void ARecordRisesAStarACallAsFarAsItsHerosBestStarAndStrengthensEveryHero()
    {
        _player.Edit(player => player.AddHero(Bram, star: 2));
        Assert.Equal(err.NotOpen, _player.Refused(CallIds.rpc_archive_upgrade, BramsRecord));
        _player.Edit(player => player.Grant(Experience, 1_000_000));
        // Read after the experience is granted, so that the rise in power can't come from the
        // player's levels.
        var before = _player.Read(player => player.TeamPower());

        Assert.Equal(1, Raise(BramsRecord).Star);
        Assert.Equal(2, Raise(BramsRecord).Star);
        // The best copy has two stars and the record now has two, so a third raise must wait for a
        // better copy.
        Assert.Equal(err.PreNotFinish, _player.Refused(CallIds.rpc_archive_upgrade, BramsRecord));
        Assert.True(_player.Read(player => player.TeamPower()) > before);

        // The record keeps the best star of any copy, even once that copy is gone.
        _player.Edit(player => player.RemoveHero(player.AddHero(Bram, star: 3)));
        Assert.Equal(3, Raise(BramsRecord).Star);

        _game.Restart();
        var book = _player.Call<ArchiveDatas>(CallIds.rpc_archive_info);
        Assert.Equal((3, 3), (book.Data[BramsRecord].Star, book.Data[BramsRecord].MaxStar));
    }

    [Fact]
    public void RecordsOfHeroesNeverMetOrFullyRaisedOrUnknownAreRefusedAndChangeNothing()
    {
        _player.Edit(player =>
        {
            player.Grant(Experience, 1_000_000);
            player.AddHero(Isolde, star: 15);
            // AddHero comes first because it makes the record that this line looks up. The star is
            // set directly to the highest, since calls would raise it one at a time.
            player.State<ArchiveDatas>().Data[IsoldesRecord].Star = 15;
        });

        Assert.Equal(err.NotAllowed, _player.Refused(CallIds.rpc_archive_upgrade, AkarisRecord));
        Assert.Equal(err.TimesMaxLimit, _player.Refused(CallIds.rpc_archive_upgrade, IsoldesRecord));
        Assert.Equal(err.BadInput, _player.Refused(CallIds.rpc_archive_upgrade, 9999));
        Assert.Equal(err.BadInput, _player.Refused(CallIds.rpc_archive_upgrade, -1));

        var book = _player.Call<ArchiveDatas>(CallIds.rpc_archive_info);
        // Asking for the record of a hero never met must not create an entry for it.
        Assert.False(book.Data.ContainsKey(AkarisRecord));
        Assert.Equal(15, book.Data[IsoldesRecord].Star);
    }

    private ArchiveData Raise(int record) =>
        _player.Call<ArchiveDatas>(CallIds.rpc_archive_upgrade, record).Data[record];
}
