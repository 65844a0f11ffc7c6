using ClientFramework;
using Lanternmarch.Dev;
using proto.consts;

namespace Lanternmarch.Client.Tests.Screens.Recruitment;

/// <summary>The tavern's screen, and the moment when it asks for its next set by itself.</summary>
internal static class TavernSets
{
    /// <summary>Opens the tavern from the city; returns when its shown set was made.</summary>
    public static long OpenTavern(this Driver game)
    {
        game.Tap("UIWorldMain/City");
        game.Tap("UIWorldMain/Tavern");
        game.Until("UIPubRecruit/normalCost");
        return ClientEntry.Global.TavernData.LastRefreshTime;
    }

    /// <summary>Moves the clocks of both sides on to the time of the next set.</summary>
    public static void BringNextSetDue(this Driver game)
    {
        var interval = Const.GetTableConst(consts.TavernAutoRefreshInterval);
        game.Clock.Advance(TimeSpan.FromSeconds(interval));
        Utils.TimeHelp.GetServerTime(Utils.TimeHelp.CurTime + interval);
    }
}
