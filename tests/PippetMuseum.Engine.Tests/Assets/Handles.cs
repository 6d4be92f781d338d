/*
 * Lets table-driven tests start a sprite, clip, text or template load from a string and treat the
 * results alike. Start picks the typed store call and wraps its handle in a View, which forwards
 * to the handle on each read, so a view always shows the current state.
 */
using PippetMuseum.Engine.Assets;
using PippetMuseum.Engine.Audio;
using PippetMuseum.Engine.Rendering;
using PippetMuseum.Engine.Scene;

namespace PippetMuseum.Engine.Tests.Assets;

/// <summary>Starts a load of any kind by name, so one table can cover every kind of handle.</summary>
internal static class Handles
{
    public static IHandleView Start(AssetStore store, string kind, string address) => kind switch
    {
        "sprite" => new View<Sprite>(store.LoadAsync<Sprite>(address)),
        "clip" => new View<AudioClip>(store.LoadAsync<AudioClip>(address)),
        "text" => new View<TextAsset>(store.LoadAsync<TextAsset>(address)),
        "template" => new View<Node>(store.InstantiateAsync(address, null)),
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, null),
    };

    internal interface IHandleView
    {
        AssetStatus Status { get; }
        bool IsDone { get; }
        object? Result { get; }
        string Error { get; }
        event Action Completed;
    }

    /// <summary>
    /// AssetHandle differs by its type argument, so this adapter hides T behind the common
    /// interface.
    /// </summary>
    private sealed class View<T>(AssetHandle<T> handle) : IHandleView where T : class
    {
        public AssetStatus Status => handle.Status;
        public bool IsDone => handle.IsDone;
        public object? Result => handle.Result;
        /// <summary>
        /// Empty when there is no exception, so callers can search it without a null check.
        /// </summary>
        public string Error => handle.OperationException?.Message ?? "";

        public event Action Completed
        {
            // The handler is wrapped in a new lambda that is not kept, so it could not be found
            // again for removal.
            add => handle.Completed += _ => value();
            remove => throw new NotSupportedException();
        }
    }
}
