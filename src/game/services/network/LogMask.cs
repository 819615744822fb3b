using System.Text.RegularExpressions;

namespace WimoCore;

/// <summary>Makes addresses and bodies fit for the log: no keys, tokens or e-mail addresses, and not too long.</summary>
public static partial class LogMask
{
    private const int LongestText = 2000;

    public static string Apply(string? text)
    {
        text ??= "";
        var shown = text.Length > LongestText ? text[..LongestText] + "…" : text;
        return Address().Replace(Secret().Replace(shown, "***"), "***");
    }

    [GeneratedRegex(
        """(?<=[?&]\w*(key|appid|token)=|Bearer |"\w*(token|key|email)"\s*:\s*")[^&"\s]+""",
        RegexOptions.IgnoreCase
    )]
    private static partial Regex Secret();

    [GeneratedRegex("""[^\s"=&:,<>/]+(@|%40)[^\s"&,<>/]+""")]
    private static partial Regex Address();
}
