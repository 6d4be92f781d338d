using PippetMuseum.Engine.Scene;
using PippetMuseum.Engine.UI;

namespace PippetMuseum.Game.UI.Widgets;

/// <summary>Lifts a region's canvas above the tutorial's dimming and puts it back to its authored draw order.</summary>
public sealed class TavelinCanvasOrganize : Component
{
    private bool _overrideSorting;
    private int _sortingOrder;

    /// <summary>The region's canvas; its settings when assigned are the defaults to restore.</summary>
    public Canvas? Canvas
    {
        get => _canvas;
        set
        {
            _canvas = value;
            if (value is null) return;
            _overrideSorting = value.OverrideSorting;
            _sortingOrder = value.SortingOrder;
        }
    }

    private Canvas? _canvas;

    public void SetInFrontLayer(int layer)
    {
        if (_canvas is null) return;
        _canvas.OverrideSorting = true;
        _canvas.SortingOrder = layer;
    }

    public void SetDefaultLayerSettings()
    {
        if (_canvas is null) return;
        _canvas.OverrideSorting = _overrideSorting;
        _canvas.SortingOrder = _sortingOrder;
    }
}
