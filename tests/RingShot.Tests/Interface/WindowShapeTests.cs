/*
 * Runs the real game scene in windows of several shapes and checks that presses reach the game and
 * that the interface stays inside the window. Standing prepares the host: it sets the window size,
 * lets the scene run for 30 frames, aims away and attaches a BulletTracker, whose Seen list grows
 * as shots are fired. Positions here are window pixels with y growing downwards.
 */
using System.Numerics;
using RingShot.Content;
using RingShot.Engine.Hosting;
using RingShot.Engine.Interface;
using RingShot.Tests.Support;

namespace RingShot.Tests.Interface;

/// <summary>The game scene's interface in portrait, landscape and square windows, through the real input path.</summary>
public sealed class WindowShapeTests
{
    public static TheoryData<int, int> Windows => new()
    {
        { 540, 960 },
        { 1920, 1080 },
        { 400, 400 },
        { 1080, 2400 },
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void A_press_anywhere_in_the_window_fires_a_shot(int width, int height)
    {
        using var host = Standing(width, height, out var shots);
        // The four corners, two or three pixels in from the edges, and the centre; the corners
        // would miss if the canvas did not cover the whole window.
        Vector2[] points = [new(2f, 2f), new(width - 3f, 2f), new(2f, height - 3f), new(width - 3f, height - 3f), new(width / 2f, height / 2f)];

        foreach (var point in points)
        {
            // Seen keeps earlier shots, so the growth is compared, not the total.
            var before = shots.Seen.Count;
            host.PressPointer(point);
            shots.Step();
            host.ReleasePointer();
            // Three more frames follow the release, so a late or second shot would show up in the
            // count.
            shots.Step(3);
            Assert.True(shots.Seen.Count == before + 1, $"a press at {point} in a {width}x{height} window fired {shots.Seen.Count - before} shots");
        }
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_coin_label_sits_in_the_top_right_corner_and_nothing_is_cut_off(int width, int height)
    {
        using var host = Standing(width, height, out _);

        var coins = host.World.Interface.Tree.Find("Coins")!.ScreenRect;
        // A tenth of the longer side: 96 pixels at 540 × 960 and 40 at 400 × 400.
        var margin = 0.1f * MathF.Max(width, height);
        Assert.True(width - coins.Right < margin && coins.Y < margin, $"coin panel at {coins} in a {width}x{height} window");
        Assert.True(coins.X > width / 2f, $"coin panel at {coins} reaches the left half");

        foreach (var name in new[] { "Coins", GameInterface.CoinLabelName, "Hint", "Hand" })
        {
            AssertInside(host.World.Interface.Tree.Find(name)!.ScreenRect, width, height, name);
        }
    }

    private static void AssertInside(ScreenRect rect, int width, int height, string name) =>
        Assert.True(rect.X >= 0f && rect.Y >= 0f && rect.Right <= width && rect.Bottom <= height, $"{name} at {rect} is cut off in a {width}x{height} window");

    private static HeadlessHost Standing(int width, int height, out BulletTracker shots)
    {
        var host = GameHost.Start();
        host.World.ScreenSize = new Vector2(width, height);
        host.Step(30);
        host.AimAway();
        // Attached last, after the scene has run and the aim is set.
        shots = new BulletTracker(host);
        return host;
    }
}
