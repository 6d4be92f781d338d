using System.Numerics;

namespace PippetMuseum.Engine.Input;

/// <summary>
/// What the input handling worked with in one frame: the pointer (fake touches and scripted taps included),
/// the keys held, and the text typed or pasted. A recording is a list of these; a replay feeds them back.
/// </summary>
public sealed record InputFrame(int Frame, Vector2? Pointer, bool Down, float Scroll, IReadOnlyList<string> Keys, string Typed, string? Pasted)
{
    /// <summary>Whether <paramref name="next"/> tells a replay anything this frame does not already.</summary>
    public bool SameStateAs(InputFrame next) =>
        Pointer == next.Pointer && Down == next.Down && next.Scroll == 0 && next.Typed.Length == 0 && next.Pasted is null && Keys.SequenceEqual(next.Keys);
}
