using System.Runtime.ExceptionServices;

namespace PippetMuseum.Engine.Assets;

/// <summary>One address's shared load and its cached asset, counted by the handles that hold it. Main thread only.</summary>
internal sealed class AssetEntry<T>(string address) where T : class
{
    private readonly List<AssetHandle<T>> _waiting = new();
    private T? _asset;
    private AssetLoadException? _error;
    private int _holders;

    public string Address { get; } = address;

    /// <summary>The loaded asset; null until the load has finished, or when it failed.</summary>
    public T? Asset => _asset;
    public bool IsDone { get; private set; }

    /// <summary>Adds a holder. A handle joining a finished load still completes on a later frame.</summary>
    public void Attach(AssetHandle<T> handle, Runtime.MainThreadDispatcher dispatcher)
    {
        _holders++;
        if (IsDone) dispatcher.Post(() => Deliver(handle));
        else _waiting.Add(handle);
    }

    /// <summary>False once every handle was released (a load may still finish for nobody).</summary>
    public bool IsHeld => _holders > 0;

    /// <summary>Drops a holder; true when it was the last one.</summary>
    public bool Detach() => --_holders == 0;

    public void Finish(T? asset, AssetLoadException? error)
    {
        IsDone = true;
        _asset = asset;
        _error = error;
        var waiting = _waiting.ToArray();
        _waiting.Clear();
        // One throwing Completed handler must not leave the other holders waiting forever.
        List<Exception>? thrown = null;
        foreach (var handle in waiting)
        {
            try { Deliver(handle); }
            catch (Exception fault) { (thrown ??= new()).Add(fault); }
        }
        if (thrown is [var single]) ExceptionDispatchInfo.Throw(single);
        if (thrown is not null) throw new AggregateException(thrown);
    }

    private void Deliver(AssetHandle<T> handle)
    {
        if (_error is not null) handle.Fail(_error);
        else handle.Succeed(_asset!);
    }
}
