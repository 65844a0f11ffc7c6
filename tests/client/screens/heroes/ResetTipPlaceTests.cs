using ClientFramework;
using Lanternmarch.Dev;
using Lanternmarch.Engine;
using Lanternmarch.Engine.UI;
using Lanternmarch.Server;

namespace Lanternmarch.Client.Tests.Screens.Heroes;

/// <summary>
/// The note that levels can be had back comes to rest beside the hero on the page, not over the hero's head nor over
/// any of the page's controls.
/// </summary>
public sealed class ResetTipPlaceTests
{
    /// <summary>
    /// Where the note's slide ends, on a phone's screen and on a tall one, over the figures of a plain, a wide and a
    /// tall-eared hero: each hero's head, from the neck to the top of the figure, and every control of the page, the arrows
    /// to the heroes before and after among them, stay clear of it.
    /// </summary>
    [Theory]
    [InlineData(1280, Rowan)]
    [InlineData(1280, Mossback)]
    [InlineData(1280, Akari)]
    [InlineData(1560, Rowan)]
    public void The_reset_note_at_rest_covers_no_part_of_the_heros_head(int height, int hero)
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
        tip.contentPrefab.LocalPosition = tip.endroot.LocalPosition;
        tip.contentPrefab.GameObject.SetActive(true);
        game.Wait(0.1f);

        var note = Canvas.ScreenRect(tip.contentPrefab.RequireComponent<RectTransform>());
        var head = Head(game.Find("UIHeroInfo/Banner/SpineRoot/RigPlayer").RequireComponent<RigPlayer>());
        Assert.False(note.Overlaps(head), $"The note at {note} covers {hero}'s head at {head}.");
        var covered = game.Find("UIHeroInfo")
            .GetComponentsInChildren<Selectable>()
            .Where(control => control.IsActiveAndEnabled && note.Overlaps(Canvas.ScreenRect(control.RectTransform)))
            .Select(control => control.GameObject.Name);
        Assert.Empty(covered);
        Assert.True(
            note.XMin >= 0 && note.YMin >= 0 && note.XMax <= Screen.Width && note.YMax <= Screen.Height,
            $"{note}"
        );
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

    /// <summary>The box from the figure's neck to its top, half the figure's width across, in screen positions.</summary>
    private static Rect Head(RigPlayer figure)
    {
        var neck = figure.BonePosition("head") ?? throw new InvalidOperationException("The figure has no head.");
        var box = figure.Rig!.Bounds;
        Vector2 ToWorld(float x, float y) => figure.Transform.TransformPoint(new Vector3(x, y, 0)).XY;
        // The picture may count down from its top where the world counts up.
        var top = Math.Max(ToWorld(box.Center.X, box.YMin).Y, ToWorld(box.Center.X, box.YMax).Y);
        var halfWidth = Math.Abs(ToWorld(box.XMax, 0).X - ToWorld(box.XMin, 0).X) / 4;
        var corners = new[]
        {
            Canvas.WorldToScreen(figure.Transform, neck + new Vector2(-halfWidth, 0)),
            Canvas.WorldToScreen(figure.Transform, new Vector2(neck.X + halfWidth, top)),
        };
        return Rect.FromMinMax(Vector2.Min(corners[0], corners[1]), Vector2.Max(corners[0], corners[1]));
    }
}
