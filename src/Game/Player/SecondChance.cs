using RingShot.Ads;
using RingShot.Engine.Core;
using RingShot.Engine.Interface;
using RingShot.UI;

namespace RingShot.Player;

/// <summary>
/// The second-chance window after a loss: it fades in and counts down <see cref="timeWait"/> real seconds on its
/// timer icon. Time running out raises <see cref="NotSuccessful"/>; the advert button closes the window and
/// requests a rewarded video, and a video watched to the end raises <see cref="Successful"/>.
/// </summary>
public sealed class SecondChance : Singleton<SecondChance>
{
    public Image? timerIcon;
    public Button? buttonAds;
    public float timeWait = 1.5f;
    private float timer;
    private bool isWork;
    private PauseMenu? pause;

    public GameEvent Successful { get; set; } = new();

    public GameEvent NotSuccessful { get; set; } = new();

    /// <summary>The countdown runs: the window is open and waits for the button.</summary>
    internal bool IsWork => isWork;

    public void ShowWindow()
    {
        StartRoutine(UIController.Instance.OpenWindow(Group));
        isWork = true;
        timer = timeWait;
    }

    public void HideWindow()
    {
        isWork = false;
        StartRoutine(UIController.Instance.CloseWindow(Group));
    }

    // A scene without the button still plays; the fades log a missing widget group themselves.
    protected override void OnStart() => buttonAds?.OnClick.AddListener(ButtonAds);

    protected override void OnFrame()
    {
        if (!isWork)
        {
            return;
        }

        // The countdown holds while the game is paused.
        if (pause is null || !pause.IsAlive)
        {
            pause = World.FindFirst<PauseMenu>();
        }

        if (timer > 0f && pause is not { IsPaused: true })
        {
            timer -= Time.RealDeltaTime;
        }

        // Time runs out at 0 too: a timer landing on 0, or a wait of 0, would otherwise hold the window open for ever.
        if (timer <= 0f)
        {
            NotSuccessful.Invoke();
            HideWindow();
            return;
        }

        if (timerIcon is not null)
        {
            timerIcon.FillAmount = timeWait > 0f ? timer / timeWait : 0f;
        }
    }

    // Any outcome but a finished video ends the run as time running out does; an answer after the scene has gone is dropped.
    private void ButtonAds()
    {
        AdsManager.ShowRewardedVideoWithoutConfirmation(
            () => Raise(Successful),
            () => Raise(NotSuccessful));
        HideWindow();
    }

    private void Raise(GameEvent outcome)
    {
        if (IsAlive)
        {
            outcome.Invoke();
        }
    }

    private WidgetGroup? Group => Object.GetComponent<WidgetGroup>();
}
