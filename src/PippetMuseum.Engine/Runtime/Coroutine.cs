using System.Collections;
using PippetMuseum.Engine.Scene;

namespace PippetMuseum.Engine.Runtime;

/// <summary>A running stepwise routine; also a yield instruction that waits for it to finish.</summary>
public sealed class Coroutine : IYieldInstruction
{
    private readonly Stack<IEnumerator> _stack = new();

    internal Coroutine(IEnumerator routine, Component? owner)
    {
        _stack.Push(routine);
        Owner = owner;
    }

    /// <summary>The component that started it; its routines stop with its node.</summary>
    public Component? Owner { get; }

    public bool IsRunning { get; private set; } = true;

    public bool KeepWaiting => IsRunning;

    internal object? Waiting { get; private set; }

    /// <summary>Frame and phase of the last step, so a routine never steps twice in one pass.</summary>
    internal (int Frame, CoroutinePhase Phase) LastStep { get; private set; } = (-1, CoroutinePhase.Frame);

    internal CoroutinePhase Phase => Waiting is WaitForEndOfFrame ? CoroutinePhase.EndOfFrame : CoroutinePhase.Frame;

    internal void Stop()
    {
        IsRunning = false;
        _stack.Clear();
        Waiting = null;
    }

    /// <summary>Runs the routine until its next real wait; returns false when it has ended.</summary>
    internal bool Step(TimeState time, CoroutinePhase phase)
    {
        if (!IsRunning) return false;
        LastStep = (time.FrameCount, phase);
        if (Waiting is IYieldInstruction instruction && instruction.KeepWaiting) return true;
        Waiting = null;

        while (_stack.Count > 0)
        {
            var top = _stack.Peek();
            if (!top.MoveNext())
            {
                // The routine may have stopped itself from inside its own step.
                if (!IsRunning) return false;
                _stack.Pop();
                continue;
            }
            if (!IsRunning) return false;

            switch (top.Current)
            {
                case IEnumerator nested:
                    _stack.Push(nested);
                    continue;
                case TimedWait wait:
                    wait.Begin(time);
                    Waiting = wait;
                    return true;
                case IYieldInstruction done when !done.KeepWaiting:
                    continue;
                default:
                    Waiting = top.Current;
                    return true;
            }
        }

        IsRunning = false;
        return false;
    }
}
