using PippetMuseum.Game.Manager.Camera;
using PippetMuseum.Game.UI.Loading;

namespace PippetMuseum.Game.Tests.UI;

public sealed class LoadingScreenTests
{
    [Theory]
    [InlineData(0.6666667f, "66.7%")]
    [InlineData(0f, "0.0%")]
    [InlineData(1f, "100.0%")]
    public void Progress_shows_one_decimal(float normalized, string text) => Assert.Equal(text, LoadingUI.FormatPercent(normalized));

    [Theory]
    [InlineData(1080, 1920, 5f)]
    [InlineData(1080, 1600, 5f)]
    [InlineData(1080, 2400, 6f)]
    [InlineData(1440, 2560, 6f)]
    public void Camera_zoom_fits_the_screen(int width, int height, float size) =>
        Assert.Equal(size, CameraManager.OrthographicSizeFor(width, height));
}
