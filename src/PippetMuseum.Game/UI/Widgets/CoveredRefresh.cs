using System.Collections;
using PippetMuseum.Engine.Runtime;
using PippetMuseum.Engine.Rendering;
using PippetMuseum.Engine.Scene;
using PippetMuseum.Engine.UI.Builder;
using PippetMuseum.Game.UI.Visual;

namespace PippetMuseum.Game.UI.Widgets;

/// <summary>
/// A list about to be redrawn: a panel covers it, and the redraw runs after a short wait. A new request
/// replaces the waiting one; the redraw itself takes the cover away. Waits end with the owner's node.
/// </summary>
public sealed class CoveredRefresh(Component owner, Node cover, Action refresh)
{
    private Coroutine? _pending;

    public bool IsCovering => cover.ActiveSelf;

    /// <summary>The covering panel, hidden until a redraw is asked for; it fills the list's rectangle.</summary>
    public static Element Cover(Color color, Action<Node> into) =>
        new Panel("Refresh", new PanelStyle(color, Shapes.PanelCorner))
        {
            Active = false,
            Ref = image => into(image.Node),
            Children = { new Text("Loading", "…", TypeScale.HeadingInk with { Size = TypeScale.Display }) },
        };

    public void After(float seconds)
    {
        cover.SetActive(true);
        owner.StopCoroutine(_pending);
        _pending = owner.StartCoroutine(Wait(seconds));
    }

    /// <summary>Takes the cover away (the redraw has happened).</summary>
    public void Uncover()
    {
        _pending = null;
        cover.SetActive(false);
    }

    private IEnumerator Wait(float seconds)
    {
        yield return new WaitForSeconds(seconds);
        _pending = null;
        refresh();
    }
}
