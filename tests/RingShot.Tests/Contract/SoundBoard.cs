
/*
 * Provides a second singleton type to compare with `ScoreKeeper`.
 */
namespace RingShot.Tests.Contract;

internal sealed class SoundBoard : Singleton<SoundBoard>
{
}
