using PippetMuseum.Engine.Rendering;

namespace PippetMuseum.Engine.Headless;

/// <summary>Draws nothing; keeps the last frame's draw list and counts frames, for tests and bots to read.</summary>
public sealed class HeadlessRenderer : IRenderBackend
{
    public DrawList? LastDrawList { get; private set; }

    public int FrameCount { get; private set; }

    public void Render(DrawList drawList)
    {
        LastDrawList = drawList;
        FrameCount++;
    }

    /// <summary>The text of every line drawn last frame, in draw order.</summary>
    public IEnumerable<string> Texts() => LastDrawList?.Commands.OfType<TextDraw>().Select(draw => draw.Text) ?? [];
}
