namespace WimoFramework.WimoGame;

/// <summary>Fills the label on its object with several texts, one paragraph each, when it starts.</summary>
public sealed class TextBodyGenerator : Component
{
    public string[] localizationKeyList = [];

    public Label bodyText => Object.Get<Label>();

    internal static string Paragraphs(string[] keys) => string.Join("\n \n", keys.Select(Localization.GetText));

    protected override void Start() => bodyText.Text = Paragraphs(localizationKeyList);
}

/// <summary>The same body of text, built when its mediator registers.</summary>
public sealed class TextBodyGeneratorView : View
{
    public string[] localizationKeyList = [];

    public Label bodyText => Object.Get<Label>();

    public void InitializeText() => bodyText.Text = TextBodyGenerator.Paragraphs(localizationKeyList);
}

/// <summary>Has a body of text built.</summary>
public sealed class TextBodyGeneratorMediator : Mediator
{
    [Inject]
    public TextBodyGeneratorView View { get; set; } = null!;

    public override void OnRegister() => View.InitializeText();
}
