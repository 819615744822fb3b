namespace WimoFramework.WimoGame;

/// <summary>One object on its way from cloud storage. It gathers in memory, so a broken one leaves nothing on disk.</summary>
internal sealed class ContentDownload(ICloudStorage storage, string objectUrl)
{
    private const int LargestFile = 64 << 20;

    private readonly CancellationTokenSource cancellation = new();

    /// <summary>The whole object; null while it is under way, and after it failed or was cancelled.</summary>
    public byte[]? Bytes { get; private set; }

    public void Cancel() => cancellation.Cancel();

    /// <param name="progress">If given, hears of each piece but the last: only a stored file counts as complete.</param>
    public IEnumerator Run(Action<double>? progress)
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

        var received = new MemoryStream();
        while (received.Length <= LargestFile)
        {
            var piece = transfer!.CopySomeAsync(received);
            yield return Tracked(piece);
            if (!Succeeded(piece))
                yield break;
            if (piece.Result == 0)
            {
                // An answer without a length of its own ends just the same when it is cut off.
                Bytes = received.Length >= size.Result ? received.ToArray() : null;
                yield break;
            }
            if (received.Length < size.Result)
                progress?.Invoke(Math.Min(0.99, (double)received.Length / size.Result));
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
}
