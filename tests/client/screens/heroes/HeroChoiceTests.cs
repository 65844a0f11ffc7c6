/*
 * Presses buttons for choices the server would refuse and checks that a new account's team or hero
 * is left as it was. The state that makes a choice impossible is written on the server where the
 * account lacks it, and the test waits until the client has received it. Explorer.Rest then clears
 * the story's lines before the screen is used. After the press each test waits for the tip and a
 * second more, so that a change sent by mistake would have time to show.
 */
using ClientFramework;
using Lanternmarch.Dev;
using Lanternmarch.Engine;
using Lanternmarch.Server;
using static Lanternmarch.Client.Const.TableDefine.Level;

namespace Lanternmarch.Client.Tests.Screens.Heroes;

/// <summary>Choices on the heroes' screens that the server would refuse, turned away on the spot.</summary>
public sealed class HeroChoiceTests : IDisposable
{
    private readonly Driver _game = Driver.Launch(new() { Account = AccountKind.New });

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_second_copy_of_a_hero_in_the_team_is_turned_away_with_a_word_and_no_call()
    {
        _game.EnterWorld();
        var first = ClientEntry.Global.GetHeroTeam(TeamType.Normal)[0].roleTable.Id;
        // The same table id is added again, which gives a second card with its own serID.
        _game.OnServer(player => player.AddHero(first));
        _game.Until(() => ClientEntry.Global.HeroCards.Count == 2, "the second copy");
        // The story's first lines come up in the world.
        new Explorer(_game).Rest(3);
        _game.Tap("UIWorldMain/Heroes");
        _game.Tap("UIHeroList/Tabs/1");
        _game.Wait(1);
        // The serIDs are copied into a list now, so the comparison at the end is with the team as
        // it stood before the press.
        var team = ClientEntry.Global.GetHeroTeam(TeamType.Normal).Select(card => card.serID).ToList();
        // GetComponent gives null for objects without a card, and OfType drops those. The card
        // with its lock showing is the copy that cannot join the team.
        var copy = Scenes
            .ActiveObjects()
            .Select(node => node.GetComponent<HeroCardIconPrefab>())
            .OfType<HeroCardIconPrefab>()
            .First(card => card.Lock.ActiveSelf);

        _game.Tap(copy.Transform.Path);
        _game.Until("UITips/\"That hero already stands in the team.\"");
        _game.Wait(1);

        Assert.Equal(team, ClientEntry.Global.GetHeroTeam(TeamType.Normal).Select(card => card.serID));
    }

    [Fact]
    public void A_reset_with_nothing_to_undo_says_so_and_sends_nothing()
    {
        _game.EnterWorld();
        var hero = ClientEntry.Global.GetHeroTeam(TeamType.Normal)[0];
        // The reset screen is opened directly by the hero's serID, without a walk through the hero
        // pages.
        Utils.UI.OpenUI(Const.Path.PrefabUI.UIHeroReset, hero.serID);
        _game.Until("UIHeroReset/EmptyDesc");

        _game.Tap("UIHeroReset/RebronBtn");
        _game.Until("UITips/\"There is nothing to undo.\"");
        _game.Wait(1);

        _game.Expect("UIHeroReset");
    }

    /// <summary>
    /// Both tips are formatted with the level cap; the second has no placeholder, so the number is
    /// simply ignored there.
    /// </summary>
    [Theory]
    [InlineData(false, "Reset the levels first: the first stars allow no more than level {0}.")]
    [InlineData(true, "Reset the awakening first: the first stars cannot hold it.")]
    public void A_star_reset_of_what_the_first_stars_cannot_hold_asks_for_that_reset_first(bool awakened, string tip)
    {
        _game.EnterWorld();
        var hero = ClientEntry.Global.GetHeroTeam(TeamType.Normal)[0];
        var role = hero.roleTable;
        // The cap belongs to the stars the hero starts with, as those are what a star reset would
        // bring back.
        var cap = ClientEntry.Global.FindRoleStarEffectTable(role.StarId, role.InitialStar)!.LevelCap;
        var awakeningStar = Const.GetTableConst(Const.TableDefine.ConstType.UnlockAwakeStarLevel);
        // Awakening must need more stars than the hero starts with. Otherwise the awakened case
        // would not raise the star, and the wait for the raised hero would never end.
        Assert.True(role.InitialStar < awakeningStar);
        _game.OnServer(player =>
        {
            // Each case leaves a single obstacle. The awakened hero stands exactly at the cap, so
            // only the awakening is in the way; the other has no awakening and is one level over,
            // so with a cap of 20 it stands at 21.
            var record = player.Hero(hero.serID);
            (record.Star, record.Level, record.WakeLevel) = awakened
                ? (awakeningStar, cap, 1)
                : (role.InitialStar + 1, cap + 1, 0);
            player.HeroChanged(record);
            // Diamonds are granted so that the fee cannot be the reason for the refusal.
            player.Grant(ItemIds.Diamond, 10_000);
        });
        _game.Until(() => hero.RoleData.Star > role.InitialStar, "the raised hero");
        var star = hero.StarLevel;
        new Explorer(_game).Rest(3);
        Utils.UI.OpenUI(Const.Path.PrefabUI.UIHeroReset, hero.serID);
        _game.Tap("UIHeroReset/Tabs/1");

        _game.Tap("UIHeroReset/RebronBtn");
        _game.Until($"UITips/\"{string.Format(tip, cap)}\"");
        _game.Wait(1);

        Assert.Equal(star, hero.StarLevel);
        _game.Expect("UIHeroReset");
    }

    [Fact]
    public void A_star_reset_without_its_fee_says_what_is_short_and_sends_nothing()
    {
        _game.EnterWorld();
        var hero = ClientEntry.Global.GetHeroTeam(TeamType.Normal)[0];
        // The hero needs stars above its first ones, or there would be nothing to undo and the fee
        // would not come into question.
        var star = hero.roleTable.InitialStar + 2;
        _game.OnServer(player =>
        {
            var record = player.Hero(hero.serID);
            record.Star = star;
            // Only the star is changed and no diamonds are granted, so level and awakening raise
            // no objection and the fee is what falls short.
            player.HeroChanged(record);
        });
        _game.Until(() => hero.StarLevel == star, "two stars more");
        new Explorer(_game).Rest(3);
        Utils.UI.OpenUI(Const.Path.PrefabUI.UIHeroReset, hero.serID);
        _game.Tap("UIHeroReset/Tabs/1");

        _game.Tap("UIHeroReset/RebronBtn");
        _game.Until("UITips/\"Not enough diamonds.\"");
        _game.Wait(1);

        // A reset that went through would have brought the hero back to its first stars, two fewer
        // than this.
        Assert.Equal(star, hero.StarLevel);
        _game.Expect("UIHeroReset");
    }
}
