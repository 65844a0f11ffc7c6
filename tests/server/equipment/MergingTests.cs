/*
 * Exercises merging, levelling and resetting equipment through the one equipment call, whose
 * action and extra argument Act packs into a request. xUnit builds the class anew for each case,
 * so the constructor always prepares a fresh player with known gold, plans and experience and no
 * equipment. Give adds pieces and returns their IDs, the calls work on those IDs, and Kinds and
 * Purse then read back what is left. The last test also follows how spent and refunded gold moves
 * the spending tasks.
 */
using System.Text.Json;
using proto.equip;
using proto.task;
using static proto.equip.EquipActionType;

namespace Lanternmarch.Server.Tests.Equipment;

public sealed class MergingTests : IDisposable
{
    private const string Call = "rpc_equip_action";
    private const int White = 3001101;
    private const int Purple = 3001104;
    private const int Plan = 1000301;
    private const int PurpleLevels = 39;
    private const int LevelReset = 2;
    private const int DailyGold = 10008;
    private const int WeeklyGold = 20007;

    private readonly TestGame _game = new();
    private readonly TestPlayer _player;

    public MergingTests()
    {
        _player = _game.NewPlayer();
        _player.Edit(player =>
        {
            player.Grant(ItemIds.Experience, 20_000);
            player.Grant(ItemIds.Gold, 10_000);
            player.Grant(Plan, 100);
            // The starting pieces go, so that Kinds shows just what a test gave. ToList takes a
            // snapshot first, because removing pieces while enumerating the player's equipment
            // could break the enumeration.
            player.Equipment().ToList().ForEach(player.RemoveEquipment);
        });
    }

    /// <summary>
    /// Sorted by kind, so that expected lists needn't know the order in which pieces are held:
    /// White, White + 1, White + 2, then Purple, which is White + 3.
    /// </summary>
    private List<int> Kinds => _player.Read(player => player.Equipment().Select(piece => piece.Cid).Order().ToList());

    private (long Gold, long Plans) Purse =>
        _player.Read(player => (player.CountOf(ItemIds.Gold), player.CountOf(Plan)));

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Only_enough_distinct_spare_copies_of_an_open_rarity_merge()
    {
        // Four whites allow one merge of three with one left over. The last is worn by a hero,
        // which bars it as material but not as the piece merged into.
        var (white, purple) = (Give(White, 4), Give(Purple, 2));
        _player.Edit(player => player.Wear(player.Team()[0], player.Piece(white[3])));

        // Each refusal breaks one rule: two whites where three are needed, the same piece named
        // twice, a piece of another kind, a worn piece as material, and a rarity that this player
        // has not opened.
        Assert.Equal(err.CostNotEnough, _player.Refused(Call, Merge(white[0], white[1])));
        Assert.Equal(err.BadInput, _player.Refused(Call, Merge(white[0], white[1], white[1])));
        Assert.Equal(err.BadInput, _player.Refused(Call, Merge(white[0], white[1], purple[0])));
        Assert.Equal(err.NotAllowed, _player.Refused(Call, Merge(white[0], white[1], white[3])));
        Assert.Equal(err.PreNotFinish, _player.Refused(Call, Merge(purple)));

        // The worn piece comes first, so it is the one kept. It becomes White + 1 under its old ID
        // and stays on its wearer, two whites are used up and the fourth remains.
        _player.Call(Call, Merge(white[3], white[0], white[1]));
        Assert.Equal([White, White + 1, Purple, Purple], Kinds);
        Assert.NotEmpty(_player.Read(player => player.Piece(white[3]).Wearer));
    }

    /// <summary>
    /// Ten whites make three of White + 1 with one white over. Asked for 2, the merge stops there;
    /// asked for 4, those three become one White + 2, which has no partners to climb further.
    /// </summary>
    [Theory]
    [InlineData(2, new[] { White, White + 1, White + 1, White + 1 })]
    [InlineData(4, new[] { White, White + 2 })]
    public void A_quick_merge_climbs_no_higher_than_asked(int rarity, int[] left)
    {
        Give(White, 10);
        _player.Call(Call, Act(EquipActionOnekeyMerge, "", rarity));
        Assert.Equal(left, Kinds);
    }

    [Fact]
    public void Levelling_merging_and_splitting_end_where_they_began()
    {
        var pieces = Give(Purple, 2);
        // Opens the purple merge that the first test sees refused with PreNotFinish. Two purples
        // are enough for it, where whites need three.
        _player.Edit(player => player.Team()[0].FusionLevel = 1);
        var before = Purse;

        _player.Call(Call, Act(EquipActionUpgradeLv, pieces[0], 5));
        _player.Call(Call, Act(EquipActionUpgradeLv, pieces[1], 3));
        _player.Call(Call, Merge(pieces));
        // The merge used up pieces[1], so this reset must bring that piece back and refund the
        // levels paid on both pieces for the purse to match.
        _player.Call(Call, Act(EquipActionReset, pieces[0], 1));

        Assert.Equal(before, Purse);
        Assert.Equal([Purple, Purple], Kinds);
    }

    [Fact]
    public void Gold_that_a_reset_gives_back_pays_no_spending_task()
    {
        var piece = Give(Purple, 1)[0];
        _player.Edit(player =>
        {
            player.Grant(ItemIds.Gold, 200_000);
            player.Grant(Plan, 500);
        });
        var before = Purse;
        for (var round = 0; round < 4; round++)
        {
            _player.Call(Call, Act(EquipActionUpgradeLv, piece, PurpleLevels));
            _player.Call(Call, Act(EquipActionReset, piece, LevelReset));
        }
        Assert.Equal(before, Purse);
        // Taken before the claims below, so that it holds what the resets told, whatever notices
        // those claims bring.
        var told = ToldDailyGold();
        Assert.Equal(err.PreNotFinish, _player.Refused(CallIds.rpc_get_task_award, DailyGold));
        Assert.Equal(err.PreNotFinish, _player.Refused(CallIds.rpc_get_task_award, WeeklyGold));
        Assert.Equal(0, told);

        // What stays spent counts, that given back before included.
        _player.Call(Call, Act(EquipActionUpgradeLv, piece, PurpleLevels));
        _player.Call(Call, Act(EquipActionReset, piece, LevelReset));
        // Six levellings and five resets have happened by now, so the cost of one stands. That
        // meets the daily task but not the weekly one, which passes only after a second piece is
        // levelled.
        _player.Call(Call, Act(EquipActionUpgradeLv, piece, PurpleLevels));
        _player.Call(CallIds.rpc_get_task_award, DailyGold);
        Assert.Equal(err.PreNotFinish, _player.Refused(CallIds.rpc_get_task_award, WeeklyGold));
        _player.Call(Call, Act(EquipActionUpgradeLv, Give(Purple, 1)[0], PurpleLevels));
        _player.Call(CallIds.rpc_get_task_award, WeeklyGold);

        // Gold spent yesterday and given back today leaves today's task at nothing, not below.
        _game.Clock.Advance(TimeSpan.FromDays(1));
        _player.Call(Call, Act(EquipActionReset, piece, LevelReset));
        Assert.Equal(0, ToldDailyGold());

        // Null means that no task notice came or that it left the daily task out. Comparing with 0
        // therefore also demands that the player was told.
        long? ToldDailyGold() =>
            _player.Notices.Any(notice => notice.Code == (int)GameNoticeCode.TaskInfoUpdate)
                ? _player
                    .Notice<TaskNotification>(GameNoticeCode.TaskInfoUpdate)
                    .Tasks.SingleOrDefault(task => task.Id == DailyGold)
                    ?.Value
                : null;
    }

    /// <summary>
    /// The first piece is both the request's ID, the piece that is kept, and a member of the list
    /// in Extra.
    /// </summary>
    private static EquipActionReq Merge(params string[] pieces) => Act(EquipActionMerge, pieces[0], pieces);

    /// <summary>
    /// Extra is JSON text whatever its type: the number 5 becomes 5, and a list of pieces becomes
    /// an array of strings.
    /// </summary>
    private static EquipActionReq Act(EquipActionType action, string id, object extra) =>
        new()
        {
            Action = action,
            Id = id,
            Extra = JsonSerializer.Serialize(extra),
        };

    private string[] Give(int kind, int count)
    {
        var ids = new List<string>();
        // AddRange runs the lazy query inside Edit, while the player may be changed. The IDs come
        // back in the order of adding.
        _player.Edit(player => ids.AddRange(Enumerable.Range(0, count).Select(_ => player.AddEquipment(kind).Id)));
        return [.. ids];
    }
}
