using PippetMuseum.Engine.Scene;
using PippetMuseum.Engine.UI;
using PippetMuseum.Engine.UI.Builder;
using PippetMuseum.Game.Manager.UI;
using static PippetMuseum.Game.Manager.UI.UIDatabaseManager;

namespace PippetMuseum.Game.UI.Home;

/// <summary>
/// The home screen over the museum: the header of counters and the footer of screens. It takes taps and focus
/// only while the main menu is the screen shown, so the keyboard never wanders into it from a screen above.
/// </summary>
public sealed class HomeScreen : Component
{
    private CanvasGroup _group = null!;
    private UIDatabaseManager? _registry;

    public HomeFooter Footer { get; private set; } = null!;

    public static HomeScreen Create(Node parent, UIDatabaseManager registry)
    {
        var node = new Box("Home").Build(parent);
        HomeHeader.Create(node);
        var home = node.AddComponent<HomeScreen>();
        home._group = node.AddComponent<CanvasGroup>();
        home.Footer = HomeFooter.Create(node);
        home.Footer.RegisterIn(registry);
        home._registry = registry;
        home.Follow(registry.CurrentGameScreen);
        registry.OnChangeGameScreen += home.Follow;
        return home;
    }

    protected override void OnDestroy()
    {
        if (_registry is not null) _registry.OnChangeGameScreen -= Follow;
    }

    private void Follow(GameScreen screen) => _group.Interactable = _group.BlocksRaycasts = screen == GameScreen.MainMenu;
}
