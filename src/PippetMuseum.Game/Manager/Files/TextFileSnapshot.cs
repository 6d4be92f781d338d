namespace PippetMuseum.Game.Manager.Files;

/// <summary>A small file of the data folder beside the save (the login calendar, the pending reminders): its whole text.</summary>
public sealed class TextFileSnapshot(long sequence, string path, string text) : FileSnapshot(sequence, path)
{
    public override void WriteTo(Stream stream)
    {
        using var writer = new StreamWriter(stream, new System.Text.UTF8Encoding(false), leaveOpen: true);
        writer.Write(text);
    }
}
