namespace PippetMuseum.Game.Shared;

/// <summary>The kind of a museum room, and the kind of room a piece suits.</summary>
public enum MuseumCategory
{
    Destroyed = -1,
    Default = 0,
    Science = 1,
    GeneralKnowledge = 2,
    Art = 3,
    Entertainment = 4,
    HumanSciences = 5,
    Sports = 6,
    Technology = 7,
    Oceanography = 8,
    Archeology = 9,
    Entrance = 10,
}
