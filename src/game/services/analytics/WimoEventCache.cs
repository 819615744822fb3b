using Newtonsoft.Json;

namespace WimoCore;

/// <summary>The events that could not be delivered, in memory and in a file that is replaced on every change.</summary>
public static class WimoEventCache
{
    public static List<Event> CachedEvents => Run.CachedEvents ??= ReadEventCacheFromDisk();

    private static RunState Run => World.State<RunState>();
    private static string FilePath => Constants.EVENT_CACHE_PATH + Constants.EVENT_CACHE_FILENAME;

    public static List<Event> GetCachedEventsJSON() => CachedEvents;

    public static int GetNumEventsInCache() => CachedEvents.Count;

    public static void AddEventToEventCache(Event item) => AddEventToEventCache([item]);

    public static void AddEventToEventCache(List<Event> events)
    {
        CachedEvents.AddRange(events);
        Log.Error($"[WimoEventCache] [AddEventToEventCache] Cached Events Size: {CachedEvents.Count}");
        WriteEventCacheToDisk();
    }

    public static void WriteEventCacheToDisk()
    {
        if (Run.CachedEvents is not { } events)
        {
            Log.Error(
                "[WimoEventCache] [WriteEventCacheToDisk] Cached events is null, cannot write cached events to disk."
            );
            return;
        }
        try
        {
            if (events.Count > 0)
                SafeFile.Write(FilePath, Run.Format.Write(events));
            else if (File.Exists(FilePath))
                File.Delete(FilePath);
        }
        catch (Exception exception) when (SafeFile.IsFileError(exception))
        {
            Log.Error(
                $"[WimoEventCache] [WriteEventCacheToDisk] Failed to write to disk. Exception: {exception.Message}"
            );
            Log.Error($"[WimoEventCache] [WriteEventCacheToDisk] Stack trace: \n{exception.StackTrace}");
        }
    }

    /// <summary>An unreadable file is set aside, so that the next write does not destroy it.</summary>
    public static List<Event> ReadEventCacheFromDisk()
    {
        if (!File.Exists(FilePath))
        {
            Log.Info(
                "[WimoEventCache] [ReadEventCacheFromDisk] Did not find any events on disk, returning a new instance"
            );
            return [];
        }
        try
        {
            return EventCacheFormat.Read(File.ReadAllText(FilePath));
        }
        catch (Exception exception) when (exception is JsonException || SafeFile.IsFileError(exception))
        {
            Log.Error(
                $"[WimoEventCache] [ReadEventCacheFromDisk] Failed to read from disk. Exception: {exception.Message}"
            );
            Log.Error($"[WimoEventCache] [ReadEventCacheFromDisk] Stack trace: \n{exception.StackTrace}");
            SafeFile.SetAside(FilePath);
            return [];
        }
    }

    /// <summary>Takes every event out of the file.</summary>
    public static List<Event> RemoveEventsFromCache()
    {
        var events = ReadEventCacheFromDisk();
        if (events.Count > 0)
        {
            File.Delete(FilePath);
            Run.CachedEvents = null;
        }
        return events;
    }

    /// <summary>Reads the file on another thread, since a long one would hold up the frame that first needs it.</summary>
    internal static IEnumerator Preload()
    {
        if (Run.CachedEvents is not null || !File.Exists(FilePath))
            yield break;
        var (path, format) = (FilePath, Run.Format);
        var reading = Task.Run(() => format.Prepare(EventCacheFormat.Read(File.ReadAllText(path))));
        World.Track(reading);
        yield return reading;

        // A faulty file is left to the first use, which reports it.
        if (reading.IsCompletedSuccessfully && File.Exists(path))
            Run.CachedEvents ??= reading.Result;
    }

    /// <summary>Lets go of a batch that the backend has answered.</summary>
    internal static void Remove(List<Event> batch)
    {
        CachedEvents.RemoveAll(batch.ToHashSet().Contains);
        WriteEventCacheToDisk();
    }

    private sealed class RunState
    {
        public readonly EventCacheFormat Format = new();
        public List<Event>? CachedEvents;
    }
}
