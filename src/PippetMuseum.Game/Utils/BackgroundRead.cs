using System.Collections;
using System.Runtime.ExceptionServices;
using PippetMuseum.Engine.Runtime;

namespace PippetMuseum.Game.Utils;

/// <summary>
/// A data file read and parsed on a worker thread from the moment a manager asks, so that it overlaps the
/// start-up's other work; the manager's start-up routine waits for it a frame at a time. The file is found on
/// the main thread (finding it reads the world's content folders), and only the read runs on the worker. In a
/// world that loads on its main thread only (tests, headless runs) both run when the read is first waited for,
/// as a plain read would.
/// </summary>
public sealed class BackgroundRead<T> where T : class?
{
    private Func<Func<T>>? _pending;
    private T? _value;
    private ExceptionDispatchInfo? _error;
    private volatile bool _done;

    /// <param name="find">Finds the file on the main thread and returns the read, which may run on any thread.</param>
    public BackgroundRead(Func<Func<T>> find)
    {
        if (!GameWorld.Current.LoadsOnWorkers)
        {
            _pending = find;
            return;
        }
        Queue(find());
    }

    private BackgroundRead(Func<T> read) => Queue(read);

    /// <summary>A read of a data file: the one <see cref="EarlyReads"/> began for it when it reads the same copy, else a new one.</summary>
    public static BackgroundRead<T> Of(DataFile<T> file) =>
        EarlyReads.Take(file) ?? new BackgroundRead<T>(() => ContentData.ParseLater(file.FileName, file.Parse));

    /// <summary>A read queued at once, in any world or none.</summary>
    internal static BackgroundRead<T> StartNow(Func<T> read) => new(read);

    private void Queue(Func<T> read) =>
        ThreadPool.QueueUserWorkItem(static state => state.Self.Run(state.Read), (Self: this, Read: read), preferLocal: false);

    /// <summary>A routine step that ends once the read is done.</summary>
    public IEnumerator WaitUntilDone()
    {
        if (_pending is { } find)
        {
            _pending = null;
            Run(find());
        }
        while (!_done) yield return null;
    }

    /// <summary>What the read made; what it threw is thrown again here. Ask once <see cref="WaitUntilDone"/> has ended.</summary>
    public T Result
    {
        get
        {
            if (!_done) throw new InvalidOperationException("The read has not finished.");
            _error?.Throw();
            return _value!;
        }
    }

    private void Run(Func<T> read)
    {
        try
        {
            _value = read();
        }
        catch (Exception e)
        {
            _error = ExceptionDispatchInfo.Capture(e);
        }
        _done = true;
    }
}
