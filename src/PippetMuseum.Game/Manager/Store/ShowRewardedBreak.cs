using PippetMuseum.Game.Database;

namespace PippetMuseum.Game.Manager.Store;

/// <summary>Shows a rewarded break and runs <paramref name="onSuccess"/> once it is granted.</summary>
public delegate void ShowRewardedBreak(Action onSuccess, Dictionary<GameDataProperties, int> rewardsToGiven);
