namespace PippetMuseum.Game.Questions;

/// <summary>Subcategory keys of the bank that the Art and Entertainment queries read.</summary>
public static class ArtAndEntertainmentSubcategoryConstants
{
    public const string ARCHITECTURE = "architecture";
    public const string CARTOONS = "cartoons";
    public const string FASHIONANDBEAUTY = "fashion and beauty";
    public const string LITERATURE = "literature";
    public const string MOVIES = "movies";
    public const string MUSIC = "music";
    public const string MUSICIANS = "musicians";
    public const string PERFORMINGARTS = "performing arts";
    public const string TVSHOW = "tv-show";
    public const string VIDEOGAMES = "video games";
    public const string VISUALARTS = "visual arts";

    /// <summary>The lists an Art query draws from, in pool order.</summary>
    public static readonly IReadOnlyList<string> ArtSubcategories = [ARCHITECTURE, FASHIONANDBEAUTY, PERFORMINGARTS, VISUALARTS];

    /// <summary>The lists an Entertainment query draws from, in pool order.</summary>
    public static readonly IReadOnlyList<string> EntertainmentSubcategories = [CARTOONS, MOVIES, MUSIC, TVSHOW, VIDEOGAMES, LITERATURE];
}
