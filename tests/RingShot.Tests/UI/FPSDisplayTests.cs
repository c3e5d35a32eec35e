/*
 * Tests the frame rate read-out through the label it draws in each frame. Start loads a scene with
 * a single FPSDisplay at a chosen screen size, and the tests step frames of a fixed length and
 * read the one label in the interface. They cover its place and style, the smoothing of the frame
 * time, the text format and the memory it allocates.
 */
using System.Globalization;
using System.Numerics;
using RingShot.Engine.Core;
using RingShot.Engine.Hosting;
using RingShot.Engine.Interface;
using RingShot.Engine.Mathematics;
using RingShot.Tests.Support;
using RingShot.UI;

namespace RingShot.Tests.UI;

public sealed class FPSDisplayTests
{
    /// <summary>
    /// The strip is 2 percent of the height, cut to a whole number: 1920 gives 38.4 and so 38, 1080
    /// gives 21.6 and so 21.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 38)]
    [InlineData(540, 960, 19)]
    [InlineData(1920, 1080, 21)]
    public void The_read_out_is_a_strip_two_hundredths_of_the_screen_high_across_the_top_in_dark_blue(int width, int height, int strip)
    {
        using var host = Start(new Vector2(width, height));

        host.Step();

        var label = Assert.Single(host.World.Interface.Labels);
        Assert.Equal(new ScreenRect(0f, 0f, width, strip), label.Rect);
        Assert.Equal((strip, TextAlignment.TopLeft, new ColorF(0f, 0f, 0.5f, 1f)), (label.Style.FontSize, label.Style.Alignment, label.Style.Color));
    }

    /// <summary>
    /// The average starts at 0 and moves a tenth of the way to each new frame time: 0 + 2 = 2.0 ms,
    /// then 2 + 1.8 = 3.8 ms, which is 263 fps. After 400 frames it has settled on 20.
    /// </summary>
    [Theory]
    [InlineData(1, "2.0 ms (500 fps)")]
    [InlineData(2, "3.8 ms (263 fps)")]
    [InlineData(400, "20.0 ms (50 fps)")]
    public void Steady_twenty_millisecond_frames_are_smoothed_toward_twenty_ms_and_fifty_fps(int frames, string text)
    {
        using var host = Start();

        host.Step(frames, 0.02f);

        Assert.Equal(text, Assert.Single(host.World.Interface.Labels).Text);
    }

    [Fact]
    public void A_zero_frame_time_shows_no_infinite_rate()
    {
        using var host = Start();

        // The average stays at 0, so the rate would be a division by zero; dashes stand in for it.
        host.Step(1, 0f);

        Assert.Equal("0.0 ms (-- fps)", Assert.Single(host.World.Interface.Labels).Text);
    }

    /// <summary>
    /// Both cultures write a decimal comma, so formatting with the current culture would give
    /// "20,0".
    /// </summary>
    [Theory]
    [InlineData("ru-RU")]
    [InlineData("de-DE")]
    public void The_read_out_uses_a_decimal_point_whatever_the_culture(string culture)
    {
        var before = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(culture);
        try
        {
            using var host = Start();
            host.Step(400, 0.02f);

            Assert.Equal("20.0 ms (50 fps)", Assert.Single(host.World.Interface.Labels).Text);
        }
        finally
        {
            // Restored even when an assertion fails, so the culture does not leak into other
            // tests.
            CultureInfo.CurrentCulture = before;
        }
    }

    [Fact]
    public void A_settled_read_out_allocates_nothing_per_frame()
    {
        using var host = Start();
        // Lets the average settle first, as a changing text would need new strings.
        host.Step(400, 0.02f);

        // Counts whatever this thread allocates, so the host's own stepping has to be free of
        // allocations too.
        var before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(300, 0.02f);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private static HeadlessHost Start(Vector2? screen = null)
    {
        var host = new HeadlessHost((world, _) => world.Scenes.Register(FixtureHost.Scene, _ =>
        {
            var obj = new SceneObject("Fps");
            obj.AddComponent<FPSDisplay>();
            return [obj];
        }));
        // The size is set before the scene loads, so the component starts with the right one.
        host.World.ScreenSize = screen ?? new Vector2(540f, 960f);
        host.Load(FixtureHost.Scene);
        return host;
    }
}
