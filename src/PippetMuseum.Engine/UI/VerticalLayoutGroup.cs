namespace PippetMuseum.Engine.UI;

/// <summary>Children in a column, top to bottom.</summary>
public class VerticalLayoutGroup : LinearLayoutGroup
{
    private protected override Axis MainAxis => Axis.Y;
}
