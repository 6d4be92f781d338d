using PippetMuseum.Engine.Scene;
using PippetMuseum.Engine.UI;
using PippetMuseum.Engine.UI.Builder;

namespace PippetMuseum.Game.Settings;

/// <summary>Keeps a label's text in the selected language: it shows its key's text while enabled and again after every change of language.</summary>
public sealed class LocalizedLabel : Component
{
    private IDisposable? _following;
    private string _key = "";

    public string Key
    {
        get => _key;
        set
        {
            _key = value;
            if (_following is not null) Show();
        }
    }

    /// <summary>A text element that takes its words from the tables by <paramref name="key"/>.</summary>
    public static Text Element(string name, string key, TextStyle style) =>
        new(name, LocalizationHelper.Get(key), style) { Setup = node => node.AddComponent<LocalizedLabel>()._key = key };

    protected override void OnEnable() => _following = LocalizationHelper.Follow(Show);

    protected override void OnDisable()
    {
        _following?.Dispose();
        _following = null;
    }

    private void Show()
    {
        if (Node.GetComponent<Label>() is { } label) label.Text = LocalizationHelper.Get(_key);
    }
}
