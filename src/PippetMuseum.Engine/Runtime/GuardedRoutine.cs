using System.Collections;

namespace PippetMuseum.Engine.Runtime;

/// <summary>
/// Runs a stepwise routine, with the routines it nests, and ends it quietly when a step throws: the fault is
/// handed to a callback instead of ending the routine that waits on this one. A start-up list uses it so one
/// failing step cannot leave the loading screen up for ever.
/// </summary>
public static class GuardedRoutine
{
    /// <summary>Yields what <paramref name="routine"/> and its nested routines yield; a throw calls <paramref name="onFault"/> and ends it.</summary>
    public static IEnumerator Run(IEnumerator routine, Action<Exception> onFault)
    {
        var stack = new Stack<IEnumerator>();
        stack.Push(routine);
        while (stack.Count > 0)
        {
            var top = stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                onFault(e);
                yield break;
            }
            if (!moved)
            {
                stack.Pop();
                continue;
            }
            if (top.Current is IEnumerator nested) stack.Push(nested);
            else yield return top.Current;
        }
    }
}
