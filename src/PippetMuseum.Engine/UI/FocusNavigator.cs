using System.Numerics;
using PippetMuseum.Engine.Scene;

namespace PippetMuseum.Engine.UI;

/// <summary>
/// Keyboard focus among the interactive widgets of the top-most shown screen (or of every canvas when none is
/// shown). Tab and Shift+Tab go through them in tree order, the arrows to the nearest one on that side.
/// When another screen comes on top focus moves into it, and comes back to where it was when that screen goes.
/// </summary>
public sealed class FocusNavigator
{
    private readonly Runtime.GameWorld _world;
    private Screen? _scope;
    private Selectable? _focusedOutsideScreens;

    internal FocusNavigator(Runtime.GameWorld world) => _world = world;

    public Selectable? Focused { get; private set; }

    /// <summary>The ring shows after keyboard use and hides after a press of the pointer.</summary>
    public bool RingVisible { get; private set; }

    /// <summary>Focuses a widget (null: nothing); with <paramref name="showRing"/> the ring shows around it.</summary>
    public void Focus(Selectable? widget, bool showRing = true)
    {
        Focused = widget;
        RingVisible = showRing && widget is not null;
    }

    /// <summary>Moves focus; with nothing focused any move focuses the first widget. False when there is nowhere to go.</summary>
    public bool Move(FocusDirection direction)
    {
        var widgets = Candidates();
        if (widgets.Count == 0) return false;
        var current = Focused is { } focused ? widgets.IndexOf(focused) : -1;
        Selectable? next = current < 0 ? widgets[0] : direction switch
        {
            FocusDirection.Next => widgets[(current + 1) % widgets.Count],
            FocusDirection.Previous => widgets[(current - 1 + widgets.Count) % widgets.Count],
            _ => Nearest(widgets, widgets[current], direction),
        };
        if (next is null) return false;
        Focus(next);
        return true;
    }

    /// <summary>Enter or Space on the focused widget: a button clicks, a toggle flips.</summary>
    public bool Activate()
    {
        if (Focused is not { } focused || !focused.IsInteractable()) return false;
        RingVisible = true;
        return focused.Submit();
    }

    /// <summary>Keeps focus inside the current scope: into a screen that came on top, back to where it was when it leaves.</summary>
    internal void Follow(ScreenStack screens)
    {
        var scope = screens.FocusScope;
        if (scope != _scope)
        {
            if (_scope is null) _focusedOutsideScreens = Focused;
            else if (_scope.IsShown) _scope.LastFocused = Focused;
            _scope = scope;
            var wanted = scope is null ? _focusedOutsideScreens : scope.LastFocused ?? scope.DefaultFocus;
            Focused = IsFocusable(wanted) && InScope(wanted!) ? wanted : null;
        }
        if (Focused is { } focused && !(IsFocusable(focused) && InScope(focused))) Focused = null;
        // A screen that fades in takes taps only once it is open: its default focus comes as soon as it can.
        if (Focused is null && _scope is { LastFocused: null, DefaultFocus: { } first } && IsFocusable(first) && InScope(first)) Focused = first;
        if (Focused is null && RingVisible) Move(FocusDirection.Next);
        if (Focused is null) RingVisible = false;
    }

    /// <summary>A press of the pointer focuses the widget it lands on, or nothing (a tap away leaves a text field), and hides the ring.</summary>
    internal void PointerPressed(Node? hit)
    {
        var pressed = hit?.GetComponentInParent<Selectable>();
        Focused = pressed is { Focusable: true } && pressed.IsInteractable() ? pressed : null;
        RingVisible = false;
    }

    /// <summary>The widgets focus can go to now, in tree order.</summary>
    public List<Selectable> Candidates()
    {
        var found = new List<Selectable>();
        if (_world.Ui.Screens.FocusScope is { } scope)
        {
            Collect(scope.Node, found);
            return found;
        }
        foreach (var scene in _world.Scenes.Loaded)
            foreach (var root in scene.Roots)
                Collect(root, found);
        return found;
    }

    private static void Collect(Node node, List<Selectable> into)
    {
        foreach (var widget in node.GetComponentsInChildren<Selectable>())
            if (IsFocusable(widget)) into.Add(widget);
    }

    private static bool IsFocusable(Selectable? widget) =>
        widget is { Focusable: true, IsDestroyed: false } && widget.Node.ActiveInHierarchy && widget.IsInteractable();

    private bool InScope(Selectable widget) => _scope is null || widget.Node == _scope.Node || widget.Node.IsDescendantOf(_scope.Node);

    /// <summary>The closest widget whose centre lies on that side, distance across the move counting double.</summary>
    private static Selectable? Nearest(List<Selectable> widgets, Selectable from, FocusDirection direction)
    {
        var origin = from.Node.WorldBounds().Center;
        var axis = direction switch
        {
            FocusDirection.Left => -Vector2.UnitX,
            FocusDirection.Right => Vector2.UnitX,
            FocusDirection.Up => -Vector2.UnitY,
            _ => Vector2.UnitY,
        };
        Selectable? best = null;
        var bestScore = float.MaxValue;
        foreach (var widget in widgets)
        {
            if (widget == from) continue;
            var offset = widget.Node.WorldBounds().Center - origin;
            var along = Vector2.Dot(offset, axis);
            if (along <= 0.5f) continue;
            var across = MathF.Abs(offset.X * axis.Y - offset.Y * axis.X);
            var score = along + 2 * across;
            if (score < bestScore) (best, bestScore) = (widget, score);
        }
        return best;
    }
}
