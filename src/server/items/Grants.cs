namespace Lanternmarch.Server;

/// <summary>Giving goods of any kind, and rolling drops.</summary>
public static class Grants
{
    /// <summary>Bounds the work of one call: rolls of a drop, or heroes or pieces of one id.</summary>
    public const int MaxRepeats = 10_000;

    /// <inheritdoc cref="Grant(Player, IEnumerable{KeyValuePair{int, int}}, int, bool)"/>
    public static Bundle Grant(this Player player, int id, int count, bool announce = true) =>
        player.Grant(new Bundle { { id, count } }, announce: announce);

    /// <summary>
    /// Gives what really arrived: a chest that opens itself as its contents, and nothing beyond a cap. The reward notice
    /// names what a cap kept out beside what arrived, so that the player hears of it where the reward is shown.
    /// </summary>
    /// <param name="announce">False keeps the goods, and what their caps kept out, out of the reward notice.</param>
    public static Bundle Grant(
        this Player player,
        IEnumerable<KeyValuePair<int, int>> goods,
        int times = 1,
        bool announce = true
    )
    {
        var (received, keptOut) = (new Bundle(), new Bundle());
        foreach (var (id, count) in new Bundle { { goods, times } })
            Give(player, id, count, received, keptOut);
        if (announce && !(received.IsEmpty && keptOut.IsEmpty))
        {
            var notice = player.Batch<RewardNotice>();
            notice.Received.Add(received);
            notice.KeptOut.Add(keptOut);
        }
        return received;
    }

    /// <summary>
    /// Gives back what was spent on something. Tasks count it neither as gained nor any longer as spent, so that a
    /// spending undone and done again pays no task twice.
    /// </summary>
    public static Bundle Refund(this Player player, IEnumerable<KeyValuePair<int, int>> goods)
    {
        var received = player.Uncounted(() => player.Grant(goods));
        foreach (var (id, count) in received)
            player.Undid(TaskCondition.ItemSpent, count, id);
        return received;
    }

    /// <summary>What a drop can give, as the client shows it.</summary>
    public static List<ClientFramework.DropInfo> PreviewDrop(this Player player, int dropId) =>
        new DropTables(player.Tables.Find<DRDrop>, player.Random.Next, player.Call.Options.LogError).Preview(dropId);

    /// <summary>Rolls a drop without granting it.</summary>
    public static Bundle Roll(this Player player, int dropId, int times = 1)
    {
        Refuse.Unless(times is >= 0 and <= MaxRepeats, err.BadInput);
        var drops = new DropTables(player.Tables.Find<DRDrop>, player.Random.Next, player.Call.Options.LogError);
        var rolled = new Bundle();
        for (var i = 0; i < times; i++)
        {
            foreach (var drop in drops.Roll(dropId))
                rolled.Add(drop.type, drop.count);
        }
        return rolled;
    }

    private static void Give(Player player, int id, int count, Bundle received, Bundle keptOut)
    {
        Refuse.Unless(player.Tables.HasGoods(id), err.BadInput, $"No goods {id}");
        if (id < GoodsIds.FirstHero)
        {
            GiveItem(player, player.Tables.Get<DRItem>(id), count, received, keptOut);
            return;
        }

        // No notice tells the client of a new skin, so it arrives as the item with which the player unlocks it.
        if (id >= GoodsIds.FirstSkin)
        {
            received.Add(player.Grant(player.Tables.Get<DRRoleSkin>(id).UnlockItem, count, announce: false));
            return;
        }

        Refuse.If(count > MaxRepeats, err.BadInput);
        for (var i = 0; i < count; i++)
        {
            if (id >= GoodsIds.FirstEquipment)
                player.AddEquipment(id);
            else
                player.AddHero(id);
        }
        received.Add(id, count);
    }

    private static void GiveItem(Player player, DRItem item, int count, Bundle received, Bundle keptOut)
    {
        if ((ItemType)item.Type == ItemType.Battle)
            return;

        if (item.IsAuto)
        {
            var contents = (ItemType)item.Type switch
            {
                ItemType.OnHookCoin => ItemUse.Income(player, ItemIds.Gold, item.Value * count),
                ItemType.OnHookFood => ItemUse.Income(player, ItemIds.Food, item.Value * count),
                _ => player.Roll(item.DropId, count),
            };
            foreach (var (id, inside) in contents)
                Give(player, id, inside, received, keptOut);
            return;
        }

        var held = player.CountOf(item.Id);
        var kept = count - (int)GoodsCaps.KeptOut(held, CapOf(player, item), count);
        keptOut.Add(item.Id, count - kept);
        if (kept == 0)
            return;

        player.ChangeCount(item.Id, kept);
        received.Add(item.Id, kept);
        player.Did(TaskCondition.ItemGained, kept, item.Id);
        if (item.Id == ItemIds.Experience)
            player.RaiseLevel();
    }

    private static long CapOf(Player player, DRItem item) =>
        GoodsCaps.Of(
            item.Id,
            item.Overlay,
            player.Tables.Const,
            (int)player.PrivilegeTotal(PrivilegeType.BountyMaxValueAdd)
        );

    /// <summary>
    /// What arrived, under "content", and what the caps kept out, under "keptOut" in the same form when there is any:
    /// the counts of what arrived are what the wallet holds more, so the goods lost to a cap need a member of their own.
    /// </summary>
    private sealed class RewardNotice : INoticeBatch
    {
        public Bundle Received { get; } = [];

        public Bundle KeptOut { get; } = [];

        public int Order => NoticeOrder.Rewards;

        public void Flush(Player player)
        {
            var notice = new Dictionary<string, string>
            {
                ["content"] = Payload.Write(Counts(Received)),
                ["reason"] = player.Reason(),
            };
            if (!KeptOut.IsEmpty)
                notice["keptOut"] = Payload.Write(Counts(KeptOut));
            player.NotifyBare(GameNoticeCode.RewardNotice, notice);
        }

        private static Dictionary<int, string> Counts(Bundle goods) =>
            goods.ToDictionary(entry => entry.Key, entry => $"{entry.Value}");
    }
}
