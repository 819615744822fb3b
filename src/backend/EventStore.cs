using System.Text.Json;
using System.Text.Json.Nodes;

namespace Wimo.Backend;

/// <summary>The received events, one to a line. When the file outgrows its bound, the older half goes.</summary>
internal sealed class EventStore(string path, long maxBytes = 4 << 20)
{
    private readonly Lock gate = new();

    public void Append(IEnumerable<JsonNode> events)
    {
        lock (gate)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            if (EndsMidLine())
                File.AppendAllText(path, "\n");
            File.AppendAllLines(path, events.Select(item => item.ToJsonString()));
            while (new FileInfo(path).Length > maxBytes)
            {
                var lines = File.ReadAllLines(path);
                Replace(lines.TakeLast(lines.Length / 2));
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

    /// <summary>After a kill, the next event must not be lost as the rest of a broken line.</summary>
    private bool EndsMidLine()
    {
        using var file = File.Open(path, FileMode.OpenOrCreate, FileAccess.Read);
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

    private void Replace(IEnumerable<string> lines)
    {
        File.WriteAllLines(path + ".new", lines);
        File.Move(path + ".new", path, overwrite: true);
    }
}
