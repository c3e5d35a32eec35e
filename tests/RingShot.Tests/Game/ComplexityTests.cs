/*
 * Pins how difficulty grows with the level, by starting the game at chosen levels and reading the
 * first tower and the three walls built for it. Schedule holds one row per level, many of them in
 * pairs on either side of a change, such as 15 and 16 or 39 and 40.
 * First_stop_follows_the_schedule compares a row with the ring objects, the controller's counters
 * and the RotateTower settings. A second test checks how a ring size maps to its number of
 * segments.
 */
using RingShot.GameFlow;
using RingShot.Player;
using RingShot.Tests.Support;
using RingShot.Towers;

namespace RingShot.Tests.Game;

public class ComplexityTests
{
    // level, rings, segments, tower max, tower swaps, wall max, walls that swap (1,2,3), walls standing
    public static TheoryData<int, int, int, float, bool, float, bool[], int> Schedule => new()
    {
        { 1, 2, 4, 5.6f, false, 7.6f, [false, false, false], 0 },
        { 3, 2, 4, 6.8f, false, 8.8f, [false, false, false], 0 },
        { 4, 3, 4, 7.4f, false, 9.4f, [false, false, false], 0 },
        { 5, 3, 4, 8f, false, 10f, [false, false, false], 1 },
        { 8, 4, 4, 9.8f, false, 11.8f, [false, false, false], 1 },
        { 14, 5, 4, 13.4f, false, 15.4f, [false, false, false], 1 },
        { 15, 5, 6, 14f, false, 16f, [false, false, false], 1 },
        { 16, 6, 6, 14.6f, false, 16.6f, [true, false, false], 1 },
        { 19, 6, 6, 16.4f, false, 18.4f, [true, false, false], 1 },
        { 20, 7, 6, 17f, false, 19f, [true, false, false], 2 },
        { 21, 7, 6, 17.6f, true, 19.6f, [true, false, false], 2 },
        { 22, 7, 6, 18f, true, 20.2f, [true, false, false], 2 },
        { 25, 8, 6, 18f, true, 22f, [true, false, false], 2 },
        { 29, 9, 6, 18f, true, 22f, [true, false, false], 2 },
        { 30, 9, 8, 18f, true, 22f, [true, false, false], 2 },
        { 31, 9, 8, 18f, true, 22f, [true, true, false], 2 },
        { 39, 11, 8, 18f, true, 22f, [true, true, false], 2 },
        { 40, 12, 8, 18f, true, 22f, [true, true, false], 3 },
        { 50, 14, 8, 18f, true, 22f, [true, true, false], 3 },
        { 51, 14, 8, 18f, true, 22f, [true, true, true], 3 },
        { 100, 27, 8, 18f, true, 22f, [true, true, true], 3 },
    };

    [Theory]
    [MemberData(nameof(Schedule))]
    public void First_stop_follows_the_schedule(int level, int rings, int segments, float towerMax, bool towerSwaps, float wallMax, bool[] wallSwaps, int wallsStanding)
    {
        using var host = GameHost.Start(startLevel: level);
        var game = GameController.Instance;
        var tower = game.currentTower!;

        var ringObjects = tower.Object.Children.Where(c => c.GetComponent<SelectCore>() is not null).ToList();
        // The rows follow 2 + level / 4 in whole numbers: level 39 gives 11 rings and level 40
        // gives 12.
        Assert.Equal(rings, ringObjects.Count);
        Assert.Equal(rings, game.numLength);
        Assert.All(ringObjects, r => Assert.Equal(segments, r.Children.Count(s => s.Name == "Sigment")));
        // A ring needs as many hits as it has segments, so this counter must change together with
        // the ring size.
        Assert.Equal(segments, game.targetCountHit);

        var towerRotation = tower.Object.RequireComponent<RotateTower>();
        Assert.Equal(1.5f, towerRotation.minSpeed);
        // The rows follow 5 + 0.6 × level, capped at 18: level 21 gives 17.6, while level 22 would
        // give 18.2 and is held at 18.
        Assert.Equal(towerMax, towerRotation.maxSpeed, 4);
        Assert.Equal(towerSwaps, towerRotation.isSwapDirection);

        CreateTower[] walls = [game.wall1!, game.wall2!, game.wall3!];
        float[] wallMins = [4.5f, 5f, 5.5f];
        for (var i = 0; i < 3; i++)
        {
            var rotation = walls[i].Object.RequireComponent<RotateTower>();
            Assert.Equal(wallMins[i], rotation.minSpeed);
            // Walls follow 7 + 0.6 × level, capped at 22, which level 25 reaches. Walls that are
            // switched off must carry the same settings.
            Assert.Equal(wallMax, rotation.maxSpeed, 4);
            Assert.Equal(wallSwaps[i], rotation.isSwapDirection);
            // Walls are switched on in order from the first: with two standing, the third is the
            // one that is off.
            Assert.Equal(i < wallsStanding, walls[i].Object.ActiveSelf);
        }

        Assert.Same(LevelGenerator.Instance.points[1].Parent, tower.Object.Parent);
    }

    [Theory]
    [InlineData(CreateTower.EnCountSigments.SIG4, 4)]
    [InlineData(CreateTower.EnCountSigments.SIG6, 6)]
    [InlineData(CreateTower.EnCountSigments.SIG8, 8)]
    [InlineData((CreateTower.EnCountSigments)7, 8)]
    public void Ring_sizes_count_their_segments(CreateTower.EnCountSigments size, int expected)
    {
        using var host = GameHost.Start();
        // The value cast from 7 must also give 8, so eight is the answer for a size that is not
        // one of the named three.
        Assert.Equal(expected, GameController.Instance.GetCountSigments(size));
    }
}
