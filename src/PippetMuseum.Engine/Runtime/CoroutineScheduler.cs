using System.Collections;
using System.Runtime.CompilerServices;
using PippetMuseum.Engine.Scene;

namespace PippetMuseum.Engine.Runtime;

/// <summary>Owns every running routine of a world and resumes them once per frame.</summary>
public sealed class CoroutineScheduler
{
    private readonly GameWorld _world;
    private readonly List<Coroutine> _running = new();
    private readonly List<Coroutine> _snapshot = new();
    private readonly StrongBox<bool> _stillRunning = new();

    internal CoroutineScheduler(GameWorld world) => _world = world;

    public int Count => _running.Count;

    /// <summary>Starts a routine and runs it at once up to its first wait.</summary>
    public Coroutine Start(IEnumerator routine, Component? owner = null)
    {
        ArgumentNullException.ThrowIfNull(routine);
        var coroutine = new Coroutine(routine, owner);
        _running.Add(coroutine);
        using (_world.Enter())
        {
            if (!coroutine.Step(_world.Time, CoroutinePhase.Frame)) _running.Remove(coroutine);
        }
        return coroutine;
    }

    public void Stop(Coroutine? coroutine)
    {
        if (coroutine is null) return;
        coroutine.Stop();
        _running.Remove(coroutine);
    }

    /// <summary>Stops every routine started by any component of the node.</summary>
    internal void StopOwnedBy(Node node)
    {
        foreach (var coroutine in _running.ToArray())
            if (coroutine.Owner?.Node == node) Stop(coroutine);
    }

    internal void StopOwnedBy(Component component)
    {
        foreach (var coroutine in _running.ToArray())
            if (coroutine.Owner == component) Stop(coroutine);
    }

    internal void Resume(CoroutinePhase phase)
    {
        // Routines started during this pass wait for the next one: they already ran to their first wait.
        _snapshot.Clear();
        _snapshot.AddRange(_running);
        foreach (var coroutine in _snapshot)
        {
            if (!coroutine.IsRunning) { _running.Remove(coroutine); continue; }
            if (coroutine.Phase != phase) continue;
            if (coroutine.LastStep == (_world.Time.FrameCount, phase)) continue;
            _stillRunning.Value = false;
            if (!_world.Guard(static s => s.Result.Value = s.Routine.Step(s.Time, s.Phase), (Routine: coroutine, _world.Time, Phase: phase, Result: _stillRunning)))
                coroutine.Stop();
            if (!_stillRunning.Value) _running.Remove(coroutine);
        }
    }
}
