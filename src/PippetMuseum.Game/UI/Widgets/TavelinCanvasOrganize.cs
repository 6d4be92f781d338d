using PippetMuseum.Engine.Scene;
using PippetMuseum.Engine.UI;

namespace PippetMuseum.Game.UI.Widgets;

/// <summary>Lifts a region's canvas above the tutorial's dimming and puts it back to its authored draw order.</summary>
public sealed class TavelinCanvasOrganize : Component
{
    private Canvas? _canvas;
    private bool _overrideSorting;
    private UiLayer _layer;
    private int _orderInLayer;

    /// <summary>The region's canvas; its settings when assigned are the defaults to restore.</summary>
    public Canvas? Canvas
    {
        get => _canvas;
        set
        {
            _canvas = value;
            if (value is null) return;
            _overrideSorting = value.OverrideSorting;
            _layer = value.Layer;
            _orderInLayer = value.OrderInLayer;
        }
    }

    /// <summary>Draws the region in the tutorial's layer, at this order, above the tutorial's dimming.</summary>
    public void SetInFrontLayer(int layer)
    {
        if (_canvas is null) return;
        _canvas.OverrideSorting = true;
        _canvas.Layer = UiLayer.Tutorial;
        _canvas.OrderInLayer = layer;
    }

    public void SetDefaultLayerSettings()
    {
        if (_canvas is null) return;
        _canvas.OverrideSorting = _overrideSorting;
        _canvas.Layer = _layer;
        _canvas.OrderInLayer = _orderInLayer;
    }
}
