using static WimoFramework.WimoGame.CharacterMoodType;
using static WimoFramework.WimoGame.CharacterType;

namespace WimoFramework.WimoGame;

/// <summary>Who is in the story, and where their pictures are.</summary>
public static class Cast
{
    /// <summary>Everyone a parent can ever play as, the bonus character included.</summary>
    public static IReadOnlyList<CharacterType> Parents { get; } = [ORLO, PERRA, TEMBLE, GRUM, OSKO];

    /// <summary>Everyone a child can ever play as, the bonus character included.</summary>
    public static IReadOnlyList<CharacterType> Children { get; } = [PERRA, KOBBIN, SKERN, NUNA, OSKO];

    /// <summary>The name of one of a character's sprites: "full", "bust-happy", "slime-mask" and so on.</summary>
    public static string Art(CharacterType type, string picture) =>
        $"cast/{type.ToString().ToLowerInvariant()}/{picture}";

    public static List<Character> Characters() => [.. Enum.GetValues<CharacterType>().Select(Describe)];

    private static Character Describe(CharacterType type)
    {
        if (type == NONE)
            return new Character { CharacterType = NONE };
        return new Character
        {
            CharacterType = type,
            CharacterBustSprites = [new(NORMAL, Picture("bust")), new(HAPPY, Picture("bust-happy"))],
            CharacterFullSprites = [new(NORMAL, Picture("full")), new(HAPPY, Picture("full-happy"))],
            CharacterFrozenSprites = Parents.Contains(type) ? [new(NORMAL, Picture("frozen"))] : [],
            // Osko joins on the selection screen, once he is unlocked.
            isChild = type != OSKO && Children.Contains(type),
            isParent = type != OSKO && Parents.Contains(type),
        };

        Sprite Picture(string picture) => Sprite.Named(Art(type, picture));
    }
}
