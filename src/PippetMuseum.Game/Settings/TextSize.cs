namespace PippetMuseum.Game.Settings;

/// <summary>How large every text of the game is drawn.</summary>
public enum TextSize
{
    Normal = 0,
    Large = 1,
    Larger = 2,
}

public static class TextSizeExtensions
{
    public static float Scale(this TextSize size) => size switch
    {
        TextSize.Large => 1.15f,
        TextSize.Larger => 1.3f,
        _ => 1f,
    };
}
