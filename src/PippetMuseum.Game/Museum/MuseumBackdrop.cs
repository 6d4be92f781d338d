/*
 * Enabling the component starts a picture load for each image that is set and asks the audio
 * manager for the menus track; disabling it hands the sprites back for unloading.
 */
using PippetMuseum.Engine.Rendering;
using PippetMuseum.Engine.Scene;
using PippetMuseum.Engine.UI;
using PippetMuseum.Game.Manager.Audio;
using PippetMuseum.Game.Scenes;
using PippetMuseum.Game.Utils;

namespace PippetMuseum.Game.Museum;

/// <summary>Dresses the entrance hall with its wall, floor and door pictures once they have loaded.</summary>
public sealed class MuseumBackdrop : Component
{
    public Image? Wall { get; set; }
    public Image? Floor { get; set; }
    public Image? Door { get; set; }

    protected override void OnEnable()
    {
        Load(Wall, GameMuseumScene.WallAddress);
        Load(Floor, GameMuseumScene.FloorAddress);
        Load(Door, GameMuseumScene.DoorAddress);
        AudioManager.Instance?.GetSoundTrack(MenusTrack);
    }

    public const string MenusTrack = "Menus";

    protected override void OnDisable()
    {
        // The sprite is read from the image at this moment, so an image that is unset or holds no
        // sprite is skipped.
        foreach (var image in new[] { Wall, Floor, Door })
            if (image?.Sprite is { } sprite) TavelinUtils.UnloadImageSpriteAdressable(sprite);
    }

    private static void Load(Image? image, string address)
    {
        if (image is not null) TavelinUtils.LoadImageImageSpriteAdressableAsync(image, ref address, Color.White);
    }
}
