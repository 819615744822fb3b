using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Wimo.Backend;

/// <summary>The received events, one to a line. When the file outgrows its bound, the older half goes.</summary>
internal sealed class EventStore(string path, long maxBytes = 4 << 20)
{
    private readonly Lock gate = new();

    /// <summary>Keeps all of the events or, when any of them cannot be written, none.</summary>
    public void Append(IEnumerable<JsonNode> events)
    {
        var lines = Encoding.UTF8.GetBytes(string.Concat(events.Select(item => item.ToJsonString() + "\n")));
        lock (gate)
        {
            OwnerOnly.Folder(Path.GetDirectoryName(path)!);
            using (var file = OwnerOnly.Open(path, FileMode.OpenOrCreate))
            {
                var end = file.Length;
                try
                {
                    // After a kill, the next event must not be lost as the rest of a broken line.
                    if (EndsMidLine(file))
                        file.WriteByte((byte)'\n');
                    file.Write(lines);
                    file.Flush(flushToDisk: false);
                }
                catch
                {
                    file.SetLength(end);
                    throw;
                }
            }
            while (new FileInfo(path).Length > maxBytes)
            {
                var kept = File.ReadAllLines(path);
                Replace(kept.TakeLast(kept.Length / 2));
            }
        }
    }

    public List<JsonNode> Find(Predicate<JsonNode> match)
    {
        lock (gate)
            return Read().FindAll(match);
    }

    /// <summary>Deletes the matching events and tells how many there were.</summary>
    public int Remove(Predicate<JsonNode> match)
    {
        lock (gate)
        {
            var events = Read();
            var removed = events.RemoveAll(match);
            if (File.Exists(path))
                Replace(events.Select(item => item.ToJsonString()));
            return removed;
        }
    }

    private static bool EndsMidLine(FileStream file)
    {
        file.Position = Math.Max(0, file.Length - 1);
        return file.ReadByte() is not (-1 or '\n');
    }

    private List<JsonNode> Read() =>
        File.Exists(path) ? [.. File.ReadLines(path).Select(Parse).OfType<JsonNode>()] : [];

    private static JsonObject? Parse(string line)
    {
        try
        {
            return JsonNode.Parse(line, documentOptions: new() { AllowDuplicateProperties = false }) as JsonObject;
        }
        catch (JsonException)
        {
            // The program was killed in the middle of this line.
            return null;
        }
    }

    private void Replace(IEnumerable<string> lines) =>
        OwnerOnly.Replace(path, string.Concat(lines.Select(line => line + "\n")));
}
