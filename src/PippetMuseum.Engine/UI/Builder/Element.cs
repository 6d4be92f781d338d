using PippetMuseum.Engine.Scene;

namespace PippetMuseum.Engine.UI.Builder;

/// <summary>
/// A piece of a screen described as data: a named node, where it sits (<see cref="At"/>, or its size in a
/// layout group), what it shows, and its children, nested in one expression and made into nodes by
/// <see cref="Build(Node)"/>. Templates are functions that return elements.
/// </summary>
public abstract record Element(string Name)
{
    /// <summary>Where the node sits in a parent that is not a layout group; the whole parent by default.</summary>
    public At At { get; init; } = At.Fill();

    /// <summary>Preferred width in a layout group (null: what its content asks for).</summary>
    public float? Width { get; init; }

    /// <summary>Preferred height in a layout group (null: what its content asks for).</summary>
    public float? Height { get; init; }

    /// <summary>Share of a layout group's spare room along its direction.</summary>
    public float Flex { get; init; }

    /// <summary>Built inactive when false: nothing in it wakes until it is activated.</summary>
    public bool Active { get; init; } = true;

    /// <summary>Anything else the node needs once built (a component of the screen's own).</summary>
    public Action<Node>? Setup { get; init; }

    public List<Element> Children { get; } = [];

    /// <summary>Makes the node and its subtree under a parent.</summary>
    public Node Build(Node parent)
    {
        var node = parent.CreateChild(Name);
        Fill(node);
        return node;
    }

    /// <summary>Makes the node as a root of a scene (a layer's canvas, most often).</summary>
    public Node Build(GameScene scene)
    {
        var node = scene.CreateRoot(Name);
        Fill(node);
        return node;
    }

    /// <summary>Adds what the element shows to its node.</summary>
    protected abstract void Decorate(Node node);

    /// <summary>Where the children go: the node itself, or a part of it (a scroll list's content).</summary>
    protected virtual Node ChildParent(Node node) => node;

    private void Fill(Node node)
    {
        // An inactive element's components wake only when it is shown.
        if (!Active) node.SetActive(false);
        At.ApplyTo(node);
        if (Width is not null || Height is not null || Flex > 0)
        {
            var element = node.AddComponent<LayoutElement>();
            element.PreferredWidth = Width ?? -1;
            element.PreferredHeight = Height ?? -1;
            element.FlexibleWidth = element.FlexibleHeight = Flex;
        }
        Decorate(node);
        var childParent = ChildParent(node);
        foreach (var child in Children) child.Build(childParent);
        Setup?.Invoke(node);
    }
}

/// <summary>An element whose main widget a screen can keep: <c>Ref = label => _title = label</c>.</summary>
public abstract record Element<TWidget>(string Name) : Element(Name) where TWidget : class
{
    /// <summary>Hands the built widget to the screen that drives it.</summary>
    public Action<TWidget>? Ref { get; init; }

    protected sealed override void Decorate(Node node)
    {
        var widget = Make(node);
        Ref?.Invoke(widget);
    }

    /// <summary>Adds the widget (and its parts) to the node and returns it.</summary>
    protected abstract TWidget Make(Node node);
}
