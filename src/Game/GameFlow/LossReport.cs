using System.Numerics;
using RingShot.Ads;
using RingShot.Engine.Core;
using RingShot.Engine.Interface;
using RingShot.Engine.Mathematics;
using RingShot.Engine.Routines;
using RingShot.Player;
using RingShot.Replays;
using RingShot.Towers;

namespace RingShot.GameFlow;

/// <summary>
/// Makes a loss readable: a mark where the bullet struck (the segment hit twice, or the spot on the wall) and a
/// short reason on screen, which the second-chance window opens over. A run that restarts reloads at once, as the
/// game controller's rule has it, and the next run shows the reason for <see cref="CarriedReasonTime"/> from the moment
/// no advert covers the game. With a
/// <see cref="HoldTime"/> above 0 the lost run is held still that long before its reload instead; during the hold no
/// bullet is judged and the gun does not fire.
/// </summary>
public sealed class LossReport : Singleton<LossReport>
{
    private const float MarkLift = 0.06f;
    private static readonly RunLocal<LossReport?> SceneReport = new(null);
    private static readonly RunLocal<LossCause?> CarriedCause = new(null);

    public Template? MarkPrefab;
    public WidgetGroup? RepeatReason;
    public WidgetGroup? WallReason;
    public float HoldTime;
    public float CarriedReasonTime = 1.5f;
    private SceneObject? mark;
    private LossCause? shownCause;
    private Routine? carriedShowing;

    /// <summary>The scene's report, or null in a scene without one.</summary>
    internal static LossReport? Current => SceneReport.Value is { IsAlive: true } report ? report : null;

    /// <summary>Whether the scene's run is held before its reload.</summary>
    internal static bool IsHolding => Current is { Holding: true };

    internal bool Holding { get; private set; }

    /// <summary>The reason a lost run hands to the next one; a world that replays a run starts with the one it started with.</summary>
    internal static LossCause? Carried
    {
        get => CarriedCause.Value;
        set => CarriedCause.Value = value;
    }

    internal SceneObject? Mark => mark is { IsAlive: true } ? mark : null;

    protected override void OnCreated() => SceneReport.Value = this;

    protected override void OnStart()
    {
        SecondChance.Instance.Successful.AddListener(ClearLoss);
        ClearLoss();
        if (CarriedCause.Value is { } last)
        {
            CarriedCause.Value = null;
            carriedShowing = StartRoutine(ShowCarried(last));
        }
    }

    /// <summary>Marks where a bullet flying along <paramref name="direction"/> struck <paramref name="struck"/> at <paramref name="point"/>, and shows why the run is lost.</summary>
    public void MarkLoss(LossCause cause, SceneObject struck, Vector3 point, Vector3 direction)
    {
        LossWitness.Report(World, cause, struck, point, direction);
        ClearLoss();
        shownCause = cause;
        Show(RepeatReason, cause == LossCause.RepeatHit);
        Show(WallReason, cause == LossCause.Wall);
        if (MarkPrefab is null)
        {
            return;
        }

        // Lifted off the surface toward the gun and carried by what was struck.
        var facing = MathX.LookRotation(direction, Vector3.UnitY);
        mark = World.Clone(MarkPrefab, point - (direction * MarkLift), facing, struck);
    }

    /// <summary>Holds the scene still with the mark and the reason, then runs <paramref name="reload"/>; a hold already running is kept.</summary>
    public void HoldThenReload(Action reload)
    {
        if (Holding)
        {
            return;
        }

        CarriedCause.Value = shownCause;
        if (HoldTime <= 0f)
        {
            reload();
            return;
        }

        Holding = true;
        FreezeStop();
        StartRoutine(Hold(reload));
    }

    private void ClearLoss()
    {
        StopRoutine(carriedShowing);
        if (mark is { IsAlive: true })
        {
            mark.Destroy();
        }

        mark = null;
        shownCause = null;
        Show(RepeatReason, false);
        Show(WallReason, false);
    }

    // The reasons stay active and are shown by their alpha, so their texts are in place from the scene's start.
    private static void Show(WidgetGroup? reason, bool shown)
    {
        if (reason is not null)
        {
            reason.Alpha = shown ? 1f : 0f;
        }
    }

    private static void FreezeStop()
    {
        var game = GameController.Instance;
        CreateTower?[] parts = [game.currentTower, game.wall1, game.wall2, game.wall3];
        foreach (var part in parts)
        {
            if (part is { IsAlive: true } && part.Object.GetComponent<RotateTower>() is { } rotation)
            {
                rotation.isRotate = false;
            }
        }
    }

    // Counted from the moment the game is seen: an advert brought by the reload covers it, and its close starts the count again.
    private IEnumerator<IWait?> ShowCarried(LossCause last)
    {
        Show(RepeatReason, last == LossCause.RepeatHit);
        Show(WallReason, last == LossCause.Wall);
        var ads = World.FindFirst<AdsBackground>();
        var left = CarriedReasonTime;
        while (left > 0f)
        {
            yield return Wait.EndOfFrame;
            left = ads is { IsAlive: true } && ads.IsShowingAds() ? CarriedReasonTime : left - Time.DeltaTime;
        }

        Show(RepeatReason, false);
        Show(WallReason, false);
    }

    private IEnumerator<IWait?> Hold(Action reload)
    {
        yield return Wait.GameSeconds(HoldTime);
        reload();
    }
}
