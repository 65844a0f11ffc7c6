using proto.role;

namespace ClientFramework;

// The attributes that the server works out for heroes, and how often each role has been obtained.
public partial class GlobalComponent
{
    /// <summary>The recruit result's look that presents a hero who has just joined.</summary>
    public const int NewHeroResultKind = 4;

    private RoleStatisticsData? roleStatistisData
    {
        get => RoleRecords.Statistics;
        set => RoleRecords.Statistics = value;
    }

    public RolesAttrs? RolesAttrs { get; private set; }

    public static bool IsShowAttributeChange(string? reson) =>
        reson
            is "ROLE_ACTION_UPGRADE_LV"
                or "ROLE_ACTION_UPGRADE_STAR"
                or "ROLE_ACTION_AWAKE"
                or "ROLE_ACTION_REBORN"
                or "ROLE_ACTION_RESOLVE"
                or "ROLE_ACTION_FUSE"
                or "ROLE_ACTION_WEAR_EQUIP"
                or "ROLE_ACTION_TAKEOFF_EQUIP"
                or "EQUIP_ACTION_UPGRADE_LV"
                or "EQUIP_ACTION_MERGE"
                or "EQUIP_ACTION_ONEKEY_MERGE";

    /// <summary>Calls back after a failure too, so that a battle waiting for the attributes still starts.</summary>
    public async Task RpcRoleAttribute(List<string> heroid, Action? callback)
    {
        await RequestAttributes(heroid);
        callback?.Invoke();
    }

    public async Task RpcRoleAttribute(string heroid, Action<string>? callback)
    {
        if (!await RequestAttributes([heroid]))
            return;

        OnHeroChangeEvent?.Invoke([heroid]);
        callback?.Invoke(heroid);
    }

    public Task RpcRoleSumPower() => Fetch(C_SMsg.RpcRolesSumPower, "", RoleDatas.Parser, _ => { });

    public Task RpcRoleStatistics() =>
        Fetch(C_SMsg.rpc_role_statistics, "", RoleStatisticsData.Parser, reply => roleStatistisData = reply);

    public int GetRoleStatistic(int _id) => RoleRecords.Obtained(_id);

    /// <summary>Counts one more hero of a role; the first of each is presented to the player.</summary>
    public void AddRoleStatistic(int _id)
    {
        if (RoleRecords.CountObtained(_id) && AutoTipNewHero)
        {
            var result = new Utils.UIParameter.UIGachaRecruitResult { SRtype = NewHeroResultKind, poolId = _id };
            UINewHeroQueue.Add(
                new UIQueueComponent.QueueArgs { Path = Const.Path.PrefabUI.UIGachaRecruitResult, Args = result }
            );
        }
    }

    public void UpdateRoleAttrs(string heroId, Attrs attrs)
    {
        if (GetHeroCard(heroId) is not { } card)
        {
            Log.Error(" not find hero : " + heroId);
            return;
        }

        RolesAttrs?.Attr[heroId] = attrs;
        card.SetServerAttributes(attrs);
    }

    /// <summary>The card's present values, in the hero's own module, of the attributes that the map names.</summary>
    public Dictionary<int, float> GetOrginValue(string heroId, Dictionary<int, float> attributes) =>
        GetHeroCard(heroId) is { } card
            ? attributes.Keys.ToDictionary(id => id, id => card.GetData((ActorFightAttribute)id, ActorModuleType.Role))
            : [];

    /// <summary>What a notice will change in the own module of its last hero. Ask before applying it.</summary>
    public Dictionary<int, float> GetChangeAttribute(RoleNotification msg)
    {
        if (!IsShowAttributeChange(msg.Reason) || msg.Attr.Count == 0)
            return [];

        var (heroId, attrs) = msg.Attr.Last();
        var own = attrs.ModAttrs.GetValueOrDefault((int)ActorModuleType.Role)?.Attrs ?? [];
        var next = own.ToDictionary(entry => int.Parse(entry.Key), entry => (float)entry.Value);
        var held = GetOrginValue(heroId, next);
        return next.ToDictionary(entry => entry.Key, entry => entry.Value - held.GetValueOrDefault(entry.Key));
    }

    /// <summary>
    /// The numbers of a notice's last hero that its pages show, of each attribute that the notice changes in the hero's
    /// own module; null for a notice that reports no change. The rates that multiply attack and health have no number
    /// of their own there: they are in those two. Ask before applying the notice, and hand the answer to
    /// <see cref="ShownChange"/> after.
    /// </summary>
    public (string HeroId, Dictionary<int, float> Shown)? ShownAttributes(RoleNotification msg)
    {
        if (!IsShowAttributeChange(msg.Reason) || msg.Attr.Count == 0)
            return null;
        var (heroId, attrs) = msg.Attr.Last();
        var own = attrs.ModAttrs.GetValueOrDefault((int)ActorModuleType.Role)?.Attrs ?? [];
        return GetHeroCard(heroId) is { } card
            ? (
                heroId,
                own.Keys.Select(int.Parse)
                    .Where(id =>
                        id is not ((int)ActorFightAttribute.ModuleAttackRate or (int)ActorFightAttribute.ModuleHpRate)
                    )
                    .ToDictionary(id => id, id => card.Shown((ActorFightAttribute)id))
            )
            : null;
    }

    /// <summary>How far each number that <see cref="ShownAttributes"/> read has moved since, on the hero's pages.</summary>
    public Dictionary<int, float> ShownChange((string HeroId, Dictionary<int, float> Shown)? before) =>
        before is ({ } heroId, { } shown) && GetHeroCard(heroId) is { } card
            ? shown.ToDictionary(entry => entry.Key, entry => card.Shown((ActorFightAttribute)entry.Key) - entry.Value)
            : [];

    /// <summary>For each given attribute, the server's total over all modules less the given value.</summary>
    public Dictionary<int, float> Modifys(Dictionary<int, float> now, Attrs actor)
    {
        var totals = actor
            .ModAttrs.Values.SelectMany(module => module.Attrs)
            .AggregateBy(entry => int.Parse(entry.Key), 0, (sum, entry) => sum + (int)entry.Value)
            .ToDictionary();
        return now.ToDictionary(
            entry => entry.Key,
            entry => totals.TryGetValue(entry.Key, out var total) ? total - entry.Value : 0f
        );
    }

    private Task<bool> RequestAttributes(List<string> heroIds) =>
        Fetch(
            C_SMsg.RpcRoleAttr,
            PlainJson.Write(heroIds),
            RolesAttrs.Parser,
            reply =>
            {
                RolesAttrs = reply;
                foreach (var (id, attrs) in reply.Attr.ToList())
                    UpdateRoleAttrs(id, attrs);
            }
        );
}
