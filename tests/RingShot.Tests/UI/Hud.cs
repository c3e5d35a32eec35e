using System.Numerics;
using RingShot.Ads;
using RingShot.Content.Kit;
using RingShot.Engine.Animation;
using RingShot.Engine.Core;
using RingShot.Engine.Hosting;
using RingShot.Engine.Interface;
using RingShot.Tests.Support;
using RingShot.UI;

namespace RingShot.Tests.UI;

/// <summary>
/// A canvas with the game scene's interface controller wired the way a scene wires it: a start overlay, a row of
/// buttons ("Settings", "Sound", "Privacy", "MoreGames", "Shop", "AddMoney"), a hidden shop window, and the ad service.
/// </summary>
internal sealed class Hud : IDisposable
{
    public const string PrivacyLink = "https://example.org/privacy";
    public const string GamesLink = "https://example.org/games";

    public Hud(int width = 540, int height = 960)
    {
        Host = FixtureHost.Start(() =>
        {
            var canvas = Ui.Canvas().Object;
            var ui = canvas.AddComponent<UIController>();
            ui.startUI = canvas.CreateChild("StartOverlay").AddComponent<WidgetGroup>();
            var x = 90f;
            Button Next(string name)
            {
                var button = new Ui(canvas).Image(name).AtPoint(new Vector2(x, 1800f), new Vector2(160f, 160f)).Object.AddComponent<Button>();
                x += 180f;
                return button;
            }

            ui.buttonSettings = Next("Settings");
            ui.buttonSettings.Object.AddComponent<Animator>();
            ui.buttonSound = Next("Sound");
            ui.linkPrivacyPolicy = PrivacyLink;
            ui.buttonPrivacyPolicy = Next("Privacy");
            ui.linkMoreGames = GamesLink;
            ui.buttonMoreGames = Next("MoreGames");
            ui.buttonShop = Next("Shop");
            ui.shopUI = canvas.CreateChild("ShopWindow").AddComponent<WidgetGroup>();
            ui.shopUI.Alpha = 0f;
            ui.shopUI.Interactable = false;
            ui.shopUI.BlocksPointer = false;
            ui.buttonAddMoney = Next("AddMoney");
            var ads = new SceneObject("AdsBackground");
            ads.AddComponent<AdsBackground>().gameId = "hud";
            return [canvas, ads];
        });
        Host.World.ScreenSize = new Vector2(width, height);
        Host.Step();
    }

    public HeadlessHost Host { get; }

    public UIController Controller => UIController.Instance;

    public List<string> SettingsTriggers => Controller.buttonSettings!.Object.GetComponent<Animator>()!.TriggerHistory;

    /// <summary>Clicks the named button and steps the frame that carries the click.</summary>
    public void Click(string name)
    {
        Host.Click(name);
        Host.Step();
    }

    public void Dispose() => Host.Dispose();
}
