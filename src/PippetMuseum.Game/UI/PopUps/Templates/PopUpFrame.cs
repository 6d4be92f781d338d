using System.Numerics;
using PippetMuseum.Engine.Scene;
using PippetMuseum.Engine.UI;
using PippetMuseum.Engine.UI.Builder;
using PippetMuseum.Game.UI.Visual;
using PippetMuseum.Game.UI.Widgets;
using PippetMuseum.Game.UI.Widgets.Elements;
using PippetMuseum.Game.UI.Widgets.Styles;

namespace PippetMuseum.Game.UI.PopUps.Templates;

/// <summary>The pieces every popup template is made of: the modal root, the panel, its ribbon title and its button row.</summary>
internal static class PopUpFrame
{
    public const float ButtonHeight = 140f;

    /// <summary>A full-screen root holding the popup component, its modal screen and its animated group.</summary>
    public static (Node Root, T PopUp) Root<T>(string address) where T : PopUpBase, new()
    {
        var root = new Node(address);
        root.Rect.StretchToParent();
        var group = root.AddComponent<CanvasGroup>();
        var canvasGroup = root.AddComponent<TavelinCanvasGroup>();
        canvasGroup.CanvasGroup = group;
        Motion.ApplyPopUpTweens(canvasGroup);
        var popUp = root.AddComponent<T>();
        popUp.CanvasGroup = canvasGroup;
        popUp.Screen = root.AddComponent<PopUpScreen>();
        return (root, popUp);
    }

    /// <summary>The panel: the paper sheet with its burgundy rim and soft shadow, nine-sliced to any size.</summary>
    public static Panel Panel(At at, params Element[] content)
    {
        var panel = new Panel("Panel", Shapes.Panel) { At = at };
        panel.Children.AddRange(content);
        return panel;
    }

    /// <summary>A title on a ribbon that sits across the panel's top edge.</summary>
    public static Element Ribbon(string title, Action<Label>? titleRef = null, Action<Image>? ribbonRef = null) =>
        Ribbon("TitleBackground", title, At.Top(-56, 640, 120), TypeScale.TitleOnRibbon, titleRef, ribbonRef);

    /// <summary>A burgundy ribbon with a cream text on it, placed anywhere (a speaker's name tag).</summary>
    public static Element Ribbon(string name, string text, At at, TextStyle style, Action<Label>? textRef = null, Action<Image>? ribbonRef = null) =>
        new Panel(name, Shapes.Ribbon)
        {
            At = at,
            Ref = ribbonRef,
            Children = { new Text("Title", text, style) { At = At.Fill(16), Ref = textRef } },
        };

    public const float ButtonSpacing = 36f;

    /// <summary>Buttons side by side, equally wide, along the panel's bottom.</summary>
    public static Element ButtonRow(float width, params Element[] buttons)
    {
        var row = new Row("Buttons", ButtonSpacing) { At = At.Bottom(56, width, ButtonHeight) };
        var each = (width - ButtonSpacing * (buttons.Length - 1)) / buttons.Length;
        row.Children.AddRange(buttons.Select(button => button with { Width = each, Flex = 0 }));
        return row;
    }

    /// <summary>Buttons one above the other along the panel's bottom, the main one last, nearest the thumb.</summary>
    public static Element ButtonStack(float width, params Element[] buttons)
    {
        var column = new Column("Buttons", ButtonSpacing) { At = At.Bottom(56, width, buttons.Length * (ButtonHeight + ButtonSpacing) - ButtonSpacing) };
        column.Children.AddRange(buttons.Select(button => button with { Height = ButtonHeight }));
        return column;
    }

    public static TavelinBtn Button(string name, string caption, string style, Action<TavelinButton> buttonRef, Action? onClick = null, string? icon = null) =>
        new(name, caption, TavelinStyleSheet.Current.Button(style), onClick) { Icon = icon, Ref = buttonRef };

    /// <summary>A rectangle inset from each side of its parent, growing with it.</summary>
    public static At Inset(float left, float top, float right, float bottom) =>
        new(Vector2.Zero, Vector2.One, new Vector2(0.5f), new Vector2((left - right) / 2, (top - bottom) / 2), new Vector2(-(left + right), -(top + bottom)));
}
