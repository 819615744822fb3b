namespace Wimo.Engine;

/// <summary>One line of typed text. A click gives it the keyboard; Enter or a press elsewhere takes that away.</summary>
public sealed class TextField(Label display, SceneObject? placeholder = null) : Selectable
{
    private string text = "";
    private (string Text, bool Caret)? shown;

    public Signal<string> Changed { get; } = new();

    /// <summary>On Enter.</summary>
    public Signal<string> Submitted { get; } = new();

    public int MaxLength { get; set; } = 254;
    public bool IsFocused { get; private set; }

    public string Text
    {
        get => text;
        set
        {
            if (text == value)
                return;
            text = value;
            Changed.Dispatch(value);
        }
    }

    public void Focus(bool focused = true)
    {
        if (focused != IsFocused)
            Input.Current.WantsText = IsFocused = focused;
    }

    public override void OnPointerClick(PointerEvent pointer) => Focus(IsInteractable);

    protected internal override void OnDisable()
    {
        base.OnDisable();
        Focus(false);
    }

    protected internal override void Update()
    {
        if (IsFocused)
            TakeKeys();
        var wanted = (text, Caret: IsFocused && Time.RealSinceStart % 1 < 0.6f);
        if (shown == wanted)
            return;
        shown = wanted;
        placeholder?.SetActive(text == "" && !IsFocused);
        ShowTail(wanted.Caret);
    }

    private void TakeKeys()
    {
        if (Input.WentDown(Key.Backspace) && text != "")
            Text = text[..^(text.Length > 1 && char.IsLowSurrogate(text[^1]) ? 2 : 1)];
        if (Input.Current.TypedText != "")
            Text = string.Concat(
                (text + Input.Current.TypedText).Where(letter => !char.IsControl(letter)).Take(MaxLength)
            );
        if (Input.WentDown(Key.Enter))
        {
            Focus(false);
            Submitted.Dispatch(text);
        }
        else if (Input.PointerWentDown && !IsPressed)
            Focus(false);
    }

    /// <summary>A text too long for the field shows its end, where the typing goes on.</summary>
    private void ShowTail(bool caret)
    {
        // A look-alike bracket keeps typed text from being read as a tag.
        var plain = text.Replace('<', '‹');
        var start = 0;
        do display.Text = (start > 0 ? "…" : "") + plain[start..] + "|";
        while (display.Overflows && (start += 2) < plain.Length);
        if (!caret)
            display.Text = display.Text[..^1];
    }
}
