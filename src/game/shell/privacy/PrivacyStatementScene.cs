/*
 * Builds the privacy statement: a scrolling page, two request buttons and five sheets that start
 * hidden. Keep and Bind store the sheets, the input field and the message label in fields of
 * PrivacyStatementView, which shows and hides them as a request moves along. A request button has
 * the view open the address sheet, whose send button hands the typed text to SendDataRequest. The
 * view then shows the waiting sheet and, once the result is known, one of the answer sheets. A
 * sheet that is not kept in its field leaves the view with a null to switch on.
 */
namespace WimoFramework.WimoGame;

/// <summary>The privacy statement as a page of the ship's log, and the requests that a parent can send from it.</summary>
internal static class PrivacyStatementScene
{
    private const float TextWidth = 850;

    [Scene(WimoScene.PrivacyStatement)]
    public static SceneObject Build() =>
        Screen<PrivacyStatementContext, PrivacyStatementView>(
            WimoScene.PrivacyStatement,
            view =>
                [
                    ParentsScenery.Cabin(),
                    Heading("privacy_title"),
                    Card(1000, 1260, Statement()).At(Anchor.Top, y: -890).SlidesIn(fromY: -160),
                    PillButton("privacy_get_data", "parents/icons/letter", Tone.Sea, 800)
                        .At(Anchor.Bottom, y: 295)
                        .OnClick(view.SetGetDataRequestType),
                    PillButton("privacy_forget", Icon.Trash, Tone.Coral, 800)
                        .At(Anchor.Bottom, y: 120)
                        .OnClick(view.SetForgetDataRequestType),
                    BackButton(),
                    AddressEntry(view).Keep(out view.EmailEntry),
                    Waiting().Keep(out view.ResponseWait),
                    Answer("privacy_forget_done", "cast/temble/full-happy", "on").Keep(out view.ForgetMeSuccess),
                    CopyAnswer(view).Keep(out view.UserDataSuccess),
                    Answer("privacy_failed", "cast/temble/full", "off").Keep(out view.EmailEntryFail),
                ]
        );

    /// <summary>
    /// The text column is the scroll content, while the track is its sibling under the same mask,
    /// so the bar stays put as the page moves. The column hangs from its top edge, so longer text
    /// grows downwards and the page opens at its first section.
    /// </summary>
    private static SceneObject Statement()
    {
        var text = Column(
                16,
                [
                    .. Section("logbook", "privacy_collected"),
                    .. Section("stopwatch", "privacy_when"),
                    .. Section("globe", "privacy_where"),
                    .. Section("photo", "privacy_kept"),
                    .. Section("padlock", "privacy_rights"),
                ]
            )
            .Bind<LayoutGroup>(column => column.Padding = new(0, 30))
            .PivotAt(Anchor.Top)
            .At(Anchor.Top, x: -14);
        // Has no size of its own: it stretches within the track, and the Scrollbar that receives
        // its transform sets how much of the track it fills.
        var handle = Slab(0, 0, Theme.Wood, outline: 0).Stretched();
        var track = Slab(22, 1100, Theme.Sand, outline: 0).At(Anchor.Right, -30).With(handle).TakesPointers(24);
        return Layer("Statement", text, track)
            .Stretched(8, 8)
            .TakesPointers()
            .Having(
                new Mask(),
                new CustomizedScrollRect
                {
                    Content = text.Transform,
                    Horizontal = false,
                    MovementType = MovementType.Clamped,
                    ScrollSensitivity = 120,
                    verticalScrollbar = track.Add(new Scrollbar(handle.Transform, vertical: true)),
                    verticalScrollbarVisibility = ScrollbarVisibility.AutoHide,
                }
            );
    }

    /// <summary>
    /// One key names two localized texts: "privacy_rights" gives the paragraph and
    /// "privacy_rights_title" the heading beside the icon, so a new section needs both. The pair is
    /// returned as an array for Statement to spread into its column.
    /// </summary>
    private static SceneObject[] Section(string icon, string key) =>
        [
            ParentsScenery
                .Point(icon, $"{key}_title", 170)
                .Bind<Label>(title => (title.Heavy, title.FontSize) = (true, 56)),
            Paragraph(key, TextWidth),
        ];

    /// <summary>
    /// The scrim comes before the card so that it lies behind it, and the pop is put on the card
    /// alone, leaving the scrim still.
    /// </summary>
    private static SceneObject Sheet(string name, SceneObject card) =>
        Layer(name, Scrim(0.88f), card.PopsIn()).Hidden();

    /// <summary>
    /// The click handlers are lambdas because view.EmailEntry is still null while this sheet is
    /// being built; Keep fills it after this method returns, and the handlers read it at the press.
    /// Cancel just hides the sheet: the typed text stays in the field, and the request type stays
    /// until a request button sets it again.
    /// </summary>
    private static SceneObject AddressEntry(PrivacyStatementView view) =>
        Sheet(
            "EmailEntry",
            Card(
                960,
                640,
                Standing("parents/icons/letter", 280).At(Anchor.Top, y: -70),
                Text("privacy_email_prompt", 840, 160, 56).At(y: 180),
                InputBox("privacy_email_example", 840).At(y: 10).Bind<TextField>(it => view.emailInputField = it),
                PillButton("privacy_cancel", Icon.Close, Tone.Cream, 420)
                    .At(-220, -185)
                    .OnClick(() => view.EmailEntry.SetActive(false)),
                PillButton("privacy_send", Icon.Check, Tone.Sun, 420)
                    .At(220, -185)
                    .OnClick(() => view.SendDataRequest(view.emailInputField.Text))
            )
        );

    /// <summary>
    /// Has no button, so the parent cannot close it; the view's DisplayRequestResult takes it down,
    /// and each path through a request must end there. The waves stand at places -2 to 2, which
    /// puts them at x -240, -120, 0, 120 and 240.
    /// </summary>
    private static SceneObject Waiting() =>
        Sheet(
            "ResponseWait",
            Card(
                860,
                640,
                Picture("parents/props/bottle", 440).At(y: 130).Sways(7, 2).Bobs(14, 1.6f),
                Group(
                    "Waves",
                    Enumerable
                        .Range(-2, 5)
                        .Select(place =>
                            Picture("scenery/wave", 130).Tinted(Theme.Sea).At(120 * place, -10).Drifts(16, 2)
                        )
                ),
                Text("privacy_wait", 760, 180, 56).At(y: -170)
            )
        );

    /// <summary>
    /// Brings its own label with a null key, because the view writes the words when the server has
    /// answered. The key passed to Answer then serves merely as the sheet's name.
    /// </summary>
    private static SceneObject CopyAnswer(PrivacyStatementView view) =>
        Answer(
            "privacy_get_data_done",
            "cast/temble/full-happy",
            "on",
            Text(null, 820, 560, 50).Bind<Label>(it => view.userDataMessage = it)
        );

    /// <summary>
    /// Without a message of its own, the key gives both the sheet's name and its text. The card's
    /// height follows the message: the default 340 makes a card of 660, and the copy answer's 560
    /// makes one of 880. The message therefore needs its height before the card is built.
    /// </summary>
    private static SceneObject Answer(string key, Sprite messenger, string badge, SceneObject? message = null)
    {
        message ??= Text(key, 820, 340, 54);
        var ok = PillButton("privacy_ok", Icon.Check, Tone.Sun, 600).At(Anchor.Bottom, y: 130);
        var sheet = Sheet(
            key,
            Card(
                    920,
                    message.Transform.Rect.Height + 320,
                    Standing(messenger, 280).At(Anchor.Top, -60, -12),
                    Picture($"parents/icons/{badge}", 170).At(Anchor.Top, 180, 90).Bobs(),
                    message.At(y: 100),
                    ok
                )
                .At(y: -100)
        );
        // Wired last because the button must exist before the sheet that holds it, and the handler
        // needs the finished sheet.
        ok.OnClick(() => sheet.SetActive(false));
        return sheet;
    }
}
