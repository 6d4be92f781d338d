using PippetMuseum.Engine.Scene;

namespace PippetMuseum.Game.Settings;

/// <summary>Draws a screen's texts made in code again after every change of language, while its node is enabled.</summary>
public sealed class LanguageRedraw : Component
{
    private IDisposable? _following;

    public Action? Redraw { get; set; }

    /// <summary>Adds the redraw to <paramref name="node"/>: <paramref name="redraw"/> runs after each change of language.</summary>
    public static void Add(Node node, Action redraw) => node.AddComponent<LanguageRedraw>().Redraw = redraw;

    protected override void OnEnable() => _following = LocalizationHelper.WhenChanged(() => Redraw?.Invoke());

    protected override void OnDisable()
    {
        _following?.Dispose();
        _following = null;
    }
}
