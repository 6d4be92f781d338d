using PippetMuseum.Engine.Runtime;

namespace PippetMuseum.Engine.Assets;

/// <summary>
/// A load or instantiation by address. Its end is announced on the main thread, on a later frame than the
/// request and never inside it. Routines can <c>yield return</c> the handle to wait for it. Used on the main thread.
/// </summary>
public sealed class AssetHandle<T> : IYieldInstruction where T : class
{
    private readonly MainThreadDispatcher _dispatcher;
    private Action<T?>? _onRelease;
    private Action<AssetHandle<T>>? _completed;
    private TaskCompletionSource<T?>? _task;
    private T? _result;

    internal AssetHandle(string address, MainThreadDispatcher dispatcher, Action<T?> onRelease)
    {
        Address = address;
        _dispatcher = dispatcher;
        _onRelease = onRelease;
    }

    public string Address { get; }

    public AssetStatus Status { get; private set; }

    /// <summary>The asset once loaded; null while loading, after a failure and after <see cref="Release"/>.</summary>
    public T? Result => IsValid ? _result : null;

    /// <summary>Why the operation failed (its message names the address); null otherwise.</summary>
    public Exception? OperationException { get; private set; }

    public bool IsDone => Status != AssetStatus.None;

    /// <summary>False once released: the handle then never completes and its asset may be gone.</summary>
    public bool IsValid => _onRelease is not null;

    /// <summary>A routine waits while the operation runs; a released handle stops the wait.</summary>
    public bool KeepWaiting => IsValid && !IsDone;

    /// <summary>Raised once on the main thread when the operation ends; subscribing after the end raises it on the next frame.</summary>
    public event Action<AssetHandle<T>>? Completed
    {
        add
        {
            if (value is null) return;
            if (IsDone) _dispatcher.Post(() => { if (IsValid) value(this); });
            else _completed += value;
        }
        remove => _completed -= value;
    }

    /// <summary>Ends with <see cref="Result"/> (null on failure) when the handle completes; cancelled when released first.</summary>
    public Task<T?> Task
    {
        get
        {
            if (_task is not null) return _task.Task;
            _task = new TaskCompletionSource<T?>();
            if (IsDone) _task.SetResult(Result);
            else if (!IsValid) _task.SetCanceled();
            return _task.Task;
        }
    }

    /// <summary>Gives the asset back. Releasing again does nothing.</summary>
    public void Release()
    {
        if (_onRelease is not { } onRelease) return;
        _onRelease = null;
        _completed = null;
        _task?.TrySetCanceled();
        var result = _result;
        _result = null;
        onRelease(result);
    }

    internal void Succeed(T result) => Finish(AssetStatus.Succeeded, result, null);

    internal void Fail(Exception error) => Finish(AssetStatus.Failed, null, error);

    private void Finish(AssetStatus status, T? result, Exception? error)
    {
        if (!IsValid || IsDone) return;
        Status = status;
        _result = result;
        OperationException = error;
        var completed = _completed;
        _completed = null;
        try
        {
            completed?.Invoke(this);
        }
        finally
        {
            _task?.TrySetResult(Result);
        }
    }
}
