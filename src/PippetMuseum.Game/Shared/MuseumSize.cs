/*
 * Three sizes in rising order, with Small as the default value.
 */
namespace PippetMuseum.Game.Shared;

public enum MuseumSize
{
    Small = 0,
    Medium = 1,
    Large = 2,
}
