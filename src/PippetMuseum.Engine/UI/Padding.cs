namespace PippetMuseum.Engine.UI;

/// <summary>Space kept free inside a layout group's rectangle, in design pixels.</summary>
public readonly record struct Padding(float Left, float Top, float Right, float Bottom)
{
    public Padding(float all) : this(all, all, all, all) { }

    internal float Start(Axis axis) => axis == Axis.X ? Left : Top;

    internal float Total(Axis axis) => axis == Axis.X ? Left + Right : Top + Bottom;
}
