/*
 * Checks that labels requested while the interface is drawn last for one frame: Readout asks for
 * one per draw, and the test reads the list after each step.
 */
using RingShot.Engine.Core;
using RingShot.Engine.Interface;
using RingShot.Tests.Support;

namespace RingShot.Tests.Interface;

public sealed class LabelTests
{
    [Fact]
    public void Labels_asked_for_on_the_interface_pass_are_those_of_their_frame_only()
    {
        using var host = FixtureHost.Start(() =>
        {
            var obj = new SceneObject("Readout");
            obj.AddComponent<Readout>();
            return obj;
        });

        host.Step();
        var label = Assert.Single(host.World.Interface.Labels);
        Assert.Equal("frame 1", label.Text);
        // 540 is the fixture window's width and 19 the style's font size.
        Assert.Equal(new ScreenRect(0f, 0f, 540f, 19f), label.Rect);

        host.Step();
        // Single also fails if the label of frame 1 is still in the list.
        Assert.Equal("frame 2", Assert.Single(host.World.Interface.Labels).Text);

        host.World.Roots[0].SetActive(false);
        host.Step();
        Assert.Empty(host.World.Interface.Labels);
    }

    private sealed class Readout : Component
    {
        private readonly LabelStyle style = new() { FontSize = 19f };

        protected override void OnInterfaceDraw() =>
            World.Interface.Label(new ScreenRect(0f, 0f, World.ScreenSize.X, style.FontSize), $"frame {Time.FrameCount}", style);
    }
}
