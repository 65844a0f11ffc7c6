/*
 * Unlocks and wears skins, counts kills into proficiency and pays its rewards, and sells room in
 * the roster. The state is RoleDatas, where skins belong to the account and proficiency to a role,
 * so copies of one role share a record. Practise fills the records that ClaimProficiency later
 * checks.
 */
using proto.role;

namespace Lanternmarch.Server;

/// <summary>Skins, proficiency rewards and the roster's size.</summary>
internal static class HeroPerks
{
    public static List<int> UnlockSkin(Player player, int skinId)
    {
        player.RequireOpen(Function.Role_Skin);
        var skins = player.State<RoleDatas>().Skins;
        Refuse.If(skins.Contains(skinId), err.AlreadyBought);
        player.Spend(player.Tables.Find<DRRoleSkin>(skinId).OrRefuse(err.BadInput).UnlockItem);
        skins.Add(skinId);
        return [.. skins];
    }

    public static void WearSkin(Player player, RoleData hero, int skinId)
    {
        var fits = player.Tables.Get<DRRole>(hero.RoleId).SkinList.Contains(skinId);
        // Skin 0 takes the skin off and needs no ownership; any other must be in the role's
        // SkinList and unlocked.
        Refuse.Unless(skinId == 0 || fits && player.State<RoleDatas>().Skins.Contains(skinId), err.NotAllowed);
        hero.Skin = skinId;
        player.HeroChanged(hero);
    }

    public static RoleProficiencyInfoRes Proficiency(Player player) =>
        new() { Proficiency = { player.State<RoleDatas>().Proficiency } };

    public static RoleProficiencyInfoRes ClaimProficiency(Player player, RoleData hero, int threshold)
    {
        var reward = player
            .Tables.Get<DRRole>(hero.RoleId)
            .Proficiency.GetValueOrDefault(threshold)
            .OrRefuse(err.BadInput);
        var record = player
            .State<RoleDatas>()
            .Proficiency.GetValueOrDefault(hero.RoleId)
            .OrRefuse(err.UnableReceiveReward);
        Refuse.If(record.Proficiency < threshold, err.UnableReceiveReward);
        Refuse.If(record.RewardIds.Contains(threshold), err.AlreadyRecieved);
        record.RewardIds.Add(threshold);
        // inters is a flat list of pairs, so [7, 100, 8, 5] grants 100 of 7 and 5 of 8; its length
        // must be even.
        player.Grant(reward.inters.Chunk(2).Select(pair => KeyValuePair.Create(pair[0], pair[1])));
        return Proficiency(player);
    }

    [Listens]
    private static void Practise(Player player, TaskEvent deed)
    {
        if ((TaskCondition)deed.Condition is not (TaskCondition.MonsterKilled or TaskCondition.BossKilled))
            return;

        var records = player.State<RoleDatas>().Proficiency;
        foreach (var hero in player.Team())
        {
            records.TryAdd(hero.RoleId, new RoleProficiency());
            // Each team member gets the full amount; it is not divided among them.
            records[hero.RoleId].Proficiency += deed.Amount;
        }
    }

    public static int ExtendRoster(Player player)
    {
        var roster = player.State<RoleDatas>();
        Refuse.If(roster.ExtendTimes >= player.Const(consts.RoleMaxNumExtendLimit), err.TimesMaxLimit);
        player.Spend(ItemIds.Diamond, player.Const(consts.RoleMaxNumExtendConsume));
        // RosterCapacity multiplies this count by the room of one extension, so the raised count
        // is all that has to be stored.
        return ++roster.ExtendTimes;
    }
}
