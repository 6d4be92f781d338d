namespace PippetMuseum.Engine.Scene;

/// <summary>Where a component is in its lifecycle.</summary>
public enum ComponentState
{
    /// <summary>Added to a node that has not yet been active.</summary>
    Created,
    /// <summary>Awake has run; waits for its node to be active to enable.</summary>
    Awake,
    Enabled,
    Disabled,
    Destroyed,
}
