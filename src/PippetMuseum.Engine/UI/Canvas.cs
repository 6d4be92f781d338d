using PippetMuseum.Engine.Scene;

namespace PippetMuseum.Engine.UI;

/// <summary>A root of drawing: canvases draw in ascending sorting order, their nodes in tree order.</summary>
public class Canvas : Component
{
    public int SortingOrder { get; set; }
}
