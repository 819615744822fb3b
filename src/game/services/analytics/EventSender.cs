/*
 * Moves events from a queue to the backend, with WimoEventCache holding what does not get through.
 * Send enqueues, and SendLoop takes one event at a time, checks the connection, and posts or
 * caches it. Flush posts at most one batch from the cache; no new send loop starts until that
 * ends, and EndFlush then starts one. Posted events stay in unanswered until their callback, so
 * that Discard can wait for them and Dispose can cache them.
 */
using Newtonsoft.Json;

namespace WimoCore;

/// <summary>Posts a run's events one by one, and the cached ones in batches. None is let go before it was answered.</summary>
internal sealed class EventSender : IDisposable
{
    /// <summary>
    /// With 300 cached events, one flush posts 125 and leaves 175 for later flushes.
    /// </summary>
    private const int batchEventSizeConstraint = 125;

    private readonly Queue<Event> sendEventQueue = new();
    private readonly List<Event> unanswered = [];
    private bool sendEventRunning;
    private bool processingBatchEventFromCache;
    private bool connectionCheckResponseRecieved;
    private bool hasConnectionToWimoBackend;

    public void Send(Event item)
    {
        sendEventQueue.Enqueue(item);
        StartSendLoop();
    }

    public void Flush()
    {
        if (!processingBatchEventFromCache)
            Routine.Start(BeginFlush());
    }

    /// <summary>Lets the posts that are under way end, since they may fail back into the cache, and then drops the rest.</summary>
    public IEnumerator Discard(Action discarded)
    {
        // The first clear keeps waiting events from being posted; the second drops those that
        // arrived during the wait. The cache is cleared last because failing posts write to it.
        sendEventQueue.Clear();
        while (unanswered.Count > 0 || processingBatchEventFromCache)
            yield return null;
        sendEventQueue.Clear();
        WimoEventCache.Clear();
        discarded();
    }

    /// <summary>The run is over, and its scenes have sent their last events: the next run posts what is left.</summary>
    public void Dispose()
    {
        // Posted events count as undelivered until answered, and go first because they left the
        // queue first.
        if (unanswered.Count + sendEventQueue.Count > 0)
            WimoEventCache.AddEventToEventCache([.. unanswered, .. sendEventQueue]);
        WimoEventCache.Settle();
    }

    /// <summary>An event that the backend calls malformed would be refused for ever.</summary>
    private static bool IsSettled(int code) => code is 200 or 400;

    private void StartSendLoop()
    {
        if (!sendEventRunning && !processingBatchEventFromCache)
            Routine.Start(SendLoop());
    }

    private IEnumerator SendLoop()
    {
        sendEventRunning = true;
        while (sendEventQueue.Count > 0)
        {
            if (WimoEventCache.IsUnread)
                yield return WimoEventCache.Preload();
            // Reset before the check starts: a callback that ran at once would otherwise be
            // overwritten, and the loop below would never end.
            connectionCheckResponseRecieved = false;
            WebRequest.CheckConnectionToWimoBackend(CheckConnectionCallback);
            while (!connectionCheckResponseRecieved)
                yield return Wait.EndOfFrame;

            // Taken only now: until here a quit caches it, and a request to forget drops it.
            if (!sendEventQueue.TryDequeue(out var item))
                break;
            // The loop does not wait for the reply, so several posts can be under way at once.
            if (hasConnectionToWimoBackend)
                Post(item);
            else
                WimoEventCache.AddEventToEventCache(item);
        }
        sendEventRunning = false;
    }

    private void CheckConnectionCallback(bool connected) =>
        (hasConnectionToWimoBackend, connectionCheckResponseRecieved) = (connected, true);

    private void Post(Event item)
    {
        // Added before posting, so that even an immediate callback finds it to remove; a leftover
        // entry would keep Discard waiting.
        unanswered.Add(item);
        WebRequest.PostRequest(
            Constants.EVENT_GAMES_ENDPOINT,
            JsonConvert.SerializeObject(item),
            (code, response, _) => SendEventCallback(item, code, response),
            requiresAuthorizationToken: true
        );
    }

    private void SendEventCallback(Event item, int code, string response)
    {
        unanswered.Remove(item);
        if (code == 200)
        {
            Log.Info($"[WimoEventManager] [Event] [Success] HTTP Code: {WebRequest.StatusName(code)}");
            return;
        }
        Log.Error($"[WimoEventManager] [Event] [Failed] HTTPStatusCode: {WebRequest.StatusName(code)}");
        Log.Error($"[WimoEventManager] [Event] [Failed] Message Received:\n{LogMask.Apply(response)}");
        // 200 has returned above, so here only 400 drops the event; a 503, for example, puts it in
        // the cache.
        if (!IsSettled(code))
            WimoEventCache.AddEventToEventCache(item);
    }

    private IEnumerator BeginFlush()
    {
        processingBatchEventFromCache = true;
        yield return WimoEventCache.Preload();
        WebRequest.CheckConnectionToWimoBackend(SendEventsFromCache);
    }

    private void SendEventsFromCache(bool connected)
    {
        if (!connected)
            Log.Error("[WimoEventManager] [Cached] [Failed] No connection to Wimo Backend found");
        // Each way out of a flush must reach EndFlush, or the flag stays set and queued events no
        // longer start a loop.
        if (!connected || WimoEventCache.CachedEvents is not { Count: > 0 } cached)
        {
            EndFlush();
            return;
        }

        Log.Error($"[WimoEventManager] [Cached] Events found: {cached.Count}");
        // The batch is a separate list; its events also stay in the cache until the answer comes.
        var batch = cached.Take(batchEventSizeConstraint).ToList();
        if (cached.Count > batch.Count)
            Log.Error(
                "[WimoEventManager] [Cached] Event list exceeds max batch size. "
                    + $"{cached.Count - batch.Count} events being written back to cache."
            );
        WebRequest.PostRequest(
            Constants.EVENT_GAMES_BATCH_ENDPOINT,
            JsonConvert.SerializeObject(new BatchedEvents(batch)),
            (code, _, _) => SendCachedEventCallback(batch, code),
            requiresAuthorizationToken: true
        );
    }

    private void SendCachedEventCallback(List<Event> batch, int code)
    {
        if (code == 200)
            Log.Error($"[WimoEventManager] [Cached] [Success] HttpStatusCode: {WebRequest.StatusName(code)}");
        // A 400 removes the whole batch; other failures leave it cached for a later flush.
        if (IsSettled(code))
            WimoEventCache.Remove(batch);
        EndFlush();
    }

    private void EndFlush()
    {
        // Cleared first, because StartSendLoop does nothing while it is set.
        processingBatchEventFromCache = false;
        StartSendLoop();
    }
}
