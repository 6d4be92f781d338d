namespace PippetMuseum.Game.Manager.Audio.Synthesis;

/// <summary>A world service naming where synthesized sounds are kept, in place of the data folder's cache (test runs share one).</summary>
public sealed record SoundCacheFolder(string Path);
