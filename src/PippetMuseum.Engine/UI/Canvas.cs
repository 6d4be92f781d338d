using PippetMuseum.Engine.Scene;

namespace PippetMuseum.Engine.UI;

/// <summary>
/// A root of drawing: canvases draw by layer, then by order in the layer (ties: the order they were enabled
/// in, which for a loaded scene is scene load order, then tree order), their nodes in tree order. Only nodes under a canvas are drawn and hit by the pointer. A canvas
/// inside another draws with it, unless it overrides sorting.
/// </summary>
public class Canvas : Component
{
    private const int OrdersPerLayer = 1000;

    public UiLayer Layer { get; set; }

    /// <summary>Order among the canvases of the same layer, higher on top.</summary>
    public int OrderInLayer { get; set; }

    /// <summary>Where the canvas sorts among all canvases: its layer first, then its order in it.</summary>
    public int SortingOrder => (int)Layer * OrdersPerLayer + OrderInLayer;

    /// <summary>For a canvas inside another: draw on its own, by its layer, instead of with its parent.</summary>
    public bool OverrideSorting { get; set; }

    protected override void OnEnable() => World.Ui.EnabledCanvases.Add(this);

    protected override void OnDisable() => World.Ui.EnabledCanvases.Remove(this);
}
