/*
 * Routes hero requests to Formations, HeroPerks and HeroGrowth. Act parses the text as a
 * RoleActionReq; if it proves to be another message, InventoryRoles answers it instead. Actions
 * with a reply of their own are matched in Act, and the rest fall through to Change, which runs
 * them for their effect. Extra is read as each action needs it, as a number or a list.
 * TellAttributes and TellPower are separate calls that report figures.
 */
using Google.Protobuf;
using proto.inventory;
using proto.role;

namespace Lanternmarch.Server;

internal static class HeroActions
{
    /// <summary>
    /// The hero actions. The same call also takes the inventory's older request for its list of heroes, which names its
    /// action from another enumeration.
    /// </summary>
    [Handles(CallIds.RpcRoleAction)]
    private static object Act(Player player, string text)
    {
        if (ReadAction(text) is not { } request)
            return InventoryRoles(player, Payload.Read<ReqRoleAction>(text));

        // Runs before the switch, as the arms carry out the action while the reply is being built.
        player.Because(request.Action);
        return request.Action switch
        {
            RoleActionType.RoleActionInfo => Payload.Base64(
                new RoleListInfoRes
                {
                    RoleAttrs = { player.Appraise(player.Heroes()) },
                    Data = player.State<RoleDatas>(),
                }
            ),
            RoleActionType.RoleActionBattle => Formations.Toggle(player, request.Id, TeamType(request)),
            RoleActionType.RoleActionOnekeyTeamBattle => Formations.PickStrongest(player, TeamType(request)),
            RoleActionType.RoleActionTeamCreate => Formations.Create(player, Payload.Read<List<int>>(request.Extra)),
            RoleActionType.RoleActionTeamSync => Formations.Sync(player, TeamType(request)),
            RoleActionType.RoleActionExtend => HeroPerks.ExtendRoster(player),
            RoleActionType.RoleActionSkinActive => HeroPerks.UnlockSkin(player, Number(request)),
            RoleActionType.RoleActionProfInfo => HeroPerks.Proficiency(player),
            RoleActionType.RoleActionProficiencyReward => HeroPerks.ClaimProficiency(
                player,
                player.Hero(request.Id),
                Number(request)
            ),
            _ => Change(player, request),
        };
    }

    /// <summary>What these did reaches the client by notice, so their reply is empty.</summary>
    private static RoleDatas Change(Player player, RoleActionReq request)
    {
        // Local functions put off the lookup and the parsing until an action needs them:
        // dismissing reads only the list of ids and never looks up request.Id.
        RoleData Hero() => player.Hero(request.Id);
        List<string> Ids() => Payload.Read<List<string>>(request.Extra);

        // The switch only picks the work. An action without an arm is refused here, before
        // anything has run.
        Action change = request.Action switch
        {
            RoleActionType.RoleActionUpgradeLv => () => HeroGrowth.LevelUp(player, Hero(), Number(request)),
            RoleActionType.RoleActionUpgradeStar => () => HeroGrowth.StarUp(player, Hero(), Ids()),
            RoleActionType.RoleActionAwake => () => HeroGrowth.Awaken(player, Hero()),
            RoleActionType.RoleActionFuse => () => HeroGrowth.Fuse(player, Hero(), Ids()),
            RoleActionType.RoleActionReborn => () => HeroGrowth.Reset(player, Hero(), (HeroResetKind)Number(request)),
            RoleActionType.RoleActionResolve => () => HeroGrowth.Dismiss(player, Ids()),
            RoleActionType.RoleActionWearEquip => () => HeroGrowth.Wear(player, Hero(), Ids()),
            RoleActionType.RoleActionTakeoffEquip => () => HeroGrowth.TakeOff(player, Hero(), Ids()),
            RoleActionType.RoleActionSkinSelect => () => HeroPerks.WearSkin(player, Hero(), Number(request)),
            _ => throw new Refusal(err.BadInput),
        };
        change();
        return new();
    }

    /// <summary>Null for well-formed text of another message, such as the inventory's request.</summary>
    private static RoleActionReq? ReadAction(string text)
    {
        // The parser reports an unknown field or enum name as InvalidProtocolBufferException,
        // which Act takes as a sign of the other message. Broken JSON raises InvalidJsonException,
        // an IOException, and is refused. The first type derives from IOException too, so its
        // catch has to stay ahead of the wider one.
        try
        {
            return RoleActionReq.Parser.ParseJson(text);
        }
        catch (InvalidProtocolBufferException)
        {
            return null;
        }
        catch (Exception error) when (error is IOException or FormatException or InvalidOperationException)
        {
            throw new Refusal(err.BadInput, $"Malformed {nameof(RoleActionReq)}");
        }
    }

    /// <summary>The inventory's view of the heroes, for the one action of its request that the game answers.</summary>
    private static RoleList InventoryRoles(Player player, ReqRoleAction request)
    {
        Refuse.Unless(request.Action == InventoryAction.RoleGet, err.BadInput);
        var heroes = player.State<RoleDatas>();
        var team = player.Team().Select(hero => hero.Id).ToHashSet();
        var list = new RoleList { UnlockedSkins = { heroes.Skins } };
        // The list is keyed by the hero's own id, while proficiency is kept by role, so copies of
        // one role show the same figure, and 0 before a record exists.
        foreach (var hero in heroes.Roles.Values)
        {
            list.List[hero.Id] = new Role
            {
                RoleId = $"{hero.RoleId}",
                Battle = team.Contains(hero.Id),
                Active = true,
                Level = hero.Level,
                Proficiency = (int)(heroes.Proficiency.GetValueOrDefault(hero.RoleId)?.Proficiency ?? 0),
                Skin = hero.Skin,
                WakeLevel = hero.WakeLevel,
            };
        }
        return list;
    }

    private static int Number(RoleActionReq request) => Payload.Read<int>(request.Extra);

    /// <summary>
    /// An empty Extra stands for the main team. A number outside the known modes is refused later,
    /// in Formations.Ids.
    /// </summary>
    private static int TeamType(RoleActionReq request) => request.Extra.Length == 0 ? Teams.Main : Number(request);

    // A hero may have been dismissed since the screen listed them.
    [Handles(CallIds.RpcRoleAttr)]
    private static RolesAttrs TellAttributes(Player player, HashSet<string> ids) =>
        new() { Attr = { player.Appraise(player.Heroes().Where(hero => ids.Contains(hero.Id))) } };

    [Handles(CallIds.RpcRolesSumPower)]
    private static RoleDatas TellPower(Player player)
    {
        // Power is brought up to date first, since the returned state carries each hero's Power as
        // last stored.
        player.UpdatePower(player.Heroes());
        return player.State<RoleDatas>();
    }
}
