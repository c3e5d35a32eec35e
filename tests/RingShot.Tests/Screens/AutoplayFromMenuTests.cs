/*
 * Lets AutoplayFinger drive the game from the menu as the world's input feeder, with no input from
 * the tests themselves. The finger is attached, then frames run until an expected state appears or
 * a frame limit fails the test. One test follows it through the consent and rating prompts, the
 * other has a resting mouse compete for the pointer.
 */
using System.Numerics;
using RingShot.Content;
using RingShot.Content.Kit;
using RingShot.Engine.Animation;
using RingShot.Engine.Core;
using RingShot.Engine.Input;
using RingShot.GameFlow;
using RingShot.Launch;

namespace RingShot.Tests.Screens;

public sealed class AutoplayFromMenuTests
{
    [Theory]
    [MemberData(nameof(Screens.Windows), MemberType = typeof(Screens))]
    public void The_finger_accepts_the_prompt_presses_play_closes_the_rating_prompt_with_its_cross_and_plays_on(int width, int height)
    {
        using var screens = new Screens(width, height, startLevel: 3);
        var finger = new AutoplayFinger();
        screens.World.InputFeeder = finger;

        screens.Host.RunUntil("the game scene is loaded", () => screens.Scene == GameScene.Name, maxFrames: 30);
        Assert.Equal(1, screens.Stored("PrivacyPolicyOnStart"));
        screens.Host.RunUntil("the rating prompt is shown", () => screens.Shown(RatePanel.Name), maxFrames: 60 * 60);
        var taps = finger.Taps;
        screens.Host.RunUntil("the finger closes the prompt", () => !screens.Shown(RatePanel.Name), maxFrames: 60);
        // Closing the prompt must not add to Taps, so the count taken while it was open still
        // holds.
        Assert.Equal(taps, finger.Taps);
        screens.Host.RunUntil("level 5", () => GameController.Instance.level == 5, maxFrames: 60 * 90);

        // Exactly one Hide trigger and no opened link show that the cross closed the prompt.
        Assert.Equal([PanelAnimations.Hide], GameController.Instance.rate!.RequireComponent<Animator>().TriggerHistory);
        Assert.Empty(screens.Links.Opened);
        Assert.Empty(screens.Host.Log.Errors);
    }

    [Fact]
    public void In_a_window_the_finger_still_clicks_while_the_mouse_rests_elsewhere()
    {
        using var screens = new Screens(540, 960);
        screens.World.InputFeeder = new MouseResting(new Vector2(5f, 950f), new AutoplayFinger());

        screens.Host.RunUntil("the game scene is loaded", () => screens.Scene == GameScene.Name, maxFrames: 30);

        Assert.Equal(1, screens.Stored("PrivacyPolicyOnStart"));
    }

    /// <summary>As the window's input does before each frame: the pointer is put where the mouse is.</summary>
    private sealed class MouseResting(Vector2 mouse, IInputFeeder finger) : IInputFeeder
    {
        public void Feed(World world)
        {
            // The mouse goes first, so that the finger has the last word on the pointer; in the
            // other order its clicks would land where the mouse rests.
            world.Input.MovePointer(mouse);
            finger.Feed(world);
        }
    }
}
