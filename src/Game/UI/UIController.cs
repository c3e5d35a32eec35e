using RingShot.Ads;
using RingShot.Engine.Animation;
using RingShot.Engine.Interface;
using RingShot.Engine.Routines;
using RingShot.Save;

namespace RingShot.UI;

/// <summary>
/// The game scene's interface around play: the start overlay, the settings controls and their links, the shop
/// window, the add-coins button, and the window fades.
/// </summary>
public sealed class UIController : Singleton<UIController>
{
    private const int RewardCoins = 50;

    public WidgetGroup? startUI;
    public Button? buttonSettings;
    public Button? buttonSound;
    public string? linkPrivacyPolicy;
    public Button? buttonPrivacyPolicy;
    private bool isShowSettings;
    public string? linkMoreGames;
    public Button? buttonMoreGames;
    public Button? buttonShop;
    public WidgetGroup? shopUI;
    public Button? buttonAddMoney;
    public float animationSpeed = 5f;
    private bool isGame;

    // The fade each group follows: a fade that finds another one started on its group after it stops there.
    private readonly Dictionary<WidgetGroup, int> groupFades = [];
    private int fadeCount;

    internal bool IsGame => isGame;

    /// <summary>Makes a fade-in of <paramref name="_group"/>; the caller starts it on a component of its choice.</summary>
    public IEnumerator<IWait?> OpenWindow(WidgetGroup? _group) => Fade(_group, opening: true);

    /// <summary>Makes a fade-out of <paramref name="_group"/>; the caller starts it on a component of its choice.</summary>
    public IEnumerator<IWait?> CloseWindow(WidgetGroup? _group) => Fade(_group, opening: false);

    public void StartGame()
    {
        if (isGame)
        {
            return;
        }

        isGame = true;
        StartRoutine(CloseWindow(startUI));
    }

    public void HideShop() => StartRoutine(CloseWindow(shopUI));

    // An empty button stops the wiring there with a logged error; the listeners added before it stay.
    protected override void OnStart()
    {
        Require(buttonSettings, nameof(buttonSettings)).OnClick.AddListener(ButtonSettings);
        Require(buttonSound, nameof(buttonSound)).OnClick.AddListener(ButtonSound);
        Require(buttonPrivacyPolicy, nameof(buttonPrivacyPolicy)).OnClick.AddListener(ButtonPrivacyPolicy);
        Require(buttonMoreGames, nameof(buttonMoreGames)).OnClick.AddListener(ButtonMoreGames);
        Require(buttonShop, nameof(buttonShop)).OnClick.AddListener(ButtonShop);
        Require(buttonAddMoney, nameof(buttonAddMoney)).OnClick.AddListener(ButtonAddMoney);
    }

    private void ButtonSettings()
    {
        var settings = buttonSettings ?? throw new InvalidOperationException($"{Object.Path}: no settings button.");
        var animator = settings.Object.RequireComponent<Animator>();
        if (isShowSettings)
        {
            animator.SetTrigger("hide");
            isShowSettings = false;
        }
        else
        {
            animator.SetTrigger("show");
            isShowSettings = true;
        }
    }

    private void ButtonSound() => SoundSetting.Toggle(World);

    private void ButtonPrivacyPolicy() => World.Services.OpenLink(linkPrivacyPolicy);

    private void ButtonMoreGames() => World.Services.OpenLink(linkMoreGames);

    private void ButtonShop() => StartRoutine(OpenWindow(shopUI));

    private void ButtonAddMoney() => AdsManager.ShowRewardedVideoWithoutConfirmation(() =>
    {
        var coins = MoneyController.Instance;
        coins.Money = CoinSum.Add(coins.Money, RewardCoins);
    });

    private IEnumerator<IWait?> Fade(WidgetGroup? group, bool opening)
    {
        var g = group ?? throw new InvalidOperationException($"{Object.Path}: no widget group to fade.");
        var fade = ++fadeCount;
        groupFades[g] = fade;
        g.Interactable = opening;
        g.BlocksPointer = opening;
        g.Alpha = opening ? 0f : 1f;
        while (true)
        {
            // Game seconds; while play is held, real ones, so a window opened over held play does not freeze half drawn.
            // With motion reduced the fade takes twice as long.
            g.Alpha += (opening ? 1f : -1f) * Time.InterfaceDeltaTime * animationSpeed * MotionSetting.FadePace;
            if (opening ? g.Alpha >= 1f : g.Alpha <= 0f)
            {
                groupFades.Remove(g);
                yield break;
            }

            yield return Wait.EndOfFrame;
            if (groupFades.GetValueOrDefault(g) != fade)
            {
                yield break;
            }
        }
    }
}
