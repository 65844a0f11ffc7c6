using Lanternmarch.Dev;
using Lanternmarch.Engine;
using Lanternmarch.Tables;

namespace Lanternmarch.Client.Tests.Screens.Recruitment;

/// <summary>The stagecraft of a drawn hero on the result screen.</summary>
public sealed class RevealTests
{
    private const int ElitePool = 10002;

    [Fact]
    public void A_single_draw_skipped_as_it_opens_shows_its_hero_at_once_and_its_buttons_rise_from_below()
    {
        using var game = DrawFromTheElitePool();
        game.Until("UIGachaRecruitResult/skipBtn");
        var portrait = game.Find("UIGachaRecruitResult/PortraitRoot").Transform;
        var buttons = game.Find("UIGachaRecruitResult").RequireComponent<UIGachaRecruitResult>().BtnRoot;
        var rest = buttons.Transform.LocalPosition;

        // Tapped in the very frame that the button shows, before the pools' data change arrives.
        Assert.Equal(0, portrait.ChildCount);
        game.Tap("UIGachaRecruitResult/skipBtn");
        game.Until(() => portrait.ChildCount == 1, "the portrait steps out", 0.3f);

        game.Until(() => buttons.ActiveSelf, "the buttons come");
        Assert.True(buttons.Transform.LocalPosition.Y < rest.Y - Screen.Height / 4f);
        game.Wait(0.6f);
        Assert.Equal(rest, buttons.Transform.LocalPosition);
        game.Expect("UIGachaRecruitResult/BtnRoot/Again");
    }

    [Fact]
    public void The_prompt_to_tap_on_comes_only_once_the_heros_name_stands_in_place()
    {
        using var game = DrawFromTheElitePool();
        game.Until("UIGachaRecruitResult/singleItem");
        var screen = game.Find("UIGachaRecruitResult").RequireComponent<UIGachaRecruitResult>();
        var name = screen.singleItem.roleName.Transform;

        game.Until(() => screen.tipsObj.ActiveInHierarchy, "the prompt", 10);
        var shownAt = name.Position;
        Assert.True(name.GameObject.ActiveInHierarchy, "the prompt shows before the name");
        game.Wait(0.5f);
        Assert.Equal(shownAt, name.Position);
        game.Expect("UIGachaRecruitResult/tipsObj");
    }

    /// <summary>Enters the world as a veteran and draws once from the elite pool by a draw button planted on the map.</summary>
    private static Driver DrawFromTheElitePool()
    {
        var game = Driver.Launch(new() { Account = AccountKind.Veteran });
        try
        {
            game.EnterWorld();
            var draw = Utils
                .UI.InstantiateUI(Resources.Load<GameObject>("UI/Widgets/DrawButton")!, UIWorldMain.worldUI!.Transform)
                .RequireComponent<ShopCostBtn>();
            draw.SetData(Utils.Table.Load<DRGachaSchedule>(ElitePool)!);
            game.Tap("ShopCostBtn");
            return game;
        }
        catch
        {
            game.Dispose();
            throw;
        }
    }
}
