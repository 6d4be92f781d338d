using System.Numerics;
using PippetMuseum.Engine.Scene;

namespace PippetMuseum.Engine.Input;

/// <summary>What a pointer handler is told: where the pointer is (design pixels), how it moved, where it was pressed, and what it is over.</summary>
public sealed record PointerEventData(Vector2 Position, Vector2 Delta, Vector2 PressPosition, float ScrollDelta, Node? Hit);
