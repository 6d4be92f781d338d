using PippetMuseum.Engine.Rendering;
using PippetMuseum.Engine.UI;
using PippetMuseum.Game.Tests.Harness;
using PippetMuseum.Game.Utils;

namespace PippetMuseum.Game.Tests.Utils;

public sealed class SpriteSetTests : IDisposable
{
    private const string Art = "Museum/Wall/Wall_Art_1.png";
    private const string Science = "Museum/Wall/Wall_Science_1.png";
    private const string Entrance = "Museum/Wall/Wall_Entrance_1.png";

    // Sprites are decoded on workers: waits are bounded in real time, not in frames.
    private static readonly TimeSpan s_workerCap = TimeSpan.FromSeconds(5);

    private readonly SceneTestWorld _test = new();
    private readonly Image _image;
    private readonly SpriteSet _sprites;

    public SpriteSetTests()
    {
        Image? image = null;
        _test.Load(("Test", scene => image = scene.CreateRoot("Wall").AddComponent<Image>()));
        _image = image!;
        _sprites = new SpriteSet(_test.World, keepUnshown: 1);
    }

    [Fact]
    public void Art_shown_last_comes_back_at_once_and_older_art_is_let_go()
    {
        var art = ShowLoaded(Art);
        ShowLoaded(Science);

        _sprites.Show(_image, Art);
        Assert.Same(art, _image.Sprite); // still loaded: no frame without the wall

        var science = ShowLoaded(Science);
        ShowLoaded(Entrance); // Art is now the older of two unshown: it goes

        Assert.NotSame(art, LoadAgain(Art));
        Assert.Same(science, LoadAgain(Science));
    }

    [Fact]
    public void Art_another_image_still_shows_is_kept()
    {
        var other = _test.World.Scenes.ActiveScene!.CreateRoot("Floor").AddComponent<Image>();
        var art = ShowLoaded(Art);
        _sprites.Show(other, Art);

        ShowLoaded(Science);
        ShowLoaded(Entrance);
        ShowLoaded(Art);

        Assert.Same(art, _image.Sprite);
        Assert.Same(art, other.Sprite);
    }

    private Sprite ShowLoaded(string address)
    {
        _sprites.Show(_image, address);
        _test.Host.RunUntil(() => _image.Sprite?.Address == address, s_workerCap);
        return _image.Sprite!;
    }

    // A load of an address nobody holds decodes a new sprite; one still held shares the loaded one.
    private Sprite LoadAgain(string address)
    {
        var handle = _test.World.Assets.LoadAsync<Sprite>(address);
        _test.Host.RunUntil(() => handle.IsDone, s_workerCap);
        var sprite = handle.Result!;
        handle.Release();
        return sprite;
    }

    public void Dispose()
    {
        _sprites.Dispose();
        _test.Dispose();
    }
}
