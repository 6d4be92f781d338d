/*
 * Fills the popup shown before a trivia starts. RenderPopUp takes logo, colour and name from the
 * category's visuals, today's plays from the player's progress, and the limit and cost from
 * TriviaManager, then wires the start button and opens. Each label and image is null-checked, so a
 * layout may leave one out.
 */
using PippetMuseum.Engine.Rendering;
using System.Globalization;
using PippetMuseum.Engine.UI;
using PippetMuseum.Game.Manager.PlayerProgress;
using PippetMuseum.Game.Manager.PopUp;
using PippetMuseum.Game.Manager.PopUp.Data;
using PippetMuseum.Game.Manager.Trivias;
using PippetMuseum.Game.UI.Visual;
using PippetMuseum.Game.UI.Widgets;

namespace PippetMuseum.Game.UI.PopUps;

/// <summary>The category about to be played, today's plays, and the price of this one.</summary>
public sealed class SimplePopUpConfirmTrivia : AnnouncingPopUp
{
    public Image? Image { get; set; }
    public Image? ImageBackground { get; set; }
    public Label? CategoryText { get; set; }
    public Label? ConfirmButtonText { get; set; }
    public Label? TimesPlayedText { get; set; }
    public TavelinButton? NextButton { get; set; }

    /// <summary>Not now: closes without starting.</summary>
    public TavelinButton? BackButton { get; set; }

    public SimplePopUpConfirmTriviaData Data { get; private set; }

    protected override PopUpTypes PopUpType => PopUpTypes.SimplePopUpConfirmTrivia;
    protected override TavelinButton? MainButton => NextButton;
    protected override TavelinButton? EscapeButton => BackButton;

    public void RenderPopUp(SimplePopUpConfirmTriviaData data)
    {
        Data = data;
        var visual = CategoryVisuals.For(data.category);
        if (Image is not null) PictureLoading.Show(Image, visual.Logo);
        if (ImageBackground is not null) ImageBackground.Color = visual.Color;
        if (CategoryText is not null) CategoryText.Text = visual.Name;
        // Reads as plays over limit: 3 plays with a limit of 5 show as "3/5".
        if (TimesPlayedText is not null) TimesPlayedText.Text = string.Format(CultureInfo.InvariantCulture, "{0}/", DailyTriviaPlayed()) + MaxPlays();
        if (ConfirmButtonText is not null)
        {
            // With no TriviaManager the cost falls back to 0 and the button says "Free"; a cost of
            // 50 shows as "-50".
            var cost = TriviaManager.Instance?.GetCurrentTriviaCost() ?? 0;
            ConfirmButtonText.Text = cost <= 0 ? "Free" : "-" + cost.ToString(CultureInfo.InvariantCulture);
        }
        // BackButton is not wired here, because the template already gives it ReleasePopUp as its
        // click.
        WireOrDisable(NextButton, data.ConfirmCallBack, Vibrate);
        OpenAndReport();
    }

    /// <summary>
    /// The counter is looked up by the property's name, so renaming DailyTriviaPlayed changes the
    /// key. No manager or no entry counts as 0.
    /// </summary>
    private static int DailyTriviaPlayed() =>
        PlayerProgressManager.Instance?.PlayerProgress.GetValueOrDefault(nameof(DynamicGameDataProperties.DailyTriviaPlayed)) ?? 0;

    private static string MaxPlays() => (TriviaManager.Instance?.GetMaxTriviaPlayerLevel() ?? 0).ToString(CultureInfo.InvariantCulture);
}
