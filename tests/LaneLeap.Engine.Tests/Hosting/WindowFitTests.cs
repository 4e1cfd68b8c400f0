using LaneLeap.Engine.Hosting;

namespace LaneLeap.Engine.Tests.Hosting;

public class WindowFitTests
{
    [Theory]
    [InlineData(540, 960, 1920, 1080, 540, 960)]   // fits: as asked
    [InlineData(540, 960, 1366, 768, 378, 672)]    // too tall: shrunk, still portrait 9:16
    [InlineData(540, 960, 800, 600, 283, 504)]
    [InlineData(1280, 720, 1280, 1024, 1280, 720)] // exactly as wide as the screen still fits
    [InlineData(1920, 1080, 1366, 768, 1194, 672)]
    [InlineData(540, 960, 0, 0, 540, 960)]         // no monitor size known
    public void A_window_keeps_its_shape_and_fits_the_monitor(int width, int height, int monitorWidth, int monitorHeight, int expectedWidth, int expectedHeight)
    {
        var (w, h) = WindowFit.Fit(width, height, monitorWidth, monitorHeight);
        Assert.Equal((expectedWidth, expectedHeight), (w, h));
        Assert.Equal(width / (double)height, w / (double)h, 2);
    }
}
