/*
 * Binds the arena, resource, tower and guild badges to questions on MainRedDotFunction. Each rule
 * only picks the level type, function or argument to pass on, and the answer is worked out anew
 * whenever ShowRedDot is called.
 */
using static Lanternmarch.Client.Const.TableDefine;
using static Lanternmarch.Client.Const.TableDefine.Level;

namespace RedDot.Rules;

public sealed class ArenaDot() : Rule(_ => Ask.ArenaDot());

/// <summary>
/// Only a first argument above zero asks about the one-key sweep; no argument reads as 0 and asks
/// about the ordinary one.
/// </summary>
public sealed class Challenge_SilverSweepDot()
    : Rule(args => Ask.CanSweep(LevelType.ResSilverCoin, oneKey: First(args) > 0));

public sealed class Challenge_FoodSweepDot() : Rule(args => Ask.CanSweep(LevelType.ResFood, oneKey: First(args) > 0));

public sealed class Challenge_SilverRewardDot()
    : Rule(_ => Ask.LevelRewardDue(Function.Challenge_Res, LevelType.ResSilverCoin));

public sealed class Challenge_FoodRewardDot()
    : Rule(_ => Ask.LevelRewardDue(Function.Challenge_Res, LevelType.ResFood));

/// <summary>
/// A missing argument is passed on as -1, which keeps it distinct from a widget that really gives
/// 0.
/// </summary>
public sealed class Challenge_RogueRewardDot()
    : Rule(args => Ask.LevelRewardDue(Function.Challenge_Rogue, LevelType.Rogue, First(args, -1)));

public sealed class Challenge_RushTowerRewardDot()
    : Rule(args => Ask.LevelRewardDue(Function.Challenge_RushTower, LevelType.RushTower, First(args, -1)));

public sealed class Challenge_TowerRewardDot()
    : Rule(args => Ask.LevelRewardDue(Function.Challenge_Tower, LevelType.DefenseTower, First(args, -1)));

public sealed class Challenge_TowerLvUpDot() : Rule(_ => Ask.CanRaiseTower());

public sealed class GuildDot() : Rule(args => Ask.GuildDot(First(args)));
