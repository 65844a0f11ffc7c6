/*
 * Checks how items enter and leave a player's holdings, on a game without a network: Edit and Read
 * run code on the player, while Call and Refused go through the same numbered calls a client
 * makes. The tests cover grants with their notices, experience, the use and merging of items, and
 * the developer calls. Those for refused calls compare the whole item list before and after, and
 * some restart the game to show that a result was saved.
 */
using proto.inventory;
using proto.role;

namespace Lanternmarch.Server.Tests.Items;

public sealed class ItemTests : IDisposable
{
    /// <summary>
    /// 30 pieces make one hero, 2000001. The expected counts below rest on that price.
    /// </summary>
    private const int RowanFragment = 1011001;
    /// <summary>
    /// Used with a JSON choice in Extra that names the hero wanted and how many of it.
    /// </summary>
    private const int HeroChoice = 1001004;
    private const int Wren = 2000002;

    private readonly TestGame _game = new();
    private readonly TestPlayer _player;

    public ItemTests() => _player = _game.NewPlayer();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Several changes inside one Edit must leave as one set of notices, in a fixed order and with
    /// the final totals.
    /// </summary>
    [Fact]
    public void OneCallSendsTotalsOnceThenTheRewardThenTheTasks()
    {
        _player.Edit(player =>
        {
            player.Grant(
                new Bundle
                {
                    { ItemIds.Food, 5 },
                    { Wren, 1 },
                    { 3001101, 2 },
                }
            );
            // A new player's 60 food and the 5 granted are all spent. The notice must say 0, not
            // the 65 held in between.
            player.Spend(ItemIds.Food, 65);
        });

        // The new hero also enters the handbook, after the tasks.
        Assert.Equal([1, 3, 18, 5, 7, 32], _player.Notices.Select(notice => notice.Code));
        Assert.Equal("0", Payload.Read<Dictionary<string, string>>(_player.Notices[0].Content)[$"{ItemIds.Food}"]);
        Assert.True(Assert.Single(_player.Notice<RoleNotification>(GameNoticeCode.RoleUpdate).Add).Power > 0);
        // After the restart the state comes from what was saved, so the counts below prove more
        // than memory would.
        _game.Restart();
        Assert.Equal((2, 2), _player.Read(player => (player.Heroes().Count, player.Equipment().Count)));
    }

    [Fact]
    public void ExperienceCarriesOverLevelsAndPaysEachAward()
    {
        // The first level takes 80 and the second 140, so the player reaches level 3 with 7 left
        // over. The 40 diamonds are the awards of both levels together.
        _player.Edit(player => player.Grant(ItemIds.Experience, 80 + 140 + 7));
        Assert.Equal(
            (3, 7L, 40L, true, false),
            _player.Read(p =>
                (
                    p.Level(),
                    p.CountOf(ItemIds.Experience),
                    p.CountOf(ItemIds.Diamond),
                    p.IsOpen(Function.City_Build1),
                    p.IsOpen(Function.Recruit)
                )
            )
        );

        // A grant far beyond the table must stop at its last level with that level's experience
        // full, and neither overflow nor run past the last row.
        _player.Edit(player => player.Grant(ItemIds.Experience, int.MaxValue));
        var last = TestGame.Tables.All<DRPlayerLevel>()[^1];
        Assert.Equal((last.Id, last.Exp), _player.Read(p => (p.Level(), (int)p.CountOf(ItemIds.Experience))));
    }

    /// <summary>
    /// The returned bundle tells what the player really got, which can differ from what was
    /// granted.
    /// </summary>
    [Fact]
    public void AGrantReportsWhatArrivedAndARefundIsNotCountedAsGain()
    {
        const int selfOpening = 1003001;
        var received = _player.Read(player =>
            player.Grant(new Bundle { { selfOpening, 3 }, { ItemIds.Wood, 200_000 } })
        );
        // The three self-opening items are gone at once, so none is reported, and wood stops at
        // 99,999 of the 200,000 granted.
        Assert.Equal((0, 99_999), (received[selfOpening], received[ItemIds.Wood]));
        // The 3 beyond the wood are what the opened items held, one piece each on average.
        Assert.Equal(99_999 + 3, received.Sum(entry => entry.Value));

        // A refund gives the gold back but leaves the tally of gained items at 0, so tasks that
        // count gains do not advance.
        _player.Edit(player => player.Refund(new Bundle { { ItemIds.Gold, 9 } }));
        Assert.Equal(
            (9, 0),
            _player.Read(p => (p.CountOf(ItemIds.Gold), p.Tally(TaskCondition.ItemGained, ItemIds.Gold)))
        );
    }

    /// <summary>
    /// The player holds 60 fragments, enough for two heroes, so three uses lack 30. At int.MaxValue
    /// uses the price exceeds an int and must still count as too dear, not wrap round to something
    /// affordable. The choice 3 and -2 adds up to the one use, so the sum alone is not enough to
    /// accept it.
    /// </summary>
    [Theory]
    [InlineData(RowanFragment, 3, "", err.CostNotEnough)]
    [InlineData(RowanFragment, -1, "", err.BadInput)]
    [InlineData(RowanFragment, int.MaxValue, "", err.CostNotEnough)]
    [InlineData(HeroChoice, 1, """{"2000006":1}""", err.BadInput)]
    [InlineData(HeroChoice, 1, """{"2000002":2}""", err.BadInput)]
    [InlineData(HeroChoice, 1, """{"2000002":3,"2000003":-2}""", err.BadInput)]
    [InlineData(ItemIds.Food, 1, "", err.NotAllowed)]
    [InlineData(7, 1, "", err.BadInput)]
    public void ABadUseCostsNothing(int item, int uses, string choice, err code)
    {
        _player.Edit(player => player.Grant(new Bundle { { RowanFragment, 60 }, { HeroChoice, 1 } }));
        var before = _player.Call(CallIds.rpc_items_info);
        Assert.Equal(
            code,
            _player.Refused(
                CallIds.RpcUseItem,
                new UseItemReq
                {
                    ItemId = item,
                    Num = uses,
                    Extra = choice,
                }
            )
        );
        Assert.Equal(before, _player.Call(CallIds.rpc_items_info));
    }

    /// <summary>
    /// Of 95 fragments two uses take 60 and leave 35. The starting hero, two from fragments and the
    /// chosen Wren make four.
    /// </summary>
    [Fact]
    public void FragmentsAndChoicesMakeHeroesWhileThereIsRoom()
    {
        _player.Edit(player => player.Grant(new Bundle { { RowanFragment, 95 }, { HeroChoice, 1 } }));
        _player.Call(CallIds.RpcUseItem, new UseItemReq { ItemId = RowanFragment, Num = 2 });
        _player.Call(
            CallIds.RpcUseItem,
            new UseItemReq
            {
                ItemId = HeroChoice,
                Num = 1,
                Extra = """{"2000002":1}""",
            }
        );
        Assert.Equal(
            (35L, 4, Wren),
            _player.Read(p => (p.CountOf(RowanFragment), p.Heroes().Count, p.Heroes().Last().RoleId))
        );

        // Using many items at once is refused as not open until the privilege granted below.
        var all = new UseMultiItemReq { OpType = 2, Items = { [RowanFragment] = 1 } };
        Assert.Equal(err.NotOpen, _player.Refused(CallIds.RpcUseMultiItem, all));
        _player.Edit(player =>
        {
            player.GrantPrivilege(2901);
            // As many heroes as the roster holds, on top of the four already there, so there is no
            // room for one more.
            player.Grant(Wren, player.RosterCapacity());
        });
        Assert.Equal(err.TooManyRoles, _player.Refused(CallIds.RpcUseMultiItem, all));
    }

    // The constants allow 10 kinds and 500 pieces; the first fragments take 30 pieces a hero.
    [Theory]
    [InlineData(10, 1, true)]
    [InlineData(11, 1, false)]
    [InlineData(1, 16, true)]
    [InlineData(1, 17, false)]
    [InlineData(1, 0, false)]
    public void OneUseOfAllFragmentsStaysWithinItsKindsAndPieces(int kinds, int uses, bool accepted)
    {
        // The ids of the fragments follow one another, so 11 kinds are 1011001 to 1011011.
        int[] fragments = [.. Enumerable.Range(RowanFragment, kinds)];
        _player.Edit(player =>
        {
            player.GrantPrivilege(2901);
            // 600 of each kind is more than any row asks for, so a refusal comes from the bounds
            // and not from a lack of pieces: 16 uses take 480, while 17 would take 510 and pass
            // the 500.
            player.Grant(new Bundle { fragments.Select(id => KeyValuePair.Create(id, 600)) });
        });
        var all = new UseMultiItemReq { OpType = 2, Items = { fragments.ToDictionary(id => id, _ => uses) } };

        if (accepted)
            _player.Call(CallIds.RpcUseMultiItem, all);
        else
            Assert.Equal(err.BadInput, _player.Refused(CallIds.RpcUseMultiItem, all));

        // A refusal must leave all 600. Sixteen accepted uses leave 120.
        var spent = accepted ? uses * 30 : 0;
        Assert.Equal(600 - spent, _player.Read(player => player.CountOf(RowanFragment)));
    }

    /// <summary>
    /// In the third row the pair is right but three heroes need 90 of the 60 pieces held, so only
    /// there is the refusal about cost.
    /// </summary>
    [Theory]
    [InlineData(RowanFragment, Wren, 1, err.BadInput)] // a fragment makes only its own hero
    [InlineData(RowanFragment, 2000001, 0, err.BadInput)]
    [InlineData(RowanFragment, 2000001, 3, err.CostNotEnough)]
    [InlineData(ItemIds.Food, ItemIds.Food, 1, err.BadInput)]
    [InlineData(7, 2000001, 1, err.BadInput)]
    public void AMergeOfFragmentsThatCannotBeMadeCostsNothing(int fragment, int target, int count, err code)
    {
        _player.Edit(player => player.Grant(new Bundle { { RowanFragment, 60 } }));
        var before = _player.Call(CallIds.rpc_items_info);
        var merge = new mergeRoleFragmentReq
        {
            MaterialItemId = fragment,
            TargetItemId = target,
            TargetItemNum = count,
        };
        Assert.Equal(code, _player.Refused(CallIds.rpc_merge_role_fragment, merge));
        Assert.Equal(before, _player.Call(CallIds.rpc_items_info));
    }

    [Fact]
    public void FragmentsMergeIntoTheHeroTheyMakeAsUsingThemWould()
    {
        _player.Edit(player => player.Grant(new Bundle { { RowanFragment, 65 } }));
        // Counted beforehand, so that Skip below leaves only the heroes that the merge added.
        var heroes = _player.Read(p => p.Heroes().Count);
        var merge = new mergeRoleFragmentReq
        {
            MaterialItemId = RowanFragment,
            TargetItemId = 2000001,
            TargetItemNum = 2,
        };
        // The reply is empty. The result is read from the player after a restart: 65 - 2 × 30 = 5
        // pieces and two heroes.
        Assert.Equal("", _player.Call(CallIds.rpc_merge_role_fragment, merge));

        _game.Restart();
        Assert.Equal(
            (5L, "2000001 2000001"),
            _player.Read(p =>
                (p.CountOf(RowanFragment), string.Join(' ', p.Heroes().Skip(heroes).Select(hero => hero.RoleId)))
            )
        );
    }

    [Fact]
    public void DeveloperCallsNeedTheSetting()
    {
        const string gold = """{"1004000":12}""";
        Assert.Equal(err.NotAllowed, _player.Refused(CallIds.rpc_add_money, gold));
        // The changed options are followed by a restart, so that the game runs with them before
        // the call is tried again.
        _game.Options = _game.Options with { Developer = true };
        _game.Restart();
        _player.Call(CallIds.rpc_add_money, gold);
        // Exactly 12, so the refused first call paid nothing.
        Assert.Equal(12, _player.Read(player => player.CountOf(ItemIds.Gold)));
    }
}
