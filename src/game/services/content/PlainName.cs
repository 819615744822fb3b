namespace WimoFramework.WimoGame;

/// <summary>Checks the names that come from outside and end up in a path or an address.</summary>
internal static class PlainName
{
    private const int Longest = 128;

    /// <summary>Whether the name can only ever mean something directly inside its folder.</summary>
    public static bool Is(string? name) =>
        name is { Length: > 0 and <= Longest }
        && name[0] != '.'
        && name.All(letter => char.IsAsciiLetterOrDigit(letter) || letter is '-' or '_' or '.');
}
