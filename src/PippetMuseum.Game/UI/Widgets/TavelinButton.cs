using PippetMuseum.Engine.Input;
using PippetMuseum.Engine.Scene;
using PippetMuseum.Engine.UI;
using PippetMuseum.Game.Logging;
using PippetMuseum.Game.Settings;
using PippetMuseum.Game.UI.Widgets.Styles;

namespace PippetMuseum.Game.UI.Widgets;

/// <summary>
/// The game's button. It clicks when the pointer goes down, not when it comes up, so taps feel immediate;
/// the image shows the style's state colours and the style's animations play on the button.
/// </summary>
public sealed class TavelinButton : Button, ITavelinUI
{
    private bool _enabled = true;

    public ButtonStyleSO? ButtonStyle { get; set; }
    public Image? ButtonImage { get; set; }
    public Label? ButtonText { get; set; }
    public Image? IconImage { get; set; }
    public string TextInButton { get; set; } = "";
    public bool ShowText { get; set; } = true;
    public bool ShowIcon { get; set; }
    public bool UseOnClickColors { get; set; } = true;

    /// <summary>What a tap does; tutorials and popups add their own listeners to it.</summary>
    public TavelinEvent OnClickEvent { get; } = new();

    public TavelinButton() => Clicked += OnClickEvent.Invoke;

    protected override void OnEnable()
    {
        base.OnEnable();
        if (!_enabled) DeactiveButton();
        // The language may have changed while the button was hidden.
        if (!string.IsNullOrEmpty(TextInButton)) SetTextInButton();
        LocalizationHelper.Tables.LanguageChanged += SetTextInButton;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        LocalizationHelper.Tables.LanguageChanged -= SetTextInButton;
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (!IsInteractable()) return;
        OnClickEvent.Invoke();
        if (ButtonImage is null || ButtonStyle is null) return;
        UiTweenAnimations.PlayUiAnimation(ButtonStyle.Animations.PointerDownAnimation, Node);
    }

    // The click already happened on pointer down.
    public override void OnPointerClick(PointerEventData eventData) { }

    /// <summary>Taps are received again and the image shows its normal colour.</summary>
    public void ActiveButton()
    {
        _enabled = true;
        Interactable = true;
    }

    /// <summary>Taps are ignored and the image shows the disabled colour.</summary>
    public void DeactiveButton()
    {
        _enabled = false;
        Interactable = false;
    }

    public void ChangeTextInButton(string text)
    {
        TextInButton = text;
        SetTextInButton();
    }

    public void SetTextInButton()
    {
        if (ButtonText is null) return;
        // A caption may be a key of the string tables, shown in the selected language.
        ButtonText.Text = LocalizationHelper.Localize(TextInButton);
        ButtonText.Node.SetActive(ShowText);
    }

    public void SetColorInButton(Engine.Rendering.Color color)
    {
        if (ButtonImage is not null) ButtonImage.Color = color;
    }

    /// <summary>Copies the style onto the caption, icon and background.</summary>
    public void ApplyStyle()
    {
        if (ButtonStyle is not { } style)
        {
            Logger.LogWarning("Style is not assigned.");
            return;
        }
        if (ButtonText is not null) style.Caption.ApplyTo(ButtonText);
        if (IconImage is not null)
        {
            IconImage.Color = style.IconColor;
            IconImage.Node.Rect.SizeDelta = new(style.IconWidth, style.IconHeight);
            IconImage.Node.SetActive(ShowIcon);
        }
        var tint = style.Colors.ToTint();
        // Without click colours a press keeps the normal colour.
        Colors = UseOnClickColors ? tint : tint with { Pressed = tint.Normal };
        TargetGraphic = ButtonImage;
    }

    public void EnableComponent() => SetParts(true);

    public void DisableComponent() => SetParts(false);

    public void ActiveHighlightAnimation()
    {
        if (ButtonStyle is not null) UiTweenAnimations.PlayUiAnimation(ButtonStyle.Animations.HighlightAnimation, Node);
    }

    public void DeactiveHighlightAnimation()
    {
        if (ButtonStyle is not null) UiTweenAnimations.StopUiAnimation(ButtonStyle.Animations.HighlightAnimation, Node);
    }

    public void SetSiblingIndex(int index) => Node.SetSiblingIndex(index);

    public Node? GetParent() => Node.Parent;

    private void SetParts(bool on)
    {
        Enabled = on;
        if (ButtonImage is not null) ButtonImage.Enabled = on;
        if (ButtonText is not null) ButtonText.Enabled = on;
        if (IconImage is not null) IconImage.Enabled = on;
    }
}
