namespace WimoCore;

/// <summary>Makes a text from a web service fit for a label.</summary>
public static class OutsideText
{
    /// <summary>Laying out a text takes time with its length, and an answer may be megabytes long.</summary>
    private const int Longest = 160;

    /// <summary>On one line, not too long, and with look-alike brackets, so that nothing in it is read as a tag.</summary>
    public static string ForLabel(string? text)
    {
        var plain = (text ?? "").ReplaceLineEndings(" ").Replace('<', '‹');
        return plain.Length > Longest ? plain[..Longest] + "…" : plain;
    }
}
