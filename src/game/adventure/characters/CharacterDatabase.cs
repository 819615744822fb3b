/*
 * Holds the cast and the islands' script in memory and answers lookups by searching the lists. The
 * lookups are stacked: island, section, line, then variant, each calling the one before, and the
 * sprite lookups go through GetCharacter. An inner step that fails has logged already, so the
 * outer ones pass its null on without a second message. The lists are shared and change during
 * play: the selection screen sets Osko's flags and, through SetPair, the pair of each island.
 */
namespace WimoFramework.WimoGame;

/// <summary>Serves the cast's pictures and the islands' conversations. A lookup that fails logs why and gives null.</summary>
public sealed class CharacterDatabase : Component
{
    /// <summary>In the order of <see cref="CharacterType"/>, so that a type's value is its index.</summary>
    public List<Character> characters = Cast.Characters();
    public List<IslandConvo> islandsNum = Script.Islands();

    /// <summary>The one on the root object. Only a scene that runs without the root has none.</summary>
    public static CharacterDatabase Instance
    {
        get
        {
            var cache = World.State<Cache>();
            // The pattern matches both a missing instance and a destroyed one, so the scenes are
            // searched again in either case, and on each call while none is found.
            if (cache.m_instance is not { IsDestroyed: false })
                cache.m_instance = Scenes.Find<CharacterDatabase>();
            return cache.m_instance!;
        }
    }

    public Character? GetCharacter(CharacterType type) =>
        characters.Find(character => character.CharacterType == type) ?? NotFound<Character>($"Character {type}");

    public Sprite? GetBustSprite(CharacterType type, CharacterMoodType mood) =>
        GetCharacter(type) is { } character
            ? character.CharacterBustSprites.Find(each => each.MoodType == mood)?.BustSprite
                ?? NotFound<Sprite>($"CharacterBustSprite {type}")
            : null;

    public Sprite? GetFullSprite(CharacterType type, CharacterMoodType mood) =>
        GetCharacter(type) is { } character
            ? character.CharacterFullSprites.Find(each => each.MoodType == mood)?.FullSprite
                ?? NotFound<Sprite>($"CharacterFullSprite {type}")
            : null;

    /// <summary>
    /// Cast gives frozen sprites to parents only, and only in the NORMAL mood, so asking for KOBBIN
    /// or for HAPPY ends in a log entry and null.
    /// </summary>
    public Sprite? GetFrozenSprite(CharacterType type, CharacterMoodType mood) =>
        GetCharacter(type) is { } character
            ? character.CharacterFrozenSprites.Find(each => each.MoodType == mood)?.FrozenSprite
                ?? NotFound<Sprite>($"CharacterFrozenSprite {type}")
            : null;

    public IslandConvo? GetIslandConvos(int id) =>
        islandsNum.Find(island => island.ID == id) ?? NotFound<IslandConvo>($"IslandConvo with ID: '{id}'");

    public Conversation? GetConversationSection(int islandID, ConversationType type) =>
        GetIslandConvos(islandID) is { } island
            ? island.ConversationSection.Find(each => each.ConvoType == type)
                ?? NotFound<Conversation>($"Conversation with type: '{type}'")
            : null;

    /// <summary>
    /// Lines count from 0, in the order of the turns in Script.
    /// </summary>
    public ConversationLine? GetAllCharactersLine(int islandID, ConversationType type, int line) =>
        GetConversationSection(islandID, type) is { } conversation
            ? conversation.SectionLines.Find(each => each.LineNumber == line)
                ?? NotFound<ConversationLine>($"Conversation lines with number: '{line}'")
            : null;

    public LineOptions? GetConversationLine(int islandID, ConversationType type, int line, int id) =>
        GetAllCharactersLine(islandID, type, line) is { } variants
            ? variants.LineOptions.Find(each => each.CharID == id)
                ?? NotFound<LineOptions>($"Line options with character ID: '{id}'")
            : null;

    /// <summary>The line's first variant, which is the island's host speaking.</summary>
    public LineOptions? GetConversationLineCheif(int islandID, ConversationType type, int line) =>
        GetAllCharactersLine(islandID, type, line) is { } variants
            ? variants.LineOptions.FirstOrDefault()
                ?? NotFound<LineOptions>(
                    $"Line options with character type: '{GetSpeakerCharacterType(islandID, isParent: true)}'"
                )
            : null;

    /// <summary>
    /// NONE means either an unknown island, which is logged, or a pair that has not been set yet.
    /// </summary>
    public CharacterType GetSpeakerCharacterType(int islandID, bool isParent) =>
        GetIslandConvos(islandID) is not { } island ? CharacterType.NONE
        : isParent ? island.CurrentParentCharacterType
        : island.CurrentChildCharacterType;

    /// <summary>Makes these two the pair of every island.</summary>
    public void SetPair(CharacterType child, CharacterType parent)
    {
        // Changes the islands in memory only; nextScreen writes the pair to the session itself.
        foreach (var island in islandsNum)
            (island.CurrentChildCharacterType, island.CurrentParentCharacterType) = (child, parent);
    }

    private static T? NotFound<T>(string what)
        where T : class
    {
        Log.Error($"[CHARACTER DATABASE] {what} was not found.");
        return null;
    }

    private sealed class Cache
    {
        public CharacterDatabase? m_instance;
    }
}
