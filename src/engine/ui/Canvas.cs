namespace Wimo.Engine;

/// <summary>
/// Puts what is under it on the screen, in hierarchy order. The outermost canvas covers the design exactly, centred on
/// the world's origin; one inside it only changes the order.
/// </summary>
public sealed class Canvas : Component
{
    public const float UnitsPerWorldUnit = 100;

    /// <summary>Higher is in front. Null keeps the order of the canvas above, or 0.</summary>
    public int? SortOrder { get; set; }

    internal override bool WakesFirst => true;

    public static Vector3 ScreenToWorld(Vector2 screenPoint) =>
        new(Display.Current.ToDesign(screenPoint) / UnitsPerWorldUnit, 0);

    public static Vector2 WorldToScreen(Vector3 worldPoint) =>
        Display.Current.FromDesign(worldPoint.XY() * UnitsPerWorldUnit);

    /// <summary>A screen point in an object's own space.</summary>
    public static Vector2 ScreenToLocal(Transform space, Vector2 screenPoint) =>
        space.ToLocal(ScreenToWorld(screenPoint)).XY();

    protected internal override void Awake() => LateUpdate();

    protected internal override void LateUpdate()
    {
        if (Object.Parent?.FindInParents<Canvas>() != null)
            return;
        Transform.AnchorMin = Transform.AnchorMax = new(0.5f);
        Transform.SizeDelta = Display.Current.DesignSize;
        Transform.Scale = 1 / UnitsPerWorldUnit;
    }
}

/// <summary>While enabled, lets pointers reach the graphics under it, down to the next raycaster.</summary>
public sealed class Raycaster : Component;

/// <summary>Fades, or shuts off the input of, everything on and under its object.</summary>
public sealed class CanvasGroup : Component
{
    public float Alpha { get; set; } = 1;

    /// <summary>False leaves the controls in the way of pointers, but deaf.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>False lets pointers through to what is behind.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    public bool IgnoreParentGroups { get; set; }
}

/// <summary>Cuts drawing and pointers, on and under its object, to the object's rectangle.</summary>
public sealed class Mask : Component
{
    public float CornerRadius { get; set; }
}
