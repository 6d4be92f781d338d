using PippetMuseum.Engine.Scene;

namespace PippetMuseum.Engine.UI;

/// <summary>What a node inherits from the canvas groups, clipping scroll views and masks above it.</summary>
internal readonly record struct UiState(float Alpha, bool Interactable, bool BlocksRaycasts, ClipRegion? Clip)
{
    public static readonly UiState Root = new(1f, true, true, null);

    /// <summary>The state of a node itself: its own canvas groups apply to it.</summary>
    public UiState Enter(Node node)
    {
        var state = this;
        foreach (var component in node.ComponentList)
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

    /// <summary>The state a node hands to its children: a clipping scroll view or a mask narrows the clip.</summary>
    public UiState ForChildren(Node node)
    {
        float? radius = null;
        foreach (var component in node.ComponentList)
        {
            if (!component.IsActiveAndEnabled) continue;
            if (component is ScrollView { ClipContent: true }) radius ??= 0;
            else if (component is RectMask mask) radius = mask.CornerRadius;
        }
        if (radius is not { } cornerRadius) return this;
        var own = new ClipRegion(node.WorldBounds(), cornerRadius);
        return this with { Clip = Clip is { } outer ? own.Within(outer) : own };
    }

    /// <summary>The state of a node from the top of its tree.</summary>
    public static UiState Of(Node node)
    {
        var parentState = node.Parent is { } parent ? Of(parent).ForChildren(parent) : Root;
        return parentState.Enter(node);
    }

    public bool Contains(System.Numerics.Vector2 point) => Clip is not { } clip || clip.Contains(point);

    /// <summary>A node with an area that lies wholly outside the clip is skipped with its subtree, drawn and hit by nothing.</summary>
    public bool Culls(Node node)
    {
        if (Clip is not { } clip) return false;
        var bounds = node.WorldBounds();
        return bounds.Width > 0 && bounds.Height > 0 && clip.Excludes(bounds);
    }
}
