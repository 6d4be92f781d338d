namespace PippetMuseum.Engine.UI;

public enum FitMode
{
    /// <summary>The size is left as set.</summary>
    Unconstrained,
    /// <summary>The size follows what the node's content asks for.</summary>
    PreferredSize,
}
