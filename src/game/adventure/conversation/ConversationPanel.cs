/*
 * Builds the hidden scene objects of a conversation and wires them into one PartnerConversation
 * component. Build makes the component first and hands it the buttons, then calls Speaker twice to
 * fill in each side's panel, portrait, label and bubble. Nothing here shows a line: panels,
 * bubbles and buttons start hidden until SetupConversation is called on the returned component.
 */
namespace WimoFramework.WimoGame;

/// <summary>The conversation as a piece of a scene: two portraits, a speech bubble between them, and the buttons.</summary>
public static class ConversationPanel
{
    /// <summary>It covers this much of the bottom of its parent.</summary>
    public const float Height = 860;

    public const string NextName = "convo_next";
    public const string PlayName = "convo_play";

    private static readonly Vector2 PortraitPlace = new(-370, 262);

    /// <summary>
    /// Blank until <see cref="PartnerConversation.SetupConversation"/>. Give its Play button an action with
    /// <c>conversation.PlayButton.Object.OnClick(…)</c> or <c>.Fires(…)</c>.
    /// </summary>
    public static SceneObject Build(out PartnerConversation conversation)
    {
        // A lambda cannot capture an out parameter, so the button bindings below write through
        // this local, which holds the same component.
        var talk = conversation = new PartnerConversation { topBottomTextBubbles = true };
        var buttonPlace = new Vector2(-150, -285);
        // Both buttons lie in one group because the component shows one in place of the other.
        var buttons = Group(
            "Buttons",
            RoundButton(Icon.Next, Tone.Sun, 190)
                .Named(NextName)
                .Sounds("SFX_Pop")
                .Beckons()
                .Bind<Button>(it => talk.NextButton = it)
                .Hidden(),
            BigButton(PlayName, Icon.Play, 620).PopsIn().Bind<Button>(it => talk.PlayButton = it).Hidden()
        );
        return Group(
                "Conversation",
                Speaker(upper: true, out talk.convoChar1).Keep(out talk.convoPanelOne),
                Speaker(upper: false, out talk.convoChar2).Keep(out talk.convoPanelTwo),
                buttons.At(buttonPlace.X, buttonPlace.Y)
            )
            .Sized(1080, Height)
            .At(Anchor.Bottom, y: Height / 2)
            .Having(new CanvasGroup(), talk);
    }

    private static SceneObject Speaker(bool upper, out CharacterSpeaking speaker)
    {
        // As in Build, the local serves the lambdas in place of the out parameter.
        var slot = speaker = new CharacterSpeaking();
        // The lower speaker mirrors the upper through the centre: (-370, 262) becomes (370, -262),
        // and the tail's x goes from -125.8 to 125.8.
        var place = upper ? PortraitPlace : -PortraitPlace;
        var tail = Picture("kit/parts/tail")
            .PivotAt(Anchor.Top)
            .Turned(upper ? 180 : 0)
            .At(upper ? Anchor.Top : Anchor.Bottom, place.X * 0.34f, upper ? -10 : 10)
            .Moves(static _ => Matrix3x2.CreateSkew(-0.75f, 0));
        var bubble = SpeechBubble(null, 980, 290)
            .Bind<Label>(it => (slot.CharacterSpeach = it).FontSize = 58)
            .With(tail)
            .Moves(static time => Matrix3x2.CreateScale(0.85f + 0.15f * Ease.OutBack.At(time / 0.3f)));
        // The slot sits on the portrait and not on the group, so its scaling leaves the bubble
        // alone.
        var portrait = Medal(null, 290, upper ? Theme.Sky : Theme.Lilac)
            .At(place.X, place.Y)
            .Bind<Image>(it => slot.CharacterImage = it)
            .Having(slot)
            .PopsIn(upper ? 0 : 0.12f)
            .Bobs(6);
        return Group(upper ? "Upper" : "Lower", bubble.Keep(out slot.BubbleHolder).Hidden(), portrait).Hidden();
    }
}
