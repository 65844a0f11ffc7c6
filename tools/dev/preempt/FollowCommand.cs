using Lanternmarch.Client;
using Lanternmarch.Engine;

namespace Lanternmarch.Dev;

/// <summary>
/// <c>follow SECONDS</c>: does what each tutorial step asks, as a player follows the hand, until none has shown for
/// SECONDS game seconds. A step that a tap through its hole does not move on is given up with the back key, as a
/// player gives up on a button that does nothing. The server may refuse what a step points at.
/// </summary>
internal sealed class FollowCommand : IScriptCommand
{
    private const float SecondsToGiveUp = 2;

    // Longer than any run of steps that the tutorial asks for at once.
    private const float Longest = 120;

    public string Name => "follow";

    public void Run(Driver driver, string[] arguments)
    {
        var quiet = arguments is [var word] ? Script.Number(word) : throw new DriveException("One number, please.");
        driver.AllowRefusals();
        try
        {
            Follow(driver, quiet);
        }
        finally
        {
            driver.AllowErrors();
        }
    }

    private static void Follow(Driver driver, float quiet)
    {
        var explorer = new Explorer(driver);
        var began = Time.Now;
        List<int> shown = [];
        for (var lastStep = Time.Now; Time.Now < lastStep + quiet; )
        {
            if (Time.Now > began + Longest)
                throw new DriveException(
                    $"The tutorial has gone on asking for {Longest} game seconds: {string.Join(' ', shown.TakeLast(12))}."
                );
            if (Shown() is not { } view)
            {
                explorer.Rest(0.5f);
                continue;
            }
            shown.Add(view.id);
            lastStep = Time.Now;
            // A player does not tap what is greyed or not paid for: they wait, then leave.
            if (view.target is { } target && !GuideRules.CanAct(target))
                driver.Wait(MaskWatch.Allowed + 1);
            else
                Bot.FollowGuide(driver);
            driver.Wait(SecondsToGiveUp);
            if (Shown() == view)
                driver.Back();
        }
    }

    private static GuidePrefab? Shown() =>
        Utils.UI.FindUI(Const.Path.PrefabUI.UIGuide) is UIGuide { ShownStep: { finish: false } view, GivingWay: false }
            ? view
            : null;
}
