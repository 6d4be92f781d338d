using PippetMuseum.Engine.Scene;

namespace PippetMuseum.Engine.UI;

/// <summary>Clips what its subtree draws, and where the pointer hits it, to the node's rectangle, its corners rounded.</summary>
public class RectMask : Component
{
    /// <summary>Radius of the rounded corners in design pixels; 0 clips to a plain rectangle.</summary>
    public float CornerRadius
    {
        get => _cornerRadius;
        set => _cornerRadius = Math.Max(0, value);
    }

    private float _cornerRadius;
}
