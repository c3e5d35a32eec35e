
/*
 * Gives the singleton and thread tests a bare `Singleton<T>` type.
 */
namespace RingShot.Tests.Contract;

internal sealed class ScoreKeeper : Singleton<ScoreKeeper>
{
}
