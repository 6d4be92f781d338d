using System.Numerics;
using PippetMuseum.Engine.Input;
using PippetMuseum.Engine.Scene;

namespace PippetMuseum.Engine.UI;

/// <summary>
/// A value between a minimum and a maximum, left to right, shown by a fill and a handle. Pressing or dragging
/// on the track sets the value; so does code. Every change of the value raises <see cref="ValueChanged"/>.
/// </summary>
public class Slider : Selectable, IDragHandler
{
    private float _minValue;
    private float _maxValue = 1f;
    private float _value;
    private Node? _fillRect;
    private Node? _handleRect;

    public float MinValue
    {
        get => _minValue;
        set { _minValue = value; Set(_value, notify: true); }
    }

    public float MaxValue
    {
        get => _maxValue;
        set { _maxValue = value; Set(_value, notify: true); }
    }

    /// <summary>Always within the minimum and maximum; setting it clamps.</summary>
    public float Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    /// <summary>The value as a fraction from minimum (0) to maximum (1).</summary>
    public float NormalizedValue
    {
        get => _maxValue == _minValue ? 0f : (_value - _minValue) / (_maxValue - _minValue);
        set => Value = _minValue + (_maxValue - _minValue) * Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Snaps the value to whole numbers.</summary>
    public bool WholeNumbers { get; set; }

    /// <summary>Stretched from the left of its parent to the value; its parent is the track the pointer works on.</summary>
    public Node? FillRect
    {
        get => _fillRect;
        set { _fillRect = value; UpdateVisuals(); }
    }

    /// <summary>Anchored at the value across its parent.</summary>
    public Node? HandleRect
    {
        get => _handleRect;
        set { _handleRect = value; UpdateVisuals(); }
    }

    public event Action<float>? ValueChanged;

    /// <summary>Sets the value without raising <see cref="ValueChanged"/>.</summary>
    public void SetValueWithoutNotify(float value) => Set(value, notify: false);

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        SetFromPointer(eventData.Position);
    }

    public void OnDrag(PointerEventData eventData) => SetFromPointer(eventData.Position);

    protected override void OnEnable()
    {
        base.OnEnable();
        UpdateVisuals();
    }

    protected void RaiseValueChanged() => ValueChanged?.Invoke(Value);

    private void SetFromPointer(Vector2 position)
    {
        if (!IsInteractable()) return;
        var track = FillRect?.Parent ?? HandleRect?.Parent ?? Node;
        var (local, toWorld) = track.WorldTransform();
        if (local.Width <= 0 || !Matrix3x2.Invert(toWorld, out var toLocal)) return;
        var point = Vector2.Transform(position, toLocal);
        NormalizedValue = (point.X - local.X) / local.Width;
    }

    private void Set(float value, bool notify)
    {
        var low = MathF.Min(_minValue, _maxValue);
        var high = MathF.Max(_minValue, _maxValue);
        var clamped = Math.Clamp(WholeNumbers ? MathF.Round(value) : value, low, high);
        if (clamped == _value) return;
        _value = clamped;
        UpdateVisuals();
        if (notify) RaiseValueChanged();
    }

    private void UpdateVisuals()
    {
        var fraction = NormalizedValue;
        if (_fillRect is { } fill)
        {
            fill.Rect.AnchorMin = Vector2.Zero;
            fill.Rect.AnchorMax = new Vector2(fraction, 1f);
        }
        if (_handleRect is { } handle)
        {
            handle.Rect.AnchorMin = new Vector2(fraction, 0f);
            handle.Rect.AnchorMax = new Vector2(fraction, 1f);
        }
    }
}
