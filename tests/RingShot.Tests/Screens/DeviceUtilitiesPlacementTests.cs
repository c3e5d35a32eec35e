/*
 * Loads the menu and the game scene in turn, with the frame read-out asked for or not, and checks
 * that the device helpers are placed once and the screen is kept awake.
 */
using RingShot.Content;
using RingShot.Engine.Hosting;
using RingShot.Engine.Services;
using RingShot.UI;

namespace RingShot.Tests.Screens;

public sealed class DeviceUtilitiesPlacementTests
{
    [Theory]
    [InlineData(MenuScene.Name, false)]
    [InlineData(MenuScene.Name, true)]
    [InlineData(GameScene.Name, false)]
    [InlineData(GameScene.Name, true)]
    public void Both_scenes_take_screenshots_and_keep_awake_and_show_the_frame_read_out_only_when_asked(string scene, bool showFps)
    {
        using var host = new HeadlessHost((world, _) => ContentSetup.Register(world, showFps: showFps));
        host.Load(scene);
        host.Step(2);

        Assert.Equal(1, host.World.Count<ScreenShot>());
        Assert.Equal(AppServices.NeverSleep, host.World.Services.SleepTimeout);
        Assert.Equal(showFps ? 1 : 0, host.World.Count<FPSDisplay>());
        // Looks at the visible text too, since a component alone would not prove that a label is
        // written.
        Assert.Equal(showFps, host.World.Interface.Labels.Any(l => l.Text.EndsWith(" fps)", StringComparison.Ordinal)));
    }
}
