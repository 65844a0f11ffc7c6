using proto.inventory;

namespace Lanternmarch.Server;

/// <summary>Opening chests, joining fragments and cashing in hours of income.</summary>
internal static class ItemUse
{
    private const int AllChests = 1;
    private const int AllFragments = 2;
    private const int PatrolStepsPerHour = 6;

    // Automatic dismissal is left to the client, which asks for it when the heroes arrive.
    [Handles(CallIds.RpcUseItem)]
    private static RspItemeAction UseOne(Player player, UseItemReq request)
    {
        Use(player, player.Tables.Find<DRItem>(request.ItemId).OrRefuse(), request.Num, request.Extra);
        return new RspItemeAction();
    }

    [Handles(CallIds.RpcUseMultiItem)]
    private static RspItemeAction UseMany(Player player, UseMultiItemReq request)
    {
        Refuse.Unless(request.OpType is AllChests or AllFragments, err.BadInput);
        var chests = request.OpType == AllChests;
        Refuse.Unless(
            player.HasPrivilege(chests ? PrivilegeType.AutoUseChest : PrivilegeType.AutoUseBreakChest),
            err.NotOpen
        );

        List<(DRItem Row, int Uses)> uses =
        [
            .. request.Items.Select(entry => (player.Tables.Find<DRItem>(entry.Key).OrRefuse(), entry.Value)),
        ];
        Refuse.Unless(uses.All(use => OneKeyUse.Takes(use.Row, chests)), err.BadInput);
        var limits = new OneKeyUse.Limits(
            player.Const(consts.OneKeyUseItemMaxType),
            player.Const(consts.OneKeyUseItemMaxNum)
        );
        Refuse.Unless(OneKeyUse.IsWithinLimits(uses, limits), err.BadInput, "Beyond the limits of one use");
        foreach (var (item, count) in uses)
            Use(player, item, count, "");
        return new RspItemeAction();
    }

    /// <summary>
    /// Joins a hero's fragments into what they make, named by the caller: the hero of a fragment whose drop gives
    /// only that hero, or one of the choices of a choice fragment. It costs and gives what using them would.
    /// </summary>
    [Handles(CallIds.rpc_merge_role_fragment)]
    private static void MergeFragments(Player player, mergeRoleFragmentReq request)
    {
        var fragment = player.Tables.Find<DRItem>(request.MaterialItemId).OrRefuse();
        List<int> makes = (ItemType)fragment.Type switch
        {
            ItemType.CustomDebris => [.. fragment.OptionalItems.Keys],
            ItemType.RandomDebris when player.PreviewDrop(fragment.DropId) is [var only] => [only.type],
            _ => [],
        };
        Refuse.Unless(makes.Contains(request.TargetItemId), err.BadInput, "The fragments do not make that");
        var choice =
            (ItemType)fragment.Type == ItemType.CustomDebris
                ? Payload.Write(new Dictionary<int, int> { [request.TargetItemId] = request.TargetItemNum })
                : "";
        Use(player, fragment, request.TargetItemNum, choice);
    }

    /// <param name="uses">For fragments, the number of things to make.</param>
    private static void Use(Player player, DRItem item, int uses, string choice)
    {
        Refuse.If(uses < 1, err.BadInput);
        player.Spend(item.Id, (long)uses * Math.Max(1, item.CompositeNum));
        var contents = (ItemType)item.Type switch
        {
            ItemType.Optional or ItemType.CustomDebris => Chosen(item, uses, choice),
            ItemType.Random or ItemType.RandomAuto or ItemType.RandomDebris => player.Roll(item.DropId, uses),
            ItemType.OnHookCoin => Income(player, ItemIds.Gold, item.Value * uses),
            ItemType.OnHookFood => Income(player, ItemIds.Food, item.Value * uses),
            _ => throw new Refusal(err.NotAllowed, "This item cannot be used"),
        };
        player.RequireHeroRoom(
            contents.Where(entry => GoodsIds.RowTypeOf(entry.Key) == typeof(DRRole)).Sum(entry => entry.Value)
        );
        player.Grant(contents);
        player.Did(TaskCondition.ItemUsed, uses, item.Id);
    }

    private static Bundle Chosen(DRItem item, int uses, string choice)
    {
        var picks = Payload.Read<Dictionary<int, int>>(choice);
        Refuse.Unless(picks.Values.Sum() == uses, err.BadInput);
        var contents = new Bundle();
        foreach (var (id, times) in picks)
        {
            Refuse.Unless(item.OptionalItems.TryGetValue(id, out var count), err.BadInput, "Not on offer");
            contents.Add(id, count * times);
        }
        return contents;
    }

    /// <summary>Hours of the patrol's income of gold or food, as the patrol pays them and the shops show them.</summary>
    public static Bundle Income(Player player, int itemId, int hours) =>
        new() { { itemId, player.StepIncome(player.PatrolBand(), itemId) * PatrolStepsPerHour * hours } };
}
