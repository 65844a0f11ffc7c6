/*
 * Founds a guild and tries its donation and talent pages with a purse that has been spent down,
 * then checks which purses the header shows. The first two tests take the means away, press the
 * button, wait for the tip and a second more, and compare the client's own count or level with
 * what it was. The last opens and closes the talent page and watches the header change and change
 * back.
 */
using ClientFramework;
using Lanternmarch.Dev;
using Lanternmarch.Tables;

namespace Lanternmarch.Client.Tests.Screens.Guild;

/// <summary>
/// A donation or a talent that the player cannot pay for is held back with the reason, and nothing is sent; the header
/// shows the purses that the open page spends from.
/// </summary>
public sealed class GuildPriceTests : IDisposable
{
    private readonly Driver _game = Driver.Launch(new() { Account = AccountKind.Veteran });

    private static GlobalComponent Global => ClientEntry.Global;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_paid_donation_without_diamonds_is_not_sent()
    {
        _game.EnterWorld();
        GuildSteps.Found(_game);
        _game.Tap("UIGuild/Donate");
        _game.Tap("GuildDonate/Donate");
        // The first donation is free, so it has to be used up before a press can cost diamonds.
        _game.Until(() => Global.DonateTimes == 1, "the free donation");
        _game.Until("UIAward");
        _game.Wait(2);
        _game.Back();
        // The award lies over the donation page and must be gone before the button is pressed
        // again.
        _game.UntilGone("UIAward");
        _game.SpendDownTo(Const.DiamondID);

        _game.Tap("GuildDonate/Donate");

        _game.UntilText("UITips", "Not enough diamonds.");
        _game.Wait(1);
        // The count stays at the one free donation; a paid one that went through would make it
        // two.
        Assert.Equal(1, Global.DonateTimes);
    }

    [Fact]
    public void A_talent_without_its_materials_is_not_sent()
    {
        _game.EnterWorld();
        GuildSteps.Found(_game);
        var warrior = Utils
            .Table.Rows<DRGuildTalent>()
            .Where(row => row.Profession == (int)Const.RoleProfession.Soldier);
        // The materials are read from the second Soldier row of the table. Running short of the
        // first of them is enough to hold the talent back, whatever else the row asks for.
        _game.SpendDownTo(warrior.ElementAt(1).Material.Keys.First());
        _game.Tap("UIGuild/Technology");
        _game.Tap("GuildTechnologyPage/Classes/2");
        _game.UntilText("GuildTechnologyPage/Title", "Warrior talents");

        _game.Tap("GuildTechnologyPage/LevelUp");

        _game.UntilText("UITips", "Not enough materials.");
        _game.Wait(1);
        Assert.Equal(0, GuildTechnologyPage.LevelOf(Const.RoleProfession.Soldier));
    }

    [Fact]
    public void The_header_shows_the_tomes_and_gold_while_the_talents_are_open_and_the_hall_s_purses_after()
    {
        _game.EnterWorld();
        GuildSteps.Found(_game);
        _game.Expect("UIGuild/Coins");

        _game.Tap("UIGuild/Technology");

        // The wait is for a purse that only the talent page brings, so the checks after it read
        // the changed header and not the hall's.
        _game.Until("UIGuild/Tomes");
        _game.Expect("UIGuild/Gold");
        _game.ExpectNo("UIGuild/Coins");
        _game.ExpectNo("UIGuild/Diamonds");
        _game.Tap("GuildTechnologyPage/Close");
        _game.Until("UIGuild/Coins");
        _game.Expect("UIGuild/Diamonds");
        _game.ExpectNo("UIGuild/Tomes");
    }
}
