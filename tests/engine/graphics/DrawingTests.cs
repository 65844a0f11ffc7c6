/*
 * Renders small scenes through the real engine and checks the outcome either as captured pixels or
 * as the vertices, indices and batches of a draw list. The constructor resets the static game loop
 * and sets up a window and a camera; tests then build sprites from SVG text with Svg, place them
 * with Show or Block, and call AssertPixels, which draws a new frame whenever it is called. Tests
 * of geometry read _view.List after a draw, or fill a DrawList of their own. Game loop and screen
 * are static, so Dispose resets both for the next test.
 */
using SkiaSharp;

namespace Lanternmarch.Engine.Tests.Graphics;

/// <summary>Draws with the real renderer and looks at the pixels. One world unit is 100 pixels.</summary>
public sealed class DrawingTests : IDisposable
{
    /// <summary>
    /// Two colours tell up from down. SVG counts y downwards, so red fills rows 0 to 50 and must
    /// come out on top in the world, where y points up.
    /// </summary>
    private const string RedAboveBlue = """
        <rect width="100" height="50" fill="#f00"/><rect y="50" width="100" height="50" fill="#00f"/>
        """;

    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory();
    private readonly Camera _camera;
    /// <summary>
    /// Not readonly, because the wide-window test swaps in a view of another size; Dispose then
    /// releases whichever view is current.
    /// </summary>
    private OffscreenView _view;

    public DrawingTests()
    {
        GameLoop.Reset();
        _view = new OffscreenView();
        _camera = new GameObject().AddComponent<Camera>();
        // Half the view's height: 12.8 units over 1280 pixels give the 100 pixels a unit that the
        // tests count on. The view reaches 3.6 units to either side of the centre.
        _camera.OrthographicSize = 6.4f;
        _camera.BackgroundColor = Color.Black;
    }

    public void Dispose()
    {
        GameLoop.Reset();
        _view.Dispose();
        _folder.Delete(recursive: true);
        // The wide-window test works with a 1000 by 640 window, and the static screen would carry
        // that shape into the next test.
        Screen.Fit(Screen.CanvasWidth, Screen.MinHeight);
    }

    /// <summary>
    /// The pivot is the middle of the bottom edge, so the picture covers x -50 to 50 and y 0 to
    /// 100. The points at y -5 and x 55 fall just outside it.
    /// </summary>
    [Fact]
    public void A_picture_stands_upright_on_its_pivot()
    {
        Show(Svg(RedAboveBlue, """data-pivot="0.5 0" """));

        AssertPixels((0, 75, "FF0000"), (0, 25, "0000FF"), (0, -5, "000000"), (55, 25, "000000"));
    }

    /// <summary>
    /// Samples lie at y 25, in the red half. Greyscale turns pure red into 4C, since 0.299 * 255 is
    /// about 76. At x 200 a flipped copy puts blue over the red, and glow adds the two up to
    /// FF00FF.
    /// </summary>
    [Fact]
    public void Materials_grey_flash_and_add()
    {
        var sprite = Svg(RedAboveBlue);
        Show(sprite, x: -2).SharedMaterial = Material.Greyscale;
        // Material, unlike SharedMaterial, gives this renderer a material of its own; the last
        // assertion checks that the flash did not reach DefaultSprite.
        Show(sprite).Material.SetFloat("_FillPhase", 1);
        Show(sprite, x: 2);
        var glow = Show(sprite, x: 2);
        glow.FlipY = true;
        glow.SharedMaterial = Material.Glow;

        AssertPixels((-200, 25, "4C4C4C"), (0, 25, "FFFFFF"), (200, 25, "FF00FF"));
        Assert.Equal(1, _view.List.BatchCount);
        Assert.Equal(0, Material.DefaultSprite.FlashAmount);
    }

    /// <summary>
    /// Red spans y -70 to 30 and blue -30 to 70, so both cover the centre pixel, and its colour
    /// tells which one is in front.
    /// </summary>
    [Fact]
    public void Order_is_layer_then_order_then_lower_in_front_and_a_group_sorts_as_one()
    {
        var low = Block(Color.Red, y: -0.2f);
        var high = Block(Color.Blue, y: 0.2f);
        AssertPixels((0, 0, "FF0000"));

        high.SortingOrder = 1;
        AssertPixels((0, 0, "0000FF"));

        low.SortingLayer = SortingLayers.Effect;
        AssertPixels((0, 0, "FF0000"));

        // Inside the group, red's Effect layer counts among the group's members alone. The group
        // itself stands at its default layer and order, where blue's order of 1 puts blue in
        // front.
        var group = new GameObject().AddComponent<SortingGroup>();
        low.Transform.SetParent(group.Transform);
        AssertPixels((0, 0, "0000FF"));
    }

    /// <summary>
    /// The sliced frame is 600 pixels wide with its left edge at -300, and its red band stays 10
    /// wide: red at -295, blue at -285. Stretched along with the picture, the band would be 60 wide
    /// and cover both points.
    /// </summary>
    [Fact]
    public void Borders_keep_their_width_tiles_meet_and_sectors_are_cut()
    {
        var frame = Show(
            Svg(
                """<rect width="100" height="100" fill="#f00"/><rect x="10" y="10" width="80" height="80" fill="#00f"/>""",
                """data-border="20" """
            ),
            y: 3
        );
        (frame.DrawMode, frame.Size) = (SpriteDrawMode.Sliced, new Vector2(6, 2));
        // The row is far wider than the window, and a seam between two tiles would break the
        // unbroken run of 600 green pixels checked below.
        var ground = Block(Color.Green, y: -3);
        (ground.DrawMode, ground.Size) = (SpriteDrawMode.Tiled, new Vector2(1000.5f, 2));
        // The point (30, 10) lies about 18 degrees off the x axis, within the 30, and (20, 30)
        // about 56 degrees, in the part that is cut away.
        Block(Color.White, y: 0).Material.SetFloat("_Angle", 30);

        AssertPixels((-295, 300, "FF0000"), (-285, 300, "0000FF"), (30, 10, "FFFFFF"), (20, 30, "000000"));
        AssertPixels([.. Enumerable.Range(-300, 600).Select(x => (x, -300, "00FF00"))]);
        // A thousand one-unit columns laid tile by tile would take thousands of vertices, so this
        // ceiling fails if the part outside the view is laid out too.
        Assert.InRange(_view.List.VertexCount, 1, 200);
    }

    /// <summary>
    /// Fitting 12.8 units into 640 rows gives 50 pixels a unit, so the 7.2 units of width take 360
    /// pixels, from -180 to 180: 175 is scene and 185 is bar. Window x 680 is the view's right
    /// edge, (680 - 320) * 2 = 720, and window row 0 is the canvas top, 1280.
    /// </summary>
    [Fact]
    public void A_wide_window_gets_bars_and_the_same_view()
    {
        _view.Dispose();
        _view = new OffscreenView(1000, 640);
        // Fifty units wide, so it would run over the bars if the view did not cut it off.
        Block(Color.Red, y: 0).Transform.LocalScale = new Vector3(50, 1, 0);

        AssertPixels((175, 0, "FF0000"), (185, 0, Stage.Backdrop.ToHex()[..6]));
        Assert.Equal(7.2f, _camera.WorldRect.Width, 0.001f);
        Assert.Equal(new Vector2(720, 1280), Screen.FromWindow(new Vector2(680, 0)));
    }

    /// <summary>
    /// The picture stands 50 units away, outside the main camera's view, so what shows at the
    /// centre came through the texture. That texture is 200 pixels, or 2 units, across, and the
    /// one-unit picture fills it; x 90 is covered only because of this doubling.
    /// </summary>
    [Fact]
    public void A_camera_draws_its_own_layers_into_a_texture()
    {
        var source = Show(Svg(RedAboveBlue), x: 50);
        source.GameObject.Layer = 9;
        var eye = new GameObject().AddComponent<Camera>();
        eye.Transform.Position = source.Transform.Position;
        (eye.Enabled, eye.OrthographicSize, eye.CullingMask) = (false, 0.5f, 1 << 9);
        eye.TargetTexture = new RenderTexture(200, 200);
        Show(new Sprite(eye.TargetTexture));
        // Overlaps the picture and, standing lower, would sort in front of it. It is not on layer
        // 9, so the eye's culling mask has to keep it out.
        Block(Color.Green, y: 0).Transform.Position = new Vector3(50, -0.1f, 0);

        // The eye is disabled, so this call fills its texture, and it must come before the frame
        // that shows the texture.
        eye.Render();

        AssertPixels((90, 50, "FF0000"), (90, -50, "0000FF"));
    }

    /// <summary>
    /// Both overlays throw after drawing. Blue at (-25, 25), outside the first clip, shows that the
    /// clip left behind by the first overlay no longer applies to the second, and black at (25,
    /// -25) shows that the clip did cut the oversized fill.
    /// </summary>
    [Fact]
    public void Overlays_clip_and_survive_one_that_fails()
    {
        var errors = Errors(() =>
        {
            Stage.AddOverlay(new Overlay(list => Fill(list, new Rect(0, 0, 50, 50), Color.Red)));
            Stage.AddOverlay(new Overlay(list => Fill(list, new Rect(-50, 0, 50, 50), Color.Blue)));
            AssertPixels((25, 25, "FF0000"), (25, -25, "000000"), (-25, 25, "0000FF"));
        });

        Assert.Equal(2, errors.Count);

        static void Fill(DrawList list, Rect clip, Color color)
        {
            list.PushClip(clip, System.Numerics.Matrix3x2.Identity);
            list.DrawSprite(Sprite.White, System.Numerics.Matrix3x2.Identity, new Rect(-99, -99, 198, 198), color);
            throw new InvalidOperationException("with its clip still pushed");
        }
    }

    /// <summary>
    /// The malformed body gets through Svg and is reported when the picture is first drawn, inside
    /// Errors. The second draw must not report it again, or Assert.Single fails. A malformed
    /// data-border, by contrast, already throws while the file is read.
    /// </summary>
    [Fact]
    public void A_broken_picture_is_named_once_and_the_rest_is_drawn()
    {
        Show(Svg("<g><rect></g>"));
        Block(Color.Red, y: 2);

        var errors = Errors(() =>
        {
            AssertPixels((0, 200, "FF0000"), (0, 0, "000000"));
            _view.Draw();
        });

        Assert.Contains(".svg", Assert.Single(errors));
        Assert.Contains("data-border", Assert.Throws<ContentException>(() => Svg("", """data-border="1 2" """)).Cause);
    }

    /// <summary>
    /// Positions repeat over x -3 to 3 and y -5 to 5, so all 300 sprites are in view and give 300 *
    /// 4 = 1200 vertices.
    /// </summary>
    [Fact]
    public void A_steady_frame_allocates_nothing()
    {
        var sprite = Svg(RedAboveBlue);
        for (var i = 0; i < 300; i++)
            Show(sprite, i % 7 - 3, i % 11 - 5);
        var list = new DrawList();
        // Two draws come first so that the list's buffers have grown and one-time work is done
        // before the allocations are counted.
        Stage.Draw(list);
        Stage.Draw(list);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Stage.Draw(list);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(1200, list.VertexCount);
    }

    /// <summary>
    /// A trail 0.4 units wide reaches 20 pixels to either side of its path, so (0, 40) stays black.
    /// The ten-second lifetime keeps early points alive through the few steps taken here; Clear is
    /// what removes them.
    /// </summary>
    [Fact]
    public void A_trail_shows_where_it_ran_and_adds_nothing_when_it_ran_off_the_screen()
    {
        var trail = new GameObject().AddComponent<TrailRenderer>();
        (trail.StartWidth, trail.EndWidth, trail.EndColor, trail.Lifetime) = (0.4f, 0.4f, Color.White, 10f);
        RunTo(-1f, 0f, 1f);
        AssertPixels((-80, 0, "FFFFFF"), (80, 0, "FFFFFF"), (0, 40, "000000"));

        // Only its head lies on the screen; then none of it.
        RunTo(2f, 3f, 4f, 30f, 60f);
        AssertPixels((-80, 0, "FFFFFF"));
        trail.Clear();
        RunTo(60f, 61f, 62f);
        _view.Draw();
        // The trail is the only thing in the scene that could draw, so zero vertices means it was
        // left out altogether.
        Assert.Equal(0, _view.List.VertexCount);

        // Written straight into the list, its ribbon is the one that a flash's first coat lays from the same edges.
        trail.Clear();
        (trail.EndWidth, trail.EndColor) = (0.1f, Color.Blue.WithAlpha(0.3f));
        RunTo(-2f, -1.2f, 0.5f, 0.9f, 2f);
        trail.Material.Color = new Color(1f, 0.5f, 0.5f, 0.8f);
        _view.Draw();
        // Copied out, because the next draw fills the list anew.
        var written = _view.List.Vertices.ToArray();
        trail.Material.SetFloat("_FillPhase", 1);
        _view.Draw();
        // Five positions with two edges each make 10 vertices. The flash adds a second coat over
        // the same ribbon, making 20, and the first 10 must equal the unflashed ones.
        Assert.Equal(10, written.Length);
        Assert.Equal(written, _view.List.Vertices[..written.Length].ToArray());
        Assert.Equal(2 * written.Length, _view.List.VertexCount);

        // Steps the loop after each move, so that the trail takes in the positions one by one
        // instead of only the last.
        void RunTo(params float[] xs)
        {
            foreach (var x in xs)
            {
                trail.Transform.Position = new Vector3(x, 0f);
                GameLoop.Step();
            }
        }
    }

    /// <summary>
    /// The strip lists its edge points in pairs, and neighbouring quads share a pair. Sharing
    /// changes the vertex count but must not change the triangles, so the two lists are compared
    /// corner by corner through Corners.
    /// </summary>
    [Fact]
    public void A_strip_draws_the_triangles_of_its_quads_each_vertex_once()
    {
        // Three steps along a bend, each with its own colour and place in the picture; flashed, so drawn in two coats.
        Vertex[] edges =
        [
            new(new(-2f, -0.2f), Color.Red, new(1f, 0f)),
            new(new(-2f, 0.2f), Color.Red, new(1f, 1f)),
            new(new(0f, -0.3f), Color.Green, new(0.5f, 0f)),
            new(new(0.1f, 0.3f), Color.Green, new(0.5f, 1f)),
            new(new(1.5f, 0.5f), Color.Blue.WithAlpha(0.5f), new(0f, 0f)),
            new(new(1.2f, 0.9f), Color.Blue.WithAlpha(0.5f), new(0f, 1f)),
        ];
        List<Vertex> quads = [];
        // Walks around each quad instead of zigzagging: step 1 takes edges 0, 1, 3, 2 and step 2
        // takes 2, 3, 5, 4.
        for (var step = 1; step < 3; step++)
            quads.AddRange(edges[2 * step - 2], edges[2 * step - 1], edges[2 * step + 1], edges[2 * step]);
        var material = new Material(Material.DefaultSprite) { FlashAmount = 0.5f };
        var texture = Svg(RedAboveBlue).Texture;
        var place = System.Numerics.Matrix3x2.CreateRotation(0.3f) * System.Numerics.Matrix3x2.CreateTranslation(1, 2);

        var (fromQuads, quadVertices) = Triangles(list =>
            list.DrawQuads(texture, place, quads.ToArray(), Color.White, material)
        );
        var (fromStrip, stripVertices) = Triangles(list =>
            list.DrawStrip(texture, place, edges, Color.White, material)
        );

        // Two quads of two triangles are 12 corners, doubled by the two coats. Quads need 2 * 4 *
        // 2 = 16 vertices, the strip 6 * 2 = 12.
        Assert.Equal(24, fromQuads.Count);
        Assert.Equal(fromQuads, fromStrip);
        Assert.Equal((16, 12), (quadVertices, stripVertices));

        static (List<DeviceVertex> Corners, int Vertices) Triangles(Action<DrawList> draw)
        {
            var list = new DrawList();
            list.Begin(new DeviceRect(0, 0, 400, 400), 1);
            list.SetView(Vector2.Zero, 100, new Vector2(200, 200));
            draw(list);
            return (Corners(list), list.VertexCount);
        }
    }

    /// <summary>Each triangle's corners as the device gets them, batch by batch.</summary>
    private static List<DeviceVertex> Corners(DrawList list)
    {
        var batches = list.Batches.ToArray();
        List<DeviceVertex> corners = [];
        for (var b = 0; b < batches.Length; b++)
        {
            // A batch is read up to where the next one starts, and the last up to the end of the
            // indices.
            var end = b + 1 < batches.Length ? batches[b + 1].FirstIndex : list.Indices.Length;
            // Indices count from their batch's first vertex. Resolving them lets two lists be
            // compared even when they number or share their vertices differently.
            for (var i = batches[b].FirstIndex; i < end; i++)
                corners.Add(list.Vertices[batches[b].FirstVertex + list.Indices[i]]);
        }
        return corners;
    }

    /// <summary>
    /// The same frames go into two lists, one drawing through StillMesh memos that live across
    /// frames and one passing null. Repeated frames let a memo be reused; the others change the
    /// view, the tint or the vertices ahead of the mesh, where a stale memo would show up as a
    /// difference.
    /// </summary>
    [Fact]
    public void A_still_mesh_comes_out_as_a_fresh_one_while_its_view_stays_and_after_anything_changes()
    {
        // Enough triangles that the indices run past a vector's width.
        var fan = Enumerable
            .Range(0, 40)
            .Select(step => new Vertex(Vector2.FromHeading(step * 9f) * (1 + step % 3), Color.White, new(0.5f, 0.5f)))
            .Prepend(new Vertex(Vector2.Zero, Color.Green, new(0.5f, 0.5f)))
            .ToArray();
        // Vertex 0 is the centre and 1 to 40 the rim, so 39 triangles use 117 indices and the last
        // one ends at vertex 40.
        var triangles = Enumerable.Range(1, 39).SelectMany(step => new[] { 0, step, step + 1 }).ToArray();
        var picture = Svg(RedAboveBlue);
        System.Numerics.Matrix3x2[] places =
        [
            System.Numerics.Matrix3x2.CreateTranslation(0.5f, -0.25f),
            System.Numerics.Matrix3x2.CreateRotation(0.4f),
        ];
        StillMesh[] stills = [new(), new()];
        var (kept, fresh) = (new DrawList(), new DrawList());

        // Frame by frame: where the view looks, the tint, and whether a sprite comes first.
        (Vector2 View, Color Tint, bool SpriteFirst)[] frames =
        [
            (Vector2.Zero, Color.White, false),
            (Vector2.Zero, Color.White, false),
            (Vector2.Zero, Color.White, true),
            (new Vector2(0.3f, 0), Color.White, false),
            (new Vector2(0.3f, 0), Color.White, false),
            (new Vector2(0.3f, 0), Color.Red.WithAlpha(0.5f), false),
            (new Vector2(0.3f, 0), Color.Red.WithAlpha(0.5f), true),
            (Vector2.Zero, Color.White, false),
        ];
        foreach (var (view, tint, spriteFirst) in frames)
        {
            // Two meshes, the second's indices counting on from the first's vertices.
            void Frame(DrawList list, StillMesh?[] memos, params int[] meshes)
            {
                list.Begin(new DeviceRect(0, 0, 400, 400), 1);
                list.SetView(view, 100, new Vector2(200, 200));
                if (spriteFirst)
                    list.DrawSprite(picture, System.Numerics.Matrix3x2.Identity, new Rect(0, 0, 1, 1), Color.White);
                foreach (var mesh in meshes)
                    list.DrawMesh(memos[mesh], null, places[mesh], fan, triangles, tint);
            }

            Frame(kept, stills, 0, 1);
            Frame(fresh, [null, null], 0, 1);
            Assert.Equal(fresh.Vertices.ToArray(), kept.Vertices.ToArray());
            Assert.Equal(fresh.Indices.ToArray(), kept.Indices.ToArray());
            Assert.Equal(fresh.Batches.ToArray(), kept.Batches.ToArray());

            // Each alone: the corners that the two make together are theirs.
            Frame(fresh, [null, null], 0);
            var first = Corners(fresh);
            Frame(fresh, [null, null], 1);
            // Each solo list starts with the sprite when there is one, so its two triangles, 6
            // corners, are dropped from the second list to count them once.
            Assert.Equal([.. first, .. Corners(fresh).Skip(spriteFirst ? 6 : 0)], Corners(kept));
        }
    }

    /// <summary>
    /// The fractions lie below, at and above the half, so the glyph is moved down as well as up,
    /// and two coats rounded separately could land on different rows.
    /// </summary>
    [Theory]
    [InlineData(0.3f)]
    [InlineData(0.5f)]
    [InlineData(0.77f)]
    public void A_flashed_glyph_lays_both_coats_on_the_pixel_row_of_the_glyph_alone(float y)
    {
        // A glyph at its natural size is moved onto whole pixels, and the flash laid over it must land where it does.
        var glyph = Font.Default.GetGlyph('8', 30);
        var place = System.Numerics.Matrix3x2.CreateTranslation(0.13f, y);
        var mesh = new UI.QuadMesh();
        mesh.Add(glyph, glyph.Bounds, Color.White);
        var quad = mesh.Quad(0).ToArray();
        var plain = Corners(list => list.DrawQuads(glyph, place, quad, Color.White));
        var flashed = Corners(list =>
            list.DrawQuads(glyph, place, quad, Color.White, new Material(Material.DefaultUI) { FlashAmount = 0.5f })
        );

        Assert.Equal(4, plain.Length);
        Assert.Equal(8, flashed.Length);
        Assert.Equal(plain, flashed[..4]);
        Assert.Equal(plain, flashed[4..]);

        // Returns positions alone, since the two coats may differ in colour; unlike the class's
        // own Corners it goes by vertex and not by triangle corner.
        static Vector2[] Corners(Action<DrawList> draw)
        {
            var list = new DrawList();
            list.Begin(new DeviceRect(0, 0, 400, 400), 1);
            list.SetView(Vector2.Zero, 1, new Vector2(200, 200));
            draw(list);
            return [.. list.Vertices.ToArray().Select(vertex => new Vector2(vertex.X, vertex.Y))];
        }
    }

    /// <summary>
    /// The props form a grid of 30 by 30 reaching far beyond the view. Moving or turning the parent
    /// alone shifts them all, so a lookup that kept old places would miss some. The vertices are
    /// compared in order, which covers sorting as well.
    /// </summary>
    [Fact]
    public void Still_scenery_is_looked_up_near_the_view_and_drawn_as_if_every_renderer_were_visited()
    {
        var sprite = Svg(RedAboveBlue);
        var props = new GameObject("Props").Transform;
        var scenery = new List<SpriteRenderer>();
        for (var i = 0; i < 900; i++)
        {
            var prop = Show(sprite, i % 30 * 1.7f - 25, i / 30 * 1.3f - 19);
            prop.Transform.SetParent(props);
            prop.Transform.LocalScale = Vector3.One * (0.5f + i % 4 * 0.6f);
            // One prop in five starts out not still, so the first comparison mixes both kinds;
            // AssertDrawnAlike leaves all of them still for the rounds after it.
            prop.Still = i % 5 != 0;
            scenery.Add(prop);
        }
        Show(sprite, 0.3f, 0.1f).SortingOrder = 0;
        var list = new DrawList();

        foreach (var placement in new[] { Vector3.Zero, new(14, -3, 0), new(-9, 20, 0) })
        {
            props.LocalPosition = placement;
            props.LocalAngle = 0;
            AssertDrawnAlike();
            props.LocalAngle = 25;
            AssertDrawnAlike();
        }

        props.LocalPosition = Vector3.Zero;
        props.LocalAngle = 0;
        Stage.Draw(list);
        var near = scenery.First(prop => prop.Transform.Position2D.Magnitude < 2);
        var far = scenery.Where(prop => prop.Transform.Position2D.Magnitude > 20).ToList();
        Assert.NotEmpty(far);
        // In the last draw a prop near the centre was gathered. The view's corners lie about 7.3
        // units out, so props beyond 20 must not carry the same gathering mark.
        Assert.All(far, prop => Assert.NotEqual(near.LastGathering, prop.LastGathering));

        // Draws once with the props as they are and once with none still, which is the reference,
        // then marks them all still again.
        void AssertDrawnAlike()
        {
            Stage.Draw(list);
            var looked = list.Vertices.ToArray();
            scenery.ForEach(prop => prop.Still = false);
            Stage.Draw(list);
            var visited = list.Vertices.ToArray();
            scenery.ForEach(prop => prop.Still = true);

            Assert.NotEmpty(visited);
            Assert.Equal(visited, looked);
        }
    }

    /// <summary>
    /// A draw comes between the changes, so bounds remembered from the previous frame would give
    /// the wrong pixel.
    /// </summary>
    [Fact]
    public void A_sprite_whose_bounds_grow_into_view_is_drawn_wherever_the_others_leave_it_in_the_list()
    {
        // The view reaches 3.6 units either side; the block's half unit stops short of it, two and a half reach in.
        var blocks = Enumerable.Range(0, 4).Select(_ => Block(Color.Red, y: 0)).ToList();
        blocks.ForEach(block => block.Transform.Position = new Vector3(-10, 0, 0));
        var edge = Block(Color.Blue, y: 0);
        edge.Transform.Position = new Vector3(4.5f, 0, 0);
        // Disabling one block and deactivating another takes renderers away from ahead of the edge
        // block, which shifts its place among those left.
        blocks[0].Enabled = false;
        blocks[2].GameObject.SetActive(false);
        AssertPixels((340, 0, "000000"));

        (edge.DrawMode, edge.Size) = (SpriteDrawMode.Sliced, new Vector2(5, 1));
        AssertPixels((340, 0, "0000FF"));

        blocks[1].Enabled = false;
        // With the pivot on its right edge the block runs from -0.5 to 4.5, and mirrored about
        // that pivot from 4.5 to 9.5, outside the view. Undoing the flip brings it back over 3.4.
        edge.FlipX = true;
        edge.Sprite = Svg("""<rect width="100" height="100" fill="#fff"/>""", """data-pivot="1 0.5" """);
        AssertPixels((340, 0, "000000"), (-300, 0, "000000"));

        edge.FlipX = false;
        AssertPixels((340, 0, "0000FF"));
    }

    /// <summary>
    /// At 6.5 the label's centre is already outside, but the lower part of its glyphs still reaches
    /// below 6.4 and must be drawn.
    /// </summary>
    [Theory]
    [InlineData(0f, true)]
    [InlineData(6.5f, true)]
    [InlineData(9f, false)]
    [InlineData(-40f, false)]
    public void A_label_in_the_world_adds_its_glyphs_only_while_some_of_its_ink_is_in_view(float y, bool drawn)
    {
        // The camera sees 6.4 units above and below; the outline reaches past the glyphs' own quads.
        var label = WorldLabel("95");
        label.Transform.Parent!.Position = new Vector3(0, y, 0);
        _view.Draw();

        Assert.Equal(drawn, _view.List.VertexCount > 0);
    }

    /// <summary>
    /// The 200-pixel picture is 2 units tall: at 6.6 its lower edge is at 5.6, in view, and at 7.5
    /// it is at 6.5, just out.
    /// </summary>
    [Theory]
    [InlineData(0f, 1)]
    [InlineData(6.6f, 1)]
    [InlineData(7.5f, 0)]
    [InlineData(-40f, 0)]
    public void The_cameras_pass_over_a_canvas_in_the_world_while_nothing_it_draws_is_in_view(float y, int visits)
    {
        // The camera sees 6.4 units above and below; the picture reaches a unit from the label's centre.
        var label = WorldLabel("95");
        var picture = GameObject.WithRect("Picture", label.Transform.Parent).AddComponent<CountedImage>();
        (picture.Solid, picture.RectTransform.Size) = (true, new Vector2(50, 200));
        label.Transform.Parent!.Position = new Vector3(0, y, 0);
        _view.Draw();

        Assert.Equal(visits, picture.Draws);
    }

    /// <summary>
    /// Draws the same canvas by its usual walk and then with Only set, and wants identical
    /// vertices, an empty list included. An alpha of 0.001 comes to about a quarter of one step in
    /// 255, so nothing is drawn.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, true, true)]
    [InlineData(6.5f, 1f, true, true)]
    [InlineData(9f, 1f, true, false)]
    [InlineData(0f, 0.4f, true, true)]
    [InlineData(0f, 0.001f, true, false)]
    [InlineData(0f, 1f, false, false)]
    public void A_canvas_told_its_only_widget_bounds_and_draws_it_as_its_walk_does(
        float y,
        float groupAlpha,
        bool labelOn,
        bool shows
    )
    {
        // Under a group that fades it, partly or wholly out of view, or switched off.
        var label = WorldLabel("1.5K");
        var holder = new GameObject("Holder");
        holder.AddComponent<UI.CanvasGroup>().Alpha = groupAlpha;
        var canvas = label.Transform.Parent!;
        // Keeps the canvas's local placement and its scale of 0.01, so that it follows when the
        // holder is moved.
        canvas.SetParent(holder.Transform, keepWorldPlacement: false);
        holder.Transform.Position = new Vector3(0, y, 0);
        label.GameObject.SetActive(labelOn);

        DeviceVertex[] Drawn(UI.Graphic? only)
        {
            canvas.GetComponent<UI.WorldCanvas>()!.Only = only;
            _view.Draw();
            return _view.List.Vertices.ToArray();
        }

        var walked = Drawn(null);
        Assert.Equal(shows, walked.Length > 0);
        Assert.Equal(walked, Drawn(label));
    }

    /// <summary>
    /// The rectangle is 0.1 units wide, from 3.75 to 3.85. Right-aligned and unwrapped, the ten
    /// digits run left from there and cross the edge, so culling by the rectangle would lose them.
    /// </summary>
    [Fact]
    public void A_label_whose_text_runs_past_its_rectangle_into_view_is_drawn()
    {
        // Its rectangle lies wholly to the right of the view, which ends at 3.6 units; the text runs out to its left.
        var label = WorldLabel("1234567890");
        label.RectTransform.Size = new Vector2(10, 44);
        label.Alignment = UI.Alignment.Right;
        label.Transform.Parent!.Position = new Vector3(3.8f, 0, 0);
        _view.Draw();

        Assert.True(_view.List.VertexCount > 0);
    }

    /// <summary>
    /// Colour and tint multiply, so 0.4 on either must give the same vertices, those of the outline
    /// included.
    /// </summary>
    [Fact]
    public void A_label_faded_by_its_tint_draws_as_one_faded_by_its_colour()
    {
        var label = WorldLabel("1.5K");
        label.Color = Color.Yellow.WithAlpha(0.4f);
        _view.Draw();
        var byColour = _view.List.Vertices.ToArray();

        label.Color = Color.Yellow;
        label.Tint = Color.White.WithAlpha(0.4f);
        _view.Draw();

        Assert.NotEmpty(byColour);
        Assert.Equal(byColour, _view.List.Vertices.ToArray());
    }

    /// <summary>
    /// Takes one UTF-16 unit, so a row must hold a character that fits in a single char. The
    /// outline adds 3 pixels on both sides, hence 6 in width, and leaves the advance alone, so
    /// outlined text keeps its spacing.
    /// </summary>
    [Theory]
    [InlineData("A")]
    [InlineData("灯")]
    [InlineData("¥")]
    [InlineData("☄")]
    public void Glyphs_come_from_whichever_font_has_them(string character)
    {
        var plain = Font.Default.GetGlyph(character[0], 40);
        var outlined = Font.Default.GetGlyph(character[0], 40, outline: 3);

        Assert.True(Font.Default.HasGlyph(character[0]));
        Assert.False(plain.IsBlank);
        Assert.Equal(plain.Advance, outlined.Advance);
        Assert.Equal(plain.Bounds.Width + 6, outlined.Bounds.Width, 0.01f);
    }

    /// <summary>
    /// Writes a 100 by 100 pixel picture, one world unit square, with the attributes on its root
    /// element. The unique name keeps pictures apart, and the file stays until Dispose because its
    /// content may be needed at the first draw.
    /// </summary>
    private Sprite Svg(string body, string attributes = "")
    {
        var file = Path.Combine(_folder.FullName, $"{Guid.NewGuid()}.svg");
        File.WriteAllText(
            file,
            $"""<svg xmlns="http://www.w3.org/2000/svg" width="100" height="100" {attributes}>{body}</svg>"""
        );
        return SpriteFile.Read(file);
    }

    /// <summary>Outlined and centred on its canvas, at one world unit for each hundred pixels.</summary>
    private static UI.Text WorldLabel(string value)
    {
        var canvas = GameObject.WithRect("Canvas");
        canvas.AddComponent<UI.WorldCanvas>();
        canvas.Transform.LocalScale = Vector3.One * 0.01f;
        var label = GameObject.WithRect("Label", canvas.Transform).AddComponent<UI.Text>();
        label.RectTransform.Size = new Vector2(240, 44);
        (label.Value, label.FontSize, label.OutlineWidth, label.Wrap) = (value, 30, 4, false);
        return label;
    }

    private static SpriteRenderer Show(Sprite sprite, float x = 0, float y = 0)
    {
        var renderer = new GameObject().AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.Transform.Position = new Vector3(x, y, 0);
        return renderer;
    }

    private SpriteRenderer Block(Color color, float y)
    {
        var block = Show(Svg("""<rect width="100" height="100" fill="#fff"/>"""), y: y);
        block.Color = color;
        return block;
    }

    /// <summary>Positions are window pixels from the centre, y up.</summary>
    private void AssertPixels(params (int X, int Y, string Rgb)[] expected)
    {
        using SKBitmap frame = _view.Capture();
        // Bitmap rows count downwards, hence the minus before Y. SKColor prints as #AARRGGBB, so
        // skipping three characters leaves the RGB digits. The query runs lazily inside
        // Assert.Equal, while the frame still exists.
        var found = expected.Select(pixel =>
            pixel with
            {
                Rgb = frame
                    .GetPixel(frame.Width / 2 + pixel.X, frame.Height / 2 - pixel.Y)
                    .ToString()[3..]
                    .ToUpperInvariant(),
            }
        );
        Assert.Equal(expected, found);
    }

    /// <summary>
    /// Gathers the message of every log entry written while the action runs, whatever its level.
    /// </summary>
    private static List<string> Errors(Action action)
    {
        List<string> errors = [];
        void Collect(LogEntry entry) => errors.Add(entry.Message);
        Log.Written += Collect;
        try
        {
            action();
        }
        finally
        {
            // Runs even when an assertion inside the action throws; the static event would
            // otherwise keep the collector for later tests.
            Log.Written -= Collect;
        }
        return errors;
    }

    /// <summary>
    /// Counts calls to Draw, so a test can tell a widget that was passed over from one that was
    /// visited and added nothing.
    /// </summary>
    private sealed class CountedImage : UI.Image
    {
        public int Draws { get; private set; }

        protected override void Draw(DrawList list, Color tint)
        {
            Draws++;
            base.Draw(list, tint);
        }
    }

    private sealed class Overlay(Action<DrawList> draw) : IOverlay
    {
        public int SortingOrder => 0;

        public void Draw(DrawList list) => draw(list);
    }
}
