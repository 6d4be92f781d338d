using PippetMuseum.Engine.Runtime;
using PippetMuseum.Engine.Scene;

namespace PippetMuseum.Game.Device;

/// <summary>Marks the view a desktop shakes for a vibration: the museum the camera looks at, not the menus over it.</summary>
public sealed class VibrationShakeView : Component
{
    public static IEnumerable<VibrationShakeView> ActiveIn(GameWorld world) =>
        world.Scenes.Loaded.SelectMany(scene => scene.Roots)
            .SelectMany(root => root.GetComponentsInChildren<VibrationShakeView>())
            .Where(view => view.IsActiveAndEnabled)
            .ToList();
}
