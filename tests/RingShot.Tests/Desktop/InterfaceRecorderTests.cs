/*
 * Opens the menu screens in windows of several sizes, records the interface, acts on it or lets it
 * run, and records it again. Open must come first in each test, since it creates the screens that
 * Take reads and Dispose releases. Take fills one record with what lies beneath an open panel and
 * one with what lies in front, and the tests compare such records with SameAs.
 */
using RingShot.Content;
using RingShot.Content.Kit;
using RingShot.Desktop.Interface;
using RingShot.Desktop.Rendering;

namespace RingShot.Tests.Desktop;

/// <summary>What the window would show of the interface, taken frame by frame: a change must show as one, and a still menu as none.</summary>
public sealed class InterfaceRecorderTests : IDisposable
{
    private readonly InterfaceRecorder recorder = new();
    private Screens.Screens screens = null!;

    public void Dispose() => screens.Dispose();

    [Theory]
    [MemberData(nameof(Screens.Screens.Windows), MemberType = typeof(Screens.Screens))]
    public void A_menu_left_alone_takes_the_same_picture_frame_after_frame(int width, int height)
    {
        Open(width, height);
        var before = Take();

        screens.Host.Step(30);

        Assert.True(Take().Front.SameAs(before.Front), "a still menu changed its picture");
    }

    [Theory]
    [MemberData(nameof(Screens.Screens.Windows), MemberType = typeof(Screens.Screens))]
    public void A_press_on_a_button_changes_the_picture_of_the_frame_it_lands_in(int width, int height)
    {
        Open(width, height);
        var before = Take();

        screens.Host.PressPointer(screens.CenterOf(MenuScene.PlayName));
        screens.Host.Step();

        Assert.False(Take().Front.SameAs(before.Front), "the press left the picture as it was");
    }

    [Theory]
    [MemberData(nameof(Screens.Screens.Windows), MemberType = typeof(Screens.Screens))]
    public void Under_an_open_panel_a_press_on_it_changes_what_lies_in_front_and_leaves_the_menu_beneath(int width, int height)
    {
        Open(width, height);
        screens.Click(MenuScene.PrivacyName);
        // The extra tenth of a second lets the opening animation end, so that a difference found
        // later comes from the press and not from a panel still moving.
        screens.Host.StepSeconds(PanelAnimations.ShowSeconds + 0.1f);
        var before = Take();
        // Two empty records would also count as the same, so without this check the last assertion
        // could pass with nothing recorded beneath.
        Assert.False(before.Beneath.SameAs(new PictureRecord()), "the menu beneath the panel was not taken apart");

        screens.Host.PressPointer(screens.CenterOf(PanelRecipe.OkName));
        screens.Host.Step();
        var pressed = Take();

        Assert.False(pressed.Front.SameAs(before.Front), "the press on the panel left the picture as it was");
        Assert.True(pressed.Beneath.SameAs(before.Beneath), "the menu beneath the panel changed");
    }

    private void Open(int width, int height)
    {
        screens = new Screens.Screens(width, height);
        screens.Accept();
        screens.Host.StepSeconds(1f);
    }

    private (PictureRecord Beneath, PictureRecord Front) Take()
    {
        var taken = (Beneath: new PictureRecord(), Front: new PictureRecord());
        // Both records are new on each call, so a picture taken earlier keeps its content for the
        // comparison, while the recorder is the same for the whole test.
        recorder.Take(screens.World, taken.Beneath, taken.Front);
        return taken;
    }
}
