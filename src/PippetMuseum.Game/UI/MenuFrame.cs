using PippetMuseum.Engine.Scene;
using PippetMuseum.Engine.UI;
using PippetMuseum.Engine.UI.Builder;
using PippetMuseum.Game.Trivias;
using PippetMuseum.Game.UI.PopUps;
using PippetMuseum.Game.UI.PopUps.Templates;
using PippetMuseum.Game.UI.Visual;
using PippetMuseum.Game.UI.Widgets;
using PippetMuseum.Game.UI.Widgets.Elements;
using PippetMuseum.Game.UI.Widgets.Styles;
using static PippetMuseum.Game.Manager.UI.UIDatabaseManager;

namespace PippetMuseum.Game.UI;

/// <summary>
/// What the store, the quests and the calendar share: a dimmed underlay, the paper panel with its ribbon title
/// and a close button, opened and closed by its animated group. The screen is modal while shown and Esc closes it.
/// </summary>
public sealed class MenuFrame
{
    private MenuFrame(Node root, PopUpScreen screen, Node underlay, Node panel, TavelinCanvasGroup group, TavelinButton close, Label title)
    {
        Root = root;
        Screen = screen;
        UnderLay = underlay;
        Panel = panel;
        Group = group;
        Close = close;
        Title = title;
    }

    public Node Root { get; }
    public PopUpScreen Screen { get; }
    public Node UnderLay { get; }
    public Node Panel { get; }
    public TavelinCanvasGroup Group { get; }
    public TavelinButton Close { get; }
    public Label Title { get; }

    /// <summary>The frame over <paramref name="parent"/>, closed; <paramref name="content"/> goes into the panel.</summary>
    public static MenuFrame Build(Node parent, string name, string title, GameScreen gameScreen, At panelAt, params Element[] content)
    {
        Node underlay = null!;
        Label titleLabel = null!;
        TavelinButton close = null!;
        var panel = PopUpFrame.Panel(panelAt, [
            PopUpFrame.Ribbon(title, label => titleLabel = label),
            .. content,
            new TavelinBtn("Close", "Close", TavelinStyleSheet.Current.Button("Secondary")) { At = At.Bottom(40, 420, 120), Ref = button => close = button },
        ]) with { Name = name + "Panel" };
        var root = new Box(name)
        {
            Active = false,
            Children =
            {
                new Panel("Underlay", new PanelStyle(Palette.Ink.WithAlpha(0.6f))) { Active = false, Ref = image => underlay = image.Node },
                panel,
            },
        }.Build(parent);
        var screen = root.AddComponent<PopUpScreen>();
        screen.Transition = ScreenTransition.Fade;
        var panelNode = root.Find(name + "Panel")!;
        // A frame that names no screen (the calendar) leaves the screen state as it was, open or closed.
        var group = ClosedScreenGroup.Add(panelNode, gameScreen, backToPreviousScreen: gameScreen != GameScreen.None);
        screen.DefaultFocus = close;
        return new MenuFrame(root, screen, underlay, panelNode, group, close, titleLabel);
    }

    public bool IsOpen => Screen.IsShown;

    /// <summary>Names the screen's underlay and region in the screen registry, for the tutorials.</summary>
    public void RegisterIn(Manager.UI.UIDatabaseManager registry, UIElement underlay, UIGroup group)
    {
        registry.ITavelinDict[underlay] = (Group, group);
        registry.CanvasGroupDict[group] = Group;
    }

    /// <summary>The close button and Esc both run <paramref name="close"/>.</summary>
    public void ClosesWith(Action close)
    {
        Close.OnClickEvent.Bind(close);
        Screen.Back = close;
    }

    public void Open()
    {
        Screen.Open();
        UnderLay.SetActive(true);
        Group.EnableComponent();
    }

    public void Shut()
    {
        Group.DisableComponent();
        UnderLay.SetActive(false);
        Screen.Close();
    }
}
