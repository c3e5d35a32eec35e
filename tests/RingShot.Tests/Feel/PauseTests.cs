/*
 * Checks that pausing freezes the game, keeps presses away from it, and ends through Esc, the
 * shade or the overlay's buttons, and that losing the window focus pauses too. The tests press
 * keys and points on a headless host, step it, then read the PauseMenu, the world's time scale and
 * the interface tree. PressEsc steps one frame itself, so the pause has changed by the time it
 * returns. Where firing matters, a RecordingAudio takes the place of the sound output and the clip
 * name "shot" stands as proof of a shot.
 */
using System.Numerics;
using RingShot.Content;
using RingShot.Engine.Ads;
using RingShot.Engine.Hosting;
using RingShot.Engine.Input;
using RingShot.GameFlow;
using RingShot.Player;
using RingShot.Tests.Support;
using RingShot.UI;

namespace RingShot.Tests.Feel;

public sealed class PauseTests
{
    /// <summary>A point on the pause's shade, beside its plate, in canvas units.</summary>
    private static readonly Vector2 Beside = new(40f, 40f);

    [Fact]
    public void Esc_stops_the_game_under_the_overlay_and_esc_again_goes_on_where_it_stood()
    {
        using var host = GameHost.Start();
        host.Step(60);
        var tower = GameController.Instance.currentTower!.Object;
        var pause = PauseMenu(host);

        PressEsc(host);
        // Read after the pause has taken hold. A full second of stepping must then leave the
        // rotation exactly equal, not merely close.
        var turned = tower.Rotation;
        host.StepSeconds(1f);

        Assert.True(pause.IsPaused);
        Assert.Equal(0f, host.World.Time.TimeScale);
        Assert.Equal(turned, tower.Rotation);
        Assert.True(host.World.Interface.Tree.Find(PauseWindow.ResumeName) is not null, "the overlay shows");
        Assert.True(pause.PauseUI!.Alpha >= 1f && pause.PauseUI.Interactable && pause.PauseUI.BlocksPointer);

        PressEsc(host);
        // Half a second gives the overlay time to fade out fully and the tower time to turn away
        // from the stored rotation.
        host.StepSeconds(0.5f);

        Assert.False(pause.IsPaused);
        Assert.Equal(1f, host.World.Time.TimeScale);
        Assert.NotEqual(turned, tower.Rotation);
        Assert.Equal(0f, pause.PauseUI.Alpha);
        Assert.False(pause.PauseUI.Interactable || pause.PauseUI.BlocksPointer);
        Assert.Empty(host.Log.Errors);
    }

    [Fact]
    public void Presses_while_paused_fire_nothing_and_a_press_on_the_shade_or_resume_goes_on()
    {
        using var host = GameHost.Start();
        var audio = new RecordingAudio();
        host.World.Services.Sound.Output = audio;
        host.Step(60);
        host.HoldTowerAndFindTarget();
        var pause = PauseMenu(host);

        PressEsc(host);
        host.PressAt(Beside);
        // A step between press and release lets the game see the pointer down on one frame and up
        // on a later one.
        host.Step();
        host.ReleaseAt(Beside);
        host.Step();
        Assert.False(pause.IsPaused);

        PressEsc(host);
        host.Click(PauseWindow.ResumeName);
        host.Step();
        Assert.False(pause.IsPaused);
        Assert.DoesNotContain("shot", audio.Played);
        Assert.False(UIController.Instance.IsGame, "the start overlay is still up: no press reached the play area");

        // The same recorder does catch a shot once play goes on, so the silence above is owed to
        // the pause.
        host.Tap();
        host.Step();
        Assert.Equal(["shot"], audio.Played);
    }

    [Theory]
    [InlineData(PauseWindow.RestartName, GameScene.Name)]
    [InlineData(PauseWindow.MenuName, MenuScene.Name)]
    public void Restart_and_menu_leave_for_a_scene_that_runs(string button, string scene)
    {
        using var host = GameHost.Start();
        host.Step(30);
        var game = GameController.Instance;

        PressEsc(host);
        host.Click(button);
        host.Step(2);

        Assert.Equal(scene, host.World.Scenes.ActiveName);
        // Restart returns to a scene of the same name, so only a different controller shows that
        // the scene was left.
        Assert.NotSame(game, GameController.Instance);
        // Pausing set the scale to 0. If that outlived the scene change, the next scene would
        // stand still.
        Assert.Equal(1f, host.World.Time.TimeScale);
        Assert.Empty(host.Log.Errors);
    }

    [Fact]
    public void Quit_asks_the_host_to_end_the_run()
    {
        using var host = GameHost.Start();
        host.Step(30);

        PressEsc(host);
        host.Click(PauseWindow.QuitName);
        host.Step();

        Assert.True(host.World.Services.QuitRequested);
    }

    [Fact]
    public void A_window_that_loses_the_focus_lifts_the_finger_pauses_shows_the_whole_overlay_rests_and_comes_back_paused_until_a_press()
    {
        using var host = GameHost.Start();
        var audio = new RecordingAudio();
        host.World.Services.Sound.Output = audio;
        host.Step(60);
        host.HoldTowerAndFindTarget();
        var gate = new FocusGate();
        var pause = PauseMenu(host);
        // The press is not released, so a finger is still down when the focus goes.
        host.PressOn(GameInterface.TapName);
        host.Step();
        Assert.Equal(["shot"], audio.Played);

        // The gate is asked before each step and its answer says how that frame may run. The first
        // frame without focus still runs, because the pause takes hold in it.
        Assert.Equal(FocusStep.RunWithoutInput, gate.Next(active: false, host.World));
        host.Step();
        Assert.True(pause.IsPaused);
        Assert.False(host.World.Input.PointerHeld, "the held finger is lifted");
        var settling = 0;
        // Frames go on without input until the overlay is fully shown, and then the gate rests.
        // The count leaves out the step already taken above.
        while (gate.Next(active: false, host.World) == FocusStep.RunWithoutInput)
        {
            host.Step();
            settling++;
        }

        Assert.InRange(settling, 1, (int)(FocusGate.SettleSeconds * 60f));
        Assert.Equal(1f, pause.PauseUI!.Alpha);
        Assert.Equal(FocusStep.Idle, gate.Next(active: false, host.World));

        // The first frame after the focus returns still ignores input, so the click that brings
        // the window back cannot end the pause. The frame after it runs normally.
        Assert.Equal(FocusStep.RunWithoutInput, gate.Next(active: true, host.World));
        host.Step();
        Assert.True(pause.IsPaused, "coming back is no press");
        Assert.Equal(FocusStep.Run, gate.Next(active: true, host.World));

        host.PressAt(Beside);
        host.Step();
        host.ReleaseAt(Beside);
        host.Step();
        host.StepSeconds(2f);
        Assert.False(pause.IsPaused);
        // The one shot is from before the focus was lost, so the press that resumed added none.
        Assert.Equal(1, audio.Played.Count(clip => clip == "shot"));
    }

    [Fact]
    public void The_second_chance_countdown_holds_while_paused()
    {
        using var host = AdsHost.Game(new ScriptedAdNetwork { ReadyAfterChecks = 0 });
        host.Step(30);
        var window = SecondChance.Instance;
        var timedOut = 0;
        window.NotSuccessful.AddListener(() => timedOut++);
        window.ShowWindow();

        PressEsc(host);
        host.StepSeconds(3f);
        Assert.Equal(0, timedOut);

        PressEsc(host);
        // The full wait plus a margin is stepped after resuming, and the single timeout shows that
        // the countdown went on and fired once.
        host.StepSeconds(window.timeWait + 0.1f);
        Assert.Equal(1, timedOut);
    }

    private static PauseMenu PauseMenu(HeadlessHost host) =>
        host.World.FindFirst<PauseMenu>() ?? throw new InvalidOperationException("no pause in the scene");

    private static void PressEsc(HeadlessHost host)
    {
        // The key is down for exactly one step. Its release is seen in the caller's next step,
        // which must come before another press.
        host.PressKey(Key.Escape);
        host.Step();
        host.ReleaseKey(Key.Escape);
    }
}
