using PippetMuseum.Engine.Runtime;

namespace PippetMuseum.Game.Manager.Audio.Synthesis;

/// <summary>
/// Makes a synthesized sound the first time it is asked for, on a worker, so no start pays for sounds it does
/// not play and the main thread never synthesizes. A sound already on disk (made before, shipped or overlaid)
/// is ready at once.
/// </summary>
public sealed class SoundMaker(GameWorld world, string folder, IReadOnlyList<SynthesizedSound> sounds)
{
    private readonly Dictionary<string, List<Action>> _waiting = new(StringComparer.Ordinal);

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
        Task.Run(() =>
        {
            SoundCache.Write(folder, sound);
            world.Dispatcher.Post(() => Deliver(address));
        });
    }

    private void Deliver(string address)
    {
        if (!_waiting.Remove(address, out var callbacks)) return;
        foreach (var ready in callbacks) ready();
    }
}
