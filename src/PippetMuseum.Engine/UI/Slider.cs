using PippetMuseum.Engine.Scene;

namespace PippetMuseum.Engine.UI;

/// <summary>A value between a minimum and a maximum, shown by a fill and dragged by a handle.</summary>
public class Slider : Component
{
    public float MinValue { get; set; }
    public float MaxValue { get; set; } = 1f;
    public float Value { get; set; }
    public event Action<float>? ValueChanged;

    protected void RaiseValueChanged() => ValueChanged?.Invoke(Value);
}
