using System.Buffers;

namespace WimoCore;

/// <summary>
/// Replaces files on another thread, so that no frame waits for the disk. The versions land one at a time in the order
/// in which they were made; one that a newer version of the same file follows at once, before it was begun, is not
/// written at all.
/// </summary>
internal sealed class BackgroundFileWriter : IDisposable
{
    private readonly Lock gate = new();
    private readonly LinkedList<Version> waiting = [];
    private bool running;
    private Task writing = Task.CompletedTask;
    private Exception? failure;

    /// <summary>Copies the bytes, so that the caller may change them at once.</summary>
    public void Replace(string path, ReadOnlySpan<byte> bytes)
    {
        var copy = ArrayPool<byte>.Shared.Rent(bytes.Length);
        bytes.CopyTo(copy);
        Begin(new Version(path, copy, bytes.Length));
    }

    public void Delete(string path) => Begin(new Version(path, null, 0));

    /// <summary>Returns once every version has landed, or failed to.</summary>
    public void Settle()
    {
        Task last;
        lock (gate)
            last = writing;
        last.Wait();
    }

    /// <summary>Why the last write that failed did so, once; null when none failed since the last call.</summary>
    public Exception? TakeFailure()
    {
        lock (gate)
        {
            var taken = failure;
            failure = null;
            return taken;
        }
    }

    public void Dispose() => Settle();

    private void Begin(Version version)
    {
        lock (gate)
        {
            if (waiting.Last is { } last && last.Value.Path == version.Path)
            {
                Release(last.Value);
                waiting.RemoveLast();
            }
            waiting.AddLast(version);
            if (!running)
                (running, writing) = (true, Task.Run(WriteAll));
        }
        World.Track(writing);
    }

    private void WriteAll()
    {
        while (true)
        {
            Version version;
            lock (gate)
            {
                if (waiting.First is not { } first)
                {
                    running = false;
                    return;
                }
                version = first.Value;
                waiting.RemoveFirst();
            }
            try
            {
                if (version.Bytes is { } bytes)
                    SafeFile.Write(version.Path, bytes.AsSpan(0, version.Length));
                else if (File.Exists(version.Path))
                    File.Delete(version.Path);
            }
            catch (Exception exception) when (SafeFile.IsFileError(exception))
            {
                lock (gate)
                    failure = exception;
            }
            finally
            {
                Release(version);
            }
        }
    }

    private static void Release(Version? version)
    {
        if (version?.Bytes is { } bytes)
            ArrayPool<byte>.Shared.Return(bytes);
    }

    private sealed record Version(string Path, byte[]? Bytes, int Length);
}
