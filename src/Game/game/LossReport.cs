using System.Numerics;
using RingShot.Ads;
using RingShot.Core;
using RingShot.Engine.Core;
using RingShot.Engine.Interface;
using RingShot.Engine.Mathematics;
using RingShot.Engine.Routines;
using RingShot.Player;
using RingShot.Towers;

namespace RingShot.Game;

/// <summary>
/// Makes a loss readable: a mark where the bullet struck (the segment hit twice, or the spot on the wall) and a
/// short reason on screen, which the second-chance window opens over. A run that restarts reloads at once, as the
/// game controller's rule has it, and the next run shows the reason for <see cref="carriedReasonTime"/> from the moment
/// no advert covers the game. With a
/// <see cref="holdTime"/> above 0 the lost run is held still that long before its reload instead; during the hold no
/// bullet is judged and the gun does not fire.
/// </summary>
public sealed class LossReport : Singleton<LossReport>
{
    private const float MarkLift = 0.06f;
    private static readonly RunLocal<LossReport?> current = new(null);
    private static readonly RunLocal<EnCause?> carried = new(null);

    public Template? markPrefab;
    public WidgetGroup? repeatReason;
    public WidgetGroup? wallReason;
    public float holdTime;
    public float carriedReasonTime = 1.5f;
    private SceneObject? mark;
    private EnCause? cause;
    private Routine? carriedShowing;

    public enum EnCause
    {
        REPEAT_HIT = 0,
        WALL = 1,
    }

    /// <summary>The scene's report, or null in a scene without one.</summary>
    internal static LossReport? Current => current.Value is { IsAlive: true } report ? report : null;

    /// <summary>Whether the scene's run is held before its reload.</summary>
    internal static bool IsHolding => Current is { Holding: true };

    internal bool Holding { get; private set; }

    internal SceneObject? Mark => mark is { IsAlive: true } ? mark : null;

    protected override void OnCreated() => current.Value = this;

    protected override void OnStart()
    {
        SecondChance.Instance.Successful.AddListener(ClearLoss);
        ClearLoss();
        if (carried.Value is { } last)
        {
            carried.Value = null;
            carriedShowing = StartRoutine(ShowCarried(last));
        }
    }

    /// <summary>Marks where a bullet flying along <paramref name="_direction"/> struck <paramref name="_struck"/> at <paramref name="_point"/>, and shows why the run is lost.</summary>
    public void MarkLoss(EnCause _cause, SceneObject _struck, Vector3 _point, Vector3 _direction)
    {
        ClearLoss();
        cause = _cause;
        Show(repeatReason, _cause == EnCause.REPEAT_HIT);
        Show(wallReason, _cause == EnCause.WALL);
        if (markPrefab is null)
        {
            return;
        }

        // Lifted off the surface toward the gun and carried by what was struck.
        var facing = MathX.LookRotation(_direction, Vector3.UnitY);
        mark = World.Clone(markPrefab, _point - (_direction * MarkLift), facing, _struck);
    }

    /// <summary>Holds the scene still with the mark and the reason, then runs <paramref name="_reload"/>; a hold already running is kept.</summary>
    public void HoldThenReload(Action _reload)
    {
        if (Holding)
        {
            return;
        }

        carried.Value = cause;
        if (holdTime <= 0f)
        {
            _reload();
            return;
        }

        Holding = true;
        FreezeStop();
        StartRoutine(Hold(_reload));
    }

    private void ClearLoss()
    {
        StopRoutine(carriedShowing);
        if (mark is { IsAlive: true })
        {
            mark.Destroy();
        }

        mark = null;
        cause = null;
        Show(repeatReason, false);
        Show(wallReason, false);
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
    private IEnumerator<IWait?> ShowCarried(EnCause last)
    {
        Show(repeatReason, last == EnCause.REPEAT_HIT);
        Show(wallReason, last == EnCause.WALL);
        var ads = World.FindFirst<AdsBackground>();
        var left = carriedReasonTime;
        while (left > 0f)
        {
            yield return Wait.EndOfFrame;
            left = ads is { IsAlive: true } && ads.IsShowingAds() ? carriedReasonTime : left - Time.DeltaTime;
        }

        Show(repeatReason, false);
        Show(wallReason, false);
    }

    private IEnumerator<IWait?> Hold(Action reload)
    {
        yield return Wait.GameSeconds(holdTime);
        reload();
    }
}
