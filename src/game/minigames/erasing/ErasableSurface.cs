using System.Runtime.InteropServices;

namespace WimoFramework.WimoGame;

/// <param name="completion">The erased share of the whole mask, from 0 to 1.</param>
public delegate void OnCompletionUpdateDelegate(float completion);

/// <summary>
/// The mask behind everything that is wiped or brushed away. Viewport points run from (0, 0) at its bottom left to (1, 1).
/// </summary>
public sealed class ErasableSurface : Component
{
    /// <summary>A pixel counts as erased below an alpha of 0.1.</summary>
    private const float ErasedBelow = 0.1f * byte.MaxValue;

    /// <summary>Enough for a stroke's edge to come out straight.</summary>
    private const float StampsPerBrushWidth = 8;

    public Texture activeAlphaTexture = null!;

    /// <summary>What the mask goes back to. One still being painted elsewhere is waited for.</summary>
    public Texture resetAlphaTexture
    {
        get => field ??= resetPainting!.GetAwaiter().GetResult();
        set => (field, resetPainting) = (value, null);
    }

    /// <summary>Its alpha is what it leaves behind.</summary>
    public Texture brushAlphaTexture = null!;

    /// <summary>Above 0, the rate per second at which the stamp follows the place asked for.</summary>
    public float lerpSmoothness;
    public OnCompletionUpdateDelegate? OnCompletionUpdate;

    private int erasedPixels;

    /// <summary>The mask to go back to, while it is painted on another thread.</summary>
    private Task<Texture>? resetPainting;

    /// <summary>The masks as they were last reset, until a stamp lands: resetting them again would change nothing.</summary>
    private (Texture Active, Texture Reset)? pristine;

    public Vector2 currentViewportCoordinates { get; private set; }

    /// <summary>A mask to go back to that may still be being painted, so that the frame that builds a panel does not.</summary>
    public Task<Texture> ResetPainting
    {
        init => resetPainting = value;
    }

    /// <summary>The erased share. What the pristine mask never covered counts too.</summary>
    public float Completion => (float)erasedPixels / activeAlphaTexture.Pixels.Length;

    /// <summary>The share before the first stamp.</summary>
    public float PristineCompletion { get; private set; }

    private Vector2 MaskSize => activeAlphaTexture.Size;

    /// <summary>Where a point of the mask lies, given that the mask covers the object's rectangle.</summary>
    public Vector3 WorldPointOf(Vector2 viewportPoint) =>
        Transform.ToWorld((Transform.Rect.Min + Transform.Rect.Size * viewportPoint).WithZ());

    /// <summary>The middle of the brush-sized patch in which most is left, as a viewport point.</summary>
    public Vector2 ThickestLeftover()
    {
        var (mask, side) = (activeAlphaTexture, brushAlphaTexture.Width);
        var columns = mask.Width / side + 1;
        var patches = new (int Pixels, Vector2 Sum)[columns * (mask.Height / side + 1)];
        for (var y = 0; y < mask.Height; y++)
        for (var x = 0; x < mask.Width; x++)
        {
            if (IsErased(mask[x, y]))
                continue;
            ref var patch = ref patches[y / side * columns + x / side];
            patch = (patch.Pixels + 1, patch.Sum + new Vector2(x, y));
        }
        var (pixels, sum) = patches.MaxBy(patch => patch.Pixels);
        return sum / Math.Max(pixels, 1) / MaskSize;
    }

    /// <summary>Also to be called after the textures were exchanged, because it starts the count afresh.</summary>
    public void ResetAlphaTexture()
    {
        if (pristine == (activeAlphaTexture, resetAlphaTexture))
            return;
        resetAlphaTexture.Pixels.CopyTo(activeAlphaTexture.Pixels, 0);
        activeAlphaTexture.Apply();
        erasedPixels = 0;
        // A pixel's alpha is its last byte.
        foreach (var pixel in MemoryMarshal.Cast<Pixel, uint>(activeAlphaTexture.Pixels))
            erasedPixels += pixel >> 24 < ErasedBelow ? 1 : 0;
        PristineCompletion = Completion;
        pristine = (activeAlphaTexture, resetAlphaTexture);
    }

    public void SetScreenPositionTouchdown(Vector2 screenCoordinates) =>
        currentViewportCoordinates = Camera.ScreenToViewport(screenCoordinates);

    /// <param name="travel">The pixels that the finger has moved to get here; that way is erased too.</param>
    public void EraseAlphaOnScreenPosition(Vector2 screenCoordinates, Vector2 travel = default) =>
        EraseAlphaOnViewportPosition(Camera.ScreenToViewport(screenCoordinates), Camera.ScreenToViewport(travel));

    /// <param name="travel">How far the finger has moved to get here; that way is erased too.</param>
    public void EraseAlphaOnViewportPosition(Vector2 viewportCoordinates, Vector2 travel = default)
    {
        var from = viewportCoordinates - travel;
        if (lerpSmoothness > 0)
        {
            from = currentViewportCoordinates;
            viewportCoordinates = Maths.Lerp(from, viewportCoordinates, lerpSmoothness * Time.Delta);
        }
        currentViewportCoordinates = viewportCoordinates;

        var touched = Stamp(viewportCoordinates);
        var pixels = travel == default ? 0 : ((viewportCoordinates - from) * MaskSize).Length();
        var stamps = (int)MathF.Ceiling(pixels * StampsPerBrushWidth / brushAlphaTexture.Width);
        for (var i = 1; i < stamps; i++)
            touched |= Stamp(Vector2.Lerp(from, viewportCoordinates, (float)i / stamps));
        if (!touched)
            return;
        pristine = null;
        activeAlphaTexture.Apply();
        OnCompletionUpdate?.Invoke(Completion);
    }

    protected override void Awake() => ResetAlphaTexture();

    /// <summary>A panel is put away just after it wakes, with nothing erased yet.</summary>
    protected override void OnDisable() => ResetAlphaTexture();

    private static bool IsErased(Pixel pixel) => pixel.A < ErasedBelow;

    /// <returns>False when the brush misses the mask.</returns>
    private bool Stamp(Vector2 point)
    {
        var (mask, brush) = (activeAlphaTexture, brushAlphaTexture);
        var left = (int)(point.X * mask.Width) - brush.Width / 2;
        var bottom = (int)(point.Y * mask.Height) - brush.Height / 2;
        var (fromX, toX) = (Math.Max(0, left), Math.Min(mask.Width, left + brush.Width));
        var (fromY, toY) = (Math.Max(0, bottom), Math.Min(mask.Height, bottom + brush.Height));
        for (var y = fromY; y < toY; y++)
        for (var x = fromX; x < toX; x++)
        {
            ref var live = ref mask[x, y];
            var stamped = brush[x - left, y - bottom];
            if (stamped.A > live.A)
                continue;
            if (IsErased(stamped) && !IsErased(live))
                erasedPixels++;
            live = stamped;
        }
        return fromX < toX && fromY < toY;
    }
}
