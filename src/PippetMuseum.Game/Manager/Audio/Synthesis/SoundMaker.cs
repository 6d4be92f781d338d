using PippetMuseum.Engine.Runtime;

namespace PippetMuseum.Game.Manager.Audio.Synthesis;

/// <summary>
/// Makes a synthesized sound the first time it is asked for, on a worker, so no start pays for sounds it does
/// not play and the main thread never synthesizes. A sound already on disk (made before, shipped or overlaid)
/// is ready at once. In a window a sound asked for while the game loads is made once the first interactive
/// frame is out: the synthesis allocates tens of megabytes, and the collections it set off stopped the main
/// thread in the middle of the load.
/// </summary>
public sealed class SoundMaker(GameWorld world, string folder, IReadOnlyList<SynthesizedSound> sounds)
{
    private readonly Dictionary<string, List<Action>> _waiting = new(StringComparer.Ordinal);
    private readonly List<SynthesizedSound> _held = [];

    /// <summary>Calls <paramref name="ready"/> on the main thread once the address can be loaded (now, or after its sound is written).</summary>
    public void WhenReady(string address, Action ready)
    {
        var sound = sounds.FirstOrDefault(s => s.Address == address);
        if (sound is null || world.Assets.FindFile(address) is not null)
        {
            ready();
            return;
        }
        if (_waiting.TryGetValue(address, out var callbacks))
        {
            callbacks.Add(ready);
            return;
        }
        _waiting[address] = [ready];
        if (world.LoadsOnWorkers && world.IsLoading) Hold(sound);
        else Make(sound);
    }

    private void Hold(SynthesizedSound sound)
    {
        if (_held.Count == 0) world.Loop.FrameEnded += ReleaseOnceLoaded;
        _held.Add(sound);
    }

    // The frame that ends the load is still to be drawn: the held sounds start with the next frame.
    private void ReleaseOnceLoaded()
    {
        if (world.IsLoading) return;
        world.Loop.FrameEnded -= ReleaseOnceLoaded;
        var held = _held.ToArray();
        _held.Clear();
        world.Dispatcher.Post(() =>
        {
            foreach (var sound in held) Make(sound);
        });
    }

    private void Make(SynthesizedSound sound) =>
        Task.Run(() =>
        {
            SoundCache.Write(folder, sound);
            world.Dispatcher.Post(() => Deliver(sound.Address));
        });

    private void Deliver(string address)
    {
        if (!_waiting.Remove(address, out var callbacks)) return;
        foreach (var ready in callbacks) ready();
    }
}
