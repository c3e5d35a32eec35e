/*
 * Assembles the playable scene in one pass and returns its root objects. Build makes the options
 * window, replay window and interface first, because later steps need their parts: the rate panel,
 * record banner, coin flight and pause widget. It then creates the controller, generator, tank,
 * camera, light, feedback and colour theme, wiring them by direct assignment. An object made here
 * joins the scene through the returned list, or as the child of one that is in it.
 */
using System.Numerics;
using RingShot.Content.Kit;
using RingShot.Engine.Core;
using RingShot.Engine.Mathematics;
using RingShot.Engine.Physics;
using RingShot.Engine.Rendering;
using RingShot.GameFlow;
using RingShot.Player;
using RingShot.Shop;
using RingShot.Towers;

namespace RingShot.Content;

/// <summary>The game scene "Game": controllers, the road's generator, the tank, its camera and the light, and its interface.</summary>
public static class GameScene
{
    public const string Name = "Game";

    public static IReadOnlyList<SceneObject> Build(SceneSetting setting)
    {
        var assets = setting.Assets;
        var materials = assets.Materials;
        var options = OptionsWindow.Build(out var optionsCanvas);
        var replayCanvas = ReplayWindow.Build(out var replay);
        var ui = GameInterface.Build(assets, options);

        // The start level comes from the setting, and records are kept only when the content is
        // not for show.
        var controller = new SceneObject("GameController");
        var game = controller.AddComponent<GameController>();
        game.level = setting.StartLevel;
        game.countTowers = 2;
        game.rate = ui.RatePanel;
        controller.AddComponent<Complexity>();
        var records = controller.AddComponent<RecordKeeper>();
        records.Banner = ui.RecordBanner;
        records.KeepRecords = !setting.Content.ForShow;

        var generator = new SceneObject("LevelGenerator");
        generator.AddComponent<LevelGenerator>().blockPrefab = assets.Block;

        // The root sits at y = 1 and the hull's centre 0.45 below it, half the box's 0.9 height,
        // so the collider spans about y 0.1 to 1. The model must carry a TankTurret on its own
        // root object, or RequireComponent fails; that one turret serves both moving (its
        // animator) and shooting.
        var tank = new SceneObject("Tank") { LocalPosition = new Vector3(0f, 1f, 0f) };
        var hull = tank.AddComponent<BoxCollider>();
        hull.Size = new Vector3(0.9f, 0.9f, 1.3f);
        hull.Centre = new Vector3(0f, -0.45f, 0f);
        hull.Layer = Layers.Player;
        tank.AddComponent<Body>();
        var model = assets.Tank.Build();
        model.SetParent(tank, keepWorldPose: false);
        var turret = model.RequireComponent<TankTurret>();
        var move = tank.AddComponent<MovePlayer>();
        move.animator = turret.animator;
        var shooting = tank.AddComponent<ShootingPlayer>();
        shooting.tankTurret = turret;
        shooting.sigmentMaterial = materials.Bullet;
        shooting.bulletPrefab = assets.Bullet;
        var skins = tank.AddComponent<SelectTank>();
        skins.currentTank = model;
        skins.scale = 1f;
        skins.tankPrefabs = [.. assets.Skins.Templates];

        var camera = new SceneObject("Main Camera");
        camera.AddComponent<Camera>().Background = materials.Background;
        camera.AddComponent<CameraFollow>().Target = tank;

        var light = new SceneObject("Light") { LocalRotation = MathX.Euler(55f, -35f, 0f) };
        light.AddComponent<DirectionalLight>();

        // The variable holds the component, so the returned list takes its owner through
        // feedback.Object.
        var feedback = new SceneObject("Feedback").AddComponent<Feedback>();
        feedback.BurstMesh = assets.Meshes.Burst;
        feedback.PulseMesh = assets.Meshes.Pulse;
        feedback.CoinFlight = ui.CoinFlight;

        // PaletteSwitch works on the ChangeColor beside it, so that component is made first.
        var theme = new SceneObject("ChangeColor");
        var colors = theme.AddComponent<ChangeColor>();
        colors.colors = ColorKits.All();
        colors.sigment = materials.Sigment;
        colors.smallSigment = materials.SmallSigment;
        colors.wall = materials.Wall;
        colors.ground = materials.Ground;
        colors.background = materials.Background;
        var palettes = theme.AddComponent<PaletteSwitch>();
        palettes.Theme = colors;
        palettes.Hit = materials.Green;
        palettes.Repeat = materials.Red;
        palettes.Palettes = ColorKits.Palettes();

        // The pause window receives the options and replay handles, yet their canvases are
        // separate roots and must be listed too.
        return [SaveStore.Build(), Ui.TextsTable(), controller, generator, tank, camera, feedback.Object, light, theme, ui.Canvas, PlayBoard.Build(assets), SecondChanceWindow.Build(), PauseWindow.Build(ui.Pause, options, replay), optionsCanvas, replayCanvas, .. AdPanels.Build(), DeviceUtilities.Build(setting)];
    }
}
