using PippetMuseum.Engine.Scene;

namespace PippetMuseum.Engine.UI.Builder;

/// <summary>A node that only holds and places its children.</summary>
public sealed record Box(string Name) : Element<Node>(Name)
{
    protected override Node Make(Node node) => node;
}
