/*
 * Runs the stops of a game from setup to win or loss. ShowTower prepares a block's tower and three
 * walls and sets the two counters that SuccessfulHit and CompleteLevel work on. The hit that fills
 * the last ring goes through CompleteLevel and CompleteTower in one call, which raises the level
 * and starts the player's move. Lose leads to the second-chance window or to a reload of the
 * active scene.
 */
using RingShot.Ads;
using RingShot.Engine.Core;
using RingShot.Player;
using RingShot.Save;
using RingShot.Towers;

namespace RingShot.GameFlow;

/// <summary>One run: level, hits on the ring in front of the gun, rings left, the stop's tower and walls, and where a loss leads.</summary>
public sealed class GameController : Singleton<GameController>
{
    public int level = 1;
    public SceneObject? rate;
    public int countTowers = 3;
    internal int currentCountHit;
    internal int targetCountHit = 6;
    /// <summary>
    /// Rings left on the current tower; ShowTower sets it and CompleteLevel counts it down to 0.
    /// </summary>
    internal int numLength;

    public CreateTower? currentTower { get; set; }

    public CreateTower? wall1 { get; set; }

    public CreateTower? wall2 { get; set; }

    public CreateTower? wall3 { get; set; }

    public SigmentController? sigmentController { get; set; }

    protected override void OnStart()
    {
        LevelGenerator.Instance.Generate(countTowers);
        SecondChance.Instance.Successful.AddListener(Continue);
        SecondChance.Instance.NotSuccessful.AddListener(Restart);
    }

    public void ShowTower(
        int _playerPositionIndex,
        int _numLength,
        CreateTower.EnCountSigments _countSigments,
        bool _isSwapDirectionTower,
        bool[] _isSwapDirectionWalls,
        RotateTower.PairOfNumbers _speedTower,
        RotateTower.PairOfNumbers[] _speedWalls)
    {
        numLength = _numLength;
        // The stop is one past the player's index, so index 0 sets up points[1].
        var i = _playerPositionIndex + 1;
        var block = LevelGenerator.Instance.points[i].Parent
            ?? throw new InvalidOperationException($"Path point {i} has no block.");

        var tower = block.RequireChild("Tower");
        currentTower = tower.RequireComponent<CreateTower>();
        targetCountHit = GetCountSigments(_countSigments);
        currentTower.Generate(numLength, _countSigments);
        var towerRotation = tower.RequireComponent<RotateTower>();
        towerRotation.isSwapDirection = _isSwapDirectionTower;
        towerRotation.Initialize(_speedTower);

        // Both wall arrays need at least three entries, in the order Wall1 to Wall3.
        wall1 = SetUpWall(block, "Wall1", _isSwapDirectionWalls[0], _speedWalls[0]);
        wall2 = SetUpWall(block, "Wall2", _isSwapDirectionWalls[1], _speedWalls[1]);
        wall3 = SetUpWall(block, "Wall3", _isSwapDirectionWalls[2], _speedWalls[2]);

        wall1.Appearance();
        wall2.Appearance();
        wall3.Appearance();
        // Segments in the whole tower: 5 rings of 6 give 30. RecordKeeper compares this with the
        // shots fired from here on.
        RecordKeeper.Instance.StopSetUp(numLength * targetCountHit);
    }

    public int GetCountSigments(CreateTower.EnCountSigments _countSigments) => _countSigments switch
    {
        CreateTower.EnCountSigments.SIG4 => 4,
        CreateTower.EnCountSigments.SIG6 => 6,
        _ => 8,
    };

    public void SuccessfulHit()
    {
        PlayRecord.Hit();
        currentCountHit++;
        if (currentCountHit == targetCountHit)
        {
            CompleteLevel();
        }
    }

    public void CompleteLevel()
    {
        numLength--;
        // The count is already lowered, so true is passed only for the last ring.
        currentTower!.NextLevel(numLength == 0);
        currentCountHit = 0;
        // Must precede TowerCleared, which zeroes the ring count that picks this sound; the other
        // way round, the next tower would start at 1.
        Feedback.Instance.RingCleared(currentTower.Object.Position);
        if (numLength == 0)
        {
            CompleteTower();
        }
    }

    public void CompleteTower()
    {
        Feedback.Instance.TowerCleared();
        level++;
        RecordKeeper.Instance.TowerCleared(level);
        FinishedRun.Mark();
        // Tests the raised level: starting from 1, the third tower cleared gives 4 and shows it.
        if (level % 4 == 0)
        {
            rate!.SetActive(true);
        }

        MovePlayer.Instance.StartMove();
        wall1!.NextLevel(false);
        wall2!.NextLevel(false);
        wall3!.NextLevel(false);
    }

    public void Lose()
    {
        PlayRecord.Loss();
        RecordKeeper.Instance.Lost();
        FinishedRun.Mark();
        Feedback.Instance.Loss();
        // With an advert ready, the window's events choose between Continue and Restart, so the
        // reload below must not run.
        if (AdsManager.IsReadyRewardedVideo())
        {
            SecondChance.Instance.ShowWindow();
            return;
        }

        Restart();
    }

    private void Continue() => sigmentController?.SetNormal();

    // The scene is held still a moment with the loss marked, so the player sees what went wrong.
    private void Restart()
    {
        // The report calls Reload at once when its hold time is 0 or less, and ignores further
        // calls during a hold.
        if (LossReport.Current is { } report)
        {
            report.HoldThenReload(Reload);
            return;
        }

        Reload();
    }

    private void Reload() => World.Scenes.Load(World.Scenes.ActiveName);

    private static CreateTower SetUpWall(SceneObject block, string name, bool isSwapDirection, RotateTower.PairOfNumbers speedRange)
    {
        var wall = block.RequireChild(name);
        var rotation = wall.RequireComponent<RotateTower>();
        rotation.isSwapDirection = isSwapDirection;
        rotation.Initialize(speedRange);
        return wall.RequireComponent<CreateTower>();
    }
}
