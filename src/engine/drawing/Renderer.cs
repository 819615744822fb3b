using System.Diagnostics;
using SkiaSharp;

namespace Wimo.Engine;

/// <summary>Draws a run's canvases.</summary>
public sealed class Renderer : IDisposable
{
    /// <summary>How many screens' worth of rasterised sprites may be kept.</summary>
    private const int CachedScreens = 8;

    private static readonly TimeSpan PreparingPerFrame = TimeSpan.FromMilliseconds(2);
    private static readonly SKColor Bars = new(0x2E, 0x24, 0x40);

    private readonly World world;
    private readonly DrawList list = new();
    private readonly Painter painter = new();
    private readonly List<(int Index, float Area, SKMatrix Place)> elsewhere = [];
    private readonly List<(int Index, float Area, SKMatrix Place)> here = [];

    private int preparedUpTo = -1;

    internal Renderer(World world) => this.world = world;

    /// <summary>The bytes of the rasterised sprites that are kept in memory.</summary>
    public long RasterBytes => painter.Rasters.BytesInMemory;

    /// <summary>In a window: pictures that are about to be shown are still being rasterised, a few in each frame.</summary>
    public bool IsPreparing =>
        preparedUpTo >= 0 && (preparedUpTo != world.Lifecycle.Awakenings || painter.Rasters.IsPainting);

    /// <summary>Whether the screen is empty, as it is before the first scene has anything in it.</summary>
    public bool ShowsNothing
    {
        get
        {
            world.MakeCurrent();
            list.CollectScreen(world.Scenes, withFlourishes: true);
            return list.Items.IsEmpty;
        }
    }

    /// <summary>Draws the screen onto a canvas of the window's size, under whatever offset that canvas has.</summary>
    public void Draw(SKCanvas canvas)
    {
        var display = world.Display;
        if (display.Scale != painter.DisplayScale)
            painter.Rasters.Dispose();
        canvas.Clear(Bars);
        // Before drawing, so that what has just appeared is rasterised on several threads at once.
        Aim(canvas, display.Margin, display.Scale);
        Prepare();
        Draw(canvas, display.Margin, display.Scale, only: null);
        painter.Rasters.EndFrame((long)(display.Size.X * display.Size.Y) * sizeof(uint) * CachedScreens);
    }

    /// <summary>Draws the screen into a new texture.</summary>
    /// <param name="only">Leaves out whatever is not on or under this object.</param>
    /// <param name="scale">Pixels to a design unit, when not the display's.</param>
    public Texture Capture(SceneObject? only = null, float? scale = null)
    {
        var recorded = Record(only, scale);
        return Paint(recorded);
    }

    /// <summary>
    /// As <see cref="Capture"/>, the screen as it is now; but only what to draw is written down in this frame, and
    /// the pixels are painted on another thread.
    /// </summary>
    public Task<Texture> CaptureLater(SceneObject? only = null, float? scale = null)
    {
        var recorded = Record(only, scale);
        return Task.Run(() => Paint(recorded));
    }

    /// <summary>Fills a recorded screen's pixels, and lets the recording go.</summary>
    private static Texture Paint((SKSizeI Size, SKPicture Picture) recorded)
    {
        var (size, picture) = recorded;
        using (picture)
            return Texture.Drawn(size.Width, size.Height, canvas => canvas.DrawPicture(picture));
    }

    internal void DropUnused() => painter.Rasters.DropUnused();

    public void Dispose() => painter.Dispose();

    /// <summary>Draws the items of a list from one on, placing each with <paramref name="toPixels"/>.</summary>
    internal static void DrawItems<T>(
        Painter painter,
        DrawList list,
        int first,
        float opacity,
        T placing,
        Func<T, Matrix4x4, SKMatrix?> toPixels,
        SceneObject? only = null
    )
    {
        var canvas = painter.Canvas;
        var unclipped = canvas.Save();
        var clip = DrawList.NoClip;
        foreach (ref readonly var item in list.Items[first..])
        {
            if (
                (only != null && !item.Graphic.Object.IsWithin(only)) || toPixels(placing, item.World) is not { } matrix
            )
                continue;
            if (item.Clip != clip)
            {
                canvas.RestoreToCount(unclipped);
                canvas.Save();
                for (var index = clip = item.Clip; index != DrawList.NoClip; index = list.Clips[index].Outer)
                {
                    painter.Begin(toPixels(placing, list.Clips[index].World) ?? default, 1);
                    painter.Clip(list.Clips[index].Rect, list.Clips[index].CornerRadius);
                }
            }
            painter.Begin(matrix, item.Alpha * opacity);
            try
            {
                item.Graphic.Draw(painter, item.Rect);
            }
            catch (Exception exception)
            {
                World.Current.Fault(exception);
            }
        }
        canvas.RestoreToCount(unclipped);
    }

    private (SKSizeI Size, SKPicture Picture) Record(SceneObject? only, float? scale)
    {
        var shown = painter.DisplayScale;
        var size = Vector2.Round(world.Display.DesignSize * (scale ?? world.Display.Scale));
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(SKRect.Create(size.X, size.Y));
        canvas.Clear(only == null ? Bars : SKColors.Transparent);
        Draw(canvas, default, scale ?? world.Display.Scale, only);
        painter.DisplayScale = shown;
        return (new SKSizeI((int)size.X, (int)size.Y), recorder.EndRecording());
    }

    private static SKMatrix Flat(SKMatrix screen, Matrix4x4 world)
    {
        const float units = Canvas.UnitsPerWorldUnit;
        return screen.PreConcat(
            new SKMatrix(
                world.M11 * units,
                world.M21 * units,
                world.M41 * units,
                world.M12 * units,
                world.M22 * units,
                world.M42 * units,
                0,
                0,
                1
            )
        );
    }

    private void Draw(SKCanvas canvas, Vector2 corner, float scale, SceneObject? only)
    {
        var size = Aim(canvas, corner, scale);
        list.CollectScreen(world.Scenes, withFlourishes: true);

        var restore = canvas.Save();
        canvas.ClipRect(SKRect.Create(corner.X, corner.Y, size.X, size.Y));
        var first = only == null ? LastThatHidesAll() : 0;
        // What a cover hides is still on the screen, and shows again as soon as the cover lifts.
        for (var i = 0; i < first; i++)
            list.Items[i].Graphic.KeepRasters(painter.Rasters);
        DrawItems(painter, list, first, 1, painter.Screen, static (screen, world) => Flat(screen, world), only);
        canvas.RestoreToCount(restore);
    }

    /// <returns>The size of the screen in pixels.</returns>
    private Vector2 Aim(SKCanvas canvas, Vector2 corner, float scale)
    {
        world.MakeCurrent();
        var size = world.Display.DesignSize * scale;
        var screen = SKMatrix.CreateScaleTranslation(scale, -scale, corner.X + size.X / 2, corner.Y + size.Y / 2);
        (painter.Canvas, painter.DisplayScale, painter.Screen) = (canvas, scale, canvas.TotalMatrix.PreConcat(screen));
        return size;
    }

    /// <summary>
    /// Rasterises what is active but not seen yet, so that the frame in which it fades, slides or pops in is not held up.
    /// Sprites that can be are rasterised on another thread, the largest first, as they take longest; the rest here,
    /// frontmost first, for as long as a frame can spare.
    /// </summary>
    private void Prepare()
    {
        if (preparedUpTo == world.Lifecycle.Awakenings)
            return;
        preparedUpTo = Math.Max(preparedUpTo, 0);
        var began = Stopwatch.GetTimestamp();
        list.CollectScreen(world.Scenes, withFlourishes: false);
        var restore = painter.Canvas.Save();
        painter.IsEarly = true;
        var items = list.Items;
        var screen = painter.Canvas.DeviceClipBounds;
        // A picture just off the screen is often on its way in; one further off is left until it comes closer.
        var near = SKRect.Inflate(screen, screen.Width, screen.Height);
        elsewhere.Clear();
        for (var i = items.Length - 1; i >= 0; i--)
        {
            ref readonly var item = ref items[i];
            if (item.Graphic is not (Image { AlphaMask: null, FillAmount: >= 1 } or Label) && !item.Graphic.PaintsAhead)
                continue;
            var place = Flat(painter.Screen, item.World);
            var bounds = place.MapRect(SKRect.Create(item.Rect.X, item.Rect.Y, item.Rect.Width, item.Rect.Height));
            if (!bounds.IntersectsWith(near))
                continue;
            if (item.Graphic is Image { Sprite.PaintsAnywhere: true } || item.Graphic.PaintsAhead)
                elsewhere.Add((i, bounds.Width * bounds.Height, Centred(place, bounds, screen)));
            else
                here.Add((i, bounds.Width * bounds.Height, Centred(place, bounds, screen)));
        }
        elsewhere.Sort(static (a, b) => b.Area.CompareTo(a.Area));
        foreach (var (index, _, place) in elsewhere)
            PrepareItem(items[index], place);
        var done = true;
        foreach (var (index, _, place) in here)
        {
            if (!(done = Stopwatch.GetElapsedTime(began) < PreparingPerFrame))
                break;
            PrepareItem(items[index], place);
        }
        here.Clear();
        painter.IsEarly = false;
        painter.Canvas.RestoreToCount(restore);
        if (done)
            preparedUpTo = world.Lifecycle.Awakenings;
    }

    private void PrepareItem(in DrawList.Item item, SKMatrix place)
    {
        painter.Begin(place, opacity: 0);
        item.Graphic.Draw(painter, item.Rect);
    }

    /// <summary>The same scale and turn, moved onto the middle of the screen, so that one off it is not passed over.</summary>
    private static SKMatrix Centred(SKMatrix place, SKRect bounds, SKRectI screen) =>
        place.Persp0 != 0 || place.Persp1 != 0 || place.Persp2 != 1
            ? place
            : place.PostConcat(SKMatrix.CreateTranslation(screen.MidX - bounds.MidX, screen.MidY - bounds.MidY));

    private int LastThatHidesAll()
    {
        var half = world.Display.DesignSize / 2 - Vector2.One;
        var screen = new SKRect(-half.X, -half.Y, half.X, half.Y);
        for (var i = list.Items.Length - 1; i > 0; i--)
        {
            ref readonly var item = ref list.Items[i];
            if (item.Alpha < 1 || item.Clip != DrawList.NoClip || item.World.M12 != 0 || item.World.M21 != 0)
                continue;
            var (rect, place) = (item.Rect, Flat(SKMatrix.Identity, item.World));
            if (!place.MapRect(SKRect.Create(rect.X, rect.Y, rect.Width, rect.Height)).Contains(screen))
                continue;
            painter.Begin(Flat(painter.Screen, item.World), 1);
            var opaque = item.Graphic.OpaqueArea(painter, rect);
            if (
                opaque.Width > 0
                && place.MapRect(SKRect.Create(opaque.X, opaque.Y, opaque.Width, opaque.Height)).Contains(screen)
            )
                return i;
        }
        return 0;
    }
}
