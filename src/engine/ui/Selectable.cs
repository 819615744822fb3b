namespace Wimo.Engine;

/// <summary>A control that can be pressed. It needs a raycast target on or under its object.</summary>
public abstract class Selectable : Component, IPressHandler
{
    private int fingers;

    public bool Interactable { get; set; } = true;
    public bool IsPressed => fingers > 0;

    /// <summary>Its own flag, and that of each canvas group above it.</summary>
    public bool IsInteractable
    {
        get
        {
            for (var each = Object; each != null && Interactable; each = each.Parent)
                if (each.Find<CanvasGroup>() is { } group && (!group.Interactable || group.IgnoreParentGroups))
                    return group.Interactable;
            return Interactable;
        }
    }

    public virtual void OnPointerDown(PointerEvent pointer) => fingers += IsInteractable ? 1 : 0;

    public virtual void OnPointerUp(PointerEvent pointer) => fingers = Math.Max(0, fingers - 1);

    public virtual void OnPointerClick(PointerEvent pointer) { }

    protected internal override void OnDisable() => fingers = 0;
}

public class Button : Selectable
{
    public Signal Clicked { get; } = new();

    public override void OnPointerClick(PointerEvent pointer)
    {
        if (IsInteractable)
            Clicked.Dispatch();
    }
}

/// <summary>A control that a click switches on and off.</summary>
public class Toggle : Selectable
{
    private bool isOn;

    /// <summary>Also when code changes <see cref="IsOn"/>.</summary>
    public Signal<bool> Changed { get; } = new();

    public bool IsOn
    {
        get => isOn;
        set
        {
            if (isOn == value)
                return;
            isOn = value;
            Changed.Dispatch(value);
        }
    }

    public void SetWithoutNotify(bool on) => isOn = on;

    public override void OnPointerClick(PointerEvent pointer)
    {
        if (IsInteractable)
            IsOn = !IsOn;
    }
}
