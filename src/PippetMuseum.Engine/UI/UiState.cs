using PippetMuseum.Engine.Scene;

namespace PippetMuseum.Engine.UI;

/// <summary>What a node inherits from the canvas groups and clipping scroll views above it.</summary>
internal readonly record struct UiState(float Alpha, bool Interactable, bool BlocksRaycasts, Rect? Clip)
{
    public static readonly UiState Root = new(1f, true, true, null);

    /// <summary>The state of a node itself: its own canvas groups apply to it.</summary>
    public UiState Enter(Node node)
    {
        var state = this;
        foreach (var component in node.Components)
        {
            if (component is not CanvasGroup { IsActiveAndEnabled: true } group) continue;
            state = state with
            {
                Alpha = state.Alpha * group.Alpha,
                Interactable = state.Interactable && group.Interactable,
                BlocksRaycasts = state.BlocksRaycasts && group.BlocksRaycasts,
            };
        }
        return state;
    }

    /// <summary>The state a node hands to its children: a clipping scroll view narrows the clip.</summary>
    public UiState ForChildren(Node node)
    {
        if (LayoutMath.Enabled<ScrollView>(node) is not { ClipContent: true }) return this;
        var bounds = ScreenBounds(node);
        return this with { Clip = Clip is { } outer ? Intersect(outer, bounds) : bounds };
    }

    /// <summary>The state of a node from the top of its tree.</summary>
    public static UiState Of(Node node)
    {
        var parentState = node.Parent is { } parent ? Of(parent).ForChildren(parent) : Root;
        return parentState.Enter(node);
    }

    public bool Contains(System.Numerics.Vector2 point) => Clip is not { } clip || clip.Contains(point);

    private static Rect ScreenBounds(Node node)
    {
        var corners = node.WorldCorners();
        float minX = corners[0].X, minY = corners[0].Y, maxX = minX, maxY = minY;
        foreach (var corner in corners)
        {
            minX = MathF.Min(minX, corner.X);
            minY = MathF.Min(minY, corner.Y);
            maxX = MathF.Max(maxX, corner.X);
            maxY = MathF.Max(maxY, corner.Y);
        }
        return new Rect(minX, minY, maxX - minX, maxY - minY);
    }

    private static Rect Intersect(Rect a, Rect b)
    {
        var x = MathF.Max(a.X, b.X);
        var y = MathF.Max(a.Y, b.Y);
        var right = MathF.Min(a.Right, b.Right);
        var bottom = MathF.Min(a.Bottom, b.Bottom);
        return new Rect(x, y, MathF.Max(0, right - x), MathF.Max(0, bottom - y));
    }
}
