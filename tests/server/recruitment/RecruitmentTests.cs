/*
 * Checks drawing from the recruitment pools, the equipment chest and the tavern: odds, guarantees,
 * prices, free draws, and what survives a restart. The constructor empties the player's starting
 * currencies, so what a test grants through Give is the whole balance and the final counts show
 * exactly what was charged. Draw sends a paid request, while free draws and expected refusals
 * build their own. Several tests restart the game between calls to show that counts, waiting draws
 * and unseen heroes are stored and not merely held in memory.
 */
using proto.shop;

namespace Lanternmarch.Server.Tests.Recruitment;

public sealed class RecruitmentTests : IDisposable
{
    /// <summary>
    /// Pool ids come first, then the ids of items that pay for draws, then privileges that the
    /// reveal test grants. They must match rows in the tables.
    /// </summary>
    private const int Newcomer = 10001;
    private const int Elite = 10002;
    private const int Lucky = 30001;
    private const int GoldenChest = 20002;
    private const int GoldenKey = 1000209;
    private const int Letter = 1000202;
    private const int TavernCoin = 1010000;
    private const int LuckyPoint = 1000206;
    private const int CampPoint = 1000207;
    private const int RosterRoom = 2605;
    private const int LuckyCall = 4901;
    private const int CampPointsCall = 4902;

    private readonly TestGame _game = new();
    private readonly TestPlayer _player;

    public RecruitmentTests()
    {
        _player = _game.NewPlayer();
        _player.Edit(player =>
        {
            player.Grant(ItemIds.Experience, 20_000);
            // Letters, diamonds and coins go down to zero. Otherwise leftovers could pay for a
            // draw that a test expects to be refused.
            player.Spend(Letter, player.CountOf(Letter));
            player.Spend(ItemIds.Diamond, player.CountOf(ItemIds.Diamond));
            player.Spend(TavernCoin, player.CountOf(TavernCoin));
        });
    }

    /// <summary>
    /// A new player already has one hero, so ten kept recruits bring this to 11.
    /// </summary>
    private int HeroCount => _player.Read(player => player.Heroes().Count);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void TheOddsAreThoseShownAndTheGuaranteesHold()
    {
        // One letter pays for one draw, so 4000 letters cover exactly the 400 rounds of ten below.
        Give(Letter, 4000);
        List<int> qualities = [];
        while (qualities.Count < 4000)
        {
            var heroes = Draw(Elite, 10).Rewards.Select(hero => int.Parse(hero.Id)).ToList();
            qualities.AddRange(_player.Read(player => heroes.ConvertAll(id => player.Tables.Get<DRRole>(id).Quality)));
            // Drops all heroes but the first, so that the roster does not grow with each of the
            // 400 rounds. ToList settles which ones go before the first is removed.
            _player.Edit(player => player.Heroes().Skip(1).ToList().ForEach(hero => player.RemoveHero(hero)));
        }

        var (sinceFour, sinceFive) = (0, 0);
        List<int> byChance = [];
        foreach (var quality in qualities)
        {
            // Both counters include the current draw. After nine draws below quality 4 the tenth
            // makes sinceFour 10 and must be 4 or better; the thirtieth without a 5 must be a 5. A
            // 4 resets only sinceFour, a 5 resets both.
            if (++sinceFive == 30)
                Assert.Equal(5, quality);
            if (++sinceFour == 10)
                Assert.True(quality >= 4);
            // Draws on which a guarantee falls due are left out, since they would raise the share
            // of good heroes above the odds of chance alone.
            if (sinceFive < 30 && sinceFour < 10)
                byChance.Add(quality);
            (sinceFour, sinceFive) = (quality >= 4 ? 0 : sinceFour, quality == 5 ? 0 : sinceFive);
        }
        var shown = _player.Read(player =>
            player.Tables.Get<DRDrop>(player.Tables.Get<DRGachaSchedule>(Elite).Content)
        );
        // The two columns are paired by position: the quality comes from ProbShow and its
        // percentage from the second number of the DropShow entry. The measured share may be off
        // by two percentage points, so a shown 5 accepts 3 to 7.
        foreach (var (group, quality) in shown.DropShow.Zip(shown.ProbShow))
            Assert.Equal(group.inters[1], 100.0 * byChance.Count(drawn => drawn == quality) / byChance.Count, 2.0);
    }

    /// <summary>
    /// The golden chest promises an epic piece within 10 opens and a legendary or better one within 50. That guarantee
    /// rolls through nested tables, and a legendary or better piece that luck gives must still start both counts again,
    /// or the chest tells the player more opens than are left. The counts are kept across a restart.
    /// </summary>
    [Fact]
    public void ALegendaryPieceDrawnByLuckStartsTheChestsCountsAgainAndTheCountsOutliveARestart()
    {
        Give(GoldenKey, 300);
        var (sinceEpic, sinceLegend, luckyLegends) = (0, 0, 0);
        for (var open = 0; open < 30; open++)
        {
            // Restarts halfway, after 150 opens. The test's own counters carry on, so the chest
            // must load its counts again to keep matching them.
            if (open == 15)
                _game.Restart();
            var drawn = Draw(GoldenChest, 10);
            foreach (var piece in drawn.Rewards)
            {
                var quality = _player.Read(player => player.Tables.Get<DREquipment>(int.Parse(piece.Id)).Quality);
                (sinceEpic, sinceLegend) = (sinceEpic + 1, sinceLegend + 1);
                // The stricter guarantee is tested first, because an open can be the fiftieth and
                // the tenth at once. Only a legendary piece on an open that neither guarantee
                // covers counts as luck.
                if (sinceLegend == 50)
                    Assert.True(quality >= 5);
                else if (sinceEpic == 10)
                    Assert.True(quality >= 4);
                else if (quality >= 5)
                    luckyLegends++;
                (sinceEpic, sinceLegend) = (quality >= 4 ? 0 : sinceEpic, quality >= 5 ? 0 : sinceLegend);
            }
            // BuyCounts is keyed by the length of each guarantee, and both counts are compared
            // after every ten opens.
            Assert.Equal((sinceEpic, sinceLegend), (drawn.Gacha.BuyCounts[10], drawn.Gacha.BuyCounts[50]));
        }
        // Without at least one lucky legendary piece the run would never have reached the reset it
        // is meant to check.
        Assert.True(luckyLegends > 0);
    }

    /// <summary>
    /// In order: nine letters cannot pay for ten, a free draw cannot be a ten, a count cannot be
    /// negative, the newcomer pool does not take single draws and has no free one, the lucky pool
    /// is still closed to this player, and 7 is not a pool.
    /// </summary>
    [Theory]
    [InlineData(Elite, 10, false, err.GemNotEnough)]
    [InlineData(Elite, 10, true, err.BadInput)]
    [InlineData(Elite, -1, false, err.BadInput)]
    [InlineData(Newcomer, 1, false, err.BadInput)]
    [InlineData(Newcomer, 1, true, err.TimesMaxLimit)]
    [InlineData(Lucky, 1, false, err.NotOpen)]
    [InlineData(7, 1, false, err.BadInput)]
    public void ARefusedDrawCostsNothing(int pool, int count, bool free, err refusal)
    {
        Give(Letter, 9);

        Assert.Equal(
            refusal,
            _player.Refused(
                CallIds.RpcGacha,
                new ReqGacha
                {
                    ShopId = pool,
                    Count = count,
                    Free = free,
                }
            )
        );

        Assert.Equal((9L, 1), (_player.Read(player => player.CountOf(Letter)), HeroCount));
    }

    [Fact]
    public void AFreeDrawComesEachDayAndAnAdvertDrawAfterItsInterval()
    {
        var free = new ReqGacha
        {
            ShopId = Elite,
            Count = 1,
            Free = true,
        };
        _player.Call(CallIds.RpcGacha, free);
        Assert.Equal(err.TimesMaxLimit, _player.Refused(CallIds.RpcGacha, free));

        // The first free draw is the day's own and the second, two hours later, is the advert
        // draw. Each is followed at once by a refusal, so neither can be taken twice.
        _game.Clock.Advance(TimeSpan.FromHours(2));
        Assert.Equal(1, _player.Call<RspGacha>(CallIds.RpcGacha, free).Gacha.DailyFreeCount);
        Assert.Equal(err.TimesMaxLimit, _player.Refused(CallIds.RpcGacha, free));

        _game.Clock.Advance(TimeSpan.FromDays(1));
        Assert.Equal(0, _player.Call<GachaInfo>(CallIds.RpcGachaInfo).Gachas[Elite].DailyFreeCount);
    }

    [Fact]
    public void APrivilegeShortensTheWaitForAnAdvertDraw()
    {
        using var game = new TestGame();
        // The extra privilege row exists only in these tables, so the test has its own game and
        // sets them before the first player is made.
        game.Options = game.Options with { Tables = WithAdvertPrivilege(secondsOff: 3000) };
        var holder = game.NewPlayer();
        holder.Edit(player =>
        {
            player.Grant(ItemIds.Experience, 20_000);
            player.GrantPrivilege(AdvertPrivilege);
        });
        var free = new ReqGacha
        {
            ShopId = Elite,
            Count = 1,
            Free = true,
        };
        holder.Call(CallIds.RpcGacha, free);

        // The elite pool waits two hours between its advert draws; the privilege takes fifty minutes off.
        game.Clock.Advance(TimeSpan.FromMinutes(69));
        // The wait is 7200 - 3000 = 4200 seconds, which is 70 minutes: refused at 69, served one
        // minute later.
        Assert.Equal(err.TimesMaxLimit, holder.Refused(CallIds.RpcGacha, free));
        game.Clock.Advance(TimeSpan.FromMinutes(1));
        holder.Call(CallIds.RpcGacha, free);
        Assert.Equal(err.TimesMaxLimit, holder.Refused(CallIds.RpcGacha, free));

        game.Restart();
        game.Clock.Advance(TimeSpan.FromMinutes(70));
        // FreeTime holds the moment of the draw just made, not the time when the next falls due.
        // That this draw is served also shows the shorter wait outliving the restart.
        Assert.Equal(
            game.Clock.GetUtcNow().ToUnixTimeSeconds(),
            holder.Call<RspGacha>(CallIds.RpcGacha, free).Gacha.FreeTime
        );
    }

    [Fact]
    public void TheNewcomersTenArePaidOnceAndArriveOnceWhenKept()
    {
        Give(Letter, 30);
        Draw(Newcomer, 10);
        // Three redraws are allowed and the fourth is refused.
        for (var redraw = 0; redraw < 3; redraw++)
            _player.Call(CallIds.RpcGachaTempResReset, Newcomer);
        Assert.Equal(err.TimesMaxLimit, _player.Refused(CallIds.RpcGachaTempResReset, Newcomer));
        // Asking for the newcomer ten again while one waits hands back the waiting heroes without
        // charge: of 30 letters, 20 are left at the end. None of the ten joins the roster before
        // it is saved.
        var proposed = Draw(Newcomer, 10).Rewards;
        Assert.Equal(1, HeroCount);

        _game.Restart();
        Assert.Equal(proposed, _player.Call<RspGacha>(CallIds.RpcGachaTempResSave, Newcomer).Rewards);

        // Saving used up the waiting ten, so it cannot be kept twice, and the pool is then closed
        // to another ten.
        Assert.Equal(err.NotAllowed, _player.Refused(CallIds.RpcGachaTempResSave, Newcomer));
        Assert.Equal(
            err.TimesMaxLimit,
            _player.Refused(CallIds.RpcGacha, new ReqGacha { ShopId = Newcomer, Count = 10 })
        );
        Assert.Equal((20L, 11), (_player.Read(player => player.CountOf(Letter)), HeroCount));
    }

    /// <summary>
    /// A draw from any pool that reveals heroes is the player's at once, and its heroes wait, through a restart, to be
    /// revealed until the client says that its reveal has shown them; a newcomer's ten, which wait to be kept, are
    /// never held so.
    /// </summary>
    [Theory]
    [InlineData(Elite, 1)]
    [InlineData(Elite, 10)]
    [InlineData(10003, 10)]
    [InlineData(10004, 5)]
    [InlineData(Lucky, 1)]
    [InlineData(30002, 1)]
    [InlineData(40001, 10)]
    [InlineData(40002, 1)]
    public void ADrawThatRevealsHeroesWaitsToBeRevealedUntilItHasBeenShown(int pool, int draws)
    {
        // One setup serves every pool in the list: the level, currencies, points and privileges
        // are granted whether or not the case at hand uses them.
        _player.Edit(player =>
        {
            player.Grant(ItemIds.Experience, TestGame.ExperienceTo(31));
            player.Grant(ItemIds.Diamond, 100_000);
            player.Grant(LuckyPoint, 80);
            player.Grant(CampPoint, 40);
            foreach (var privilege in new[] { RosterRoom, LuckyCall, CampPointsCall })
                player.GrantPrivilege(privilege);
        });
        // Pool 40001 has its drop chosen before it is drawn from. The choice is made in every
        // case, though only one case draws there.
        _player.Call<GachaUnit>(CallIds.rpc_gacha_select_drop, new GachaSelectDropReq { Id = 40001, Seq = 1 });
        Give(Letter, 10);
        // This ten is left unsaved on purpose, so that the check below can show it is not reported
        // as unseen. The hero count is taken after it.
        Draw(Newcomer, 10);
        var heroes = _player.Read(player => player.Heroes().Count);
        var drawn = Draw(pool, draws).Rewards;
        // A draw may also give things that are not heroes; Find returns null for those ids and
        // they are left out. The query is lazy and looks the ids up again at each use, after the
        // restart too.
        var shown = drawn.Where(reward =>
            _player.Read(player => player.Tables.Find<DRRole>(int.Parse(reward.Id))) is not null
        );
        Assert.NotEmpty(shown);

        _game.Restart();
        var pools = _player.Call<GachaInfo>(CallIds.RpcGachaInfo).Gachas;
        Assert.Equal(shown, pools[pool].Unseen?.Rewards);
        Assert.Null(pools[Newcomer].Unseen);

        // Marking the pool as seen clears the waiting heroes, and the second restart shows that
        // the clearing was stored as well.
        Assert.Null(_player.Call<GachaUnit>(CallIds.RpcGachaSeen, pool).Unseen);
        _game.Restart();
        Assert.Null(_player.Call<GachaInfo>(CallIds.RpcGachaInfo).Gachas[pool].Unseen);
        // The heroes were added by the draw itself, so the reveal must not add them a second time.
        Assert.Equal(heroes + shown.Count(), HeroCount);
        Assert.Equal(err.BadInput, _player.Refused(CallIds.RpcGachaSeen, -1));
    }

    [Fact]
    public void TavernRecruitsGrowDearerAndAnUntouchedSetCannotBeGivenUp()
    {
        Give(TavernCoin, 50);
        var offered = _player.Call<TavernData>(CallIds.RpcTavernInfo).Result.Select(offer => offer.Id).ToList();
        // With no offer taken yet, the set cannot be exchanged.
        Assert.Equal(err.NotAllowed, _player.Refused(CallIds.RpcTavernRefresh, 1));

        var afterOne = _player.Call<TavernData>(CallIds.RpcTavernRecruit, 0).Result;
        // The first recruit keeps the same offers in the same order and marks only the taken one.
        Assert.Equal(offered, afterOne.Select(offer => offer.Id));
        Assert.Single(afterOne, offer => offer.Status == 1);

        // After the second recruit no offer is marked, not even the one taken first, so index 0
        // can be asked for again below.
        Assert.All(
            _player.Call<TavernData>(CallIds.RpcTavernRecruit, 1).Result,
            offer => Assert.Equal(0, offer.Status)
        );
        // Two recruits used 45 of the 50 coins, and the 5 left do not cover the next price.
        Assert.Equal(err.CostNotEnough, _player.Refused(CallIds.RpcTavernRecruit, 0));
        Assert.Equal((5L, 4), (_player.Read(player => player.CountOf(TavernCoin)), HeroCount));
    }

    /// <summary>
    /// Id of the row that WithAdvertPrivilege adds to the privilege table.
    /// </summary>
    private const int AdvertPrivilege = 3801;

    /// <summary>The real tables, with a privilege that takes seconds off the elite pool's wait between advert draws.</summary>
    private static TableSet WithAdvertPrivilege(int secondsOff)
    {
        var tables = TestGame.FindTablesFolder();
        return new TableSet(name =>
        {
            // Every table is read from its file unchanged except Privilege, which gets one more
            // tab-separated row. The trailing newlines are trimmed first so that no blank line
            // comes before it; the last two columns are the pool and the seconds taken off.
            var text = File.ReadAllText(Path.Combine(tables, TableCatalogue.FileName(name)));
            return name == "Privilege"
                ? $"{text.TrimEnd('\n')}\n\t{AdvertPrivilege}\tPrivilege_4104\tIcons/Privileges/Market\t38\t{Elite}\t{secondsOff}\n"
                : text;
        });
    }

    private void Give(int item, int count) => _player.Edit(player => player.Grant(item, count));

    /// <summary>
    /// Free is left unset, so the draw is paid for. A refusal is thrown and fails the test, so
    /// callers must have given enough beforehand.
    /// </summary>
    private RspGacha Draw(int pool, int count) =>
        _player.Call<RspGacha>(CallIds.RpcGacha, new ReqGacha { ShopId = pool, Count = count });
}
