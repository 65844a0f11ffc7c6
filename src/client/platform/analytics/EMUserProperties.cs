/*
 * Gives names to the text keys for player analytics, as three sets of constants with no logic or
 * state. One set names the ways a user property can be written, one the properties kept for a
 * player, and one the properties that accompany events. Each value repeats its member's name
 * letter for letter, capitals included. The compiler copies a constant's text into the code that
 * uses it, so a changed value reaches another assembly only when that assembly is rebuilt.
 */
namespace Lanternmarch.Client;

/// <summary>How a value is applied to a user property.</summary>
public static class ShuShuSetType
{
    /// <summary>
    /// Overwrites the earlier value: a stored 10 that is set to 5 becomes 5.
    /// </summary>
    public const string user_set = "user_set";
    /// <summary>
    /// Adds to the stored number instead: 10 with an added 5 becomes 15. The value must therefore
    /// be a number, and the bridge has separate calls for it, SetEMUserAdd and AddUserProperty.
    /// </summary>
    public const string user_add = "user_add";
    /// <summary>
    /// Only the first write counts, which IAnalyticsSdk expresses as the once flag of
    /// SetUserProperty.
    /// </summary>
    public const string user_setOnce = "user_setOnce";
    public const string trackUser = "trackUser";
}

/// <summary>What the analytics service keeps about a player.</summary>
public static class EMUserProperties
{
    public const string nick_name = "nick_name";
    /// <summary>
    /// Keys are compared with case, so "email" would be a different property.
    /// </summary>
    public const string Email = "Email";
    public const string login_binding = "login_binding";
    public const string block_state = "block_state";
    public const string first_login_type = "first_login_type";
    /// <summary>
    /// A first_ key keeps its meaning only if later writes leave it alone, as a set-once write
    /// does. The last_ keys need the plain overwrite.
    /// </summary>
    public const string first_login_time = "first_login_time";
    public const string last_login_time = "last_login_time";
    public const string first_pay_time = "first_pay_time";
    public const string last_pay_time = "last_pay_time";
    public const string login_binding_time = "login_binding_time";
    /// <summary>
    /// The texts current_power, current_maintask_id and current_boss_id occur again in
    /// EMSuperProperties. They are separate constants, so a rename has to be made in both classes.
    /// </summary>
    public const string current_power = "current_power";
    public const string current_team_num = "current_team_num";
    public const string current_team_star = "current_team_star";
    public const string current_team_lv = "current_team_lv";
    public const string current_player_lv = "current_player_lv";
    public const string current_maintask_id = "current_maintask_id";
    public const string current_boss_id = "current_boss_id";
    public const string current_gamedeath_times = "current_gamedeath_times";
    public const string current_guide_completed = "current_guide_completed";
    /// <summary>
    /// The super property for the transmit id has another prefix, tmp_transmit_id, so the two
    /// constants cannot stand in for each other.
    /// </summary>
    public const string current_transmit_id = "current_transmit_id";
    public const string current_radar_id = "current_radar_id";
    /// <summary>
    /// Nothing here enforces a maximum; whoever writes the value has to send the highest one
    /// reached.
    /// </summary>
    public const string max_evolve_id = "max_evolve_id";
    public const string max_specialevolve_id = "max_specialevolve_id";
    public const string current_monthpass = "current_monthpass";
    public const string current_monthpass_endtime = "current_monthpass_endtime";
    public const string current_super_monthpass = "current_super_monthpass";
    public const string current_super_monthpass_endtime = "current_super_monthpass_endtime";
    public const string total_pay_amount_server = "total_pay_amount_server";
    public const string total_pay_amount = "total_pay_amount";
    public const string total_pay_num = "total_pay_num";
    public const string total_adrevenue_num = "total_adrevenue_num";
    public const string total_ad_num = "total_ad_num";
    public const string total_login_day = "total_login_day";
    public const string total_login_times = "total_login_times";
    /// <summary>
    /// Starts a run of nine resources, from diamond to recruitCard. The Cme and tmp_ runs below and
    /// the tmp_ run in EMSuperProperties list the same nine in the same order, so a new resource
    /// needs a key in each run.
    /// </summary>
    public const string total_diamondGet_num = "total_diamondGet_num";
    public const string total_goldGet_num = "total_goldGet_num";
    public const string total_SilverGet_num = "total_SilverGet_num";
    public const string total_foodGet_num = "total_foodGet_num";
    public const string total_treeGet_num = "total_treeGet_num";
    public const string total_MagicCrystalGet_num = "total_MagicCrystalGet_num";
    public const string total_AdvancedMagicCrystalGet_num = "total_AdvancedMagicCrystalGet_num";
    public const string total_voidGet_num = "total_voidGet_num";
    public const string total_recruitCardGet_num = "total_recruitCardGet_num";
    public const string total_diamondCme_num = "total_diamondCme_num";
    public const string total_goldCme_num = "total_goldCme_num";
    public const string total_SilverCme_num = "total_SilverCme_num";
    public const string total_foodCme_num = "total_foodCme_num";
    public const string total_treeCme_num = "total_treeCme_num";
    public const string total_MagicCrystalCme_num = "total_MagicCrystalCme_num";
    public const string total_AdvancedMagicCrystalCme_num = "total_AdvancedMagicCrystalCme_num";
    public const string total_voidCme_num = "total_voidCme_num";
    public const string total_recruitCardCme_num = "total_recruitCardCme_num";
    /// <summary>
    /// The nine resource keys from here to tmp_recruitCard_num have the same texts as in
    /// EMSuperProperties.
    /// </summary>
    public const string tmp_diamond_num = "tmp_diamond_num";
    public const string tmp_gold_num = "tmp_gold_num";
    public const string tmp_Silver_num = "tmp_Silver_num";
    public const string tmp_food_num = "tmp_food_num";
    public const string tmp_tree_num = "tmp_tree_num";
    public const string tmp_MagicCrystal_num = "tmp_MagicCrystal_num";
    public const string tmp_AdvancedMagicCrystal_num = "tmp_AdvancedMagicCrystal_num";
    public const string tmp_void_num = "tmp_void_num";
    public const string tmp_recruitCard_num = "tmp_recruitCard_num";
    public const string total_RecruitTimes = "total_RecruitTimes";
    public const string total_RecruitLowerTimes = "total_RecruitLowerTimes";
    public const string tmp_Language = "tmp_Language";
    public const string tmp_token = "tmp_token";
    public const string tmp_ip_country = "tmp_ip_country";
    public const string tmp_VIP = "tmp_VIP";
    public const string tmp_AdventureLevel = "tmp_AdventureLevel";
    public const string total_chat_times = "total_chat_times";
    public const string tmp_CollectionLvSum = "tmp_CollectionLvSum";
    public const string tmp_BossKill = "tmp_BossKill";
    public const string tmp_GuildBossKill = "tmp_GuildBossKill";
}

/// <summary>Properties that go with every later event.</summary>
public static class EMSuperProperties
{
    /// <summary>
    /// A text shared with EMUserProperties still names a separate value: super properties and user
    /// properties are written by different bridge calls, so setting one does not update the other.
    /// </summary>
    public const string current_power = "current_power";
    /// <summary>
    /// No user property has this text; the level there is current_player_lv.
    /// </summary>
    public const string current_level = "current_level";
    public const string current_maintask_id = "current_maintask_id";
    public const string current_boss_id = "current_boss_id";
    public const string tmp_pageName = "tmp_pageName";
    public const string tmp_diamond_num = "tmp_diamond_num";
    public const string tmp_gold_num = "tmp_gold_num";
    public const string tmp_Silver_num = "tmp_Silver_num";
    public const string tmp_food_num = "tmp_food_num";
    public const string tmp_tree_num = "tmp_tree_num";
    public const string tmp_MagicCrystal_num = "tmp_MagicCrystal_num";
    public const string tmp_AdvancedMagicCrystal_num = "tmp_AdvancedMagicCrystal_num";
    public const string tmp_void_num = "tmp_void_num";
    public const string tmp_recruitCard_num = "tmp_recruitCard_num";
    public const string tmp_transmit_id = "tmp_transmit_id";
}
