/*
 * Draws small scenes and compares pixels, draw counts and raster memory with what is expected.
 * Scenes are loaded into the test world and painted by World.Renderer, either as a capture or onto
 * a Skia surface that stands for the window; other tests use RasterCache or Painter directly.
 * Painting ahead happens on other threads, so those tests poll IsPainting or IsPreparing before
 * they look at the result. CountedPaints and CountedDraws record when something was really painted
 * or drawn. Captured textures count y from the bottom, and a surface is 1080 units wide on 540
 * pixels.
 */
using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Wimo.Tests;

public sealed class DrawingTests : EngineTest
{
    private static readonly Pixel Red = new(255, 0, 0);
    private static readonly Pixel Blue = new(0, 0, 255);

    /// <summary>
    /// "two" is a red tile above a blue one, the same shape recoloured through --paint. The top
    /// tenth of "tide" is clear except for part of a circle. Any sheet name other than these
    /// throws, which exposes a read outside the library.
    /// </summary>
    private static readonly ArtLibrary Sheets = new(name =>
        name switch
        {
            "shapes" => Sheet("""<rect id="tile" width="100" height="50" fill="var(--paint, #F00)"/>"""),
            "flags" => Sheet(
                """
                <symbol id="two" viewBox="0 0 100 100"><use href="shapes#tile"/><use href="shapes#tile" y="50" style="--paint:#00F"/></symbol>
                <symbol id="tide" viewBox="0 0 100 240"><circle cx="50" cy="24" r="12" fill="#00F"/><rect y="24" width="100" height="216" fill="#00F"/></symbol>
                <symbol id="endless" viewBox="0 0 1 1"><use href="#endless"/></symbol>
                <symbol id="prying" viewBox="0 0 1 1"><use href="../secret#tile"/></symbol>
                """
            ),
            _ => throw new InvalidOperationException($"{name} was read."),
        }
    );

    [Fact]
    public void A_sprite_is_drawn_upright_where_it_stands_with_its_palette_swapped()
    {
        // 400 units are 200 pixels, so the picture fills the top left corner down to 200 pixels,
        // with red in its upper 100 and blue below. The pixel at x = 250 lies just outside it.
        Load(Kit.Surface("Screen", 0).With(Kit.Picture(Sheets.Find("flags/two")!, 400).At(Anchor.TopLeft, 200, -200)));
        var picture = World.Renderer.Capture();
        Assert.Equal(Red, picture[100, 960 - 50]);
        Assert.Equal(Blue, picture[100, 960 - 150]);
        Assert.NotEqual(Red, picture[250, 960 - 50]);
    }

    [Fact]
    public async Task A_capture_painted_on_another_thread_is_the_screen_as_it_was_when_asked_for()
    {
        var flag = Load(Kit.Surface("Screen", 0).With(Kit.Picture(Sheets.Find("flags/two")!, 400).Turned(20)));
        var now = World.Renderer.Capture();
        var later = World.Renderer.CaptureLater();
        // The flag is hidden before the painting is awaited, so a capture that read the scene late
        // would come out without it.
        flag.SetActive(false);
        Assert.Equal(now.Pixels, (await later).Pixels);
    }

    [Fact]
    public void A_stage_is_drawn_in_perspective_with_the_nearer_thing_in_front()
    {
        // The nearer red tile is added first, so drawing in order of addition would put the blue
        // one over it.
        var stage = Load(
            Kit.Group("Stage", Tile(new Color(1, 0, 0), width: 1, z: 4), Tile(new Color(0, 0, 1), width: 4, z: 8))
        );
        var camera = Load(new SceneObject()).Add(new Camera { FieldOfView = 90 });
        Load(Kit.Surface("Screen", 0).Having(new StageView(camera, stage)));
        var picture = World.Renderer.Capture();
        // With a 90 degree view, 480 pixels from the middle correspond to the distance itself. The
        // red edge is at 0.5 / 4 * 480 = 60 pixels, so 55 is still red and 65 shows the blue tile,
        // which reaches 120.
        Assert.Equal(Red, picture[270 + 55, 480]);
        Assert.Equal(Blue, picture[270 + 65, 480]);
        Assert.Equal(new Vector3(330, 480, 4), camera.WorldToScreen(new(0.5f, 0, 4)));

        static SceneObject Tile(Color color, float width, float z) =>
            Kit.Slab(width, width, color, 0, 0).Bind<Plate>(plate => plate.Transform.LocalZ = z);
    }

    /// <summary>
    /// Assert.Throws wants exactly this exception type. If "../secret" were looked up, the library
    /// above would throw an InvalidOperationException instead, so passing shows that the path was
    /// refused before any reading.
    /// </summary>
    [Theory]
    [InlineData("flags/endless")]
    [InlineData("flags/prying")]
    public void A_sheet_cannot_nest_without_end_or_leave_its_library(string name) =>
        Assert.Throws<InvalidDataException>(() => Texture.From(Sheets.Find(name)!, 1, 1));

    /// <summary>
    /// The expected runs are listed from left to right, so the end of a Hebrew sentence comes
    /// first. A colour tag splits "OR" from "LO" into two runs, which must still stand in Latin
    /// order.
    /// </summary>
    [Theory]
    [InlineData("שלום ORLO and PERRA, בואו!", ", בואו!|ORLO and PERRA|שלום ")]
    [InlineData("עוד 12.5 דקות", " דקות|12.5|עוד ")]
    [InlineData("<color=#FF0000>OR</color>LO כאן", " כאן|OR|LO")]
    public void Latin_words_and_numbers_keep_their_order_inside_Hebrew(string text, string fromTheLeft) =>
        Assert.Equal(
            fromTheLeft,
            string.Join('|', new RichText(text).Runs(.., rightToLeft: true).Select(run => run.Text))
        );

    /// <summary>
    /// After shaping, the code points are glyph numbers, and 0 is the glyph a font shows for a
    /// character it lacks.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Hebrew_marks_are_not_drawn_as_empty_boxes(bool heavy) =>
        Assert.DoesNotContain(0u, Fonts.Shape("ג׳ונגל ק״מ", heavy, rightToLeft: true).Codepoints);

    [Theory]
    [InlineData(400, 200, false)]
    [InlineData(400, 110, false)]
    [InlineData(400, 50, true)]
    public void Text_wraps_and_shrinks_but_not_below_its_smallest_size(float width, float height, bool overflows)
    {
        var label = Kit.Text(null, width, height).Saying("Go and zoom down the big slide!").Get<Label>();
        Assert.Equal(overflows, label.Overflows);
        // The lower bound shows that wrapped lines still fill at least half of the width, and the
        // extra 1 allows for rounding.
        Assert.InRange(label.TextSize.X, 200, width + 1);
    }

    [Fact]
    public void A_picture_rasterised_ahead_serves_when_shown_and_is_not_redone_while_it_lies_unseen()
    {
        using var cache = new RasterCache();
        var sprite = Sheets.Find("flags/two")!;
        // An early request does not wait: it starts the painting and returns null. Once that is
        // done, early and ordinary requests get the same raster.
        Assert.Null(cache.Get(sprite, 2, 2, early: true));
        Assert.True(SpinWait.SpinUntil(() => !cache.IsPainting, TimeSpan.FromSeconds(10)));
        var ahead = cache.Get(sprite, 2, 2, early: true);
        Assert.NotNull(ahead);
        Assert.Same(ahead, cache.Get(sprite, 2, 2));

        // Over budget, it is held unseen for a while, as a panel that has woken may wait to be shown; unseen for longer
        // still, it is dropped, and waits for the next scene change to be painted ahead again.
        var other = new VectorSprite("dot", new(10, 10), () => Sheet("""<circle cx="5" cy="5" r="5"/>"""));
        Assert.Null(cache.Get(other, 2, 2, early: true));
        Assert.True(SpinWait.SpinUntil(() => !cache.IsPainting, TimeSpan.FromSeconds(10)));
        Assert.NotNull(cache.Get(other, 2, 2, early: true));
        // With a budget of 0 any raster is over budget. It survives the first 30 frames unseen but
        // is gone after 80 in all.
        for (var frame = 0; frame < 30; frame++)
            cache.EndFrame(budget: 0);
        Assert.NotEqual(0, cache.BytesInMemory);
        for (var frame = 0; frame < 50; frame++)
            cache.EndFrame(budget: 0);
        Assert.Equal(0, cache.BytesInMemory);
        Assert.Null(cache.Get(other, 2, 2, early: true));
        Assert.True(SpinWait.SpinUntil(() => !cache.IsPainting, TimeSpan.FromSeconds(10)));
        // Still null although nothing is being painted: the request above did not start a new
        // painting. DropUnused lifts that block, so the request after it paints again.
        Assert.Null(cache.Get(other, 2, 2, early: true));
        cache.DropUnused();
        Assert.Null(cache.Get(other, 2, 2, early: true));
        Assert.True(SpinWait.SpinUntil(() => !cache.IsPainting, TimeSpan.FromSeconds(10)));
        Assert.NotNull(cache.Get(other, 2, 2, early: true));
    }

    /// <summary>
    /// Growth to 1.2 brings the next size ahead of need. Shrinking does not, nor does growth that
    /// stops at 1.09.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1f, 1.05f, 1.15f, 1.2f }, true)]
    [InlineData(new[] { 1f, 0.9f, 0.8f, 0.7f }, false)]
    [InlineData(new[] { 1f, 1.05f, 1.08f, 1.09f }, false)]
    public void A_picture_that_keeps_growing_past_its_raster_has_the_next_size_painted_ahead(
        float[] shown,
        bool paintedAhead
    )
    {
        using var cache = new RasterCache();
        var sprite = new CountedPaints();
        foreach (var scale in shown)
            Assert.Equal(1, cache.Get(sprite, scale, 1)!.Scale);
        Assert.True(SpinWait.SpinUntil(() => !cache.IsPainting, TimeSpan.FromSeconds(10)));
        Assert.Equal(paintedAhead ? 2 : 1, sprite.Painters.Count);

        // Past what the first raster may serve, the next size is the one painted ahead.
        var larger = cache.Get(sprite, 1.3f, 1)!;
        // At 1.3 the first raster no longer serves, and the next size up is larger by the square
        // root of two.
        Assert.Equal(MathF.Sqrt(2), larger.Scale, 4);
        Assert.Equal(2, sprite.Painters.Count);
        // Either way there are two paintings in the end. What differs is the thread: another one
        // if it was painted ahead, this one if it had to be made on request.
        Assert.Equal(paintedAhead, sprite.Painters[1] != Environment.CurrentManagedThreadId);
    }

    [Fact]
    public void Over_its_budget_the_cache_lets_go_of_what_was_shown_before_what_was_painted_ahead_for_later()
    {
        using var cache = new RasterCache();
        var (shown, later) = (new CountedPaints(), new CountedPaints());
        cache.Get(shown, 1, 1);
        Assert.Null(cache.Get(later, 1, 1, early: true));
        Assert.True(SpinWait.SpinUntil(() => !cache.IsPainting, TimeSpan.FromSeconds(10)));
        Assert.NotNull(cache.Get(later, 1, 1, early: true));

        // Both rasters are equally large, so this budget has room for exactly one of them.
        var one = cache.BytesInMemory / 2;
        for (var frame = 0; frame < 8; frame++)
            cache.EndFrame(budget: one);
        Assert.Equal(one, cache.BytesInMemory);
        // Only the shown sprite has to be painted a second time, which proves that the one waiting
        // for its first showing was kept.
        cache.Get(later, 1, 1);
        cache.Get(shown, 1, 1);
        Assert.Equal((2, 1), (shown.Painters.Count, later.Painters.Count));
    }

    [Fact]
    public void A_pane_whose_panel_waits_to_be_shown_has_its_pieces_painted_ahead_off_the_frame()
    {
        var picture = new CountedPaints();
        var panel = new CanvasGroup { Alpha = 0 };
        Vector2[] rim = [new(-40, 40), new(40, 40), new(40, -40), new(-40, -40)];
        Load(
            Kit.Surface("Screen", 0)
                .With(Kit.Group("Panel", ShardPane.Build(picture, rim, Color.Black, out var pane)).Having(panel))
        );
        using var window = SKSurface.Create(new SKImageInfo(540, 960));
        // The panel is fully transparent, so this draw shows nothing of it but starts the painting
        // of its pieces, one for each shard.
        World.Renderer.Draw(window.Canvas);
        Assert.True(SpinWait.SpinUntil(() => !World.Renderer.IsPreparing, TimeSpan.FromSeconds(10)));
        Assert.Equal(pane.shardList.Length, picture.Painters.Count);

        panel.Alpha = 1;
        World.Renderer.Draw(window.Canvas);
        // Showing the panel must add no painting, and none of the earlier ones may have run on the
        // thread that draws.
        Assert.Equal(pane.shardList.Length, picture.Painters.Count);
        Assert.DoesNotContain(Environment.CurrentManagedThreadId, picture.Painters);
    }

    private sealed class CountedPaints() : Sprite("counted", new(100, 100))
    {
        public List<int> Painters { get; } = [];

        /// <summary>
        /// Allows painting away from the drawing thread, which the tests of painting ahead depend
        /// on.
        /// </summary>
        internal override bool PaintsAnywhere => true;

        public override void Paint(SKCanvas canvas)
        {
            // Several threads may paint at once and List is not made for concurrent adds. The
            // tests read it after painting has ended.
            lock (Painters)
                Painters.Add(Environment.CurrentManagedThreadId);
            using var paint = new SKPaint { Color = SKColors.Red };
            canvas.DrawRect(0, 0, 100, 100, paint);
        }
    }

    [Fact]
    public void A_photo_that_has_gone_is_not_kept_for_what_it_hid()
    {
        // The photo is created in a separate method that is not inlined, so no local variable of
        // this test keeps it alive. The step and capture give the renderer the chance to drop what
        // it remembered about it.
        var photo = ShownAndGone();
        World.Step(1 / 60f);
        World.Renderer.Capture();
        Assert.True(Heap.HasLetGo(photo));
    }

    /// <summary>A clear photo over the screen, looked through for a pixel that lets anything through, then taken away.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference<Texture> ShownAndGone()
    {
        var photo = new Texture(64, 64);
        var screen = Load(
            Kit.Surface("Screen", 0).With(Kit.Slab(8000, 8000, Color.White, 0, 0), Kit.Picture(photo, 8000))
        );
        World.Renderer.Capture();
        screen.DestroyNow();
        return new(photo);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_picture_hidden_under_a_cover_keeps_its_raster_for_when_the_cover_lifts(bool onStage)
    {
        // Larger than all the raster cache may hold, which lets go of whatever was not used in the last few frames.
        var flag = Sheets.Find("flags/two")!;
        if (onStage)
        {
            // At distance 1 a 90 degree view is 2 units high, so a picture 20 units wide spans ten
            // screen heights.
            var far = Kit.Picture(flag, 20);
            far.Transform.LocalZ = 1;
            var stage = Load(Kit.Group("Stage", far));
            var camera = Load(new SceneObject()).Add(new Camera { FieldOfView = 90 });
            Load(Kit.Surface("Screen", 0).Having(new StageView(camera, stage)));
        }
        else
            Load(Kit.Surface("Screen", 0).With(Kit.Picture(flag, 4400)));
        var cover = Load(Kit.Surface("Cover", 1).With(Kit.Slab(8000, 8000, Color.White, 0, 0))).Hidden();
        using var window = SKSurface.Create(new SKImageInfo(540, 960));
        World.Renderer.Draw(window.Canvas);
        var held = World.Renderer.RasterBytes;
        // Makes sure the raster really is large, more than eight screens at 4 bytes a pixel. With
        // a small one the test would prove nothing.
        Assert.True(held > 540 * 960 * 4 * 8, $"{held} bytes");

        cover.SetActive(true);
        // Twenty frames are more than the few after which unused rasters go, so equal bytes mean
        // that the covered picture still counts as used.
        for (var frame = 0; frame < 20; frame++)
            World.Renderer.Draw(window.Canvas);
        Assert.Equal(held, World.Renderer.RasterBytes);

        cover.SetActive(false);
        for (var frame = 0; frame < 20; frame++)
            World.Renderer.Draw(window.Canvas);
        Assert.Equal(held, World.Renderer.RasterBytes);
    }

    [Fact]
    public void A_photo_over_the_whole_screen_hides_what_lies_under_it_only_while_none_of_its_pixels_is_clear()
    {
        var (under, photo) = (new CountedDraws(), new Texture(540, 960));
        Array.Fill(photo.Pixels, Blue);
        Load(
            Kit.Surface("Screen", 0)
                .With(
                    Kit.Layer("Under").Having(under),
                    Kit.Layer("Photo").Having(new Image { Sprite = photo, PreserveAspect = false })
                )
        );

        var whole = World.Renderer.Capture();
        photo[270, 480] = photo[270, 480] with { A = 0 };
        // Apply makes the changed pixel count. A single clear pixel is enough for the layer below
        // to be drawn again.
        photo.Apply();
        World.Renderer.Capture();

        // One draw in two captures: none under the opaque photo and one after the change. The blue
        // pixel comes from the first capture, taken before it was cleared.
        Assert.Equal((Blue, 1), (whole[270, 480], under.Draws));
    }

    [Theory]
    [InlineData(SKAlphaType.Opaque, true)]
    [InlineData(SKAlphaType.Premul, false)]
    public void A_file_without_an_alpha_channel_decodes_to_a_texture_promised_opaque(SKAlphaType kind, bool opaque)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(4, 2, SKColorType.Rgba8888, kind));
        bitmap.Erase(SKColors.Red);
        using var file = bitmap.Encode(SKEncodedImageFormat.Png, 100);

        var texture = Texture.Decode(file.ToArray())!;

        // Both files hold nothing but opaque red, so the promise depends on whether there is an
        // alpha channel and not on the pixels.
        Assert.Equal((opaque, Red), (texture.IsOpaque, texture[3, 1]));
    }

    /// <summary>
    /// The last case has no length, which leaves only the round ends: a dot as wide as the line.
    /// </summary>
    [Theory]
    [InlineData(10, 10, 80, 55, 11)]
    [InlineData(50, 5, 50, 90, 4.5f)]
    [InlineData(90, 70, 12, 30, 7)]
    [InlineData(40, 40, 40, 40, 9)]
    public void A_line_covers_what_a_stroke_with_round_ends_covers(float x0, float y0, float x1, float y1, float width)
    {
        // Y up and twice as large, as a graphic draws.
        var toPixels = SKMatrix.CreateScaleTranslation(2, -2, 0, 200);
        using var drawn = SKSurface.Create(new SKImageInfo(200, 200));
        using var stroked = SKSurface.Create(new SKImageInfo(200, 200));
        using (var painter = new Painter { Canvas = drawn.Canvas, DisplayScale = 2 })
        {
            painter.Begin(toPixels, 1);
            painter.Line(new(x0, y0), new(x1, y1), new Color(1, 0, 0), width);
        }
        using var paint = new SKPaint
        {
            IsAntialias = true,
            IsStroke = true,
            StrokeCap = SKStrokeCap.Round,
            StrokeWidth = width,
            Color = SKColors.Red,
        };
        stroked.Canvas.SetMatrix(toPixels);
        using (var path = new SKPathBuilder())
        {
            path.MoveTo(x0, y0);
            path.LineTo(x1, y1);
            using var line = path.Detach();
            stroked.Canvas.DrawPath(line, paint);
        }

        using var mine = drawn.Snapshot();
        using var theirs = stroked.Snapshot();
        using var a = SKBitmap.FromImage(mine);
        using var b = SKBitmap.FromImage(theirs);
        var (covered, apart) = (0, 0);
        for (var y = 0; y < 200; y++)
        for (var x = 0; x < 200; x++)
        {
            var (one, other) = (a.GetPixel(x, y).Alpha, b.GetPixel(x, y).Alpha);
            covered += other == 255 ? 1 : 0;
            // Edges are smoothed a little differently; a whole pixel apart is a different shape.
            apart += Math.Abs(one - other) > 96 ? 1 : 0;
        }
        // Guards against two empty pictures that agree. For the dot of width 9, drawn 18 pixels
        // wide, some 250 pixels are covered, well above 81.
        Assert.True(covered > width * width, $"{covered} pixels covered");
        Assert.Equal(0, apart);
    }

    [Fact]
    public void Fine_lines_are_painted_off_the_frame_and_drawn_on_pixels_once_they_are()
    {
        var area = new Rect(0, 0, 100, 100);
        var (now, next) = (Cracks("now"), Cracks("next"));
        var outline = new SpriteOutline(_ => [new(-50, -50), new(50, -50), new(50, 50), new(-50, 50)], isConvex: true);
        using var surface = SKSurface.Create(new SKImageInfo(200, 200));
        using var painter = new Painter { Canvas = surface.Canvas, DisplayScale = 2 };
        painter.Begin(SKMatrix.CreateScaleTranslation(2, -2, 0, 200), 1);

        // The frame that first asks for it draws it some other way.
        Assert.False(painter.SpriteOnPixels(now, area, Color.White, outline));
        // One sprite is requested by drawing and the other only prepared, and both must be ready
        // once painting ends.
        painter.Prepare(next, area);
        Assert.True(SpinWait.SpinUntil(() => !painter.Rasters.IsPainting, TimeSpan.FromSeconds(10)));
        Assert.True(painter.SpriteOnPixels(now, area, Color.White, outline));
        Assert.True(painter.SpriteOnPixels(next, area, Color.White, outline));

        using var drawn = surface.Snapshot();
        using var pixels = SKBitmap.FromImage(drawn);
        // Pixel (100, 100) is the point (50, 50) on the diagonal line. Pixel (20, 20) is (10, 90)
        // because y is flipped, far from the line, so it must be clear.
        Assert.Equal(SKColors.White, pixels.GetPixel(100, 100));
        Assert.Equal(0, pixels.GetPixel(20, 20).Alpha);

        LineSprite Cracks(string name) => new(name, area, [(new(10, 10), new(90, 90))], (Color.White, 6));
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 1)]
    public void A_picture_with_a_clear_top_hides_what_lies_under_it_while_its_top_is_off_the_screen(
        bool fromTheBottom,
        int drawsUnder
    )
    {
        // The picture is 1296 pixels tall and its top 130 or so are clear. Aligned at the bottom,
        // that part lies above the 960 pixels of the screen. Aligned at the top, it is in view and
        // the layer below has to be drawn.
        var end = fromTheBottom ? Anchor.Bottom : Anchor.Top;
        // Taller than the screen by more than its clear tenth, as the tides that cover a change of screen are.
        var under = new CountedDraws();
        Load(
            Kit.Surface("Screen", 0)
                .With(
                    Kit.Layer("Under").Having(under),
                    Kit.Picture(Sheets.Find("flags/tide")!, 1080).PivotAt(end).At(end)
                )
        );

        var picture = World.Renderer.Capture();

        Assert.Equal(drawsUnder, under.Draws);
        Assert.Equal(Blue, picture[270, 700]);
        // Three pixels below the screen's top and close to its left edge, this point lies in the
        // clear part and beside the circle when the top is shown, so it is blue only in the other
        // case.
        Assert.Equal(drawsUnder == 0, picture[10, 957] == Blue);
    }

    /// <summary>
    /// Paints nothing and only counts, so a test can tell whether the renderer skipped it as
    /// hidden.
    /// </summary>
    private sealed class CountedDraws : Graphic
    {
        public int Draws { get; private set; }

        protected internal override void Draw(Painter painter, Rect rect) => Draws++;
    }

    private static string Sheet(string body) => $"""<svg xmlns="http://www.w3.org/2000/svg">{body}</svg>""";
}
