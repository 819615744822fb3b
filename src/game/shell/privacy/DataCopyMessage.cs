using System.Text.RegularExpressions;

namespace WimoFramework.WimoGame;

/// <summary>What a parent is told about the copy of their data. A server that sends no mail names the file it wrote.</summary>
internal static partial class DataCopyMessage
{
    public static string For(string response) =>
        JsonReply.Read<Answer>(response) is { file.Length: > 0 } answer
            ? Localization.Format("privacy_get_data_file", InLines(OutsideText.ForLabel(answer.file)))
            : Localization.GetText("privacy_get_data_done");

    /// <summary>A path has no blanks to wrap at.</summary>
    private static string InLines(string path) => string.Join('\n', PathLine().Matches(path));

    [GeneratedRegex(@".{1,29}([/\\]|$)|.{1,30}")]
    private static partial Regex PathLine();

    private sealed record Answer(string? file);
}
