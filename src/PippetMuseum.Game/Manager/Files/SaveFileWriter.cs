using PippetMuseum.Game.Utils;

namespace PippetMuseum.Game.Manager.Files;

/// <summary>
/// Writes snapshots of one file off the main thread, newest only: a snapshot posted while another is being written
/// replaces any that still waits, so a burst of frames costs one more write, not one each. Every write is
/// the atomic replace followed by a flush of the folder, so the rename itself survives a power cut.
/// </summary>
public sealed class SaveFileWriter(Action<Exception> reportWorkerFailure)
{
    private readonly object _queueGate = new();
    private readonly object _diskGate = new();
    private FileSnapshot? _waiting;
    private bool _workerRunning;
    private long _newestPosted;
    private long _newestWritten;
    private int _writes;

    /// <summary>Files written since the writer was made.</summary>
    public int Writes => Volatile.Read(ref _writes);

    /// <summary>Hands a snapshot to the worker; returns at once.</summary>
    public void Post(FileSnapshot snapshot)
    {
        lock (_queueGate)
        {
            _waiting = snapshot;
            _newestPosted = snapshot.Sequence;
            if (_workerRunning) return;
            _workerRunning = true;
        }
        ThreadPool.QueueUserWorkItem(_ => WriteUntilNoneWaits());
    }

    /// <summary>
    /// Writes what still waits on the calling thread and returns whether the newest snapshot is on disk; waits
    /// at most <paramref name="timeout"/> for a write under way. For quitting and for tests.
    /// </summary>
    public bool Flush(TimeSpan timeout, out Exception? failure)
    {
        failure = null;
        if (!Monitor.TryEnter(_diskGate, timeout)) return false;
        try
        {
            FileSnapshot? snapshot;
            lock (_queueGate)
            {
                snapshot = _waiting;
                _waiting = null;
            }
            if (snapshot is not null) failure = Write(snapshot);
            lock (_queueGate) return _newestWritten == _newestPosted;
        }
        finally
        {
            Monitor.Exit(_diskGate);
        }
    }

    // Taking a snapshot and writing it happen under one hold of the disk gate, so a flush that holds the gate
    // knows every snapshot is either on disk or still waiting.
    private void WriteUntilNoneWaits()
    {
        while (true)
        {
            Exception? failure;
            lock (_diskGate)
            {
                FileSnapshot? snapshot;
                lock (_queueGate)
                {
                    snapshot = _waiting;
                    _waiting = null;
                    if (snapshot is null)
                    {
                        _workerRunning = false;
                        return;
                    }
                }
                failure = Write(snapshot);
            }
            if (failure is not null) reportWorkerFailure(failure);
        }
    }

    /// <summary>Called under the disk gate.</summary>
    private Exception? Write(FileSnapshot snapshot)
    {
        try
        {
            AtomicFile.Write(snapshot.Path, snapshot.WriteTo);
            FolderFlush.Flush(Path.GetDirectoryName(Path.GetFullPath(snapshot.Path))!);
            Interlocked.Increment(ref _writes);
            lock (_queueGate) _newestWritten = snapshot.Sequence;
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return e;
        }
    }
}
