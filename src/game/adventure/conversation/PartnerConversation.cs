/*
 * Runs one conversation section as a small state machine driven by the Next button.
 * SetupConversation loads the section and calls NextLine, which starts a line in TypewriterText
 * or, while one is being typed, completes it; both ways end in FinishLine, which moves the index
 * on. The state between presses lies in conversationline, textFinished, isLastPanel and topconvo.
 * The panels, speakers and buttons must be assigned before Awake and SetupConversation use them.
 */
namespace WimoFramework.WimoGame;

/// <summary>
/// Types a conversation out, line by line, between an upper and a lower speaker. After the last line its Next button
/// gives way to a Play button, whose action is the host's.
/// </summary>
public sealed class PartnerConversation : Component
{
    public const string StopHint = "Stop";
    public const string PlayHint = "Play";

    private const float SecondsPerLetter = 0.02f;
    private const float FadeOutSeconds = 1;
    /// <summary>
    /// Unless the type is ART, the line at this index comes from GetConversationLineCheif, whoever
    /// the parent and child are.
    /// </summary>
    private const int HostLine = 1;
    private const int BeforeFirstLine = -1;

    public CharacterDatabase charDatabase = null!;
    public Conversation? conversation;
    public SceneObject convoPanelOne = null!;
    public SceneObject convoPanelTwo = null!;
    public CharacterSpeaking convoChar1 = null!;
    public CharacterSpeaking convoChar2 = null!;
    public bool isLastPanel;
    public Button NextButton = null!;
    public Button PlayButton = null!;
    /// <summary>
    /// The line being typed or, once that is finished, the line to type next; after the last of
    /// three lines it is 3.
    /// </summary>
    public int conversationline = BeforeFirstLine;
    public LineOptions? convoLineInfo;
    public Animator? clickAnimator;

    /// <summary>Both speakers stay in view.</summary>
    public bool topBottomTextBubbles;
    public bool topconvo = true;
    public bool textFinished = true;
    public ConversationType TYPE;
    public int ISLANDID;
    public int PARENT;
    public int CHILD;

    /// <summary>
    /// Comes to -1 for a missing conversation as well as for an empty one, which SetupConversation
    /// tests for.
    /// </summary>
    private int LastLine => (conversation?.SectionLines.Count ?? 0) - 1;

    private string LineText => convoLineInfo == null ? "" : Localization.GetText(convoLineInfo.Message);

    public void SetupConversation(int islandID, ConversationType type, int child, int parent)
    {
        clickAnimator?.SetTrigger(StopHint);
        // A line that was cut off would otherwise be taken for the new first line, in the old speaker's bubble.
        StopTyping();
        (TYPE, ISLANDID, PARENT, CHILD) = (type, islandID, parent, child);
        conversationline = BeforeFirstLine;
        isLastPanel = false;
        HidePanels();
        charDatabase = CharacterDatabase.Instance;
        convoPanelOne.SetActive(true);
        ShowPlayButton(false);
        conversation = charDatabase.GetConversationSection(islandID, type);
        if (LastLine < 0)
        {
            // With nothing to say, the way on is open at once.
            isLastPanel = true;
            CheckLastpanel();
            return;
        }
        if (topBottomTextBubbles)
        {
            convoChar1.CharacterSpeach.Text = convoChar2.CharacterSpeach.Text = "";
            convoPanelTwo.SetActive(true);
            GetConvoLineInfo(0);
            ShowPortrait(convoChar1);
            GetConvoLineInfo(1);
            ShowPortrait(convoChar2);
        }
        NextLine();
    }

    /// <summary>Completes the line that is being typed, or else starts the next one.</summary>
    public void NextLine()
    {
        // Max treats the -1 before the first line as 0. With three lines LastLine is 2: indexes 0
        // and 1 go this way, 2 marks the last panel before it is typed or completed, and 3 does
        // neither, so a late press cannot run past the end.
        if (Math.Max(conversationline, 0) < LastLine)
        {
            SkipTypeText();
            ShowPlayButton(false);
            return;
        }
        isLastPanel = true;
        clickAnimator?.SetTrigger(PlayHint);
        if (Math.Max(conversationline, 0) == LastLine)
            SkipTypeText();
    }

    public void FadeOutConvo()
    {
        var group = Object.GetOrAdd<CanvasGroup>();
        group.FadeAlphaTo(0, FadeOutSeconds);
        // Input is cut off at once, not when the one-second fade ends.
        group.BlocksRaycasts = group.Interactable = false;
    }

    /// <summary>Whether a line is not the child's.</summary>
    public bool ConversationLineCharType(int line, ConversationType type) =>
        type switch
        {
            ConversationType.PRE or ConversationType.POST => line != 2,
            ConversationType.ART => line is not (0 or 2),
            _ => false,
        };

    protected override void Awake() => NextButton.Clicked.AddListener(NextLine);

    /// <summary>Keeps the whole line laid out, so that words do not jump as it is typed.</summary>
    private static string ReplaceText(string text) => string.Concat(text.Select(c => $"<color=#0000>{c}</color>"));

    private void GetConvoLineInfo(int line) =>
        convoLineInfo =
            TYPE != ConversationType.ART && line == HostLine
                ? charDatabase.GetConversationLineCheif(ISLANDID, TYPE, line)
                : charDatabase.GetConversationLine(
                    ISLANDID,
                    TYPE,
                    line,
                    ConversationLineCharType(line, TYPE) ? PARENT : CHILD
                );

    private void SkipTypeText()
    {
        conversationline = Math.Max(conversationline, 0);
        if (textFinished)
        {
            ConverationLineSwitch();
            return;
        }
        GetConvoLineInfo(conversationline);
        // The routine has to stop before the full text is set, or its next step would overwrite it
        // with a part of the line.
        StopTyping();
        (topconvo ? convoChar1 : convoChar2).CharacterSpeach.Text = LineText;
        FinishLine();
    }

    private void ConverationLineSwitch()
    {
        if (!topBottomTextBubbles)
            HidePanels();
        GetConvoLineInfo(conversationline);
        // A side goes on speaking while its speaker stays the same, and a new speaker gets the
        // other side. From empty slots, the order child, host, child gives top, bottom, top: at
        // the third line topconvo is false and the lower slot holds the host, so both values are
        // false and the top is chosen.
        var staysOnItsSide = CheckCharacterSprite(topconvo ? convoChar1 : convoChar2);
        if (topconvo == staysOnItsSide)
            TopConversation();
        else
            BottomConversation();
    }

    private bool CheckCharacterSprite(CharacterSpeaking slot) =>
        slot.characterType == CharacterType.NONE || slot.characterType == convoLineInfo?.SpeakerCharacterType;

    private void TopConversation()
    {
        topconvo = true;
        ConvoSetup(convoPanelOne, convoChar1, convoChar2);
    }

    private void BottomConversation()
    {
        topconvo = false;
        ConvoSetup(convoPanelTwo, convoChar2, convoChar1);
    }

    private void ConvoSetup(SceneObject panel, CharacterSpeaking speaker, CharacterSpeaking listener)
    {
        panel.SetActive(true);
        speaker.BubbleHolder.SetActive(true);
        // CharacterSpeaking reads whether its bubble is active, so this also makes the listener's
        // portrait shrink.
        listener.BubbleHolder.SetActive(false);
        ShowPortrait(speaker);
        StartRoutine(TypewriterText(LineText, speaker));
        // Set only after the side is chosen, since CheckCharacterSprite compares the next line's
        // speaker with it.
        speaker.characterType = convoLineInfo?.SpeakerCharacterType ?? CharacterType.NONE;
    }

    private void ShowPortrait(CharacterSpeaking slot) =>
        slot.CharacterImage.Sprite = convoLineInfo is { } line
            ? charDatabase.GetBustSprite(line.SpeakerCharacterType, line.CharacterMoodType)
            : null;

    private IEnumerator TypewriterText(string text, CharacterSpeaking slot)
    {
        textFinished = false;
        slot.CharacterSpeach.Text = "";
        for (var typed = 1; typed <= text.Length; typed++)
        {
            // For "Hey" the first step shows H, followed by e and y in transparent tags. Fifty
            // letters take about a second.
            slot.CharacterSpeach.Text = text[..typed] + ReplaceText(text[typed..]);
            yield return Wait.Seconds(SecondsPerLetter);
        }
        textFinished = true;
        FinishLine();
    }

    private void StopTyping()
    {
        StopAllRoutines();
        // A stopped routine does not reach its own last steps, so the flag is set here; FinishLine
        // is left to the caller.
        textFinished = true;
    }

    private void FinishLine()
    {
        CheckLastpanel();
        conversationline++;
    }

    private void CheckLastpanel()
    {
        if (!isLastPanel)
            return;
        ShowPlayButton(true);
        clickAnimator?.SetTrigger(PlayHint);
    }

    private void ShowPlayButton(bool shown)
    {
        NextButton.Object.SetActive(!shown);
        PlayButton.Object.SetActive(shown);
    }

    private void HidePanels()
    {
        convoPanelOne.SetActive(false);
        convoPanelTwo.SetActive(false);
    }
}
