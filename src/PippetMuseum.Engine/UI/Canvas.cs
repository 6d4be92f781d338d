using PippetMuseum.Engine.Scene;

namespace PippetMuseum.Engine.UI;

/// <summary>
/// A root of drawing: canvases draw in ascending sorting order, their nodes in tree order. Only nodes under
/// a canvas are drawn and hit by the pointer. A canvas inside another draws with it, unless it overrides sorting.
/// </summary>
public class Canvas : Component
{
    public int SortingOrder { get; set; }

    /// <summary>For a canvas inside another: draw on its own, at <see cref="SortingOrder"/>, instead of with its parent.</summary>
    public bool OverrideSorting { get; set; }
}
