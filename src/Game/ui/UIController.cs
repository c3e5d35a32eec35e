using RingShot.Core;
using RingShot.Engine.Interface;
using RingShot.Engine.Routines;

namespace RingShot.UI;

/// <summary>The game scene's interface around play: the start overlay and the window fades.</summary>
public sealed class UIController : Singleton<UIController>
{
    public WidgetGroup? startUI;
    public float animationSpeed = 5f;
    private bool isGame;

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

    private IEnumerator<IWait?> Fade(WidgetGroup? group, bool opening)
    {
        var g = group ?? throw new InvalidOperationException($"{Object.Path}: no widget group to fade.");
        g.Interactable = opening;
        g.BlocksPointer = opening;
        g.Alpha = opening ? 0f : 1f;
        while (true)
        {
            g.Alpha += (opening ? 1f : -1f) * Time.DeltaTime * animationSpeed;
            if (opening ? g.Alpha >= 1f : g.Alpha <= 0f)
            {
                yield break;
            }

            yield return Wait.EndOfFrame;
        }
    }
}
