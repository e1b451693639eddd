namespace Quiverline.Engine.Storage;

/// <summary>
/// Writes one file's newest contents on a worker thread, atomically, so a frame never waits for the
/// disk. Contents handed over while a write runs replace any still waiting (only the newest matters),
/// and a write made at once on the caller's thread (<see cref="WriteNow"/>) is never overwritten by
/// older contents that were still waiting.
/// </summary>
public sealed class BackgroundFileWriter
{
    private readonly object queueGate = new();
    private readonly object fileGate = new();
    private readonly Action<string, Exception?> finished;
    private string? pendingPath;
    private byte[]? pending;
    private long pendingTicket;
    private long nextTicket;
    private long writtenTicket;
    private bool draining;
    private Task worker = Task.CompletedTask;

    /// <param name="finished">Called on the worker after each background write with the path and the failure, or null when it worked.</param>
    public BackgroundFileWriter(Action<string, Exception?> finished) => this.finished = finished;

    /// <summary>Hands <paramref name="bytes"/> to the worker; the caller must not change them afterwards.</summary>
    public void WriteLater(string path, byte[] bytes)
    {
        lock (queueGate)
        {
            pendingPath = path;
            pending = bytes;
            pendingTicket = ++nextTicket;
            if (draining) return;
            draining = true;
            worker = Task.Run(Drain);
        }
    }

    /// <summary>Writes at once on this thread; what was still waiting is older and is dropped.</summary>
    /// <exception cref="IOException">As <see cref="AtomicFile.WriteAllBytes"/>.</exception>
    public void WriteNow(string path, ReadOnlySpan<byte> bytes)
    {
        long ticket;
        lock (queueGate)
        {
            ticket = ++nextTicket;
            pending = null;
        }
        lock (fileGate)
        {
            AtomicFile.WriteAllBytes(path, bytes);
            writtenTicket = Math.Max(writtenTicket, ticket);
        }
    }

    /// <summary>Blocks until the worker has written what it was given.</summary>
    public void WaitForWrites()
    {
        Task running;
        lock (queueGate) running = worker;
        running.Wait();
    }

    private void Drain()
    {
        while (true)
        {
            string path;
            byte[] bytes;
            long ticket;
            lock (queueGate)
            {
                if (pending is null)
                {
                    draining = false;
                    return;
                }
                (path, bytes, ticket) = (pendingPath!, pending, pendingTicket);
                pending = null;
            }
            Exception? failure = null;
            lock (fileGate)
            {
                if (ticket < writtenTicket) continue;
                try
                {
                    AtomicFile.WriteAllBytes(path, bytes);
                    writtenTicket = ticket;
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    failure = e;
                }
            }
            finished(path, failure);
        }
    }
}
