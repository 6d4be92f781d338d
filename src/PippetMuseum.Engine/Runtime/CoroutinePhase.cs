/*
 * Separates routines resumed before late updates from those resumed after them.
 */
namespace PippetMuseum.Engine.Runtime;

internal enum CoroutinePhase
{
    Frame,
    EndOfFrame,
}
