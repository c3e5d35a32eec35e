/*
 * Tests small device helpers: the screenshot key, the keep-awake setting and the animation
 * callback that hides a panel. Start puts the component under test on one object, lets a test add
 * more to it, and steps one frame before handing over the host. The tests then press keys or let
 * time pass and read the result from the world's services or from the object.
 */
using RingShot.Engine.Animation;
using RingShot.Engine.Core;
using RingShot.Engine.Hosting;
using RingShot.Engine.Input;
using RingShot.Engine.Services;
using RingShot.Tests.Services;
using RingShot.Tests.Support;
using RingShot.UI;

namespace RingShot.Tests.UI;

public sealed class DeviceUtilitiesTests
{
    [Fact]
    public void Each_press_of_space_saves_the_next_numbered_screenshot_at_twice_the_resolution_and_holding_saves_one()
    {
        using var host = Start<ScreenShot>();
        var taker = new FakeScreenshotTaker();
        // Put in place after the component has started, so the component has to look the service
        // up when the key is pressed.
        host.World.Services.ScreenshotTaker = taker;

        for (var i = 0; i < 3; i++)
        {
            host.PressKey(Key.Space);
            // One press followed by ten frames must still give a single file.
            host.Step(10);
        }

        Assert.Equal(["screenshot0.png", "screenshot1.png", "screenshot2.png"], taker.Saved.Select(s => Path.GetFileName(s.Path)));
        Assert.All(taker.Saved, s => Assert.Equal(2, s.Factor));
    }

    [Fact]
    public void A_new_run_numbers_after_the_highest_screenshot_already_in_the_folder()
    {
        using var host = Start<ScreenShot>();
        // Filled after the component's first frame, so the highest number has to be looked up
        // later than that.
        var folder = Directory.CreateDirectory(Path.Combine(host.DataDirectory, AppServices.ScreenshotFolder)).FullName;
        // Just 0, 12 and 3 count, so the next number is 13. The others have a wrong extension, a
        // minus sign, no number or another prefix. Numbers must be compared as numbers: sorted as
        // text, 3 would come after 12.
        foreach (var name in new[] { "screenshot0.png", "screenshot12.png", "screenshot3.png", "screenshot40.jpg", "screenshot-50.png", "screenshotx.png", "shot90.png" })
        {
            File.WriteAllBytes(Path.Combine(folder, name), []);
        }

        var taker = new FakeScreenshotTaker();
        host.World.Services.ScreenshotTaker = taker;

        host.PressKey(Key.Space);
        host.Step();
        host.PressKey(Key.Space);
        host.Step();

        Assert.Equal(["screenshot13.png", "screenshot14.png"], taker.Saved.Select(s => Path.GetFileName(s.Path)));
    }

    [Fact]
    public void The_keep_awake_component_sets_the_sleep_time_out_to_never()
    {
        using var host = Start<DontSleepMode>();

        Assert.Equal(-1, host.World.Services.SleepTimeout);
    }

    [Fact]
    public void A_hide_clip_ending_in_set_active_false_switches_its_panel_off()
    {
        using var host = Start<FuncAnim>(obj =>
        {
            // The call sits at the very end of the 0.2 second clip, so the panel is still on after
            // 0.1 seconds and off after 0.3.
            var hide = new AnimationClip("Hide", 0.2f).On(0.2f, o => o.RequireComponent<FuncAnim>().SetActiveFalse());
            obj.AddComponent<Animator>().Graph = new AnimatorGraph("Shown").State("Hidden", hide).Trigger("Hide", "Hidden");
        });
        var panel = host.World.Roots[0];

        panel.RequireComponent<Animator>().SetTrigger("Hide");
        host.StepSeconds(0.1f);
        Assert.True(panel.ActiveSelf);
        host.StepSeconds(0.2f);

        Assert.False(panel.ActiveSelf);
    }

    /// <summary>
    /// The setup runs after the component has been added and before the scene starts, so it can add
    /// an Animator to the same object.
    /// </summary>
    private static HeadlessHost Start<T>(Action<SceneObject>? setup = null)
        where T : Component, new()
    {
        var host = FixtureHost.Start(() =>
        {
            var obj = new SceneObject("Utility");
            obj.AddComponent<T>();
            setup?.Invoke(obj);
            return obj;
        });
        host.Step();
        return host;
    }
}
