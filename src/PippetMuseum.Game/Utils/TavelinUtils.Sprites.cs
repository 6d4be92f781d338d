/*
 * Loads sprites by address into images and keeps their handles so they can be released later by
 * sprite. The public loaders differ only in the follow-up they pass to LoadImageSprite, which sets
 * the sprite once loading succeeds, stores the handle through Remember and then runs the
 * follow-up. The handles live in a LoadedSprites service on the world, where
 * UnloadImageSpriteAdressable looks them up. Each unload releases one handle, so a sprite loaded
 * twice needs two unloads.
 */
using PippetMuseum.Engine.Assets;
using PippetMuseum.Engine.Rendering;
using PippetMuseum.Engine.Runtime;
using PippetMuseum.Engine.UI;
using PippetMuseum.Game.Logging;

namespace PippetMuseum.Game.Utils;

public static partial class TavelinUtils
{
    /// <summary>
    /// The color is applied only after the sprite is set, so the image keeps its old color while
    /// loading or after a failure.
    /// </summary>
    public static void LoadImageImageSpriteAdressableAsync(Image image, ref string path, Color color) =>
        LoadImageSprite(image, path, () => image.Color = color);

    public static void LoadImageImageSpriteAdressableAsync(Image image, ref string path) =>
        LoadImageSprite(image, path, null);

    public static void LoadImageImageSpriteAdressableAsync(Image image, ref string path, Action? action) =>
        LoadImageSprite(image, path, action);

    /// <summary>Releases a sprite that one of the loaders above put into an image.</summary>
    public static void UnloadImageSpriteAdressable(Sprite sprite)
    {
        // Without a current world, or for a sprite with no stored handle, nothing happens.
        var handles = GameWorld.CurrentOrNull?.GetService<LoadedSprites>();
        if (handles is not null && handles.TryTake(sprite, out var handle)) handle.Release();
    }

    private static void LoadImageSprite(Image image, string path, Action? followUp)
    {
        var world = GameWorld.Current;
        var handle = world.Assets.LoadAsync<Sprite>(path);
        // A load that has already failed is logged and left before a handler is attached, so the
        // follow-up doesn't run.
        if (handle.Status == AssetStatus.Failed)
        {
            Logger.LogError("Asset asked can't be loaded -  Key not found: [" + handle.OperationException?.Message + "]", nameof(TavelinUtils), nameof(LoadImageImageSpriteAdressableAsync));
            return;
        }
        handle.Completed += done =>
        {
            if (done.Status == AssetStatus.Succeeded && done.Result is null)
            {
                Logger.LogError("Asset asked can't be loaded - sprite is null", nameof(TavelinUtils), nameof(LoadImageImageSpriteAdressableAsync));
                return;
            }
            if (done.Status == AssetStatus.Failed)
            {
                Logger.LogError("Asset asked can't be loaded -  Key not found: [" + done.OperationException?.Message + "]", nameof(TavelinUtils), nameof(LoadImageImageSpriteAdressableAsync));
                return;
            }
            // The image may have been destroyed while the sprite loaded, so this is checked on
            // completion, before the image or the follow-up is touched.
            if (done.Status != AssetStatus.Succeeded || image.IsDestroyed) return;
            image.Sprite = done.Result;
            // Uses the world captured when the load began, which need not be the current one by
            // now.
            Remember(world, done);
            followUp?.Invoke();
        };
    }

    private static void Remember(GameWorld world, AssetHandle<Sprite> handle)
    {
        // The service is created on the first successful load in a world.
        var handles = world.GetService<LoadedSprites>();
        if (handles is null)
        {
            handles = new LoadedSprites();
            world.SetService(handles);
        }
        handles.Add(handle);
    }

    /// <summary>The handles behind sprites loaded into images, so holders can release them by sprite.</summary>
    private sealed class LoadedSprites
    {
        /// <summary>
        /// Keyed by sprite instance, with a stack because several loads can yield the same one: two
        /// loads push two handles, the first unload leaves one, the second removes the entry.
        /// </summary>
        private readonly Dictionary<Sprite, Stack<AssetHandle<Sprite>>> _handles = new(ReferenceEqualityComparer.Instance);

        public void Add(AssetHandle<Sprite> handle)
        {
            if (handle.Result is not { } sprite) return;
            if (!_handles.TryGetValue(sprite, out var stack)) _handles[sprite] = stack = new Stack<AssetHandle<Sprite>>();
            stack.Push(handle);
        }

        /// <summary>
        /// The handle is null when this returns false, so use it only after a true result.
        /// </summary>
        public bool TryTake(Sprite sprite, out AssetHandle<Sprite> handle)
        {
            handle = null!;
            if (!_handles.TryGetValue(sprite, out var stack) || stack.Count == 0) return false;
            handle = stack.Pop();
            if (stack.Count == 0) _handles.Remove(sprite);
            return true;
        }
    }
}
