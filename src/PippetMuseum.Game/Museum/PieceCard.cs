/*
 * Fills and opens the pop-up that describes one museum piece. Show looks the item up by id, loads
 * its picture and passes it to ShowTexts, which writes the labels and remembers the item so they
 * can be written again when the language changes. Missing labels, picture or screen are skipped.
 * The static text helpers work without a card.
 */
using PippetMuseum.Engine.Scene;
using PippetMuseum.Engine.UI;
using PippetMuseum.Game.Manager.Audio;
using PippetMuseum.Game.Manager.Items;
using PippetMuseum.Game.Settings;
using PippetMuseum.Game.Shared;
using PippetMuseum.Game.UI.PopUps;
using PippetMuseum.Game.UI.Visual;
using PippetMuseum.Game.UI.Widgets;

namespace PippetMuseum.Game.Museum;

/// <summary>A placed piece's card: its picture, name, rarity and kind, and Pippet's note on the real thing it shows.</summary>
public sealed class PieceCard : Component
{
    public PopUpScreen? Screen { get; set; }
    public Image? Picture { get; set; }
    public Label? NameText { get; set; }
    public Label? RarityText { get; set; }
    public Label? KindText { get; set; }
    public Label? NoteText { get; set; }
    public TavelinButton? CloseButton { get; set; }

    private GameItem _shown;

    /// <summary>
    /// Only the texts are rewritten, not the picture. A closed card is skipped, since the next Show
    /// writes them anyway.
    /// </summary>
    protected override void Awake() => LanguageRedraw.Add(Node, () => { if (Screen?.IsShown == true) ShowTexts(_shown); });

    public void Show(string itemId)
    {
        var id = itemId;
        // Comparing with true also covers a missing manager, so an unknown id returns before any
        // sound or change to the card.
        if (ItemsManager.Instance?.TryGetGameItem(ref id, out var item) != true) return;
        AudioManager.Instance?.GetSoundEffect("MenuClick");
        if (Picture is not null) PictureLoading.Show(Picture, item.ImagePath ?? "");
        ShowTexts(item);
        // Set before Open, so the screen has its focus target when it opens.
        if (Screen is not null) Screen.DefaultFocus = CloseButton;
        Screen?.Open();
    }

    private void ShowTexts(GameItem item)
    {
        _shown = item;
        if (NameText is not null) NameText.Text = DataTexts.ItemName(item);
        if (RarityText is not null) RarityText.Text = Rarity(item.Flags);
        if (KindText is not null) KindText.Text = Kind(item);
        if (NoteText is not null)
        {
            NoteText.Text = DataTexts.ItemNote(item);
            // The card is reused, so this must also switch the label back on after a piece without
            // a note.
            NoteText.Node.SetActive(NoteText.Text.Length > 0);
        }
    }

    public void Close()
    {
        Screen?.Close();
    }

    /// <summary>
    /// The first match wins: Legendary together with Rare reads as legendary, and none of the three
    /// flags as common.
    /// </summary>
    public static string Rarity(ItemFlags flags) => LocalizationHelper.Get(
        flags.HasFlag(ItemFlags.Legendary) ? "museum.rarity.legendary"
        : flags.HasFlag(ItemFlags.Rare) ? "museum.rarity.rare"
        : flags.HasFlag(ItemFlags.VeryCommon) ? "museum.rarity.very_common"
        : "museum.rarity.common");

    /// <summary>"Painting · Art", "Fossil · Science", "Sculpture · any room".</summary>
    public static string Kind(GameItem item)
    {
        var kind = item.ArtifactType switch
        {
            ArtifactType.Paintings => "museum.kind.painting",
            ArtifactType.Sculptures => "museum.kind.sculpture",
            ArtifactType.Fossil => "museum.kind.fossil",
            ArtifactType.AncientRelic => "museum.kind.relic",
            _ => "museum.kind.furnishing",
        };
        // A fossil of category Default gets the fossil text, then the any-room text.
        return LocalizationHelper.Get(kind) + " · " + SubjectName(item.MuseumCategory, LocalizationHelper.Get("museum.kind.any_room"));
    }

    /// <summary>A subject as players read it: "General Knowledge", "History" for the human sciences.</summary>
    public static string SubjectName(MuseumCategory category, string none) => category switch
    {
        MuseumCategory.Default => none,
        _ => LocalizationHelper.Get(RoomCaption.SubjectKey(category)),
    };
}
