using System.Numerics;

namespace PippetMuseum.Engine.Input;

/// <summary>The pointer as one frame sees it: where (null: outside the view), whether pressed, and the wheel's turn.</summary>
internal readonly record struct PointerSample(Vector2? Position, bool Down, float Scroll);
