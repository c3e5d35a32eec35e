using RingShot.Engine.Core;
using RingShot.Engine.Input;
using RingShot.Engine.Interface;
using RingShot.Save;

namespace RingShot.UI;

/// <summary>
/// The pause over play: the pause button, Esc and the gamepad's start button open it, Esc and start close it again,
/// and it opens by itself when the window
/// loses the focus. While it shows, play is held (time scale 0) and the window's presses reach only its buttons:
/// resume, restart, menu and quit (a press on the shade around them resumes too, <see cref="PauseShade"/>). It fades
/// on real time, since game time is stopped.
/// </summary>
public sealed class PauseMenu : Component
{
    public WidgetGroup? PauseUI;
    public Button? ButtonPause;
    public Button? ButtonResume;
    public Button? ButtonRestart;
    public Button? ButtonMenu;
    public Button? ButtonQuit;
    public float FadeSpeed = 6f;
    private bool isPaused;

    public bool IsPaused => isPaused;

    public void Pause()
    {
        if (isPaused)
        {
            return;
        }

        isPaused = true;
        Time.Hold(this);
        SetTakesPresses(true);
    }

    public void Resume()
    {
        if (!isPaused)
        {
            return;
        }

        isPaused = false;
        Time.Release(this);
        SetTakesPresses(false);
    }

    protected override void OnStart()
    {
        ButtonPause?.OnClick.AddListener(Pause);
        ButtonResume?.OnClick.AddListener(Resume);
        ButtonRestart?.OnClick.AddListener(Restart);
        ButtonMenu?.OnClick.AddListener(Menu);
        ButtonQuit?.OnClick.AddListener(World.Services.Quit);
    }

    protected override void OnFrame()
    {
        if (World.Input.KeyDown(Key.Escape) || World.Input.KeyDown(Key.GamepadStart))
        {
            if (isPaused)
            {
                Resume();
            }
            else
            {
                Pause();
            }
        }
        else if (!World.Services.Focused)
        {
            Pause();
        }

        if (PauseUI is not null)
        {
            var step = FadeSpeed * MotionSetting.FadePace * Time.RealDeltaTime;
            PauseUI.Alpha = Math.Clamp(PauseUI.Alpha + (isPaused ? step : -step), 0f, 1f);
        }
    }

    // A scene left while paused leaves the next one running.
    protected override void OnDisabled() => Resume();

    private void Restart()
    {
        Resume();
        World.Scenes.Load(World.Scenes.ActiveName);
    }

    private void Menu()
    {
        Resume();
        World.Scenes.Load("Menu");
    }

    private void SetTakesPresses(bool takes)
    {
        if (PauseUI is not null)
        {
            PauseUI.Interactable = takes;
            PauseUI.BlocksPointer = takes;
        }
    }
}
