/*
 * Kinds of piece, which GameItem writes to JSON by member name, so renaming one breaks reading
 * stored records.
 */
namespace PippetMuseum.Game.Shared;

public enum ArtifactType
{
    None = 0,
    Paintings = 1,
    Sculptures = 2,
    Fossil = 3,
    AncientRelic = 4,
}
