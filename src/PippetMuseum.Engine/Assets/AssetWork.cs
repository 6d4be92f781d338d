namespace PippetMuseum.Engine.Assets;

/// <summary>The rest of a load once its file is found: quick work runs at once, heavy work on a worker thread.</summary>
internal readonly record struct AssetWork(Func<object> Run, bool OnWorker);
