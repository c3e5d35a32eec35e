using RingShot.Content;
using RingShot.Engine.Core;
using RingShot.Engine.Interface;
using RingShot.Launch;
using RingShot.Replays;
using RingShot.Save;

namespace RingShot.UI;

/// <summary>
/// The menu plays itself: after <see cref="IdleSeconds"/> with no input and no panel open, the scripted finger plays a
/// real stop at the player's best level behind the menu, dimmed and silent, in a world of its own that keeps no
/// coins, saves nothing and shows no advert. Any press or key gives the menu back at once, and does nothing else: while
/// the play shows, a window-wide panel over the menu owns every press and key. After <see cref="ShowSeconds"/> of it
/// the menu rests (nothing moves, so nothing is drawn) until the next input starts the wait again.
/// </summary>
public sealed class AttractMode : Component, IPointerDownReceiver
{
    public const float IdleSeconds = 20f;

    /// <summary>How long the menu plays itself before it rests for good; a window left open is not left working.</summary>
    public const float ShowSeconds = 180f;

    /// <summary>The dimming shade over the play, under the menu.</summary>
    public SceneObject? Shade;

    /// <summary>The window-wide panel that takes the press or key that ends the play.</summary>
    public SceneObject? Catcher;

    private World? sandbox;
    private float idle;
    private float shown;
    private bool resting;
    private int shows;
    private System.Numerics.Vector2 pointer;

    /// <summary>Whether the menu's play shows now.</summary>
    public bool IsPlaying => sandbox is not null;

    /// <summary>The world the menu's play runs in while it shows, or null.</summary>
    public World? Sandbox => sandbox;

    /// <summary>Seconds without input so far.</summary>
    public float Idle => idle;

    public void PointerWentDown(PointerInfo pointer) => Stop();

    /// <summary>Starts the play behind the menu at once.</summary>
    public void Play()
    {
        if (IsPlaying)
        {
            return;
        }

        var level = Math.Clamp(Records.Level.Get(), 1, GameFlow.Complexity.MaxLevel);
        var show = ShowWorld.Create(World.Random.Seed + (++shows), new RunContent(level), World.Services.Preferences.Values, World.Services.Language, World.ScreenSize);
        show.InputFeeder = new AutoplayFinger();
        show.LoadScene(GameScene.Name);
        World.MakeCurrent();
        sandbox = show;
        shown = 0f;
        World.Rendering.StandIn = show;
        Shade?.SetActive(true);
        Catcher?.SetActive(true);
    }

    /// <summary>Gives the menu back.</summary>
    public void Stop()
    {
        idle = 0f;
        if (sandbox is not { } show)
        {
            return;
        }

        sandbox = null;
        World.Rendering.StandIn = null;
        show.Shutdown();
        World.MakeCurrent();
        Shade?.SetActive(false);
        Catcher?.SetActive(false);
    }

    protected override void OnStart()
    {
        Shade?.SetActive(false);
        Catcher?.SetActive(false);
        pointer = World.Input.PointerPosition;
    }

    protected override void OnFrame()
    {
        var input = World.Input;
        var touched = input.Edges.Count > 0 || input.Wheel != 0f || input.PointerPosition != pointer;
        pointer = input.PointerPosition;
        if (sandbox is { } show)
        {
            if (input.AnyKeyDown)
            {
                Stop();
                return;
            }

            shown += Time.RealDeltaTime;
            if (shown >= ShowSeconds)
            {
                Stop();
                resting = true;
                return;
            }

            show.ScreenSize = World.ScreenSize;
            show.Frame(MathF.Min(Time.RealDeltaTime, Engine.Timing.GameClock.MaxDelta));
            World.MakeCurrent();
            return;
        }

        // A panel open (the privacy prompt, the options, a replay) keeps the menu as it is.
        if (touched || World.Interface.Router.Modals.Top is not null)
        {
            idle = 0f;
            resting &= !touched;
            return;
        }

        if (resting)
        {
            return;
        }

        idle += Time.RealDeltaTime;
        if (idle >= IdleSeconds)
        {
            Play();
        }
    }

    protected override void OnDisabled() => Stop();
}
