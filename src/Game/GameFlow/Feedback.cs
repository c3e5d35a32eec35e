using System.Numerics;
using RingShot.Content;
using RingShot.Engine.Audio;
using RingShot.Engine.Mathematics;
using RingShot.Engine.Rendering;
using RingShot.Player;
using RingShot.UI;

namespace RingShot.GameFlow;

/// <summary>
/// What the player hears and sees of the rules: each call is made by the rule that it follows (a shot, a hit, a
/// cleared ring or tower, a coin, a loss) and only plays it back; nothing here changes the game. The flashes and
/// pulses are pooled, so play allocates nothing; a scene that gives no meshes gets the sounds only.
/// </summary>
public sealed class Feedback : Singleton<Feedback>
{
    private const float RingHeight = 0.3f;

    public Mesh? burstMesh;
    public Mesh? pulseMesh;
    public CoinFlight? coinFlight;
    public ColorF freshColor = ColorF.FromHex("#FFF6C8");
    public ColorF repeatColor = ColorF.FromHex("#FF3B30");
    public ColorF pulseColor = ColorF.FromHex("#7CFF9A");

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

    /// <summary>A bullet struck a segment or a wall at <paramref name="_point"/>; <paramref name="_fresh"/> when it counts.</summary>
    public void Hit(Vector3 _point, bool _fresh)
    {
        Play(_fresh ? GameSounds.Hit : GameSounds.Miss);
        bursts?.Play(_point, _fresh ? freshColor : repeatColor);
    }

    /// <summary>The ring at shooting height on <paramref name="_tower"/> is cleared.</summary>
    public void RingCleared(Vector3 _tower)
    {
        Play(GameSounds.Ring(ringsCleared));
        ringsCleared++;
        pulses?.Play(_tower with { Y = RingHeight }, pulseColor);
    }

    public void TowerCleared()
    {
        Play(GameSounds.TowerCleared);
        ringsCleared = 0;
    }

    public void Coin(Vector3 _point)
    {
        Play(GameSounds.Coin);
        if (coinFlight is null)
        {
            return;
        }

        if (view is null || !view.IsAlive)
        {
            view = World.FindFirst<Camera>();
        }

        if (view?.WorldToScreen(_point, World.ScreenSize) is { } shown)
        {
            coinFlight.Fly(shown);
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
        if (burstMesh is not null)
        {
            bursts = new EffectPool(Object, "Burst", burstMesh, 6, 0.22f, 0.25f, 0.75f);
        }

        if (pulseMesh is not null)
        {
            pulses = new EffectPool(Object, "Pulse", pulseMesh, 3, 0.4f, 1f, 1.9f);
        }
    }

    protected override void OnFrame()
    {
        bursts?.Advance(Time.DeltaTime);
        pulses?.Advance(Time.DeltaTime);
    }

    private void Play(SoundClip clip) => World.Services.Sound.Play(clip);
}
