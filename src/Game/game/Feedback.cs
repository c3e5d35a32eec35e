using System.Numerics;
using RingShot.Content;
using RingShot.Core;
using RingShot.Engine.Audio;

namespace RingShot.Game;

/// <summary>
/// What the player hears and sees of the rules: each call is made by the rule that it follows (a shot, a hit, a
/// cleared ring or tower, a coin, a loss) and only plays it back; nothing here changes the game.
/// </summary>
public sealed class Feedback : Singleton<Feedback>
{
    private int ringsCleared;

    /// <summary>Rings cleared on the tower in front of the gun so far.</summary>
    internal int RingsCleared => ringsCleared;

    public void Shot() => Play(GameSounds.Shot);

    /// <summary>A bullet struck a segment or a wall at <paramref name="_point"/>; <paramref name="_fresh"/> when it counts.</summary>
    public void Hit(Vector3 _point, bool _fresh) => Play(_fresh ? GameSounds.Hit : GameSounds.Miss);

    public void RingCleared()
    {
        Play(GameSounds.Ring(ringsCleared));
        ringsCleared++;
    }

    public void TowerCleared()
    {
        Play(GameSounds.TowerCleared);
        ringsCleared = 0;
    }

    public void Coin(Vector3 _point) => Play(GameSounds.Coin);

    public void Loss()
    {
    }

    private void Play(SoundClip clip) => World.Services.Sound.Play(clip);
}
