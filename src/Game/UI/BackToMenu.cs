using RingShot.Engine.Core;
using RingShot.Engine.Interface;

namespace RingShot.UI;

/// <summary>Makes the button on its object lead back to the menu.</summary>
public sealed class BackToMenu : Component
{
    protected override void OnStart() => Object.RequireComponent<Button>().OnClick.AddListener(Menu);

    private void Menu() => World.Scenes.Load("Menu");
}
