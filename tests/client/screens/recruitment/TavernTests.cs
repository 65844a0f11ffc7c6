/*
 * Drives the tavern's screen in a game launched afresh for each test, so no test sees another's
 * clock, guarantee or damaged table. The tests reach the screen by the city and then read labels,
 * sprites or positions from it. Where server state matters, it is changed first and fetched by the
 * client before the screen opens, since a change on the server alone does not show that the client
 * has it.
 */
using ClientFramework;
using Lanternmarch.Dev;
using Lanternmarch.Engine;
using Lanternmarch.Engine.UI;
using Lanternmarch.Tables;
using proto.shop;

namespace Lanternmarch.Client.Tests.Screens.Recruitment;

public sealed class TavernTests
{
    private const int LegendGuarantee = 2;

    [Fact]
    public void A_step_without_a_price_hides_the_prices_and_the_tavern_still_opens()
    {
        // The blanked column must be in place before the launch. Being declared first, it is also
        // disposed last, after the game has closed.
        using var content = new DamagedContent(("RecruitCost", nameof(DRRecruitCost.CostItem), ""));
        using var game = Driver.Launch(new() { Account = AccountKind.Veteran });
        game.EnterWorld();

        game.Tap("UIWorldMain/City");
        game.Tap("UIWorldMain/Tavern");
        // The refresh button is the sign that the screen has opened, because the prices are the
        // very thing expected to be missing.
        game.Until("UIPubRecruit/Refresh");

        Assert.False(game.Sees("UIPubRecruit/normalCost"));
    }

    [Fact]
    public void The_time_to_the_new_guests_names_its_units()
    {
        using var game = Driver.Launch(new() { Account = AccountKind.Veteran });
        game.EnterWorld();

        game.Tap("UIWorldMain/City");
        game.Tap("UIWorldMain/Tavern");

        game.UntilText("UIPubRecruit/Timer/Label", "3h 59m");
        // Taking 3h 58m from 3h 59m leaves about one minute, short enough for the label to drop
        // hours and end in seconds.
        game.MoveClock(TimeSpan.FromHours(3) + TimeSpan.FromMinutes(58));
        game.Until(
            () => game.Find("UIPubRecruit/Timer/Label").RequireComponent<Text>().Value.EndsWith('s'),
            "minutes and seconds"
        );
    }

    [Fact]
    public void The_running_light_lands_as_soon_as_it_reaches_the_chosen_stand()
    {
        using var game = Driver.Launch(new() { Account = AccountKind.Veteran });
        game.EnterWorld();
        game.Tap("UIWorldMain/City");
        game.Tap("UIWorldMain/Tavern");
        game.Until("UIPubRecruit/Refresh");
        var light = game.Find("UIPubRecruit").GetComponentInChildren<PubRecruitAnimation>()!;
        var frame = light.selectRoot;
        var finished = false;

        // Over three stands the light ends its slowing on the first, and comes to the last by two moves.
        light.PlayAni(2, [0, 1, 2], () => finished = true);
        // Stepping frame by frame, the loop notes the last frame on which the light moved and
        // stops when it hides. The cap of ten seconds' frames keeps a light that never hides from
        // hanging the test.
        var (at, frames, arrived) = (frame.LocalPosition, 0, 0);
        while (frame.GameObject.ActiveSelf && frames < 10 * Time.FramesPerSecond)
        {
            game.Step();
            frames++;
            if (frame.LocalPosition != at)
                (at, arrived) = (frame.LocalPosition, frames);
        }

        Assert.Equal(light.posList[2].Transform.LocalPosition + Vector3.Up * light.offset, at);
        // The frames between the last move and the hiding are the rest on the stand. With 100
        // frames run and the last move at 70, that is 30 frames, turned into seconds and allowed
        // two frames of slack.
        Assert.Equal(light.LightWaitTime, (float)(frames - arrived) / Time.FramesPerSecond, 2f / Time.FramesPerSecond);
        game.Until(() => finished, "the light's end");
    }

    [Fact]
    public void The_progress_shows_the_guarantee_in_force_and_what_is_left_of_it()
    {
        using var game = Driver.Launch(new() { Account = AccountKind.Veteran });
        game.EnterWorld();
        game.OnServer(player =>
        {
            var tavern = player.State<TavernData>();
            (tavern.GuaranteeId, tavern.RecruitTimes) = (LegendGuarantee, 20);
        });
        // The client keeps its own copy of the tavern's data, so it asks again and the test waits
        // for the new guarantee to arrive before opening the screen.
        ClientEntry.Global.RpcTavernInfo(() => { }).Forget();
        game.Until(() => ClientEntry.Global.TavernData.GuaranteeId == LegendGuarantee, "the tavern's new guarantee");
        game.Tap("UIWorldMain/City");
        game.Tap("UIWorldMain/Tavern");
        game.UntilText("UIPubRecruit/proress/slider/Label", "20/30");
        Assert.Equal("HeroEvent", game.Find("UIPubRecruit/proress/icon").RequireComponent<Image>().Sprite?.Name);
        Assert.Equal("Item5", game.Find("UIPubRecruit/proress/btnBg").RequireComponent<Image>().Sprite?.Name);

        game.Tap("UIPubRecruit/proress");
        // The tip counts down where the bar counts up: 30 less the 20 made leaves 10.
        game.UntilText("UIPubRecruit/proress/tips", "Recruit 10 more, and the next set holds a five-star hero.");
    }
}
