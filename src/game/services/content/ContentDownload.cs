namespace WimoFramework.WimoGame;

/// <summary>
/// One object on its way from cloud storage into a stream, piece by piece, so that no more than a piece is ever held in
/// memory. What it wrote is of use only once it is complete.
/// </summary>
/// <param name="largest">The most bytes that the object may have.</param>
internal sealed class ContentDownload(ICloudStorage storage, string objectUrl, long largest)
{
    private readonly CancellationTokenSource cancellation = new();

    /// <summary>Whether the whole object arrived; false while it is under way, and after it failed or was cancelled.</summary>
    public bool IsComplete { get; private set; }

    public void Cancel() => cancellation.Cancel();

    /// <param name="progress">If given, hears of each piece but the last: only a stored file counts as complete.</param>
    /// <param name="room">If given, shared with other downloads: each piece takes its share, and none may overdraw it.</param>
    public IEnumerator Run(Stream target, Action<double>? progress, Room? room = null)
    {
        var size = progress is null ? Task.FromResult(0L) : storage.GetSizeAsync(objectUrl, cancellation.Token);
        yield return Tracked(size);
        if (!Succeeded(size))
            yield break;

        var opening = storage.OpenAsync(objectUrl, cancellation.Token);
        yield return Tracked(opening);
        using var transfer = opening.IsCompletedSuccessfully ? opening.Result : null;
        if (!Succeeded(opening))
            yield break;

        for (long received = 0; received <= largest; )
        {
            var piece = transfer!.CopySomeAsync(target);
            yield return Tracked(piece);
            if (!Succeeded(piece))
                yield break;
            if (piece.Result == 0)
            {
                // An answer without a length of its own ends just the same when it is cut off.
                IsComplete = received >= size.Result;
                yield break;
            }
            received += piece.Result;
            if (room?.Take(piece.Result) == false)
            {
                Log.Warning($"[ContentDownload] {objectUrl} does not fit in what the manifest may bring.");
                yield break;
            }
            if (received < size.Result)
                progress?.Invoke(Math.Min(0.99, (double)received / size.Result));
        }
        Log.Warning($"[ContentDownload] {objectUrl} is too large.");
    }

    private static Task Tracked(Task step)
    {
        World.Track(step);
        return step;
    }

    private bool Succeeded(Task step)
    {
        if (step.Exception?.InnerException is { } failure && !cancellation.IsCancellationRequested)
            Log.Warning($"[ContentDownload] {objectUrl}: {failure.Message}");
        return step.IsCompletedSuccessfully && !cancellation.IsCancellationRequested;
    }

    /// <summary>The bytes that some downloads may still write between them. Used on the main thread only.</summary>
    internal sealed class Room(long bytes)
    {
        public long Left { get; private set; } = bytes;

        /// <returns>False when there was not enough left.</returns>
        public bool Take(long count) => (Left -= count) >= 0;
    }
}
