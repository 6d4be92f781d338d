/*
 * Keeps a percentage label and a style animation in step with a Slider through its ValueChanged
 * event. The handler is attached in OnEnable or, for a slider assigned while the widget is active,
 * in the Slider setter, and detached in OnDisable. SetSliderValue writes only to the slider; the
 * label follows from the event, not from the write itself.
 */
using System.Globalization;
using PippetMuseum.Engine.Scene;
using PippetMuseum.Engine.UI;
using PippetMuseum.Game.UI.Widgets.Styles;

namespace PippetMuseum.Game.UI.Widgets;

/// <summary>A styled slider with a title and a percentage label that follows its value.</summary>
public sealed class TavelinSlider : TavelinWidget
{
    private Slider? _slider;

    public SliderStyleSO? SliderStyle { get; set; }

    /// <summary>The slider this widget follows while it is enabled.</summary>
    public Slider? Slider
    {
        get => _slider;
        set
        {
            // The old slider must be let go first, or it would go on driving this label; removing
            // a handler that is not attached does nothing.
            if (_slider is not null) _slider.ValueChanged -= OnValueChanged;
            _slider = value;
            if (_slider is not null && IsActiveAndEnabled) _slider.ValueChanged += OnValueChanged;
        }
    }

    public Image? FillRect { get; set; }
    public Image? BackgroundRect { get; set; }
    public Image? HandleIcon { get; set; }
    public Label? TitleText { get; set; }
    public Label? PercentageText { get; set; }
    public string TittleSlider { get; set; } = "Tittle";
    public float DefaultSliderValue { get; set; }

    protected override TavelinAnimationSet? Animations =>
        SliderStyle is null ? null : new TavelinAnimationSet { HighlightAnimation = SliderStyle.HighlightAnimation };

    protected override IEnumerable<Component?> Parts => [Slider, FillRect, BackgroundRect, HandleIcon, TitleText, PercentageText];

    protected override void OnEnable()
    {
        if (Slider is not null) Slider.ValueChanged += OnValueChanged;
    }

    protected override void OnDisable()
    {
        if (Slider is not null) Slider.ValueChanged -= OnValueChanged;
    }

    /// <summary>Sets a value inside the slider's range; one outside it goes to the nearer end.</summary>
    public void SetSliderValue(float value)
    {
        if (Slider is null) return;
        if (value < Slider.MinValue || value > Slider.MaxValue) RemapSliderValue(value);
        else Slider.Value = value;
    }

    /// <summary>
    /// Expects a value outside the range, which SetSliderValue tests first: with a range of 0 to 1,
    /// -0.2 gives 0 and 1.5 gives 1, but 0.4 would give 1 too.
    /// </summary>
    public void RemapSliderValue(float value)
    {
        if (Slider is null) return;
        Slider.Value = value < Slider.MinValue ? Slider.MinValue : Slider.MaxValue;
    }

    public void ResetSliderValue() => SetSliderValue(DefaultSliderValue);

    /// <summary>
    /// Takes the value as a fraction of 1, whatever the slider's range: 0.256 becomes "26%".
    /// </summary>
    public void UpdatePercentageValue(float value)
    {
        if (PercentageText is not null) PercentageText.Text = (value * 100).ToString("0", CultureInfo.InvariantCulture) + "%";
    }

    /// <summary>
    /// Setting TittleSlider alone leaves the label unchanged until this is called.
    /// </summary>
    public void SetTittleSlider()
    {
        if (TitleText is not null) TitleText.Text = TittleSlider;
    }

    private void OnValueChanged(float value)
    {
        if (SliderStyle is not null) Play(SliderStyle.OnValueChangedAnimation);
        UpdatePercentageValue(value);
    }
}
