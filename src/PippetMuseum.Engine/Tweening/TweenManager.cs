namespace PippetMuseum.Engine.Tweening;

/// <summary>Runs the world's tweens and delayed calls each frame.</summary>
public sealed class TweenManager
{
    internal void Update(float deltaTime, float unscaledDeltaTime)
    {
    }
}
