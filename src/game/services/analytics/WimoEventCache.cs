namespace WimoCore;

/// <summary>The events that could not be delivered, in memory and in a file that is replaced after every change.</summary>
public static class WimoEventCache
{
    public static List<Event> CachedEvents => Run.cachedEvents ??= ReadEventCacheFromDisk();

    /// <summary>Whether the next use would have to read the file first.</summary>
    internal static bool IsUnread => Run.cachedEvents is null && File.Exists(FilePath);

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
        if (Run.cachedEvents is not { } events)
        {
            Log.Error(
                "[WimoEventCache] [WriteEventCacheToDisk] Cached events is null, cannot write cached events to disk."
            );
            return;
        }
        ReportFailure();
        if (events.Count > 0)
            Run.Writer.Replace(FilePath, Run.Format.Write(events));
        else
            Run.Writer.Delete(FilePath);
    }

    /// <summary>An unreadable file is set aside, so that the next write does not destroy it.</summary>
    public static List<Event> ReadEventCacheFromDisk()
    {
        Settle();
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
        catch (Exception exception) when (JsonReply.IsBadJson(exception) || SafeFile.IsFileError(exception))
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
            Run.cachedEvents = null;
        }
        return events;
    }

    /// <summary>Reads the file on another thread, since a long one would hold up the frame that first needs it.</summary>
    internal static IEnumerator Preload()
    {
        if (!IsUnread)
            yield break;
        var path = FilePath;
        var reading = Run.Reading ??= Task.Run(() => EventCacheFormat.ReadAhead(File.ReadAllText(path)));
        World.Track(reading);
        yield return reading;
        Run.Reading = null;

        // A faulty file is left to the first use, which reports it.
        if (reading.IsCompletedSuccessfully && IsUnread)
            (Run.cachedEvents, Run.Format) = reading.Result;
    }

    /// <summary>Deletes the events, and with them the copies of the file that were set aside or left half written.</summary>
    internal static void Clear()
    {
        Settle();
        Run.cachedEvents = [];
        try
        {
            if (Directory.Exists(Constants.EVENT_CACHE_PATH))
                foreach (
                    var file in Directory.GetFiles(Constants.EVENT_CACHE_PATH, Constants.EVENT_CACHE_FILENAME + "*")
                )
                    File.Delete(file);
        }
        catch (Exception exception) when (SafeFile.IsFileError(exception))
        {
            Log.Error($"[WimoEventCache] [Clear] Failed to delete from disk. Exception: {exception.Message}");
        }
    }

    /// <summary>Lets go of a batch that the backend has answered.</summary>
    internal static void Remove(List<Event> batch)
    {
        CachedEvents.RemoveAll(batch.ToHashSet().Contains);
        WriteEventCacheToDisk();
    }

    /// <summary>Waits until the file holds the newest version.</summary>
    internal static void Settle()
    {
        Run.Writer.Settle();
        ReportFailure();
    }

    /// <summary>The events stay in memory, and the next version is tried as usual.</summary>
    private static void ReportFailure()
    {
        if (Run.Writer.TakeFailure() is not { } exception)
            return;
        Log.Error($"[WimoEventCache] [WriteEventCacheToDisk] Failed to write to disk. Exception: {exception.Message}");
        Log.Error($"[WimoEventCache] [WriteEventCacheToDisk] Stack trace: \n{exception.StackTrace}");
    }

    private sealed class RunState : IDisposable
    {
        // The file is replaced whole for each event while the backend is away, which takes milliseconds once
        // thousands wait.
        public readonly BackgroundFileWriter Writer = new();
        public EventCacheFormat Format = new();
        public List<Event>? cachedEvents;
        public Task<(List<Event>, EventCacheFormat)>? Reading;

        public void Dispose() => Writer.Dispose();
    }
}
