using System.Collections;
using System.Numerics;
using PippetMuseum.Engine.Scene;
using PippetMuseum.Engine.UI;
using PippetMuseum.Game.Manager.PopUp;
using PippetMuseum.Game.Manager.PopUp.Data;
using PippetMuseum.Game.UI.Widgets;

namespace PippetMuseum.Game.UI.PopUps;

/// <summary>A message with an optional title; the panel grows with the message's lines.</summary>
public sealed class SimpleMessagePopUp : PopUpBase
{
    public const float PanelWidth = 800f;

    /// <summary>The panel sized to the message.</summary>
    public Node? RectTransform { get; set; }
    public Node? TitleBackground { get; set; }
    public Label? Title { get; set; }
    public Label? Description { get; set; }
    public TavelinButton? CloseButton { get; set; }

    protected override PopUpTypes PopUpType => PopUpTypes.SimplePopUpMessage;
    protected override TavelinButton? MainButton => CloseButton;
    protected override TavelinButton? EscapeButton => CloseButton;

    public void RenderPopUp(SimplePopUpMessageData data)
    {
        var hasTitle = !string.IsNullOrEmpty(data.Title);
        TitleBackground?.SetActive(hasTitle);
        Title?.Node.SetActive(hasTitle);
        if (hasTitle && Title is not null) Title.Text = data.Title;
        if (Description is not null) Description.Text = data.Description ?? "";
        ShowPopUp();
        StartCoroutine(SizeToMessage());
        PopUpManager.Instance?.StopTimeWatch(PopUpType);
    }

    /// <summary>
    /// The panel's height for a message of so many lines: 550 up to four, then at least enough for every line,
    /// never smaller than for fewer lines.
    /// </summary>
    public static float PanelHeight(int lines) => lines switch
    {
        <= 4 => 550f,
        5 => 625f,
        6 => 700f,
        _ => 100f * lines,
    };

    // The description is laid out one frame after opening, so its lines are counted then.
    private IEnumerator SizeToMessage()
    {
        yield return null;
        if (RectTransform is null || Description is null) yield break;
        RectTransform.Rect.SizeDelta = new Vector2(PanelWidth, PanelHeight(Description.LineCount));
    }
}
