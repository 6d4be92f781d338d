using PippetMuseum.Engine.Runtime;
using PippetMuseum.Engine.Scene;
using PippetMuseum.Engine.UI;

namespace PippetMuseum.Engine.Rendering;

/// <summary>
/// Walks the canvases of a world into its draw list: canvases by layer and order (ties: scene load order, then
/// tree order), nodes in tree order with later siblings on top, active nodes and enabled components only, and
/// the focus ring on top of the focused widget's canvas. The first camera enabled clears the frame. Each graphic keeps its commands while nothing about it changes,
/// so a still frame allocates nothing.
/// </summary>
public static class DrawListBuilder
{
    public static DrawList Build(GameWorld world)
    {
        LayoutPass.Run(world);
        var list = world.Ui.DrawList;
        list.Clear();
        list.ClearColor = world.Ui.Cameras.Count > 0 ? world.Ui.Cameras[0].BackgroundColor : Color.Black;
        var focus = world.Ui.Focus;
        var visitor = new DrawVisitor(list, focus.RingVisible ? focus.Focused?.Node : null, world.Ui);
        foreach (var canvas in UiTraversal.CanvasesInDrawOrder(world))
        {
            visitor.PassRoot = canvas.Node;
            UiTraversal.Walk(canvas, ref visitor);
        }
        return list;
    }

    private struct DrawVisitor(DrawList list, Node? ringAround, UiSystem ui) : IUiVisitor
    {
        private bool _ringPending;

        public Node? PassRoot { get; set; }

        public readonly void Enter(Node node, in UiState state)
        {
            foreach (var component in node.ComponentList)
                switch (component)
                {
                    case Image { IsActiveAndEnabled: true } image:
                        ImageDraws.Add(list, image, state);
                        break;
                    case Label { IsActiveAndEnabled: true } label:
                        LabelDraws.Add(list, label, state);
                        break;
                }
        }

        public void Leave(Node node)
        {
            if (node == ringAround) _ringPending = true;
            if (!_ringPending || node != PassRoot) return;
            _ringPending = false;
            FocusRingDraws.Add(list, ringAround!, ui);
        }
    }
}
