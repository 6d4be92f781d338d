namespace PippetMuseum.Engine.UI;

/// <summary>Where a screen is in its life: only opening and open screens take input and block what is below.</summary>
public enum ScreenPhase
{
    Closed,
    Opening,
    Open,
    Closing,
}
