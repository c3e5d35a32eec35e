using RingShot.Engine.Mathematics;
using RingShot.Towers;

namespace RingShot.GameFlow;

/// <summary>Turns a level into a stop's tower and walls: rings, ring size, speed ranges, direction swaps and walls standing.</summary>
public sealed class Complexity : Singleton<Complexity>
{
    /// <summary>
    /// The highest level the schedule tells apart. Above it every stop is that of this level: the ring count is
    /// the only value still growing there, and without a bound a tower could grow past what a frame can handle.
    /// </summary>
    public const int MaxLevel = 1000;

    public void SetParameters(int _currentNumberPoint, int _level)
    {
        _level = Math.Min(_level, MaxLevel);
        var s = _level * 0.6f;
        var speedTower = new RotateTower.PairOfNumbers(1.5f, MathX.Clamp(s + 5f, 5f, 18f));

        var wallMax = MathX.Clamp(s + 7f, 7f, 22f);
        RotateTower.PairOfNumbers[] speedWalls =
        [
            new(4.5f, wallMax),
            new(5f, wallMax),
            new(5.5f, wallMax),
        ];

        bool[] isSwapDirectionWalls = [_level > 15, _level > 30, _level > 50];
        var numLength = (_level / 4) + 2;
        var countSigments = _level < 15 ? CreateTower.EnCountSigments.SIG4
            : _level < 30 ? CreateTower.EnCountSigments.SIG6
            : CreateTower.EnCountSigments.SIG8;
        var isSwapDirectionTower = _level > 20;

        GameController.Instance.ShowTower(
            _currentNumberPoint, numLength, countSigments, isSwapDirectionTower, isSwapDirectionWalls, speedTower, speedWalls);
        NumberOfWalls(_level);
    }

    private static void NumberOfWalls(int _level)
    {
        var game = GameController.Instance;
        if (_level <= 4)
        {
            game.wall1!.Object.SetActive(false);
            game.wall2!.Object.SetActive(false);
            game.wall3!.Object.SetActive(false);
        }
        else if (_level <= 19)
        {
            game.wall2!.Object.SetActive(false);
            game.wall3!.Object.SetActive(false);
        }
        else if (_level <= 39)
        {
            game.wall3!.Object.SetActive(false);
        }
    }
}
