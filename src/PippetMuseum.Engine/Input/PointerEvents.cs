using PippetMuseum.Engine.Scene;

namespace PippetMuseum.Engine.Input;

/// <summary>Finds the handlers of a pointer event and calls them.</summary>
internal static class PointerEvents
{
    /// <summary>The hit node or its nearest ancestor with an enabled handler of the kind.</summary>
    public static Node? HandlerNode<THandler>(Node? hit) where THandler : class
    {
        for (var node = hit; node is not null; node = node.Parent)
            if (HasHandler<THandler>(node)) return node;
        return null;
    }

    /// <summary>Calls every enabled handler of the kind on the node.</summary>
    public static void Send<THandler>(Node? node, Action<THandler> call) where THandler : class
    {
        if (node is null) return;
        foreach (var component in node.Components.ToArray())
            if (component is THandler handler && component.IsActiveAndEnabled) call(handler);
    }

    private static bool HasHandler<THandler>(Node node) where THandler : class
    {
        foreach (var component in node.Components)
            if (component is THandler && component.IsActiveAndEnabled) return true;
        return false;
    }
}
