using RingShot.Engine.Core;
using RingShot.Engine.Interface;

namespace RingShot.UI;

/// <summary>Makes the button on its object start the active scene afresh.</summary>
public sealed class UtilitieRestart : Component
{
    private Button? buttonRestart;

    protected override void OnStart()
    {
        buttonRestart = Object.RequireComponent<Button>();
        buttonRestart.OnClick.AddListener(ButtonRestart);
    }

    private void ButtonRestart() => World.Scenes.Load(World.Scenes.ActiveName);
}
