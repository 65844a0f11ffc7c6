/*
 * Raises heroes and equipment through the same calls a client makes, then checks what each step
 * cost, gave back or refused. The constructor starts a game with one player, stocks it with
 * materials and notes the leader's id, and the tests build on that state. Act and Refused wrap
 * Request for the role call, one for steps that must be accepted and one for steps that must be
 * turned down. Costs are judged by comparing Stock before and after, so the first reading has to
 * come after the setup and before the first growth.
 */
using System.Text.Json;
using proto.equip;
using proto.role;
using static proto.role.RoleActionType;

namespace Lanternmarch.Server.Tests.Heroes;

public sealed class GrowthTests : IDisposable
{
    private const int Rowan = 2000001;
    private const int Wren = 2000002;
    private const int StarStone = 1000220;
    private const int DawnEmber = 1000221;
    private const int WeaponPlan = 1000301;
    private const int Sword = 3001101;

    /// <summary>
    /// Diamonds are granted in the constructor but are not in this list, so Stock does not compare
    /// them.
    /// </summary>
    private static readonly int[] Materials =
    [
        ItemIds.Gold,
        ItemIds.Food,
        ItemIds.Crystal,
        StarStone,
        DawnEmber,
        WeaponPlan,
    ];

    private readonly TestGame _game = new();
    private readonly TestPlayer _player;
    private readonly string _leader;

    public GrowthTests()
    {
        _player = _game.NewPlayer();
        _player.Edit(player =>
        {
            player.Grant(ItemIds.Experience, 100_000);
            Array.ForEach([.. Materials, ItemIds.Diamond], item => player.Grant(item, 50_000));
        });
        // The id is kept rather than the hero, so that the leader can be looked up again after a
        // restart.
        _leader = _player.Read(player => player.Team()[0].Id);
    }

    /// <summary>
    /// Counted afresh at each reading, in the order of Materials, so two readings compare place by
    /// place.
    /// </summary>
    private List<long> Stock => _player.Read(player => Materials.Select(player.CountOf).ToList());

    public void Dispose() => _game.Dispose();

    [Fact]
    public void UndoingEveryKindOfGrowthGivesBackExactlyWhatItCost()
    {
        var copy = Add(Rowan);
        var sword = _player.Read(player => player.AddEquipment(Sword).Id);
        var before = Stock;

        // The copy is raised before it is spent on the leader's star, so the comparison at the end
        // also covers the levels of a consumed hero.
        Act(RoleActionUpgradeLv, copy, 4);
        Act(RoleActionUpgradeLv, _leader, 12);
        Act(RoleActionUpgradeStar, _leader, new[] { copy });
        Act(RoleActionAwake, _leader);
        _player.Call(
            CallIds.RpcEquipAction,
            new EquipActionReq
            {
                Action = EquipActionType.EquipActionUpgradeLv,
                Id = sword,
                Extra = "5",
            }
        );
        // The resets have to work from the growth as it was saved, not from what was still in
        // memory.
        _game.Restart();
        // The extra of a level upgrade is the number of levels to add: 1 + 12 gives 13. The star
        // went from 4 to 5 and the awakening from 0 to 1.
        Assert.Equal((13, 5, 1), _player.Read(player => Heights(player.Hero(_leader))));
        // A star cannot be undone while the awakening stands, which is why the loop below undoes
        // the awakening first.
        Assert.Equal(err.PreNotFinish, Refused(RoleActionReborn, _leader, (int)HeroResetKind.Star));

        foreach (var kind in new[] { HeroResetKind.Awakening, HeroResetKind.Star, HeroResetKind.Level })
            Act(RoleActionReborn, _leader, (int)kind);
        _player.Call(
            CallIds.RpcEquipAction,
            new EquipActionReq
            {
                Action = EquipActionType.EquipActionReset,
                Id = sword,
                Extra = "2",
            }
        );

        Assert.Equal(before, Stock);
        // Two heroes again: the spent copy is back, and at level 1 although it was spent at a
        // higher one.
        Assert.Equal([(1, 4, 0), (1, 4, 0)], _player.Read(player => player.Heroes().Select(Heights).ToList()));
    }

    [Fact]
    public void WhatTheScreensWouldNotSendIsRefusedAndCostsNothing()
    {
        var (copy, stranger) = (Add(Rowan), Add(Wren));
        var necklace = _player.Read(player =>
            player.AddEquipment(player.Tables.Find<DREquipment>(row => row.Part == 2)!.Id).Id
        );
        // The cases share one player, so a refusal that changed something could upset the cases
        // after it. An upgrade of 12 levels is accepted in the test above, while 25 is refused for
        // an unmet condition and int.MaxValue for going over the limit.
        var before = Stock;
        (RoleActionType Action, string Hero, object? Extra, err Refusal)[] cases =
        [
            (RoleActionUpgradeLv, _leader, -1, err.BadInput),
            (RoleActionUpgradeLv, _leader, int.MaxValue, err.TimesMaxLimit),
            (RoleActionUpgradeLv, _leader, 25, err.PreNotFinish),
            (RoleActionUpgradeStar, _leader, Array.Empty<string>(), err.CostNotEnough),
            (RoleActionUpgradeStar, _leader, new[] { _leader }, err.BadInput),
            (RoleActionUpgradeStar, _leader, new[] { stranger }, err.BadInput),
            (RoleActionUpgradeStar, copy, new[] { _leader }, err.NotAllowed),
            (RoleActionAwake, _leader, null, err.PreNotFinish),
            (RoleActionReborn, _leader, 1, err.NotAllowed),
            (RoleActionResolve, "", new[] { copy, copy }, err.BadInput),
            (RoleActionResolve, "", new[] { stranger, _leader }, err.NotAllowed),
            (RoleActionBattle, _leader, null, err.NotAllowed),
            (RoleActionBattle, copy, null, err.NotAllowed),
            (RoleActionBattle, stranger, 99, err.BadInput),
            (RoleActionWearEquip, _leader, new[] { necklace }, err.LevelNotEnough),
            (RoleActionSkinSelect, _leader, 4000001, err.NotAllowed),
            (RoleActionProficiencyReward, _leader, 100, err.UnableReceiveReward),
        ];

        Assert.All(cases, call => Assert.Equal(call.Refusal, Refused(call.Action, call.Hero, call.Extra)));

        Assert.Equal(before, Stock);
        // The leader, the copy and the stranger. The resolve that names the stranger beside the
        // leader must fail as a whole, not consume the stranger first.
        Assert.Equal(3, _player.Read(player => player.Heroes().Count));
    }

    [Fact]
    public void TheBestTeamTakesTheStrongestOfEachRole()
    {
        var (copy, wren) = (Add(Rowan), Add(Wren));
        // Three levels put the copy above the leader of the same role, so the copy has to take
        // that role's place.
        Act(RoleActionUpgradeLv, copy, 3);

        Act(RoleActionOnekeyTeamBattle, "");

        // Ids are sorted as text, so the expected list relies on the copy's id coming before
        // Wren's.
        Assert.Equal([copy, wren], _player.Read(player => player.Team().Select(hero => hero.Id).Order().ToList()));
    }

    private static (int Level, int Star, int Awakening) Heights(RoleData hero) =>
        (hero.Level, hero.Star, hero.WakeLevel);

    /// <summary>
    /// No extra becomes empty text and anything else becomes JSON: 4 is sent as "4", and a list of
    /// ids as a JSON array.
    /// </summary>
    private static RoleActionReq Request(RoleActionType action, string hero, object? extra) =>
        new()
        {
            Action = action,
            Id = hero,
            Extra = extra is null ? "" : JsonSerializer.Serialize(extra),
        };

    private string Add(int role) => _player.Read(player => player.AddHero(role).Id);

    /// <summary>
    /// A refused call throws, so a step that returns was accepted.
    /// </summary>
    private void Act(RoleActionType action, string hero, object? extra = null) =>
        _player.Call(CallIds.RpcRoleAction, Request(action, hero, extra));

    private err Refused(RoleActionType action, string hero, object? extra) =>
        _player.Refused(CallIds.RpcRoleAction, Request(action, hero, extra));
}
