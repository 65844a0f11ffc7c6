/*
 * Turns a player's kills, heroes, equipment and skins into levelled entries that pay medals, and
 * medals into rewards. Survey is the one place that writes progress: the listeners call it for the
 * rows that a deed or change touches, Info for every shown row, and Raise for its own row before
 * it judges a level. Raise then adds to Medal, which ClaimMedals compares with a reward's
 * threshold. The state lives in HandbookData, and new progress goes out through ProgressNotice.
 */
using proto.inventory;

namespace Lanternmarch.Server;

/// <summary>
/// The handbook of monsters, heroes, equipment and skins. The server keeps each entry's progress: kills of a monster,
/// the best star of a hero, the best piece of an equipment line, or a skin owned. Progress once made is kept.
/// </summary>
internal static class Handbook
{
    /// <summary>
    /// The numbers must equal those in DRGuideList.Type, which Progress casts to this enum; a type
    /// without a member here gives progress 0.
    /// </summary>
    private enum Kind
    {
        Monster = 1,
        Hero = 2,
        Equipment = 3,
        Skin = 4,
    }

    [Handles(CallIds.RpcHandBookInfo)]
    private static HandbookData Info(Player player)
    {
        Survey(player, player.Tables.All<DRGuideList>());
        return player.State<HandbookData>();
    }

    [Handles(CallIds.RpcHandBookUpgrade)]
    private static HandbookData Upgrade(Player player, int entryId)
    {
        player.RequireOpen(Function.HandBook);
        Raise(player, player.Tables.Find<DRGuideList>(entryId).OrRefuse(err.BadInput));
        return player.State<HandbookData>();
    }

    [Handles(CallIds.RpcOnekyLevelUp)]
    private static HandbookData RaiseAll(Player player, List<int> entryIds)
    {
        player.RequireOpen(Function.HandBook);
        // An empty list or a repeated id is refused before anything is raised, so one call lifts
        // an entry by one level at most.
        Refuse.If(entryIds.Count == 0 || entryIds.Count != entryIds.Distinct().Count(), err.BadInput);
        foreach (var id in entryIds)
            Raise(player, player.Tables.Find<DRGuideList>(id).OrRefuse(err.BadInput));
        return player.State<HandbookData>();
    }

    [Handles(CallIds.RpcHandBookMedalReward)]
    private static HandbookData ClaimMedals(Player player, int rewardId)
    {
        player.RequireOpen(Function.HandBook);
        var reward = player.Tables.Find<DRGuideReward>(rewardId).OrRefuse(err.BadInput);
        var book = player.State<HandbookData>();
        Refuse.If(book.MedalRewards.Contains(reward.Id), err.AlreadyRecieved);
        // Medals are a threshold and are not spent: with 50 medals, rewards at 20 and 50 can both
        // be claimed, each once.
        Refuse.If(book.Medal < reward.Medal, err.NotAllowed);
        book.MedalRewards.Add(reward.Id);
        player.Grant(reward.Reward);
        return book;
    }

    /// <summary>Activates an entry or raises it by one level, and adds the medals that the level brings.</summary>
    private static void Raise(Player player, DRGuideList entry)
    {
        Refuse.Unless(entry.IsShow, err.BadInput);
        // Progress is refreshed first, so the tests below see what the player holds now, even
        // where no listener has recorded it, as with skins.
        Survey(player, [entry]);
        var book = player.State<HandbookData>();
        // Survey makes a unit only for progress above 0, so a missing unit means that nothing has
        // been achieved yet.
        var unit = UnitOf(book, entry).OrRefuse(err.NotAllowed);
        Refuse.If(unit.Level >= entry.MedalReward.Count, err.TimesMaxLimit);
        // The current level indexes both lists. With LvRequire [1, 3] and MedalReward [10, 20], a
        // unit at level 1 needs progress 3 and brings 20 medals; at level 2 the check above
        // refuses it.
        Refuse.If(unit.Level >= entry.LvRequire.Count || unit.Progress < entry.LvRequire[unit.Level], err.NotAllowed);
        // Medals are added while Level still points at the step being paid, and an overflow throws
        // before the level moves.
        book.Medal = checked(book.Medal + entry.MedalReward[unit.Level]);
        unit.Level++;
        player.Did(TaskCondition.HandbookUpgraded);
    }

    private static HandBookUnit? UnitOf(HandbookData book, DRGuideList entry) =>
        book.Data.GetValueOrDefault(entry.Type)?.Units.GetValueOrDefault(entry.Id);

    /// <summary>Brings the progress of the entries up to what the player has done and holds, and tells the client.</summary>
    private static void Survey(Player player, IEnumerable<DRGuideList> entries)
    {
        var book = player.State<HandbookData>();
        foreach (var entry in entries.Where(row => row.IsShow))
        {
            var known = UnitOf(book, entry);
            var progress = Progress(player, entry);
            // Only a rise is stored. A missing unit counts as 0, and a drop, such as a hero reset
            // to fewer stars, leaves the old best.
            if (progress <= (known?.Progress ?? 0))
                continue;

            if (!book.Data.TryGetValue(entry.Type, out var kind))
                book.Data[entry.Type] = kind = new HandBookType { Type = entry.Type };
            if (known is null)
                kind.Units[entry.Id] = known = new HandBookUnit { Id = entry.Id };
            known.Progress = progress;
            player.Batch<ProgressNotice>().Updates.ProgressUpdates[entry.Id] = progress;
        }
    }

    private static int Progress(Player player, DRGuideList entry)
    {
        // Heroes and skins are matched by the first UITarget, or 0 if the list is empty. Equipment
        // uses the whole list, where the place is the progress: with [11, 12, 13], holding 12
        // gives 2 and holding none gives 0.
        var target = entry.UITarget.FirstOrDefault();
        return (Kind)entry.Type switch
        {
            Kind.Monster => (int)
                Math.Min(
                    int.MaxValue,
                    player.Tally(TaskCondition.MonsterKilled, entry.TargetId)
                        + player.Tally(TaskCondition.BossKilled, entry.TargetId)
                ),
            Kind.Hero => player
                .Heroes()
                .Where(hero => hero.RoleId == target)
                .Select(hero => hero.Star)
                .DefaultIfEmpty()
                .Max(),
            Kind.Equipment => player
                .Equipment()
                .Select(piece => entry.UITarget.IndexOf(piece.Cid) + 1)
                .DefaultIfEmpty()
                .Max(),
            Kind.Skin => player.State<proto.role.RoleDatas>().Skins.Contains(target) ? 1 : 0,
            _ => 0,
        };
    }

    [Listens]
    private static void Counted(Player player, TaskEvent deed)
    {
        if ((TaskCondition)deed.Condition is TaskCondition.MonsterKilled or TaskCondition.BossKilled)
            Survey(
                player,
                player
                    .Tables.All<DRGuideList>()
                    .Where(row => row.Type == (int)Kind.Monster && row.TargetId == deed.Subject)
            );
    }

    /// <summary>
    /// The filter has to match heroes as Progress does, by the first UITarget, or a change would
    /// survey the wrong rows.
    /// </summary>
    [Listens]
    private static void HeroChanged(Player player, HeroUpdated changed) =>
        Survey(
            player,
            player
                .Tables.All<DRGuideList>()
                .Where(row => row.Type == (int)Kind.Hero && row.UITarget.FirstOrDefault() == changed.Hero.RoleId)
        );

    [Listens]
    private static void PieceChanged(Player player, EquipmentUpdated changed) =>
        Survey(
            player,
            player
                .Tables.All<DRGuideList>()
                .Where(row => row.Type == (int)Kind.Equipment && row.UITarget.Contains(changed.Piece.Cid))
        );

    private sealed class ProgressNotice : INoticeBatch
    {
        public HandbookNotification Updates { get; } = new();

        public int Order => NoticeOrder.Features;

        public void Flush(Player player) => player.Notify(GameNoticeCode.HandbookUpdate, Updates);
    }
}
