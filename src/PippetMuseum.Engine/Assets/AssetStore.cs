using PippetMuseum.Engine.Audio;
using PippetMuseum.Engine.Rendering;
using PippetMuseum.Engine.Runtime;
using PippetMuseum.Engine.Scene;

namespace PippetMuseum.Engine.Assets;

/// <summary>
/// Loads assets by address relative to the content root (the overlay folder wins for the same path) and
/// instantiates registered templates. Every handle completes on the main thread on a later frame. Loads of
/// one address share their work and their cached asset, which is dropped when the last handle is released.
/// Called on the main thread.
/// </summary>
public sealed class AssetStore
{
    private readonly GameWorld _world;
    private readonly Dictionary<(Type Type, string Address), object> _entries = new();
    private readonly Dictionary<string, Func<Node>> _templates = new(StringComparer.Ordinal);
    private readonly Dictionary<Node, AssetHandle<Node>> _instances = new();
    private readonly Dictionary<Type, Func<string, AssetWork>> _planners;
    private readonly List<string> _generatedFolders = new();
    private readonly LinkedList<(Type Type, string Address)> _unheld = new(); // oldest first
    private readonly Dictionary<(Type Type, string Address), LinkedListNode<(Type Type, string Address)>> _unheldNodes = new();
    private long _unheldBytes;
    private ContentFiles? _files;

    internal AssetStore(GameWorld world)
    {
        _world = world;
        _planners = new()
        {
            [typeof(Sprite)] = address => AssetLoaders.PlanSprite(address, Files, TextureDecoder, SvgScale),
            [typeof(AudioClip)] = address => AssetLoaders.PlanAudioClip(address, Files),
            [typeof(TextAsset)] = address => AssetLoaders.PlanText(address, Files),
        };
    }

    /// <summary>Turns picture files into textures; sprite loads fail while it is unset.</summary>
    public ITextureDecoder? TextureDecoder { get; set; }

    /// <summary>Scale at which SVG sources are rasterized (the window's scale); applies to loads started afterwards.</summary>
    public float SvgScale { get; set; } = 1f;

    /// <summary>
    /// Pictures that nobody holds any more stay loaded up to this many bytes of pixels, the oldest let go first, so
    /// a screen shown again gets its pictures at once instead of decoding them again. 0 (the default) lets each
    /// picture go with its last handle.
    /// </summary>
    public long UnheldPictureBudgetBytes { get; set; }

    /// <summary>The pixel bytes of the pictures kept that nobody holds.</summary>
    public long UnheldPictureBytes => _unheldBytes;

    /// <summary>Loads whose work has not reported back yet (a worker may still be rasterizing).</summary>
    public int InFlightCount { get; private set; }

    /// <summary>
    /// The file an address names: the content overlay's copy when it has one, else the shipped one; null when
    /// neither exists. An address that is absolute or leaves the content folders throws <see cref="AssetLoadException"/>.
    /// </summary>
    public string? FindFile(string address) => Files.Find(address);

    private ContentFiles Files => _files ??= new ContentFiles(_world.Platform.ContentRoot, _world.Platform.ContentOverlay, _generatedFolders);

    /// <summary>
    /// Adds a folder of content the game makes while it runs (sounds it synthesizes, say), searched after the
    /// shipped content, so shipped files of the same address win. Applies to loads started afterwards.
    /// </summary>
    public void AddGeneratedContentFolder(string folder)
    {
        ArgumentException.ThrowIfNullOrEmpty(folder);
        if (_generatedFolders.Contains(folder)) return;
        _generatedFolders.Add(folder);
        _files = null;
    }

    /// <summary>Loads a <see cref="Sprite"/>, <see cref="AudioClip"/> or <see cref="TextAsset"/> by address.</summary>
    public AssetHandle<T> LoadAsync<T>(string address) where T : class
    {
        ArgumentNullException.ThrowIfNull(address);
        var key = (typeof(T), address);
        if (_entries.TryGetValue(key, out var found)) Revive(key);
        else
        {
            found = new AssetEntry<T>(address);
            _entries[key] = found;
            Start((AssetEntry<T>)found);
        }
        var entry = (AssetEntry<T>)found;
        var handle = new AssetHandle<T>(address, _world.Dispatcher, _ => Drop(key, entry));
        entry.Attach(handle, _world.Dispatcher);
        return handle;
    }

    /// <summary>Registers the factory that builds the template at an address.</summary>
    public void RegisterTemplate(string address, Func<Node> factory)
    {
        ArgumentNullException.ThrowIfNull(factory);
        if (!_templates.TryAdd(address, factory))
            throw new ArgumentException($"A template is already registered at '{address}'.", nameof(address));
    }

    /// <summary>
    /// Builds the template on a later frame and puts it under the parent (or among the active scene's roots).
    /// Releasing the handle, or <see cref="ReleaseInstance"/>, destroys the instance.
    /// </summary>
    public AssetHandle<Node> InstantiateAsync(string address, Node? parent = null)
    {
        ArgumentNullException.ThrowIfNull(address);
        var handle = new AssetHandle<Node>(address, _world.Dispatcher, DestroyInstance);
        _world.Dispatcher.Post(() => Instantiate(handle, parent));
        return handle;
    }

    /// <summary>Destroys a node made by <see cref="InstantiateAsync"/>; false (and nothing done) for any other node.</summary>
    public bool ReleaseInstance(Node node)
    {
        if (!_instances.TryGetValue(node, out var handle)) return false;
        handle.Release();
        return true;
    }

    private void Start<T>(AssetEntry<T> entry) where T : class
    {
        InFlightCount++;
        AssetWork work;
        try
        {
            work = _planners.TryGetValue(typeof(T), out var plan)
                ? plan(entry.Address)
                : throw new AssetLoadException(entry.Address, $"Cannot load '{entry.Address}': no loader for {typeof(T).Name}");
        }
        catch (Exception error)
        {
            Report(entry, null, error);
            return;
        }
        if (work.OnWorker) _ = Task.Run(() => Execute(entry, work.Run));
        else Execute(entry, work.Run);
    }

    private void Execute<T>(AssetEntry<T> entry, Func<object> run) where T : class
    {
        T asset;
        try
        {
            asset = (T)run();
        }
        catch (Exception error)
        {
            Report(entry, null, error);
            return;
        }
        Report(entry, asset, null);
    }

    /// <summary>Hands the outcome to the main thread, where it is cached and delivered on the next frame.</summary>
    private void Report<T>(AssetEntry<T> entry, T? asset, Exception? error) where T : class =>
        _world.Dispatcher.Post(() =>
        {
            InFlightCount--;
            var failure = error is null ? null : AssetLoadException.From(entry.Address, error);
            // A failure is not cached: the next request looks at the disk again.
            var key = (typeof(T), entry.Address);
            if (failure is not null) Forget(key, entry);
            // Every handle went while it loaded: nothing else would ever let its picture go.
            if (!entry.IsHeld && !IsCached(key, entry) && asset is Sprite sprite) sprite.Texture.ReleaseNative();
            entry.Finish(asset, failure);
        });

    private void Drop<T>((Type, string) key, AssetEntry<T> entry) where T : class
    {
        if (!entry.Detach()) return;
        if (entry.Asset is Sprite kept && PixelBytes(kept) <= UnheldPictureBudgetBytes)
        {
            KeepUnheld(key, kept);
            return;
        }
        Forget(key, entry);
        if (entry.Asset is Sprite sprite) sprite.Texture.ReleaseNative();
    }

    private static long PixelBytes(Sprite sprite) => 4L * sprite.Texture.Width * sprite.Texture.Height;

    private void KeepUnheld((Type, string) key, Sprite sprite)
    {
        _unheldNodes[key] = _unheld.AddLast(key);
        _unheldBytes += PixelBytes(sprite);
        while (_unheldBytes > UnheldPictureBudgetBytes && _unheld.First is { } oldest)
        {
            var oldestKey = oldest.Value;
            var oldestSprite = (Sprite)((AssetEntry<Sprite>)_entries[oldestKey]).Asset!;
            Revive(oldestKey);
            _entries.Remove(oldestKey);
            oldestSprite.Texture.ReleaseNative();
        }
    }

    // A kept picture is held again (or let go for good): it leaves the unheld list.
    private void Revive((Type, string) key)
    {
        if (!_unheldNodes.Remove(key, out var node)) return;
        _unheld.Remove(node);
        _unheldBytes -= PixelBytes((Sprite)((AssetEntry<Sprite>)_entries[key]).Asset!);
    }

    private void Forget((Type, string) key, object entry)
    {
        if (IsCached(key, entry)) _entries.Remove(key);
    }

    private bool IsCached((Type, string) key, object entry) => _entries.TryGetValue(key, out var current) && current == entry;

    private void Instantiate(AssetHandle<Node> handle, Node? parent)
    {
        if (!handle.IsValid) return;
        if (!_templates.TryGetValue(handle.Address, out var factory))
        {
            handle.Fail(AssetLoadException.KeyNotFound(handle.Address));
            return;
        }
        if (parent is { IsDestroyed: true })
        {
            handle.Fail(new AssetLoadException(handle.Address, $"Cannot instantiate '{handle.Address}': its parent '{parent.Name}' was destroyed"));
            return;
        }
        Node node;
        try
        {
            node = factory();
        }
        catch (Exception error)
        {
            handle.Fail(AssetLoadException.From(handle.Address, error));
            return;
        }
        if (parent is not null) node.SetParent(parent);
        else _world.Scenes.ActiveScene?.AddRoot(node);
        _instances[node] = handle;
        handle.Succeed(node);
    }

    private void DestroyInstance(Node? node)
    {
        if (node is null) return;
        _instances.Remove(node);
        node.Destroy();
    }
}
