/*
 * Holds the ids of remote calls as compile-time string constants, grouped by the part of the game
 * they serve. No code runs here: the compiler puts the text of a constant wherever it is used, so
 * an assembly that refers to one keeps the former text until it is built again. A member whose
 * name begins with a lower-case rpc_ spells out its own id, while one in Pascal case may word it
 * differently, so the literal is what counts. Some ids have two members, the second defined
 * through the first so that the pair can't drift apart.
 */
namespace Lanternmarch.Messages;

/// <summary>The ids of the remote calls. They are compared letter for letter, odd spellings included.</summary>
public abstract class CallIds
{
    // Account and session
    public const string rpc_client_token = "rpc_client_token";
    /// <summary>
    /// The id is the literal, not the member's name: nameof would give "RpcGetFunctionList" here,
    /// which is a different string from "rpc_get_function_list".
    /// </summary>
    public const string RpcGetFunctionList = "rpc_get_function_list";
    public const string rpc_rename = "rpc_rename";
    public const string rpc_server_info = "rpc_server_info";
    public const string rpc_sub_topic = "rpc_sub_topic";

    // Sign-in, adverts and other rewards
    public const string rpc_account_binding_reward = "rpc_account_binding_reward";
    public const string RpcActiveRedeemCode = "rpc_active_redeem_code";
    public const string RpcAdvertisementClientReward = "rpc_advertisement_client_reward";
    public const string RpcAdvertisementTotal = "rpc_advertisement_total";
    public const string rpc_function_reward_info = "rpc_function_reward_info";
    public const string rpc_get_evaluate_reward = "rpc_get_evaluate_reward";
    public const string rpc_get_function_reward = "rpc_get_function_reward";
    /// <summary>
    /// The second "rpc_" in the middle belongs to the id. Code that strips the prefix must take
    /// only the first one off, which leaves "get_rpc_online_time_reward"; replacing every
    /// occurrence would leave "get_online_time_reward".
    /// </summary>
    public const string rpc_get_rpc_online_time_reward = "rpc_get_rpc_online_time_reward";
    public const string rpc_novice_sign_award = "rpc_novice_sign_award";
    public const string rpc_onekey_online_time_reward = "rpc_onekey_online_time_reward";
    public const string rpc_online_time_reward_info = "rpc_online_time_reward_info";
    public const string rpc_recruit = "rpc_recruit";
    public const string rpc_recruit_bind_code = "rpc_recruit_bind_code";
    public const string rpc_recruit_code = "rpc_recruit_code";
    public const string rpc_recruit_guide_award = "rpc_recruit_guide_award";
    public const string RpcSignInAward_Old = "rpc_sign_in_award";
    /// <summary>
    /// Takes its text from the constant above, so an edit to that literal changes both members. As
    /// the two are equal at compile time, one switch can't have a case for each: the compiler
    /// rejects the second as a duplicate.
    /// </summary>
    public const string rpc_sign_in_award = RpcSignInAward_Old;
    public const string RpcSignInInfo_Old = "rpc_sign_in_info";
    /// <summary>
    /// Equal to "rpc_sign_in_info" through the constant above. Don't take it for RpcSignInInfo,
    /// whose name differs only in case and underscores but whose id is "rpc_signin_info".
    /// </summary>
    public const string rpc_sign_in_info = RpcSignInInfo_Old;
    public const string RpcSignInSeven_Old = "rpc_sign_in_seven";
    /// <summary>
    /// Another name for the same string as the constant above, so a table keyed by id has one entry
    /// for both, and adding each of them to a Dictionary would throw on the second.
    /// </summary>
    public const string rpc_sign_in_seven = RpcSignInSeven_Old;
    /// <summary>
    /// "signin" is one word in this id, whereas rpc_sign_in_info has "sign_in". The two are
    /// separate calls to anything that compares ids, so swapping one member for the other compiles
    /// without a warning and sends a different id.
    /// </summary>
    public const string RpcSignInInfo = "rpc_signin_info";
    /// <summary>
    /// Differs from rpc_sign_in_award in two places: "signin" against "sign_in", and "reward"
    /// against "award". Neither can stand in for the other.
    /// </summary>
    public const string RpcSignInReward = "rpc_signin_reward";
    public const string rpc_uilead_reward_claim = "rpc_uilead_reward_claim";
    public const string rpc_uilead_reward_info = "rpc_uilead_reward_info";
    public const string rpc_up_evaluate = "rpc_up_evaluate";
    /// <summary>
    /// The one id that has no "rpc_" prefix and no underscores. A check that ids start with "rpc_",
    /// or a conversion of names to lower case with underscores, would miss this call.
    /// </summary>
    public const string RpcTapJoyChange = "RpcTapJoyChange";

    // Levels
    public const string rpc_level_crush = "rpc_level_crush";
    public const string RpcLevelDiamondTurntable = "rpc_level_diamond_turntable";
    public const string rpc_level_Info = "rpc_level_Info";
    public const string rpc_level_revive = "rpc_level_revive";
    public const string rpc_level_reward = "rpc_level_reward";
    public const string rpc_level_settle = "rpc_level_settle";
    public const string rpc_level_start = "rpc_level_start";
    public const string rpc_level_sweep = "rpc_level_sweep";
    public const string rpc_tower_defence_info = "rpc_tower_defence_info";
    public const string rpc_tower_defence_upgrade = "rpc_tower_defence_upgrade";
    public const string rpc_trial_first_complete_reward = "rpc_trial_first_complete_reward";
    public const string rpc_trial_info = "rpc_trial_info";
    public const string rpc_trial_save_team = "rpc_trial_save_team";
    public const string rpc_trial_start = "rpc_trial_start";
    public const string rpc_trial_sweep = "rpc_trial_sweep";

    // Tasks and growth
    public const string rpc_adventure_level_daily_reward = "rpc_adventure_level_daily_reward";
    public const string rpc_adventure_level_info = "rpc_adventure_level_info";
    public const string rpc_adventure_level_upgrade = "rpc_adventure_level_upgrade";
    public const string rpc_evolve_ad_reward = "rpc_evolve_ad_reward";
    public const string rpc_get_evolve = "rpc_get_evolve";
    public const string rpc_get_mainline = "rpc_get_mainline";
    public const string rpc_get_task_award = "rpc_get_task_award";
    public const string rpc_get_task_info = "rpc_get_task_info";
    public const string rpc_get_task_medal_award = "rpc_get_task_medal_award";
    /// <summary>
    /// Here "onekey" comes last, while rpc_onekey_online_time_reward and rpc_onekey_get_mail_award
    /// have it right after the prefix. The position follows no single rule, so an id for a onekey
    /// call can't be built from the id of the plain one.
    /// </summary>
    public const string rpc_get_task_medal_award_onekey = "rpc_get_task_medal_award_onekey";
    public const string rpc_growth_task = "rpc_growth_task";
    public const string rpc_growth_task_award = "rpc_growth_task_award";
    public const string rpc_recruit_task = "rpc_recruit_task";
    public const string rpc_recruit_task_award = "rpc_recruit_task_award";
    public const string rpc_up_evolve = "rpc_up_evolve";

    // World map and city
    public const string RpcBountyDispatch = "rpc_bounty_dispatch";
    public const string RpcBountyFinish = "rpc_bounty_finish";
    public const string RpcBountyInfo = "rpc_bounty_info";
    public const string RpcBountyQuickFinish = "rpc_bounty_quick_finish";
    public const string RpcBountyRefresh = "rpc_bounty_refresh";
    /// <summary>
    /// The member's name leaves out "bounty", which the id has. Searching the members for "Bounty"
    /// finds the five above but not this one; searching for "rpc_bounty_" finds all six.
    /// </summary>
    public const string RpcSetAutoDispatch = "rpc_bounty_set_auto_dispatch";
    public const string RpcBuildingAction = "rpc_building_action";
    /// <summary>
    /// "energe" is how the id spells it, here and in rpc_get_energe_info. Correcting the literal
    /// would make a different id, so a spelling pass over the code has to leave both alone.
    /// </summary>
    public const string rpc_buy_energe = "rpc_buy_energe";
    public const string rpc_get_energe_info = "rpc_get_energe_info";
    public const string RpcPatrolInfo = "rpc_patrol_info";
    /// <summary>
    /// The name says Fast where the id says "quick". A log or a captured message shows
    /// "rpc_patrol_quick_reward", so that is the text to search for when tracing this call back to
    /// its member.
    /// </summary>
    public const string RpcPatrolFastReward = "rpc_patrol_quick_reward";
    public const string RpcPatrolReward = "rpc_patrol_reward";
    public const string rpc_stamina_buy = "rpc_stamina_buy";
    public const string rpc_stamina_info = "rpc_stamina_info";
    public const string rpc_world_battle_failed = "rpc_world_battle_failed";
    public const string rpc_world_chapter_proficiency_reward = "rpc_world_chapter_proficiency_reward";
    public const string rpc_world_map_info = "rpc_world_map_info";
    public const string rpc_world_map_unlock_reward = "rpc_world_map_unlock_reward";
    public const string rpc_world_point_access = "rpc_world_point_access";
    public const string rpc_world_point_info = "rpc_world_point_info";
    public const string rpc_world_revive = "rpc_world_revive";
    public const string rpc_world_revive_reset = "rpc_world_revive_reset";

    // Handbook, collections and artifacts
    public const string rpc_archive_info = "rpc_archive_info";
    public const string rpc_archive_upgrade = "rpc_archive_upgrade";
    public const string rpc_artifact_battle = "rpc_artifact_battle";
    public const string rpc_artifact_info = "rpc_artifact_info";
    public const string rpc_artifact_upgrade = "rpc_artifact_upgrade";
    public const string rpc_artifact_upgrade_sp = "rpc_artifact_upgrade_sp";
    public const string rpc_collection_info = "rpc_collection_info";
    public const string rpc_collection_upgrade = "rpc_collection_upgrade";
    public const string rpc_handbook = "rpc_handbook";
    /// <summary>
    /// Case alone doesn't lead from the name to the id: HandBook has a capital B, but the id has no
    /// underscore there. Splitting the name at its capitals would give "rpc_hand_book_info", which
    /// is not this id.
    /// </summary>
    public const string RpcHandBookInfo = "rpc_handbook_info";
    public const string RpcHandBookMedalReward = "rpc_handbook_medal_reward";
    /// <summary>
    /// Neither the word handbook nor the id's "onekey" can be read from this name, which spells it
    /// Oneky and says LevelUp for "upgrade". It belongs with the RpcHandBook members around it, as
    /// the id's "rpc_handbook_" prefix shows.
    /// </summary>
    public const string RpcOnekyLevelUp = "rpc_handbook_onekey_upgrade";
    public const string RpcHandBookUpgrade = "rpc_handbook_upgrade";

    // Heroes, equipment and items
    public const string rpc_bond_info = "rpc_bond_info";
    public const string rpc_bond_reward = "rpc_bond_reward";
    public const string rpc_down_grade_equip = "rpc_down_grade_equip";
    public const string rpc_down_level_equip = "rpc_down_level_equip";
    public const string RpcEquipAction = "rpc_equip_action";
    public const string rpc_item_resolve = "rpc_item_resolve";
    public const string rpc_items_info = "rpc_items_info";
    public const string rpc_lab_action = "rpc_lab_action";
    public const string rpc_merge_accessory = "rpc_merge_accessory";
    public const string rpc_merge_chip = "rpc_merge_chip";
    public const string rpc_merge_equip = "rpc_merge_equip";
    /// <summary>
    /// Only the "_ex" at the end tells this id from rpc_merge_equip. Match ids whole: a StartsWith
    /// test for "rpc_merge_equip" would catch this one as well.
    /// </summary>
    public const string rpc_merge_equip_ex = "rpc_merge_equip_ex";
    public const string rpc_merge_role_fragment = "rpc_merge_role_fragment";
    public const string rpc_onekey_merge_equip = "rpc_onekey_merge_equip";
    public const string RpcPetAction = "rpc_pet_action";
    public const string rpc_placement_action = "rpc_placement_action";
    public const string RpcRoleAction = "rpc_role_action";
    public const string RpcRoleAttr = "rpc_role_attr";
    public const string rpc_role_statistics = "rpc_role_statistics";
    /// <summary>
    /// The id has no "role" in it, unlike those of the other role members here, so a filter on
    /// "rpc_role_" passes it by.
    /// </summary>
    public const string RpcRolesSumPower = "rpc_sum_power";
    public const string rpc_up_level_equip = "rpc_up_level_equip";
    public const string rpc_use_accessory = "rpc_use_accessory";
    public const string rpc_use_chip = "rpc_use_chip";
    public const string rpc_use_equip = "rpc_use_equip";
    /// <summary>
    /// Use in the name, "using" in the id. The id "rpc_use_item" is not defined here, though
    /// rpc_use_equip and rpc_use_chip do have "use", so the pattern of those neighbours doesn't
    /// carry over.
    /// </summary>
    public const string RpcUseItem = "rpc_using_item";
    /// <summary>
    /// The same string as RpcUseItem under the id's own wording. Callers may refer to either member
    /// and reach the same id, and a handler registered under one is found under the other.
    /// </summary>
    public const string RpcUsingItem = RpcUseItem;
    public const string RpcUseMultiItem = "rpc_using_multi_item";

    // Shops and payments
    public const string rpc_common_shop = "rpc_common_shop";
    public const string rpc_continue_recharge_info = "rpc_continue_recharge_info";
    public const string rpc_continue_recharge_reward = "rpc_continue_recharge_reward";
    public const string rpc_create_new_order = "rpc_create_new_order";
    public const string rpc_crystal_shop = "rpc_crystal_shop";
    public const string rpc_daily_shop_buy = "rpc_daily_shop_buy";
    public const string rpc_daily_shop_info = "rpc_daily_shop_info";
    public const string rpc_daily_shop_refresh = "rpc_daily_shop_refresh";
    public const string rpc_first_purchase_award = "rpc_first_purchase_award";
    /// <summary>
    /// This id, rpc_frund_buy and rpc_onekey_frund_award have "frund", while RpcFundInfo and
    /// RpcOnekeyFundAward have "fund". Both spellings are in use side by side, so making them
    /// uniform would change the ids of some of these calls.
    /// </summary>
    public const string rpc_frund_award = "rpc_frund_award";
    public const string rpc_frund_buy = "rpc_frund_buy";
    public const string RpcFundInfo = "rpc_fund_info";
    /// <summary>
    /// Not the same id as rpc_onekey_frund_award: this one reads "rpc_fund_onekey_award", with
    /// another spelling and another word order. Pick between the two by the literal, since the
    /// names look like two styles of one call.
    /// </summary>
    public const string RpcOnekeyFundAward = "rpc_fund_onekey_award";
    /// <summary>
    /// Without "get_" this would be rpc_recharge_seven_day_reward, which is also defined below as
    /// an id of its own. Check which of the two a caller means before renaming or merging anything.
    /// </summary>
    public const string rpc_get_recharge_seven_day_reward = "rpc_get_recharge_seven_day_reward";
    public const string RpcGiftBagBuy = "rpc_gift_bag_buy";
    /// <summary>
    /// Shares its text with RpcGiftBagBuy, as the second members for the month card award, the
    /// month card purchase and the shop purchase share theirs. Change the literal in the first
    /// member of a pair; giving the second its own literal would let them differ.
    /// </summary>
    public const string rpc_gift_bag_buy = RpcGiftBagBuy;
    public const string RpcGiftBagInfo = "rpc_gift_bag_info";
    public const string rpc_limit_gift = "rpc_limit_gift";
    public const string RpcMonthCardAward = "rpc_month_card_award";
    public const string rpc_month_card_award = RpcMonthCardAward;
    public const string RpcMonthCardBuy = "rpc_month_card_buy";
    public const string rpc_month_card_buy = RpcMonthCardBuy;
    public const string RpcMonthCardInfo = "rpc_month_card_info";
    public const string rpc_onekey_frund_award = "rpc_onekey_frund_award";
    /// <summary>
    /// Plural in the name but singular in the id, "rpc_privilege_info".
    /// </summary>
    public const string RpcPrivilegesInfo = "rpc_privilege_info";
    public const string rpc_purchase_validate = "rpc_purchase_validate";
    public const string rpc_recharge_award = "rpc_recharge_award";
    public const string rpc_recharge_info = "rpc_recharge_info";
    public const string rpc_recharge_seven_day_reward = "rpc_recharge_seven_day_reward";
    public const string rpc_shop = "rpc_shop";
    public const string RpcShopBuy = "rpc_shop_buy";
    public const string rpc_shop_buy = RpcShopBuy;
    public const string rpc_shop_daily_gold = "rpc_shop_daily_gold";
    public const string RpcShopInfo = "rpc_shop_info";
    public const string rpc_shop_level_buy = "rpc_shop_level_buy";
    public const string RpcShopRefresh = "rpc_shop_refresh";
    public const string rpc_top_up_accumulate = "rpc_top_up_accumulate";
    public const string RpcTotalRechargeInfo = "rpc_total_recharge_info";
    public const string RpcTotalRechargeReward = "rpc_total_recharge_reward";
    public const string rpc_use_recharge_item = "rpc_use_recharge_item";
    public const string rpc_vacuity_shop = "rpc_vacuity_shop";
    public const string RpcVipBuyReward = "rpc_vip_buy_reward";
    public const string RpcVipInfo = "rpc_vip_info";

    // Recruitment
    public const string RpcGacha = "rpc_gacha";
    /// <summary>
    /// Equal to RpcGacha, and also the beginning of longer ids such as "rpc_gacha_info", so a
    /// prefix test can't single out this call.
    /// </summary>
    public const string rpc_gacha = RpcGacha;
    public const string RpcGachaInfo = "rpc_gacha_info";
    public const string RpcGachaSeen = "rpc_gacha_seen";
    public const string rpc_gacha_select_drop = "rpc_gacha_select_drop";
    public const string RpcGachaTempResReset = "rpc_gacha_temp_res_reset";
    public const string RpcGachaTempResSave = "rpc_gacha_temp_res_save";
    public const string rpc_gacha_times_reward = "rpc_gacha_times_reward";
    public const string rpc_gacha_trial_info = "rpc_gacha_trial_info";
    public const string rpc_random_gacha = "rpc_random_gacha";
    public const string rpc_random_gacha_info = "rpc_random_gacha_info";
    public const string rpc_random_gacha_refresh = "rpc_random_gacha_refresh";
    public const string RpcTavernInfo = "rpc_tavern_info";
    public const string RpcTavernRecruit = "rpc_tavern_recruit";
    public const string RpcTavernRefresh = "rpc_tavern_refresh";

    // Activities and passes
    public const string rpc_activity_card_gacha = "rpc_activity_card_gacha";
    public const string rpc_activity_card_info = "rpc_activity_card_info";
    public const string rpc_activity_card_reset = "rpc_activity_card_reset";
    /// <summary>
    /// "timesreward" is one word here but two in rpc_gacha_times_reward. Likewise "totalrecharge"
    /// in the activity ids below is one word, against "total_recharge" in RpcTotalRechargeInfo.
    /// </summary>
    public const string rpc_activity_card_timesreward = "rpc_activity_card_timesreward";
    public const string RpcActivityDiamondCost = "rpc_activity_diamond_cost";
    public const string rpc_activity_gacha_rankings = "rpc_activity_gacha_rankings";
    public const string rpc_activity_info = "rpc_activity_info";
    public const string rpc_activity_privilege_reward = "rpc_activity_privilege_reward";
    public const string rpc_activity_privilege_reward_info = "rpc_activity_privilege_reward_info";
    public const string RpcActivityRecharge = "rpc_activity_recharge";
    public const string rpc_activity_role_cultivate_info = "rpc_activity_role_cultivate_info";
    public const string rpc_activity_role_cultivate_reward = "rpc_activity_role_cultivate_reward";
    /// <summary>
    /// This id has "sign_in", yet the two activity ids that follow have "signin". A search for
    /// either spelling finds only part of the group.
    /// </summary>
    public const string RpcActivitySignIn = "rpc_activity_sign_in";
    public const string rpc_activity_signin_info = "rpc_activity_signin_info";
    public const string rpc_activity_signin_reward = "rpc_activity_signin_reward";
    public const string RpcActivityTask = "rpc_activity_task";
    public const string rpc_activity_totalrecharge_info = "rpc_activity_totalrecharge_info";
    public const string rpc_activity_totalrecharge_reward = "rpc_activity_totalrecharge_reward";
    public const string rpc_activity_vote = "rpc_activity_vote";
    public const string rpc_activity_vote_info = "rpc_activity_vote_info";
    public const string rpc_activity_vote_reward = "rpc_activity_vote_reward";
    public const string RpcBattlePass = "rpc_battle_pass";
    public const string RpcCoiledRecharge = "rpc_coiled_recharge";
    public const string rpc_get_seven_day_award = "rpc_get_seven_day_award";
    /// <summary>
    /// The name has Days, the id "day". The member below takes its text from here, so this literal
    /// is the only place to edit for both.
    /// </summary>
    public const string RpcGetSevenDaysInfo = "rpc_get_seven_day_info";
    public const string rpc_get_seven_day_info = RpcGetSevenDaysInfo;
    public const string rpc_get_seven_day_medal_award = "rpc_get_seven_day_medal_award";
    public const string RpcObjectiveTaskDailyReward = "rpc_objective_task_daily_reward";
    public const string RpcObjectiveTaskInfo = "rpc_objective_task_info";
    public const string rpc_season_pass = "rpc_season_pass";

    // Mail and chat
    public const string rpc_chat_history = "rpc_chat_history";
    public const string rpc_chat_join_channel = "rpc_chat_join_channel";
    public const string rpc_chat_send = "rpc_chat_send";
    public const string rpc_del_mail = "rpc_del_mail";
    public const string rpc_get_mail_award = "rpc_get_mail_award";
    public const string rpc_get_mail_info = "rpc_get_mail_info";
    public const string rpc_look_mail = "rpc_look_mail";
    public const string rpc_onekey_del_mail = "rpc_onekey_del_mail";
    public const string rpc_onekey_get_mail_award = "rpc_onekey_get_mail_award";

    // Arenas
    public const string rpc_arena_crush = "rpc_arena_crush";
    public const string rpc_arena_finish = "rpc_arena_finish";
    public const string rpc_arena_info = "rpc_arena_info";
    public const string rpc_arena_like = "rpc_arena_like";
    public const string rpc_arena_query_userinfo = "rpc_arena_query_userinfo";
    public const string rpc_arena_rankings = "rpc_arena_rankings";
    public const string rpc_arena_records = "rpc_arena_records";
    public const string rpc_arena_refresh_rival = "rpc_arena_refresh_rival";
    public const string rpc_arena_start = "rpc_arena_start";
    public const string rpc_peak_arena_finish = "rpc_peak_arena_finish";
    public const string rpc_peak_arena_info = "rpc_peak_arena_info";
    /// <summary>
    /// Spelled with an s, which the id must keep: "rpc_peak_arena_practice" would be another
    /// string.
    /// </summary>
    public const string rpc_peak_arena_practise = "rpc_peak_arena_practise";
    public const string rpc_peak_arena_records = "rpc_peak_arena_records";
    public const string rpc_peak_arena_rivals = "rpc_peak_arena_rivals";
    public const string rpc_peak_arena_start = "rpc_peak_arena_start";

    // Guilds and rankings
    public const string rpc_guild_accept_apply = "rpc_guild_accept_apply";
    public const string rpc_guild_apply_join_guild = "rpc_guild_apply_join_guild";
    public const string rpc_guild_apply_list = "rpc_guild_apply_list";
    public const string rpc_guild_boss_challenge_finish = "rpc_guild_boss_challenge_finish";
    public const string rpc_guild_boss_challenge_start = "rpc_guild_boss_challenge_start";
    public const string rpc_guild_boss_damage_record = "rpc_guild_boss_damage_record";
    public const string rpc_guild_boss_damage_reward = "rpc_guild_boss_damage_reward";
    public const string rpc_guild_boss_info = "rpc_guild_boss_info";
    /// <summary>
    /// Differs from rpc_guild_boss_damage_reward by the word "total" alone. Both are valid ids, so
    /// a mix-up between them shows neither at compile time nor as an unknown name.
    /// </summary>
    public const string rpc_guild_boss_total_damage_reward = "rpc_guild_boss_total_damage_reward";
    public const string rpc_guild_change_leader = "rpc_guild_change_leader";
    public const string rpc_guild_create = "rpc_guild_create";
    public const string rpc_guild_detail = "rpc_guild_detail";
    public const string rpc_guild_donate = "rpc_guild_donate";
    public const string rpc_guild_info = "rpc_guild_info";
    public const string rpc_guild_kick_member = "rpc_guild_kick_member";
    public const string rpc_guild_leave = "rpc_guild_leave";
    public const string rpc_guild_logs = "rpc_guild_logs";
    public const string rpc_guild_modify_settings = "rpc_guild_modify_settings";
    public const string rpc_guild_rename = "rpc_guild_rename";
    public const string rpc_guild_search = "rpc_guild_search";
    public const string rpc_guild_talent_info = "rpc_guild_talent_info";
    public const string rpc_guild_talent_reset = "rpc_guild_talent_reset";
    public const string rpc_guild_talent_upgrade = "rpc_guild_talent_upgrade";
    public const string rpc_guild_user_detail = "rpc_guild_user_detail";
    public const string rpc_rankings_info = "rpc_rankings_info";

    // Developer commands
    public const string rpc_add_money = "rpc_add_money";
    public const string rpc_del_equip = "rpc_del_equip";
    public const string rpc_gift_show = "rpc_gift_show";
    /// <summary>
    /// Only this id and the three after it carry "gm". A test for "rpc_gm_" would not cover the
    /// other developer commands, such as rpc_add_money and rpc_del_equip, so code that has to tell
    /// this group apart must list its ids.
    /// </summary>
    public const string rpc_gm_active_privilege = "rpc_gm_active_privilege";
    public const string rpc_gm_complete_task = "rpc_gm_complete_task";
    public const string rpc_gm_recreate_account = "rpc_gm_recreate_account";
    public const string rpc_gm_unlock_building = "rpc_gm_unlock_building";
    /// <summary>
    /// Begins with "rpc_level_" like the ids of the Levels group, though it stands among the
    /// developer commands. Anything that selects level calls by that prefix takes in this one too.
    /// </summary>
    public const string rpc_level_cheating = "rpc_level_cheating";
}
