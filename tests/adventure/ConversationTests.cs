/*
 * Checks the conversations that the characters hold on the islands, both the completeness of their
 * texts and pictures and the way the panel plays them. The constructor puts a conversation panel
 * into the Intro scene, and the tests start a talk on it with SetupConversation. They go on either
 * by calling NextLine directly or by pressing the panel's button while frames pass. Speaking
 * follows the panel from one bubble to the other, and a shown play button marks the end of a talk.
 */
using static WimoFramework.WimoGame.CharacterType;
using static WimoFramework.WimoGame.ConversationType;

namespace Wimo.Tests;

public sealed class ConversationTests : IDisposable
{
    private readonly Driver game = Driver.Start().PlayUntil("menu-Intro");
    private readonly PartnerConversation talk;

    /// <summary>
    /// Relies on the field initializer having run first: the game must already be at the intro for
    /// its scene to be found.
    /// </summary>
    public ConversationTests() =>
        Scenes
            .Find("Intro")!
            .Spawn(Kit.Surface("Host", Layers.Popup).Stretched().With(ConversationPanel.Build(out talk)));

    /// <summary>
    /// Two bubbles share the talk and topconvo tells which is in use, so this has to be read again
    /// after each change of line.
    /// </summary>
    private CharacterSpeaking Speaking => talk.topconvo ? talk.convoChar1 : talk.convoChar2;

    public void Dispose() => game.Dispose();

    [Fact]
    public void EveryPairHasEveryLineAndItsPicturesOnEveryIsland()
    {
        var database = CharacterDatabase.Instance;
        // The characters must be numbered 0 to 14 in the order of the list, without gaps or
        // repeats.
        Assert.Equal(Enumerable.Range(0, 15), database.characters.Select(each => (int)each.CharacterType));
        foreach (var parent in Cast.Parents)
        {
            Assert.NotNull(database.GetFrozenSprite(parent, CharacterMoodType.NORMAL));
            Assert.NotNull(Sprite.Find(Cast.Art(parent, "slime-mask")));
        }

        var plays =
            from island in Enumerable.Range(0, IslandCatalog.Art.Count)
            from type in Enum.GetValues<ConversationType>()
            from child in Cast.Children
            from parent in Cast.Parents
            select (island, type, child, parent);
        foreach (var (island, type, child, parent) in plays)
        {
            talk.SetupConversation(island, type, (int)child, (int)parent);
            var speakers = new List<CharacterType>();
            // Each turn takes two calls: the first completes the line being typed, so its whole
            // text can be checked, and the second goes on to the next speaker or shows the play
            // button.
            while (!talk.PlayButton.Object.ActiveSelf)
            {
                speakers.Add(Speaking.characterType);
                talk.NextLine();
                // A text that is missing would show up as its key, and these keys begin with
                // convo_.
                Assert.DoesNotContain("convo_", Speaking.CharacterSpeach.Text);
                Assert.NotNull(Speaking.CharacterImage.Sprite);
                talk.NextLine();
            }
            // In ART the child begins and the two alternate; in the other types the parent begins,
            // the island's host answers, and child and parent follow.
            Assert.Equal(
                type == ART ? [child, parent, child, parent] : [parent, Script.Hosts[island], child, parent],
                speakers
            );
        }
    }

    [Fact]
    public void EveryLineFitsItsBubbleInEveryLanguage()
    {
        // One bubble is enough for measuring; the lines are put into it directly, without playing
        // a talk.
        var bubble = talk.convoChar1.CharacterSpeach;
        var lines = LocalizationObject
            .FromJson(BuiltInTexts.Json)
            .localizations.Where(entry => entry.Key.StartsWith("convo_"))
            .SelectMany(entry => entry.Value.strings.Values);
        Assert.All(
            lines,
            line =>
            {
                bubble.Text = line;
                Assert.False(bubble.Overflows, line);
            }
        );
    }

    [Fact]
    public void NextCompletesALineBeforeItStartsAnotherAndSpeakersTakeTurns()
    {
        talk.SetupConversation(0, PRE, (int)NUNA, (int)GRUM);
        game.Wait(0.2f);
        // After 0.2 seconds the line is still being typed: its last character is already in the
        // text, but in a transparent colour.
        Assert.Matches("^Land.*<color=#0000>\\?</color>$", talk.convoChar1.CharacterSpeach.Text);

        // Pressed in the middle of a line, so it only completes that line; the second bubble must
        // still be closed after the wait.
        game.Press(ConversationPanel.NextName);
        game.Wait(3);
        Assert.Equal(Localization.GetText("convo_0_pre_0"), talk.convoChar1.CharacterSpeach.Text);
        Assert.False(talk.convoChar2.BubbleHolder.IsActive);

        // Three seconds are enough to finish a line, so from here each press starts a new one. The
        // bubbles alternate: lower, upper, lower.
        foreach (
            var (upper, key) in new[] { (false, "convo_0_pre_1"), (true, "convo_0_pre_2"), (false, "convo_grum_go_0") }
        )
        {
            Assert.False(game.CanPress(ConversationPanel.PlayName));
            game.Press(ConversationPanel.NextName);
            game.Wait(3);
            Assert.Equal(
                (upper, Localization.GetText(key)),
                (talk.convoChar1.BubbleHolder.IsActive, Speaking.CharacterSpeach.Text)
            );
        }
        Assert.True(game.CanPress(ConversationPanel.PlayName));
        Assert.False(game.CanPress(ConversationPanel.NextName));
    }

    [Fact]
    public void AConversationThatWasCutOffDoesNotSpoilTheNext()
    {
        talk.SetupConversation(0, PRE, (int)NUNA, (int)GRUM);
        // Interrupts the first line while it is being typed. Its remainder must not run on into
        // the talk that starts next.
        talk.Object.SetActive(false);
        talk.Object.SetActive(true);

        talk.SetupConversation(1, ART, (int)NUNA, (int)GRUM);
        game.Wait(3);

        Assert.Equal(
            (NUNA, Localization.GetText("convo_nuna_found_1")),
            (Speaking.characterType, Speaking.CharacterSpeach.Text)
        );
    }

    [Fact]
    public void WhatIsMissingIsLoggedAndLeavesTheWayOpen()
    {
        var errors = new List<string>();
        game.World.Logged += (_, line) => errors.Add(line);

        Assert.Null(CharacterDatabase.Instance.GetFrozenSprite(KOBBIN, CharacterMoodType.NORMAL));
        Assert.Null(CharacterDatabase.Instance.GetConversationLine(0, ART, 1, (int)KOBBIN));
        // There is no island 8, so no line can be played, and the panel has to offer the play
        // button at once or the player would be stuck.
        talk.SetupConversation(8, POST, (int)NUNA, (int)GRUM);

        Assert.Equal(
            [
                "[CHARACTER DATABASE] CharacterFrozenSprite KOBBIN was not found.",
                "[CHARACTER DATABASE] Line options with character ID: '3' was not found.",
                "[CHARACTER DATABASE] IslandConvo with ID: '8' was not found.",
            ],
            errors
        );
        Assert.True(game.CanPress(ConversationPanel.PlayName));
    }
}
