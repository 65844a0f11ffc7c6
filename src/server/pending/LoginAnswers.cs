/*
 * Answers login calls with fixed text that holds no data, whoever the player is. The handlers
 * differ only in the shape of the reply: an empty JSON object, an empty JSON list, or an empty
 * string where the reply is Base64. None of them reads or changes the player's state, so they can
 * be called in any order and as often as wished. A call belongs on the handler whose shape its
 * reply has.
 */
namespace Lanternmarch.Server;

// TODO: answer each login call with its feature, and take its line out here. Until then a player owns nothing.
internal static class LoginAnswers
{
    [Handles(CallIds.rpc_items_info)]
    [Handles(CallIds.rpc_adventure_level_info)]
    [Handles(CallIds.rpc_get_mail_info)]
    [Handles(CallIds.RpcGachaInfo)]
    [Handles(CallIds.RpcTavernInfo)]
    [Handles(CallIds.rpc_get_evolve)]
    [Handles(CallIds.RpcGiftBagInfo)]
    [Handles(CallIds.RpcFundInfo)]
    [Handles(CallIds.RpcTotalRechargeInfo)]
    [Handles(CallIds.RpcSignInInfo)]
    [Handles(CallIds.RpcSignInInfo_Old)]
    [Handles(CallIds.RpcMonthCardInfo)]
    [Handles(CallIds.rpc_limit_gift)]
    [Handles(CallIds.rpc_season_pass)]
    [Handles(CallIds.RpcAdvertisementTotal)]
    [Handles(CallIds.RpcVipInfo)]
    [Handles(CallIds.rpc_online_time_reward_info)]
    [Handles(CallIds.RpcPatrolInfo)]
    [Handles(CallIds.RpcHandBookInfo)]
    [Handles(CallIds.RpcBountyInfo)]
    [Handles(CallIds.rpc_function_reward_info)]
    [Handles(CallIds.rpc_role_statistics)]
    [Handles(CallIds.rpc_continue_recharge_info)]
    [Handles(CallIds.rpc_archive_info)]
    [Handles(CallIds.rpc_chat_join_channel)]
    [Handles(CallIds.rpc_activity_info)]
    [Handles(CallIds.rpc_uilead_reward_info)]
    [Handles(CallIds.rpc_collection_info)]
    [Handles(CallIds.rpc_artifact_info)]
    [Handles(CallIds.rpc_activity_role_cultivate_info)]
    [Handles(CallIds.rpc_activity_privilege_reward_info)]
    [Handles(CallIds.rpc_stamina_info)]
    [Handles(CallIds.rpc_level_Info)]
    [Handles(CallIds.rpc_recharge_info)]
    [Handles(CallIds.rpc_world_map_info)]
    [Handles(CallIds.rpc_chat_history)]
    private static string EmptyObject(Player player) => "{}";

    /// <summary>
    /// This reply is a bare list of ids, not an object with fields, so it cannot share the handler
    /// above.
    /// </summary>
    [Handles(CallIds.RpcPrivilegesInfo)]
    private static string EmptyList(Player player) => "[]";

    /// <summary>
    /// Replies of these calls travel as Base64 text, in which braces and brackets are not allowed,
    /// so neither JSON literal would fit here.
    /// </summary>
    [Handles(CallIds.RpcEquipAction)]
    [Handles(CallIds.RpcRoleAction)]
    [Handles(CallIds.RpcShopInfo)]
    [Handles(CallIds.rpc_get_task_info)]
    [Handles(CallIds.RpcGetFunctionList)]
    [Handles(CallIds.rpc_world_point_info)]
    private static string EmptyBase64(Player player) => "";
}
