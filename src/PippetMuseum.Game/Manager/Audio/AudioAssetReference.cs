namespace PippetMuseum.Game.Manager.Audio;

/// <summary>A clip known by a short name, loaded from its address.</summary>
public readonly record struct AudioAssetReference(string Name, string AssetReference);
