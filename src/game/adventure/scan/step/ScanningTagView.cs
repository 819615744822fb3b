/*
 * Shows one colour to look for and steers the game's animator by the outcome. Awake builds the
 * lookup from the six colour fields, and SetupTag reads it to write the name. A success shows the
 * check mark and fires Next after a pause; a camera failure only opens its panel, and Back is
 * fired by a separate call to TransitionToFailState.
 */
namespace WimoFramework.WimoGame;

/// <summary>How a colour is named: the key of its name, and the colour to write it in.</summary>
public sealed record TagView(string TagName, Color TagColor);

/// <summary>The panel of a game state that shows which colour to scan, and how the scan went.</summary>
public sealed class ScanningTagView : View
{
    private const float CheckSeconds = 1;

    public Dictionary<WimoTagType, TagView> TagViewDict = [];
    public Label TagText = null!;
    public Image CheckImage = null!;
    public Image ScanImage = null!;
    public SceneObject ScanFailPanel = null!;
    public TagView BlueTagView = null!;
    public TagView RedTagView = null!;
    public TagView OrangeTagView = null!;
    public TagView YellowTagView = null!;
    public TagView PurpleTagView = null!;
    public TagView GreenTagView = null!;

    public Signal ScanningTagViewEnabledSignal { get; } = new();
    public Signal ScanningTagViewDisabledSignal { get; } = new();

    /// <summary>Its scene calls it, and nothing listens to its signals.</summary>
    protected override bool Mediated => false;

    private Animator GameStates => Object.Get<WimoCanvasGroup>().gameStateAnimator;

    /// <summary>
    /// Needs Awake to have run: the dictionary is empty until then, and a missing colour throws.
    /// </summary>
    public void SetupTag(WimoTagType tagType) =>
        (TagText.Text, TagText.Color) = (
            Localization.GetText(TagViewDict[tagType].TagName),
            TagViewDict[tagType].TagColor
        );

    public void TagScanCompleted()
    {
        ShowCheck(true);
        // The check mark stays in view for one second before the state changes.
        this.After(CheckSeconds, () => GameStates.SetTrigger("Next"));
    }

    public void ShowCameraFailedMessage() => ScanFailPanel.SetActive(true);

    public void TransitionToFailState() => GameStates.SetTrigger("Back");

    /// <summary>
    /// The colour fields have to be set by now, since the dictionary takes their present values and
    /// a later change to a field does not reach it.
    /// </summary>
    protected override void Awake() =>
        TagViewDict = new()
        {
            [WimoTagType.blue] = BlueTagView,
            [WimoTagType.red] = RedTagView,
            [WimoTagType.orange] = OrangeTagView,
            [WimoTagType.yellow] = YellowTagView,
            [WimoTagType.green] = GreenTagView,
            [WimoTagType.purple] = PurpleTagView,
        };

    /// <summary>
    /// Clears what the last scan left behind, so the panel can be used for several rounds.
    /// </summary>
    protected override void OnEnable()
    {
        ShowCheck(false);
        ScanFailPanel.SetActive(false);
        ScanningTagViewEnabledSignal.Dispatch();
    }

    protected override void OnDisable() => ScanningTagViewDisabledSignal.Dispatch();

    /// <summary>
    /// The two pictures are switched as a pair, so exactly one of them is set active.
    /// </summary>
    private void ShowCheck(bool isFound)
    {
        CheckImage.Object.SetActive(isFound);
        ScanImage.Object.SetActive(!isFound);
    }
}
