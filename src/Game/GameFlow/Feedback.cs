using System.Numerics;
using RingShot.Content;
using RingShot.Engine.Audio;
using RingShot.Engine.Mathematics;
using RingShot.Engine.Rendering;
using RingShot.Player;
using RingShot.Save;
using RingShot.UI;

namespace RingShot.GameFlow;

/// <summary>
/// What the player hears and sees of the rules: each call is made by the rule that it follows (a shot, a hit, a
/// cleared ring or tower, a coin, a loss) and only plays it back; nothing here changes the game. The flashes and
/// pulses are pooled, so play allocates nothing; a scene that gives no meshes gets the sounds only, and so does a
/// player who has reduced motion.
/// </summary>
public sealed class Feedback : Singleton<Feedback>
{
    private const float RingHeight = 0.3f;

    public Mesh? BurstMesh;
    public Mesh? PulseMesh;
    public CoinFlight? CoinFlight;
    public ColorF FreshColor = ColorF.FromHex("#FFF6C8");
    public ColorF RepeatColor = ColorF.FromHex("#FF3B30");
    public ColorF PulseColor = ColorF.FromHex("#7CFF9A");

    private int ringsCleared;
    private EffectPool? bursts;
    private EffectPool? pulses;
    private CameraFollow? follow;
    private Camera? view;

    /// <summary>Rings cleared on the tower in front of the gun so far.</summary>
    internal int RingsCleared => ringsCleared;

    internal EffectPool? Bursts => bursts;

    internal EffectPool? Pulses => pulses;

    public void Shot() => Play(GameSounds.Shot);

    /// <summary>A bullet struck a segment or a wall at <paramref name="point"/>; <paramref name="fresh"/> when it counts.</summary>
    public void Hit(Vector3 point, bool fresh)
    {
        Play(fresh ? GameSounds.Hit : GameSounds.Miss);
        if (!MotionSetting.IsReduced)
        {
            bursts?.Play(point, fresh ? FreshColor : RepeatColor);
        }
    }

    /// <summary>The ring at shooting height on <paramref name="tower"/> is cleared.</summary>
    public void RingCleared(Vector3 tower)
    {
        Play(GameSounds.Ring(ringsCleared));
        ringsCleared++;
        if (!MotionSetting.IsReduced)
        {
            pulses?.Play(tower with { Y = RingHeight }, PulseColor);
        }
    }

    public void TowerCleared()
    {
        Play(GameSounds.TowerCleared);
        ringsCleared = 0;
    }

    public void Coin(Vector3 point)
    {
        Play(GameSounds.Coin);
        if (CoinFlight is null)
        {
            return;
        }

        if (view is null || !view.IsAlive)
        {
            view = World.FindFirst<Camera>();
        }

        if (view?.WorldToScreen(point, World.ScreenSize) is { } shown)
        {
            CoinFlight.Fly(shown);
        }
    }

    public void Loss()
    {
        if (follow is null || !follow.IsAlive)
        {
            follow = World.FindFirst<CameraFollow>();
        }

        follow?.Shake();
    }

    protected override void OnStart()
    {
        if (BurstMesh is not null)
        {
            bursts = new EffectPool(Object, "Burst", BurstMesh, 6, 0.22f, 0.25f, 0.75f);
        }

        if (PulseMesh is not null)
        {
            pulses = new EffectPool(Object, "Pulse", PulseMesh, 3, 0.4f, 1f, 1.9f);
        }
    }

    protected override void OnFrame()
    {
        bursts?.Advance(Time.DeltaTime);
        pulses?.Advance(Time.DeltaTime);
    }

    private void Play(SoundClip clip) => World.Services.Sound.Play(clip);
}
