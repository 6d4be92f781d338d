using System.Globalization;
using PippetMuseum.Engine.Rendering;
using PippetMuseum.Engine.Scene;
using PippetMuseum.Engine.UI;
using PippetMuseum.Engine.UI.Builder;

namespace PippetMuseum.Game.UI.SponsoredBreak;

/// <summary>
/// The full-screen sponsored break: Pippet, a countdown, and a close button that wakes when the countdown
/// ends. It is modal: nothing behind it hears a tap or a key while it shows; once the countdown is over the
/// back action closes it as the button does.
/// </summary>
public sealed class SponsoredBreakOverlay : Screen
{
    public const UiLayer Layer = UiLayer.Overlays;
    public const string PortraitAddress = "Pippet_Portrait_Happy.png";
    public const string Message = "Pippet is dusting the exhibits.\nBack to the museum in a moment!";

    private float _remaining;
    private bool _finished;

    /// <summary>The line that counts the seconds down.</summary>
    public Label? Countdown { get; private set; }

    /// <summary>The close button: it wakes when the countdown ends.</summary>
    public Button? CloseButton { get; private set; }

    /// <summary>Raised once when the countdown reaches zero.</summary>
    public event Action? Finished;

    /// <summary>Raised when the player taps Pippet.</summary>
    public event Action? SponsorTapped;

    /// <summary>Builds the overlay in the scene and starts its countdown; <see cref="Screen.Closed"/> follows the close.</summary>
    public static SponsoredBreakOverlay Show(GameScene scene, float seconds)
    {
        SponsoredBreakOverlay overlay = null!;
        Label countdown = null!;
        Button close = null!;
        new Engine.UI.Builder.Layer("SponsoredBreakCanvas", Layer)
        {
            Children =
            {
                new Panel("Backdrop", Theme.Backdrop),
                new Text("Title", "Sponsored break", Theme.Title) { At = At.Center(1000, 140, y: -640) },
                new Picture("Pippet", PortraitAddress)
                {
                    At = At.Center(620, 620, y: -180),
                    Setup = node => node.AddComponent<Button>().Clicked += () => overlay.SponsorTapped?.Invoke(),
                },
                new Text("Message", Message, Theme.Body) { At = At.Center(940, 180, y: 260) },
                new Text("Countdown", "", Theme.Counter) { At = At.Center(900, 100, y: 430), Ref = label => countdown = label },
                new Btn("Close", "Close", Theme.Primary, () => overlay.Close())
                {
                    At = At.Center(520, 140, y: 600),
                    Interactable = false,
                    Ref = button => close = button,
                },
            },
            Active = false,
            Setup = node => overlay = node.AddComponent<SponsoredBreakOverlay>(),
        }.Build(scene);
        overlay.Countdown = countdown;
        overlay.CloseButton = close;
        overlay._remaining = seconds;
        overlay.ShowRemaining();
        overlay.Open();
        return overlay;
    }

    protected override void Awake()
    {
        Modal = true;
        DestroyOnClose = true;
    }

    protected override void Update()
    {
        if (_finished) return;
        // The break runs on real time: a paused game still lets it end.
        _remaining -= World.Time.UnscaledDeltaTime;
        ShowRemaining();
        if (_remaining > 0) return;
        _finished = true;
        if (CloseButton is not null)
        {
            CloseButton.Interactable = true;
            World.Ui.Focus.Focus(CloseButton, showRing: World.Ui.Focus.RingVisible);
        }
        Finished?.Invoke();
    }

    /// <summary>Esc closes the break only once the button would.</summary>
    protected override void OnBack()
    {
        if (_finished) Close();
    }

    private void ShowRemaining()
    {
        if (Countdown is null) return;
        Countdown.Text = _remaining > 0
            ? "Back in " + Math.Ceiling(_remaining).ToString(CultureInfo.InvariantCulture)
            : "Thanks for watching!";
    }
}
