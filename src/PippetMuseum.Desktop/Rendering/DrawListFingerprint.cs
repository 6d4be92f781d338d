using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using PippetMuseum.Engine.Rendering;

namespace PippetMuseum.Desktop.Rendering;

/// <summary>
/// A hash of everything a draw list puts on the screen, taken when the frame loop hands the list over (the
/// world fills the same list again next frame). Two equal fingerprints mean the same picture, so the window need not draw it again.
/// </summary>
internal static class DrawListFingerprint
{
    public static int Of(DrawList list)
    {
        var hash = new HashCode();
        hash.Add(list.ClearColor);
        hash.Add(list.Commands.Count);
        foreach (var command in list.Commands)
        {
            hash.Add(command.Clip);
            hash.Add(command.ClipRadius);
            switch (command)
            {
                case MeshDraw mesh:
                    hash.Add(mesh.Texture is null ? 0 : RuntimeHelpers.GetHashCode(mesh.Texture));
                    hash.AddBytes(MemoryMarshal.AsBytes(mesh.Vertices.AsSpan()));
                    hash.AddBytes(MemoryMarshal.AsBytes(mesh.Indices.AsSpan()));
                    break;
                case TextDraw text:
                    hash.Add(text.Text);
                    hash.Add(text.Font);
                    hash.Add(text.Size);
                    hash.Add(text.Position);
                    hash.Add(text.Rotation);
                    hash.Add(text.Color);
                    break;
            }
        }
        // A collision costs one frame drawn late: the next change draws again.
        return hash.ToHashCode();
    }
}
