/*
 * Checks which widget a press at a given point reaches, and how groups, switched-off branches and
 * canvas order change the answer. Each test builds a small scene in a headless host and then asks
 * the interface tree or its router directly, without stepping a frame itself. Points are given in
 * canvas units and go through the TargetAt helper, except in the square-window test, which hands
 * pixels to the router. The group tests share the scene made by Window, where "Back" is the answer
 * whenever "Panel" lets the press through.
 */
using System.Numerics;
using RingShot.Content.Kit;
using RingShot.Engine.Core;
using RingShot.Engine.Hosting;
using RingShot.Engine.Interface;
using RingShot.Tests.Support;

namespace RingShot.Tests.Interface;

public sealed class HitTests
{
    [Theory]
    [InlineData(900f, 300f, "Back")]
    [InlineData(110f, 960f, "Left")]
    [InlineData(160f, 960f, "Badge")] // a child lies over its parent
    [InlineData(300f, 960f, "Over")] // a later sibling lies over the earlier one and its children
    [InlineData(900f, 1700f, "Popup")] // the higher canvas order is on top, though its canvas came first
    public void The_topmost_target_under_the_pointer_is_hit(float x, float y, string expected)
    {
        using var host = FixtureHost.Start(() =>
        {
            var popup = Ui.Canvas("Popups", 5);
            popup.Inside.Image("Popup").AtPoint(new Vector2(900f, 1700f), new Vector2(200f, 200f));

            var main = Ui.Canvas("Main");
            main.Inside.Image("Back").Fill();
            // "Cover" fills the canvas above "Back" but is passive, so a press at (900, 300) must
            // pass it. "Hidden" is centred on that same point and must not answer either, being
            // switched off.
            main.Inside.Image("Cover").Fill().Passive();
            // "Left" spans x 100 to 500 and "Over" 200 to 600 at the same height, so x = 110 meets
            // only "Left" of the two, while x = 300 meets both.
            var left = main.Inside.Image("Left").AtPoint(new Vector2(300f, 960f), new Vector2(400f, 400f));
            // The position counts from the parent's lower-left corner, here (100, 760), which puts
            // the badge's centre at (160, 960), clear of "Over".
            left.Inside.Image("Badge").AtPoint(new Vector2(60f, 200f), new Vector2(80f, 80f));
            main.Inside.Image("Over").AtPoint(new Vector2(400f, 960f), new Vector2(400f, 400f));
            main.Inside.Image("Hidden").AtPoint(new Vector2(900f, 300f), new Vector2(400f, 400f)).Off();
            return [popup, main];
        });

        Assert.Equal(expected, TargetAt(host, new Vector2(x, y))?.Object.Name);
    }

    [Theory]
    [InlineData(1f, true, true, "Panel")]
    [InlineData(0f, true, true, "Panel")] // an invisible window still catches presses
    [InlineData(1f, false, true, "Back")]
    [InlineData(1f, true, false, "Back")]
    [InlineData(0f, false, false, "Back")] // a closed window lets presses through to what lies behind
    public void A_group_passes_presses_through_unless_it_is_interactable_and_blocks(
        float alpha, bool interactable, bool blocks, string expected)
    {
        using var host = FixtureHost.Start(() => Window(alpha, interactable, blocks));

        Assert.Equal(expected, TargetAt(host, new Vector2(540f, 960f))?.Object.Name);
    }

    [Theory]
    [InlineData(true, true, "Panel")]
    [InlineData(false, true, "Back")]
    [InlineData(true, false, "Back")]
    public void Nested_groups_combine(bool outerInteractable, bool outerBlocks, string expected)
    {
        using var host = FixtureHost.Start(() =>
        {
            // The inner group is fully open, so only the outer one can close the way to "Panel":
            // one false flag on an ancestor is enough.
            var canvas = Window(1f, true, true);
            canvas.Child("Holder")!.AddComponent<WidgetGroup>(g =>
            {
                g.Interactable = outerInteractable;
                g.BlocksPointer = outerBlocks;
            });
            return canvas;
        });

        Assert.Equal(expected, TargetAt(host, new Vector2(540f, 960f))?.Object.Name);
    }

    [Fact]
    public void Group_alphas_multiply_down_the_tree()
    {
        using var host = FixtureHost.Start(() =>
        {
            var canvas = Window(0.5f, true, true);
            canvas.AddComponent<WidgetGroup>(g => g.Alpha = 0.4f);
            return canvas;
        });

        var state = WidgetGroup.StateAt(host.World.Interface.Tree.Find("Panel")!.Object);

        // 0.4 on the canvas times 0.5 on the window gives 0.2, compared to five decimals because
        // the product is a float.
        Assert.Equal(0.2f, state.Alpha, 5);
    }

    [Fact]
    public void A_full_area_element_takes_presses_up_to_every_edge_of_a_square_window()
    {
        using var host = FixtureHost.Start(() =>
        {
            var canvas = Ui.Canvas();
            canvas.Inside.Image("Tap").Fill();
            return canvas;
        });
        // The scale becomes min(1080 / 1080, 1080 / 1920) = 0.5625, so the canvas is 1920 units
        // wide. An element of only 1080 units would cover 607.5 pixels and miss a point near a
        // side edge.
        host.World.ScreenSize = new Vector2(1080f, 1080f);

        foreach (var point in new Vector2[] { new(1f, 540f), new(1079f, 540f), new(540f, 1f), new(540f, 1079f), new(540f, 540f) })
        {
            Assert.Equal("Tap", host.World.Interface.Router.TargetAt(point)?.Object.Name);
        }
    }

    [Fact]
    public void Switching_a_branch_off_removes_it_from_drawing_and_hits()
    {
        using var host = FixtureHost.Start(() => Window(1f, true, true));
        var window = host.World.Interface.Tree.Find("Window")!.Object;

        window.SetActive(false);
        var visited = new List<string>();
        host.World.Interface.Tree.Walk(new NameVisitor(visited));

        // "Panel" is still on itself and drops out only because its parent is off.
        Assert.Equal(["Back"], visited);
        Assert.Equal("Back", TargetAt(host, new Vector2(540f, 960f))?.Object.Name);
    }

    [Fact]
    public void A_canvas_switched_off_is_not_drawn_and_comes_back_in_its_order()
    {
        using var host = FixtureHost.Start(() => [Ui.Canvas("Low", 1), Ui.Canvas("High", 2), Ui.Canvas("Lowest", 0)]);
        // Read once and kept: the later checks rely on this same collection following the
        // switches.
        var canvases = host.World.Interface.Tree.Canvases;
        var low = canvases.Single(c => c.Object.Name == "Low").Object;

        low.SetActive(false);
        Assert.Equal(["Lowest", "High"], canvases.Select(c => c.Object.Name));

        low.SetActive(true);
        // "Low" returns between its neighbours, so its sort order places it; adding it at the end
        // would put it after "High".
        Assert.Equal(["Lowest", "Low", "High"], canvases.Select(c => c.Object.Name));
    }

    /// <summary>A full-screen "Back" under a "Window" group holding a full-screen "Panel".</summary>
    private static SceneObject Window(float alpha, bool interactable, bool blocks)
    {
        var canvas = Ui.Canvas();
        canvas.Inside.Image("Back").Fill();
        // "Holder" gets no group here, which leaves room for the nested test to put an outer one
        // above "Window".
        var holder = canvas.Object.CreateChild("Holder");
        var window = holder.CreateChild("Window");
        window.AddComponent<Rect>().Stretch();
        window.AddComponent<WidgetGroup>(g =>
        {
            g.Alpha = alpha;
            g.Interactable = interactable;
            g.BlocksPointer = blocks;
        });
        new Ui(window).Image("Panel").Fill();
        return canvas;
    }

    /// <summary>
    /// The router works in screen pixels, so the canvas point is converted first; null means that
    /// nothing takes the press.
    /// </summary>
    private static Widget? TargetAt(HeadlessHost host, Vector2 canvasPoint) =>
        host.World.Interface.Router.TargetAt(host.World.Interface.Tree.CanvasToScreen(canvasPoint));

    private sealed class NameVisitor(List<string> names) : IWidgetVisitor
    {
        public void Visit(Widget widget, in WidgetContext context) => names.Add(widget.Object.Name);
    }
}
