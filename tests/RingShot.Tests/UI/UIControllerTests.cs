/*
 * Tests the fades of UIController: the start overlay that the first press removes, and windows
 * opened and closed on demand. The overlay tests run the game through GameHost, while the window
 * tests use a bare canvas from Window with one widget group. A fade is a routine that makes its
 * first step inside StartRoutine, before any frame, so the expected values count that step too.
 */
using RingShot.Content;
using RingShot.Engine.Core;
using RingShot.Engine.Interface;
using RingShot.Tests.Support;
using RingShot.UI;

namespace RingShot.Tests.UI;

public sealed class UIControllerTests
{
    [Fact]
    public void The_first_press_lets_go_of_the_overlay_at_once_and_fades_it_out_in_a_fifth_of_a_second()
    {
        using var host = GameHost.Start();
        host.Step();
        var overlay = UIController.Instance.startUI!;
        Assert.Equal((1f, true, true), (overlay.Alpha, overlay.Interactable, overlay.BlocksPointer));

        host.PressOn(GameInterface.TapName);
        host.Step();

        Assert.True(UIController.Instance.IsGame);
        Assert.False(overlay.Interactable);
        Assert.False(overlay.BlocksPointer);
        // One step at the press and one at the end of that frame.
        Assert.True(overlay.Alpha is > 0.8f and < 0.9f, $"alpha {overlay.Alpha} after the first frame");
        // At 5 alpha units a second each step takes off 1/12, so the two steps so far leave about
        // 0.83. The other ten fit into these twelve frames.
        host.StepSeconds(0.2f);
        Assert.Equal(0f, overlay.Alpha);
    }

    [Fact]
    public void Later_presses_leave_the_faded_overlay_alone()
    {
        using var host = GameHost.Start();
        host.Step();
        host.Tap();
        host.StepSeconds(0.5f);
        var overlay = UIController.Instance.startUI!;

        // A fade out begins from opaque, so a second one started by this tap would show as an
        // alpha well above 0.
        host.Tap();
        host.Step();

        Assert.Equal(0f, overlay.Alpha);
    }

    [Theory]
    [InlineData(5f, 0.2f)]
    [InlineData(10f, 0.1f)]
    [InlineData(100f, 0f)]
    public void A_window_fades_in_from_transparent_in_about_one_over_the_speed(float speed, float seconds)
    {
        var (host, ui, group) = Window();
        using (host)
        {
            ui.animationSpeed = speed;
            // Opaque beforehand, so the fade has to make the window transparent itself before it
            // starts.
            group.Alpha = 1f;

            ui.StartRoutine(ui.OpenWindow(group));

            Assert.True(group.Interactable && group.BlocksPointer);
            // One step has been made already: 5 / 60 = 0.083 at speed 5, while at speed 100 the
            // step of 1.67 is capped at 1.
            Assert.Equal(MathF.Min(1f, speed / 60f), group.Alpha, 4);
            var frames = host.RunUntil("the window is open", () => group.Alpha >= 1f, maxFrames: 60);
            // The first step came before the counting, so the count falls short of the full time:
            // speed 5 needs 12 steps, of which about 11 are counted. At speed 100 the window is
            // open with no frame at all.
            Assert.InRange(frames / 60f, seconds - (2f / 60f), seconds);
        }
    }

    [Fact]
    public void A_window_fade_out_stops_taking_presses_at_once_and_ends_transparent()
    {
        var (host, ui, group) = Window();
        using (host)
        {
            group.Alpha = 0f;

            ui.StartRoutine(ui.CloseWindow(group));

            Assert.False(group.Interactable || group.BlocksPointer);
            Assert.True(group.Alpha is > 0f and < 1f, "it starts from opaque and steps at once");
            host.StepSeconds(0.25f);
            Assert.Equal(0f, group.Alpha);
        }
    }

    [Fact]
    public void A_fade_of_no_group_stops_with_a_logged_error()
    {
        var (host, ui, _) = Window();
        using (host)
        {
            // The error ends the routine and goes to the log; it is not thrown at the caller.
            ui.StartRoutine(ui.OpenWindow(null));
            host.Step();

            Assert.Contains(host.Log.Errors, e => e.Contains("widget group", StringComparison.Ordinal));
        }
    }

    /// <summary>
    /// The caller owns the host and disposes it, which is why the tests wrap their work in a using
    /// block after taking the tuple apart.
    /// </summary>
    private static (Engine.Hosting.HeadlessHost Host, UIController Ui, WidgetGroup Group) Window()
    {
        var root = new SceneObject("Canvas");
        root.AddComponent<Canvas>();
        var ui = root.AddComponent<UIController>();
        var group = root.CreateChild("Window").AddComponent<WidgetGroup>();
        var host = FixtureHost.Start(() => root);
        host.Step();
        return (host, ui, group);
    }
}
