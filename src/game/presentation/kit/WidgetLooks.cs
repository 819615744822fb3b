namespace WimoFramework.WimoGame;

/// <summary>Sinks a button's face under a finger, and lays it flat and grey while it cannot be pressed.</summary>
internal sealed class ButtonLook(SceneObject face, SceneObject edge, float edgeHeight) : Component
{
    private static readonly Color Resting = Color.Hex(0xD9D3DE);

    private Button button = null!;
    private Color lively;
    private bool interactable = true;

    protected override void Awake() => button = Object.Get<Button>();

    protected override void LateUpdate()
    {
        face.Transform.AnchoredPosition = new(0, button.IsPressed || !button.Interactable ? -0.75f * edgeHeight : 0);
        if (interactable == button.Interactable)
            return;
        interactable = button.Interactable;
        var plate = face.Get<Plate>();
        (plate.Color, lively) = interactable ? (lively, lively) : (Resting, plate.Color);
        edge.SetActive(interactable);
    }
}

/// <summary>Draws a button's icon just before its words, however long they are.</summary>
internal sealed class IconBesideLabel(Sprite icon, Label label) : Graphic
{
    private const float Gap = 10;

    /// <summary>Measured while drawing, so that a run without a screen never has to shape text.</summary>
    protected override void Draw(Painter painter, Rect rect)
    {
        var x = label.Transform.AnchoredPosition.X - label.TextSize.X / 2 - rect.Width / 2 - Gap;
        var fitted = icon.Size * MathF.Min(rect.Width / icon.Size.X, rect.Height / icon.Size.Y);
        painter.Sprite(icon, Rect.Around(new(x, 0), fitted), Color);
    }
}

/// <summary>Slides a switch's knob to where its toggle says.</summary>
internal sealed class SwitchLook(SceneObject knob) : Component
{
    private const float Travel = 43;
    private static readonly Color Off = Color.Hex(0xC9C2D1);

    private readonly Sprite tick = Icon.Check;
    private readonly Sprite cross = Icon.Close;
    private float? shown;

    protected override void OnDisable() => shown = null;

    protected override void LateUpdate()
    {
        var wanted = Object.Get<Toggle>().IsOn ? 1f : 0f;
        var now = Maths.MoveTowards(shown ?? wanted, wanted, Time.UnscaledDelta / 0.15f);
        shown = now;
        knob.Transform.AnchoredPosition = new(Maths.Lerp(-Travel, Travel, Ease.InOut.At(now)), 0);
        knob.FindInChildren<Image>()!.Sprite = now > 0.5f ? tick : cross;
        Object.Get<Plate>().Color = Color.Lerp(Off, Tone.Leaf.Face, now);
    }
}
