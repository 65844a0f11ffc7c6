/*
 * Binds the badges for chapters, patrols, buildings and bounties to their questions. Rules about
 * the whole feature ignore their arguments, while those about one building, garrison position or
 * bounty unpack them with a list pattern. When that pattern fails, the rule answers false without
 * asking anything.
 */
namespace RedDot.Rules;

/// <summary>
/// One chapter that passes is enough, and the loop stops there; an empty table gives no badge.
/// </summary>
public sealed class ChapterProficiencyAward()
    : Rule(_ => Any(Utils.Table.Rows<DRWorldMap>(), static chapter => Global.IsChapterProficiency(chapter)));

public sealed class UnlockLevelGift() : Rule(_ => Ask.UnlockLevelGift());

public sealed class PatrolMain() : Rule(_ => Ask.PatrolMain());

public sealed class PatrolFast() : Rule(_ => Ask.PatrolFast());

public sealed class PatrolReward() : Rule(_ => Ask.PatrolReward());

public sealed class PatrolAd() : Rule(_ => Ask.PatrolAd());

public sealed class PatrolFree() : Rule(_ => Ask.PatrolFree());

/// <summary>
/// The pattern needs an int in first place and ignores anything after it. Null, an empty array or
/// an id given as text gives false.
/// </summary>
public sealed class BuildMain() : Rule(args => args is [int building, ..] && Ask.BuildMain(building));

public sealed class BuildUpgrade() : Rule(args => args is [int building, ..] && Ask.BuildUpgrade(building));

public sealed class BuildSystem() : Rule(args => args is [int building, ..] && Ask.BuildSystem(building));

public sealed class BuildReward() : Rule(args => args is [int building, ..] && Ask.BuildReward(building));

public sealed class BuildMainWithOutSystem()
    : Rule(args => args is [int building, ..] && Ask.BuildMainWithOutSystem(building));

public sealed class BuildGarrison()
    : Rule(args => args is [int building, int position, ..] && Ask.BuildGarrisonAtPosition(building, position));

/// <summary>
/// The second argument here is a role, where BuildGarrison takes a position. Both are ints, so a
/// mix-up would compile and match.
/// </summary>
public sealed class BuildGarrisonHero()
    : Rule(args => args is [int building, int role, ..] && Ask.BuildGarrisonHero(building, role));

public sealed class BountyItem() : Rule(args => args is [int position, ..] && Ask.BountySingleItem(position));

public sealed class ReceviedBountyItem()
    : Rule(args => args is [int position, ..] && Ask.BountySingleRecevied(position));

public sealed class ReceviedAngOne() : Rule(_ => Ask.AnyBountyBack());

public sealed class BountyPage() : Rule(_ => Ask.AnyBountyToDo());

/// <summary>
/// Asks the question BountyPage, while the rule of that name asks AnyBountyToDo. Follow the call
/// rather than the name when changing either.
/// </summary>
public sealed class BountyMain() : Rule(_ => Ask.BountyPage());

public sealed class BountyAndPatrol() : Rule(_ => Ask.BountyPage() || Ask.PatrolMain());

public sealed class BountyOneKeySeklect : RedDotBase;

public sealed class BountyDispath : RedDotBase;

public sealed class BountyFreeRefresh : RedDotBase;
