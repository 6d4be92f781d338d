using PippetMuseum.Engine.Scene;

namespace PippetMuseum.Engine.UI;

/// <summary>What a walk in draw order calls on each node it reaches, and after the node's subtree.</summary>
internal interface IUiVisitor
{
    void Enter(Node node, in UiState state);

    void Leave(Node node);
}
