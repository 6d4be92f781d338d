using PippetMuseum.Engine.Scene;
using PippetMuseum.Engine.UI;

namespace PippetMuseum.Game.Museum;

/// <summary>Dresses the entrance hall with its wall, floor and door pictures once they have loaded.</summary>
public sealed class MuseumBackdrop : Component
{
    public Image? _wall;
    public Image? _floor;
    public Image? _door;
}
