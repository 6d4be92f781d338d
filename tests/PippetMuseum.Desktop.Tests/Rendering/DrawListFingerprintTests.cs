/*
 * Checks that DrawListFingerprint gives equal values for lists built separately from the same
 * content, and different values when one visible detail changes. List builds the baseline of one
 * textured triangle and one text, and its optional argument names the single detail to alter. The
 * texture and nodes are shared statics, so they are identical between lists unless a case replaces
 * them.
 */
using System.Numerics;
using PippetMuseum.Desktop.Rendering;
using PippetMuseum.Engine.Rendering;
using PippetMuseum.Engine.Scene;

namespace PippetMuseum.Desktop.Tests.Rendering;

public sealed class DrawListFingerprintTests
{
    private static readonly Texture s_texture = new("Art/a.png", 4, 4);
    private static readonly Node s_image = new("Image");
    private static readonly Node s_label = new("Label");

    [Fact]
    public void Two_lists_of_the_same_picture_share_a_fingerprint() =>
        Assert.Equal(DrawListFingerprint.Of(List()), DrawListFingerprint.Of(List()));

    [Theory]
    [InlineData("vertex")]
    [InlineData("text")]
    [InlineData("texture")]
    [InlineData("clear")]
    [InlineData("clip")]
    [InlineData("rounded clip")]
    public void Any_change_to_the_picture_changes_the_fingerprint(string change) =>
        Assert.NotEqual(DrawListFingerprint.Of(List()), DrawListFingerprint.Of(List(change)));

    /// <summary>
    /// An unknown name silently returns the baseline, so a new case needs its own branch here.
    /// </summary>
    private static DrawList List(string? change = null)
    {
        var list = new DrawList { ClearColor = change == "clear" ? Color.White : Color.Black };
        var corner = change == "vertex" ? new Vector2(0, 1) : Vector2.Zero;
        Vertex[] vertices = [new(corner, Vector2.Zero, Color.White), new(new(10, 0), Vector2.UnitX, Color.White), new(new(10, 10), Vector2.One, Color.White)];
        // The replacement has the same path and size as the shared texture, so only the instance
        // differs and the fingerprint has to tell the two apart.
        var texture = change == "texture" ? new Texture("Art/a.png", 4, 4) : s_texture;
        Rect? clip = change == "clip" ? new Rect(0, 0, 5, 5) : null;
        // A rounded clip changes only the radius, from 0 to 12, while the clip rectangle stays
        // null.
        list.Add(new MeshDraw(s_image, clip, texture, vertices, [0, 1, 2]) { ClipRadius = change == "rounded clip" ? 12 : 0 });
        list.Add(new TextDraw(s_label, null, change == "text" ? "Gold 11" : "Gold 10", "Regular", 40, new Vector2(5, 5), 0, Color.Black));
        return list;
    }
}
