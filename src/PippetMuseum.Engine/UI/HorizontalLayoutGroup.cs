namespace PippetMuseum.Engine.UI;

/// <summary>Children in a row, left to right.</summary>
public class HorizontalLayoutGroup : LinearLayoutGroup
{
    private protected override Axis MainAxis => Axis.X;
}
