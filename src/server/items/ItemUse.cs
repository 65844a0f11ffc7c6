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

        // The bag's proposal can hold one kind more than the limit, and kinds for which no units were left.
        var uses = request.Items.Where(entry => entry.Value != 0).ToList();
        Refuse.If(uses.Count > player.Const(consts.OneKeyUseItemMaxType) + 1, err.BadInput);
        Refuse.If(uses.Sum(entry => entry.Value) > player.Const(consts.OneKeyUseItemMaxNum), err.BadInput);
        foreach (var (id, count) in uses)
        {
            var item = player.Tables.Find<DRItem>(id).OrRefuse();
            var kind = (ItemKind)item.Type;
            Refuse.Unless(
                chests ? kind is ItemKind.RandomChest or ItemKind.SelfOpeningChest : kind is ItemKind.RandomFragment,
                err.BadInput
            );
            Use(player, item, count, "");
        }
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
        List<int> makes = (ItemKind)fragment.Type switch
        {
            ItemKind.ChoiceFragment => [.. fragment.OptionalItems.Keys],
            ItemKind.RandomFragment when player.PreviewDrop(fragment.DropId) is [var only] => [only.type],
            _ => [],
        };
        Refuse.Unless(makes.Contains(request.TargetItemId), err.BadInput, "The fragments do not make that");
        var choice =
            (ItemKind)fragment.Type == ItemKind.ChoiceFragment
                ? Payload.Write(new Dictionary<int, int> { [request.TargetItemId] = request.TargetItemNum })
                : "";
        Use(player, fragment, request.TargetItemNum, choice);
    }

    /// <param name="uses">For fragments, the number of things to make.</param>
    private static void Use(Player player, DRItem item, int uses, string choice)
    {
        Refuse.If(uses < 1, err.BadInput);
        player.Spend(item.Id, (long)uses * Math.Max(1, item.CompositeNum));
        var contents = (ItemKind)item.Type switch
        {
            ItemKind.ChoiceChest or ItemKind.ChoiceFragment => Chosen(item, uses, choice),
            ItemKind.RandomChest or ItemKind.SelfOpeningChest or ItemKind.RandomFragment => player.Roll(
                item.DropId,
                uses
            ),
            ItemKind.HoursOfGold => Income(player, ItemIds.Gold, item.Value * uses),
            ItemKind.HoursOfFood => Income(player, ItemIds.Food, item.Value * uses),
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

    /// <summary>Hours of the patrol's income of gold or food.</summary>
    public static Bundle Income(Player player, int itemId, int hours) =>
        new()
        {
            { itemId, player.PatrolBand().SingleFixedReward.GetValueOrDefault(itemId) * PatrolStepsPerHour * hours },
        };
}
