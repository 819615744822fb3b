/*
 * Generates the conversations of all the islands from two tables and a fixed pattern of turns.
 * Islands makes one IslandConvo per host, Island lays out three talks of four turns, and Talk
 * expands each turn into a line with a variant per possible speaker. The messages are keys, not
 * the words themselves.
 */
using static WimoFramework.WimoGame.CharacterMoodType;
using static WimoFramework.WimoGame.CharacterType;
using static WimoFramework.WimoGame.ConversationType;

namespace WimoFramework.WimoGame;

/// <summary>
/// Who says what on each island. The lines that carry the story are the same for every pair; setting off and finding
/// the artifact, each character has words of its own.
/// </summary>
public static class Script
{
    private const int SayingsEach = 3;

    /// <summary>
    /// The position is the island's ID, and the count sets how many islands there are. Faces needs
    /// a row for each.
    /// </summary>
    public static IReadOnlyList<CharacterType> Hosts { get; } =
    [WOBBIN, PELLIMO, TRUNDLEBY, MARWICKE, QUISTOPHER, WOBBIN, TRUNDLEBY, GRANDGREMLIN];

    // The face of each of a conversation's four lines: ')' smiles and '.' does not.
    private static readonly (string Pre, string Art, string Post)[] Faces =
    [
        ("...)", ")).)", "))))"),
        ("..))", "))..", ")).)"),
        (").))", "))..", "))))"),
        ("..))", "))..", ")..."),
        (").))", "))..", "...)"),
        ("..))", "))))", ")..)"),
        ("...)", "))))", "))))"),
        ("...)", "))))", "))))"),
    ];

    public static List<IslandConvo> Islands() => [.. Enumerable.Range(0, Hosts.Count).Select(Island)];

    private static IslandConvo Island(int id)
    {
        CharacterType[] host = [Hosts[id]];
        var (parents, children) = (Cast.Parents, Cast.Children);
        return new IslandConvo
        {
            ID = id,
            ConversationSection =
            [
                Talk(id, PRE, Faces[id].Pre, new(parents), new(host), new(children), new(parents, Saying: "go")),
                Talk(id, ART, Faces[id].Art, new(children, Saying: "found"), new(parents), new(children), new(parents)),
                Talk(id, POST, Faces[id].Post, new(parents), new(host), new(children), new(parents)),
            ],
        };
    }

    private static Conversation Talk(int island, ConversationType type, string faces, params Turn[] turns)
    {
        return new Conversation { ConvoType = type, SectionLines = [.. turns.Select(Line)] };

        ConversationLine Line(Turn turn, int number) =>
            new()
            {
                LineNumber = number,
                LineOptions =
                [
                    .. turn.Speakers.Select(speaker => new LineOptions(
                        (int)speaker,
                        speaker,
                        Key(turn, speaker, number).ToLowerInvariant(),
                        faces[number] == ')' ? HAPPY : NORMAL
                    )),
                ],
            };

        // Sayings repeat every three islands: ORLO setting off on island 4 gets "convo_orlo_go_1"
        // once lowercased. Without a saying, all speakers share a key such as "convo_4_pre_1".
        string Key(Turn turn, CharacterType speaker, int number) =>
            turn.Saying == null
                ? $"convo_{island}_{type}_{number}"
                : $"convo_{speaker}_{turn.Saying}_{island % SayingsEach}";
    }

    private sealed record Turn(IReadOnlyList<CharacterType> Speakers, string? Saying = null);
}
