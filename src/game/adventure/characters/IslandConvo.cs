namespace WimoFramework.WimoGame;

/// <summary>An island's conversations, and the pair that is playing it.</summary>
public sealed class IslandConvo
{
    public int ID;
    public CharacterType CurrentParentCharacterType = CharacterType.NONE;
    public CharacterType CurrentChildCharacterType = CharacterType.NONE;
    public List<Conversation> ConversationSection = [];
}

/// <summary>The lines that are spoken at one moment of an island's story.</summary>
public sealed class Conversation
{
    public ConversationType ConvoType;
    public List<ConversationLine> SectionLines = [];
}

/// <summary>One line, with a variant for everyone who might speak it.</summary>
public sealed class ConversationLine
{
    public int LineNumber;
    public List<LineOptions> LineOptions = [];
}

/// <summary>A line as one character says it. <paramref name="Message"/> is a text key.</summary>
public sealed record LineOptions(
    int CharID,
    CharacterType SpeakerCharacterType,
    string Message,
    CharacterMoodType CharacterMoodType
);
