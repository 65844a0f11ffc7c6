/*
 * Binds the badges of mail, welfare, sign-in, tasks and adventures to their questions. Mail is
 * judged here from the list in Global; the other rules hand over to MainRedDotFunction, some with
 * a page, day or task taken from the arguments.
 */
namespace RedDot.Rules;

/// <summary>
/// A single unread or unclaimed mail is enough, and an empty list gives no badge.
/// </summary>
public sealed class EmailRedDot()
    : Rule(_ => Global.EmailInfo.Exists(mail => (MailState)mail.State is MailState.Unclaimed or MailState.Unread));

public sealed class WelfarePowerPrivilegeDot() : Rule(_ => Ask.AdvertRewardDue());

public sealed class WelfareSignHeroDot() : Rule(_ => Ask.SignInRewardDue(HeroSignIn));

public sealed class WelfareSignItemDot() : Rule(_ => Ask.SignInRewardDue(ItemSignIn));

public sealed class WelfareSeasonPassDot() : Rule(_ => Ask.SeasonRewardDue());

public sealed class OnlineRewardRedDot() : Rule(_ => Ask.OnlineRewardDue());

public sealed class TaskMain() : Rule(_ => Ask.TaskMain());

/// <summary>
/// Page 0 is the seven-day sign-in and has its own question; page 3, say, asks
/// TaskPageAnyOneFinish(3). Medals are asked for either kind, but only when the first answer is
/// false.
/// </summary>
public sealed class TaskChildPageItem()
    : Rule(args =>
        args is [int page, ..]
        && ((page == 0 ? Ask.SignSevenDayPage() : Ask.TaskPageAnyOneFinish(page)) || Ask.MedalsCanRecevied(page))
    );

/// <summary>
/// The widget gives the task before the page, while the question takes the page first. Both are
/// ints, so the compiler would not catch a swap.
/// </summary>
public sealed class CommonTaskNode() : Rule(args => args is [int task, int page, ..] && Ask.TaskIsFinish(page, task));

public sealed class SignSevenDay() : Rule(args => args is [int day, ..] && Ask.SignSevenDay(day));

public sealed class SevenDayChallenge() : Rule(args => args is [int day, ..] && Ask.SevenDayCanReceived(day, false));

public sealed class SevenDayMain() : Rule(_ => Ask.SevenDayMain());

public sealed class GuideSystem() : Rule(_ => Ask.GuideSystem());

public sealed class AdventureLevel() : Rule(_ => Ask.AdventureLevel());

public sealed class UIAdventureSociety() : Rule(_ => Ask.AdventureSociety());

public sealed class StarCallRedDot() : Rule(args => Ask.StarCallRedDot(First(args)));
