/*
 * Polls the stored experience and level each frame and sets the fill image to their share of the
 * level's maximum.
 */
using PippetMuseum.Engine.Scene;
using PippetMuseum.Engine.UI;
using PippetMuseum.Game.Database;
using PippetMuseum.Game.Manager.Database;
using PippetMuseum.Game.Manager.PlayerProgress;

namespace PippetMuseum.Game.UI.Home;

/// <summary>How far the player is through the current level, drawn again only when the experience or level changes.</summary>
public sealed class ExperienceBar : Component
{
    /// <summary>
    /// Null before the first draw, so even a first reading of (0, 0) is drawn.
    /// </summary>
    private (int Experience, int Level)? _shown;

    public Image? Fill { get; set; }

    protected override void Update()
    {
        if (Fill is null || DatabaseManager.Instance is not { } data || PlayerProgressManager.Instance is not { } progress) return;
        data.TryGetGameDataValue(GameDataProperties.XP, out var experience);
        data.TryGetGameDataValue(GameDataProperties.Level, out var level);
        if (_shown == (experience, level)) return;
        _shown = (experience, level);
        var ceiling = progress.GetMaxXpForLevel(level);
        // 50 of 200 gives 0.25; 250 of 200 is held at 1, and a ceiling of zero gives an empty bar.
        Fill.FillAmount = ceiling > 0 ? Math.Clamp((float)experience / ceiling, 0, 1) : 0;
    }
}
