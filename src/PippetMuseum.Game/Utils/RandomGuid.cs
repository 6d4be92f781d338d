using PippetMuseum.Engine.Runtime;

namespace PippetMuseum.Game.Utils;

/// <summary>Version 4 GUIDs drawn from the game's random source, so a seed replays the same ids.</summary>
public static class RandomGuid
{
    public static Guid Next(IRandomSource random)
    {
        Span<byte> bytes = stackalloc byte[16];
        for (var i = 0; i < bytes.Length; i++) bytes[i] = (byte)random.Range(0, 256);
        bytes[6] = (byte)((bytes[6] & 0x0F) | 0x40);
        bytes[8] = (byte)((bytes[8] & 0x3F) | 0x80);
        return new Guid(bytes, bigEndian: true);
    }
}
