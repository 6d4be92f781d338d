namespace PippetMuseum.Game.Manager.Files;

/// <summary>What one file is to hold, as it stood when it was handed to a <see cref="SaveFileWriter"/>.</summary>
public abstract class FileSnapshot(long sequence, string path)
{
    public long Sequence { get; } = sequence;
    public string Path { get; } = path;

    public abstract void WriteTo(Stream stream);
}
