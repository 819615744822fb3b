namespace WimoFramework.WimoGame;

/// <summary>Makes the label on its object show the text of a key, in whichever language is current.</summary>
public sealed class WimoLocalizedTextView : View
{
    public Signal TextKeyUpdatedSignal { get; } = new();

    public Label Text => field ??= Object.Get<Label>();

    public string Key
    {
        get;
        set
        {
            field = value;
            TextKeyUpdatedSignal.Dispatch();
        }
    } = "";
}
