namespace Wimo.Desktop;

/// <summary>Numbers whatever touches the picture as a phone does, with the lowest free number. Takes window pixels.</summary>
internal sealed class Fingers(InputState input, DisplayState display)
{
    /// <summary>The mouse, as one more thing that can touch.</summary>
    public static readonly Toucher Mouse = new(ulong.MaxValue, 0);

    private readonly (Toucher Toucher, Vector2 Point)?[] down = new (Toucher, Vector2)?[10];

    public void Press(Toucher toucher, Vector2 pixel)
    {
        // The bars are not part of the phone; whatever waits beside the screen must not be pressed through them.
        var point = display.FromWindow(pixel);
        if (point != Vector2.Clamp(point, Vector2.Zero, display.Size) || NumberOf(toucher) >= 0)
            return;
        if (NumberOf(null) is >= 0 and var number)
        {
            down[number] = (toucher, point);
            input.Press(number, point);
        }
    }

    public void Move(Toucher toucher, Vector2 pixel)
    {
        var point = display.FromWindow(pixel);
        if (NumberOf(toucher) is >= 0 and var number)
        {
            down[number] = (toucher, point);
            input.Move(number, point);
        }
        else if (toucher == Mouse && down[InputState.MouseFinger] is null)
        {
            input.Move(InputState.MouseFinger, point);
        }
    }

    public void Release(Toucher toucher, Vector2 pixel)
    {
        if (NumberOf(toucher) is >= 0 and var number)
        {
            down[number] = null;
            input.Release(number, display.FromWindow(pixel));
        }
    }

    /// <summary>For when the window will not hear of their lifting.</summary>
    public void ReleaseAll()
    {
        for (var number = 0; number < down.Length; number++)
            if (down[number] is var (_, point))
                input.Release(number, point);
        Array.Clear(down);
    }

    private int NumberOf(Toucher? toucher)
    {
        for (var number = 0; number < down.Length; number++)
            if (down[number]?.Toucher == toucher)
                return number;
        return -1;
    }

    /// <summary>A finger as the system knows it.</summary>
    public readonly record struct Toucher(ulong Device, ulong Id);
}
