using System.Collections;
using PippetMuseum.Engine.Runtime;
using PippetMuseum.Engine.Scene;
using PippetMuseum.Game.Manager.Share;
using PippetMuseum.Game.UI.Widgets;

namespace PippetMuseum.Game.UI.Share;

/// <summary>The footer's share control: takes the museum's picture, then rests a moment so a double tap takes one.</summary>
public sealed class ShareButton : Component
{
    public TavelinButton? Button { get; set; }
    public float DelaySeconds { get; set; } = 2f;

    /// <summary>Makes <paramref name="button"/> the share button.</summary>
    public static ShareButton AttachTo(TavelinButton button)
    {
        var share = button.Node.AddComponent<ShareButton>();
        share.Button = button;
        button.OnClickEvent.Bind(share.ShareButton_OnClick);
        return share;
    }

    public void ShareButton_OnClick() => StartCoroutine(Press());

    private IEnumerator Press()
    {
        if (Button is not null) Button.Interactable = false;
        ShareManager.Instance?.TakeScreenshot();
        yield return new WaitForSecondsRealtime(DelaySeconds);
        if (Button is not null) Button.Interactable = true;
    }
}
