namespace PippetMuseum.Game.Manager.Audio;

/// <summary>What gives the player a short physical nudge on this machine.</summary>
public interface IVibrator
{
    void Vibrate(long milliseconds);
}
