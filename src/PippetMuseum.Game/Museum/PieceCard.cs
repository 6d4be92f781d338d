using PippetMuseum.Engine.Scene;
using PippetMuseum.Engine.UI;
using PippetMuseum.Game.Manager.Audio;
using PippetMuseum.Game.Manager.Items;
using PippetMuseum.Game.Shared;
using PippetMuseum.Game.UI.PopUps;
using PippetMuseum.Game.UI.Visual;
using PippetMuseum.Game.UI.Widgets;
using PippetMuseum.Game.Utils;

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

    public void Show(string itemId)
    {
        var id = itemId;
        if (ItemsManager.Instance?.TryGetGameItem(ref id, out var item) != true) return;
        AudioManager.Instance?.GetSoundEffect("MenuClick");
        if (Picture is not null) PictureLoading.Show(Picture, item.ImagePath ?? "");
        if (NameText is not null) NameText.Text = item.Description ?? "";
        if (RarityText is not null) RarityText.Text = Rarity(item.Flags);
        if (KindText is not null) KindText.Text = Kind(item);
        if (NoteText is not null)
        {
            NoteText.Text = item.CuratorNote ?? "";
            NoteText.Node.SetActive(!string.IsNullOrEmpty(item.CuratorNote));
        }
        if (Screen is not null) Screen.DefaultFocus = CloseButton;
        Screen?.Open();
    }

    public void Close()
    {
        Screen?.Close();
    }

    public static string Rarity(ItemFlags flags) =>
        flags.HasFlag(ItemFlags.Legendary) ? "Legendary"
        : flags.HasFlag(ItemFlags.Rare) ? "Rare"
        : flags.HasFlag(ItemFlags.VeryCommon) ? "Very common"
        : "Common";

    /// <summary>"Painting · Art", "Fossil · Science", "Sculpture · any room".</summary>
    public static string Kind(GameItem item)
    {
        var kind = item.ArtifactType switch
        {
            ArtifactType.Paintings => "Painting",
            ArtifactType.Sculptures => "Sculpture",
            ArtifactType.Fossil => "Fossil",
            ArtifactType.AncientRelic => "Ancient relic",
            _ => "Furnishing",
        };
        return kind + " · " + SubjectName(item.MuseumCategory, "any room");
    }

    /// <summary>A subject as players read it: "General Knowledge", "History" for the human sciences.</summary>
    public static string SubjectName(MuseumCategory category, string none) => category switch
    {
        MuseumCategory.Default => none,
        MuseumCategory.HumanSciences => "History",
        _ => TavelinUtils.AddSpacesToPascalCase(category.ToString()) ?? "",
    };
}
