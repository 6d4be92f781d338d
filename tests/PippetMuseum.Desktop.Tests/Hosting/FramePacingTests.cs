using PippetMuseum.Desktop.Hosting;

namespace PippetMuseum.Desktop.Tests.Hosting;

public sealed class FramePacingTests
{
    private static readonly (int, int) s_size = (540, 960);

    [Theory]
    // picture, width, active, panels open, loading, seconds since the last draw, draws
    [InlineData(1, 540, true, false, false, 0.1, false)]   // a still screen
    [InlineData(1, 540, true, false, false, 1.0, true)]    // ... is drawn again now and then
    [InlineData(2, 540, true, false, false, 0.02, true)]   // a changed picture
    [InlineData(1, 600, true, false, false, 0.02, true)]   // a resized window
    [InlineData(1, 540, true, true, false, 0.02, true)]    // developer panels shown
    [InlineData(2, 540, false, false, false, 0.1, false)]  // a changed picture in the background waits
    [InlineData(2, 540, false, false, false, 0.25, true)]  // ... a few times a second
    [InlineData(1, 540, false, false, false, 0.5, false)]  // a still background window
    [InlineData(2, 540, true, false, true, 0.1, false)]    // a loading frame soon after the last picture
    [InlineData(2, 540, true, false, true, 0.25, true)]    // ... a few times a second
    public void A_frame_is_drawn_only_when_there_is_something_new_to_show(int picture, int width, bool active, bool panelsOpen, bool loading, double seconds, bool draws)
    {
        var pacing = new FramePacing();
        pacing.Drawn(1, s_size, TimeSpan.FromSeconds(10));

        Assert.Equal(draws, pacing.ShouldDraw(picture, (width, 960), active, panelsOpen, loading, TimeSpan.FromSeconds(10 + seconds)));
    }

    [Fact]
    public void The_first_frame_is_always_drawn() =>
        Assert.True(new FramePacing().ShouldDraw(1, s_size, active: false, panelsOpen: false, loading: true, TimeSpan.Zero));
}
