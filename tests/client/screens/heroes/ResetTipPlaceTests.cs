using ClientFramework;
using Lanternmarch.Dev;
using Lanternmarch.Engine;
using Lanternmarch.Engine.UI;
using Lanternmarch.Server;

namespace Lanternmarch.Client.Tests.Screens.Heroes;

/// <summary>
/// The note that levels can be had back slides to rest beside the hero on the page, over no part of the hero's figure nor
/// any of the page's controls.
/// </summary>
public sealed class ResetTipPlaceTests
{
    /// <summary>
    /// Where the note's slide begins and ends, on a phone's screen and on a tall one, over the figures of a plain, a wide,
    /// a tall-eared and a caped hero: each hero's figure, from its feet to its top, and every control of the page, the
    /// arrows to the heroes before and after among them, stay clear of it.
    /// </summary>
    [Theory]
    [InlineData(1280, Rowan)]
    [InlineData(1280, Mossback)]
    [InlineData(1280, Akari)]
    [InlineData(1560, Rowan)]
    [InlineData(1560, Isolde)]
    public void The_reset_note_on_its_way_and_at_rest_covers_neither_the_hero_nor_a_control(int height, int hero)
    {
        using var game = Driver.Launch(
            new() { Account = AccountKind.Veteran, Window = new(Screen.CanvasWidth, height) }
        );
        game.EnterWorld();
        var global = ClientEntry.Global;
        if (!global.HeroCards.Any(card => card.roleTable.Id == hero))
        {
            game.OnServer(player => player.AddHero(hero).Id);
            global.RpcHeroInfo().Forget();
            game.Until(() => global.HeroCards.Any(card => card.roleTable.Id == hero), "the hero");
        }
        var shown = global.HeroCards.First(card => card.roleTable.Id == hero);
        Utils.UI.OpenUI(Const.Path.PrefabUI.UIHeroInfo, shown.serID);
        game.Until("UIHeroInfo/Banner/SpineRoot/RigPlayer");

        var tip = game.Find("UIHeroInfo/resetTip").RequireComponent<HeroResetTip>();
        tip.contentPrefab.GameObject.SetActive(true);
        var figure = Figure(game.Find("UIHeroInfo/Banner/SpineRoot/RigPlayer").RequireComponent<RigPlayer>());
        foreach (var (end, at) in new[] { ("end", tip.endroot), ("start", tip.startroot) })
        {
            tip.contentPrefab.LocalPosition = at.LocalPosition;
            game.Wait(0.1f);
            var note = Canvas.ScreenRect(tip.contentPrefab.RequireComponent<RectTransform>());
            Assert.False(note.Overlaps(figure), $"At its {end}, the note at {note} covers {hero} at {figure}.");
            var covered = game.Find("UIHeroInfo")
                .GetComponentsInChildren<Selectable>()
                .Where(control => control.IsActiveAndEnabled && note.Overlaps(Canvas.ScreenRect(control.RectTransform)))
                .Select(control => control.GameObject.Name);
            Assert.Empty(covered);
            // It may come from beyond the screen's edge, but it rests on the screen.
            Assert.True(
                at == tip.startroot
                    || note.XMin >= 0 && note.YMin >= 0 && note.XMax <= Screen.Width && note.YMax <= Screen.Height,
                $"{note}"
            );
        }
        var text = tip.contentPrefab.GetComponentInChildren<Text>()!;
        Assert.False(text.IsClipped, $"\"{text.Value}\" is clipped.");
    }

    /// <summary>
    /// The gains of a level-up stand where the note rests: while they show, the note steps aside, and it comes back to
    /// finish its time after them.
    /// </summary>
    [Fact]
    public void The_reset_note_steps_aside_while_the_gains_of_a_level_show()
    {
        using var game = Driver.Launch(new() { Account = AccountKind.New });
        game.EnterWorld();
        var rarest = Utils.Table.Rows<Tables.DRRole>().MaxBy(row => row.Quality)!.Id;
        var toLevelSix = Utils.Table.Rows<Tables.DRPlayerLevel>().Where(row => row.Id < 6).Sum(row => row.Exp);
        game.OnServer(player =>
        {
            player.Grant(ItemIds.Experience, toLevelSix);
            player.Grant(ItemIds.Gold, 100000);
            player.Grant(ItemIds.Food, 100000);
            return player.AddHero(rarest).Id;
        });
        game.Restart();
        game.EnterWorld();
        new Explorer(game).Rest(3);
        var rowan = ClientEntry.Global.HeroCards.First(card => card.roleTable.Id == Rowan);
        Assert.True(ClientEntry.Global.HeroInTeam(rowan));

        HeroResetTip.HasShow = false;
        Utils.UI.OpenUI(Const.Path.PrefabUI.UIHeroInfo, rowan.serID);
        game.Until("UIHeroInfo/resetTip/contentPrefab");
        game.Tap("LevelPage/Upgrade");
        game.Until("UIAttributeChange");
        game.Wait(0.1f);
        Assert.False(game.Sees("UIHeroInfo/resetTip/contentPrefab"), "the note stands under the gains of the level");
        game.UntilGone("UIAttributeChange", 5);
        game.Until("UIHeroInfo/resetTip/contentPrefab", 1);
    }

    private const int Rowan = 2000001;
    private const int Mossback = 2000018;
    private const int Akari = 2000019;
    private const int Isolde = 2000006;

    /// <summary>The figure's box, from its feet to its top and across its width, in screen positions.</summary>
    private static Rect Figure(RigPlayer figure)
    {
        var box = figure.Rig!.Bounds;
        var corners = new[]
        {
            Canvas.WorldToScreen(figure.Transform, new Vector2(box.XMin, box.YMin)),
            Canvas.WorldToScreen(figure.Transform, new Vector2(box.XMax, box.YMax)),
        };
        return Rect.FromMinMax(Vector2.Min(corners[0], corners[1]), Vector2.Max(corners[0], corners[1]));
    }
}
