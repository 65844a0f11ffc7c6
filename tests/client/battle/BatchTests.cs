/*
 * Checks how a swarm's enemies share quads: BatchRender hands them out from its layers, and a
 * BatchRenderLayerMulTexture fits up to eight sheets into its slots. The first two tests spawn
 * enemies on a PracticeField and step the game to see which of them get a quad; the others ask a
 * layer or the batch for quads directly. A quad's owner is the layer that gave it, and null once
 * it is given back. xUnit builds a new instance for each test, so each has a field of its own,
 * which Dispose ends.
 */
using Lanternmarch.Dev;
using Lanternmarch.Engine;

namespace Lanternmarch.Client.Tests.Battle;

/// <summary>The swarms' enemies, drawn in frames on the scene's shared quads.</summary>
public sealed class BatchTests : IDisposable
{
    private const int Gloomlet = 1001;
    private static readonly Vector2 OutOfReach = new(0, 7);

    /// <summary>Enemies whose pictures lie on sheets of their own, as many as the shared quads have slots.</summary>
    private static readonly string[] EightSheets =
    [
        "Capling",
        "Duskbat",
        "Acornimp",
        "Prickle",
        "Rattle",
        "Stingwing",
        "Stumpling",
        "Urnwisp",
    ];

    private readonly PracticeField _field = new();

    private Driver Game => _field.Game;

    public void Dispose() => _field.Dispose();

    [Fact]
    public void A_swarm_enemy_is_drawn_on_a_quad_that_flashes_when_hurt_and_fades_in_death()
    {
        var enemy = _field.Spawn(Gloomlet, OutOfReach, health: 100);
        Game.Step(2);
        var quad = enemy.Quad;
        Assert.NotNull(quad);
        Assert.False(enemy.actorSequence!.ActorIcon!.Enabled);
        Assert.Equal(Color.White, quad.Color);

        // Collects the different textures that the one quad shows over 20 frames; two are enough
        // to prove that the animation swaps the texture and keeps the quad.
        var frames = new HashSet<Texture>();
        for (var frame = 0; frame < 20; frame++)
        {
            Game.Step();
            frames.Add(quad.Texture);
        }
        Assert.True(frames.Count > 1, "the frames play on the quad");

        // A flash adds light over the quad: it is never drawn fainter or darker.
        enemy.Hurt(1);
        Game.Step();
        Assert.True(quad.Lit, "flashed");
        Assert.Equal(Color.White, quad.Color);
        Game.Wait(0.5f);
        Assert.False(quad.Lit);

        enemy.Hurt(int.MaxValue);
        // The alpha is read before each step, while the quad still belongs to the enemy. Once it
        // is given back, its colour would say nothing about the fade, so the loop ends on either
        // sign of release.
        var faintest = 1f;
        while (quad.owner != null && !enemy.poolState)
        {
            faintest = MathF.Min(faintest, quad.Color.A);
            Game.Step();
        }
        Assert.True(faintest < 0.3f, $"faded to {faintest}");
        Game.Until(() => enemy.poolState, "its release");
        Assert.Null(quad.owner);
    }

    [Fact]
    public void An_enemy_of_a_ninth_sheet_draws_itself_and_the_next_gets_a_quad_again()
    {
        var batch = BatchRender.Instance!;
        // One quad for each of the eight sheets fills every slot, so the enemy spawned next finds
        // none for its own sheet.
        var sheets = IdleFrames(EightSheets)
            .Select(frame => batch.MonsterAdd(frame.Texture, 0, 0, 0.1f, 0.1f, frame.Uv)!)
            .ToList();
        Assert.All(sheets, Assert.NotNull);

        var alone = _field.Spawn(Gloomlet, OutOfReach, health: 100);
        Game.Step(2);
        Assert.Null(alone.Quad);
        Assert.True(alone.actorSequence!.ActorIcon!.Enabled);
        // Without a quad the enemy's own icon has to play the frames, so its sprite must have
        // changed half a second later.
        var first = alone.actorSequence.ActorIcon.Sprite;
        Game.Wait(0.5f);
        Assert.NotSame(first, alone.actorSequence.ActorIcon.Sprite);

        // This was the only quad of its sheet, so its slot falls free as well. The next enemy
        // takes it, while the one already drawing itself stays as it is.
        batch.MonsterDelete(sheets[0]);
        var next = _field.Spawn(Gloomlet, OutOfReach + Vector2.Right, health: 100);
        Game.Step(2);
        Assert.NotNull(next.Quad);
        Assert.Null(alone.Quad);
    }

    [Fact]
    public void Sheets_take_the_slots_in_order_and_a_slot_and_a_quad_number_given_back_are_taken_again()
    {
        var layer = new GameObject("Layer").AddComponent<BatchRenderLayerMulTexture>();
        // Numbers are handed out from the top down: with a size of 20, the nine quads made below
        // get 19 down to 11.
        layer.Setup(20, BatchRender.Instance!);
        var frames = IdleFrames([.. EightSheets, "Scarab"]).ToList();
        var quads = frames.Take(8).Select(frame => layer.Create(frame.Texture, 0, 0, 0.1f, 0.1f, frame.Uv)!).ToList();
        var again = layer.Create(frames[0].Texture, 0, 1, 0.1f, 0.1f, frames[0].Uv)!;

        Assert.Equal(Enumerable.Range(11, 9).Reverse(), quads.Append(again).Select(quad => quad.id));
        // The slots are a quarter wide and half high. The first six fill three columns of the
        // upper and then the lower row; the last two take the fourth column.
        Assert.Equal(
            [(0, 0), (0.25f, 0), (0.5f, 0), (0, 0.5f), (0.25f, 0.5f), (0.5f, 0.5f), (0.75f, 0), (0.75f, 0.5f)],
            quads.Select(quad => (quad.uvInfo!.uoff, quad.uvInfo.voff))
        );
        // A second quad of a known sheet shares its slot and raises the slot's count to 2. The
        // slot can be given to another sheet only when no quad uses it.
        Assert.Same(quads[0].uvInfo, again.uvInfo);
        Assert.Equal(2, layer.TextureInfos[0].texRefCount);

        // Every slot still shows its sheet: the ninth has none until one is given up.
        Assert.Null(layer.Create(frames[8].Texture, 0, 0, 0.1f, 0.1f, frames[8].Uv));
        // The third quad holds number 17 and is alone on its sheet, so both the number and the
        // slot at (0.5, 0) are free for the ninth sheet.
        layer.Delete(quads[2]);
        Assert.Equal((-1, null), (quads[2].id, quads[2].owner));
        var ninth = layer.Create(frames[8].Texture, 0, 0, 0.1f, 0.1f, frames[8].Uv)!;
        Assert.Equal((17, 0.5f, 0f), (ninth.id, ninth.uvInfo!.uoff, ninth.uvInfo.voff));
        Assert.Equal(frames[8].Texture, layer.TextureInfos[2].tex);
        Assert.Equal(9, layer.Count);

        // A stale handle changes nothing, and a quad is moved only when its place or size changes.
        layer.SetPosition(quads[2], 5, 5, 1, 1);
        // Corner 0 is the place less the size, so a move that took effect would have put it at (5
        // - 1, 5 - 1) = (4, 4).
        Assert.Equal(Vector2.Zero, quads[2].Corners[0].Position);
        // A negative width mirrors the quad: corner 0 moves to x = 0 - (-0.1) = 0.1. The change of
        // sign alone must count as a change of size.
        layer.SetPosition(ninth, 0, 0, -0.1f, 0.1f);
        Assert.Equal(new Vector2(0.1f, -0.1f), ninth.Corners[0].Position);
        EngineObject.Destroy(layer.GameObject);
    }

    [Fact]
    public void The_last_quad_is_held_back_and_after_each_thirty_handed_out_the_lower_are_drawn_in_front()
    {
        var layer = new GameObject("Layer").AddComponent<BatchRenderLayerMulTexture>();
        // Of 40 quads only 39 can be had. All are of one sheet here, so it is the numbers that run
        // out and not the slots.
        layer.Setup(40, BatchRender.Instance!);
        var sheet = Resources.Load<Rig>("Enemies/Capling")!.Frames.Of("idle")[0];
        var quads = Enumerable
            .Range(0, 39)
            .Select(i => layer.Create(sheet.Texture, 0, i % 7 * 0.5f, 0.1f, 0.1f, sheet.Uv)!)
            .ToList();

        Assert.All(quads, Assert.NotNull);
        Assert.Null(layer.Create(sheet.Texture, 0, 0, 0.1f, 0.1f, sheet.Uv));
        layer.Delete(quads[5]);
        Assert.NotNull(layer.Create(sheet.Texture, 0, 9, 0.1f, 0.1f, sheet.Uv));

        Game.Step();
        // The list runs from the highest lower edge to the lowest, and what is drawn later lies in
        // front. Heights repeat every seven quads, so the order of creation would not pass.
        var lowerEdges = layer.InDrawOrder.Select(quad => quad.Corners[0].Position.Y).ToList();
        Assert.Equal(lowerEdges.OrderDescending(), lowerEdges);
        EngineObject.Destroy(layer.GameObject);
    }

    [Fact]
    public void Past_the_first_layers_quads_a_further_layer_gives_them_and_across_layers_the_lower_are_in_front()
    {
        var batch = BatchRender.Instance!;
        var sheet = Resources.Load<Rig>("Enemies/Capling")!.Frames.Of("idle")[0];
        // Scatters the heights: 37 and 101 share no factor, so 101 quads in a row all differ,
        // starting 0, 1.85, 3.7, 0.5.
        var heights = Enumerable.Range(0, 700).Select(i => i * 37 % 101 * 0.05f).ToList();
        var quads = heights.Select(y => batch.MonsterAdd(sheet.Texture, 0, y, 0.1f, 0.1f, sheet.Uv)).ToList();

        Assert.All(quads, Assert.NotNull);
        Assert.Equal(700, batch.RealMonsterRenderCount());
        var layers = quads.Select(quad => quad!.owner).Distinct().ToList();
        // A layer gives at most 299 quads, so 700 need three: 299 + 299 + 102.
        Assert.Equal(3, layers.Count);
        Assert.All(layers, layer => Assert.True(layer!.Count <= 299));

        // A quad given back to the first layer is taken again before the others'.
        var first = quads[0]!;
        // The owners were gathered above, since a quad loses its owner when it is given back.
        batch.MonsterDelete(first);
        Assert.Same(layers[0], batch.MonsterAdd(sheet.Texture, 0, 2, 0.1f, 0.1f, sheet.Uv)!.owner);

        Game.Step();
        Stage.Draw(Game.View.List);
        // The first layer draws the quads of all the layers in one sorted run, as sorting each
        // layer alone could not order quads across them. It holds 700 again: one was given back
        // and one added.
        Assert.Empty(((BatchRenderLayerMulTexture)layers[1]!).Drawn);
        var drawn = ((BatchRenderLayerMulTexture)layers[0]!).Drawn.Select(quad => quad.Corners[0].Position.Y).ToList();
        Assert.Equal(700, drawn.Count);
        Assert.Equal(drawn.OrderDescending(), drawn);
    }

    private static IEnumerable<Sprite> IdleFrames(IEnumerable<string> enemies) =>
        enemies.Select(name => Resources.Load<Rig>($"Enemies/{name}")!.Frames.Of("idle")[0]);
}
