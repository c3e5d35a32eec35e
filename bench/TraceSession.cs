using RingShot.Ads;
using RingShot.Content;
using RingShot.Desktop.Ads;
using RingShot.Engine.Core;
using RingShot.Engine.Input;
using RingShot.Engine.Physics;
using RingShot.GameFlow;
using RingShot.Launch;
using RingShot.Player;

namespace RingShot.Bench;

/// <summary>The moments of the scripted session whose frames are held against the play around them.</summary>
public enum Moment
{
    LevelChange,
    LossReload,
    ShopOpening,
    AdvertOpening,
}

/// <summary>
/// A scripted session of the game scene, one round after another: the autoplay finger plays until the tank drives on
/// to a new tower (a level change) and stands there; a shot into a losing piece placed before the gun, with the
/// second-chance window left to run out, reloads the scene (a loss reload); the shop is opened and closed again with
/// Esc (the shop opening); with the demo network, once a rewarded video is ready, another loss, and the finger presses
/// the second-chance window's advert button (an advert opening), and the video runs to its end. Each step of it is one
/// frame: the caller runs a frame after every step, and a step that begins with <see cref="TakeMark"/> giving a moment
/// says that moment happened in the frame just run.
/// </summary>
public sealed class TraceSession
{
    private const int FramesAfter = 60;

    private readonly World world;
    private readonly DemoAdNetwork? demo;
    private readonly AutoplayFinger finger = new();
    private Moment? marked;
    private bool advertShown;
    private bool awaitingVideo;

    public TraceSession(World world, DemoAdNetwork? demo)
    {
        this.world = world;
        this.demo = demo;
    }

    /// <summary>
    /// The moment that happened in the frame just run, once; an advert that began to show in it is one too, whether
    /// the script asked for it or the game showed one between towers. An advert the script does not wait for is closed
    /// with its close control as soon as it has one, as a player would.
    /// </summary>
    public Moment? TakeMark()
    {
        var moment = marked;
        marked = null;
        var opened = Covered && !advertShown;
        advertShown = Covered;
        if (Covered && !awaitingVideo)
        {
            demo!.Close();
        }

        return moment ?? (opened ? Moment.AdvertOpening : null);
    }

    /// <summary>Whether an advert covers the game in the frame just run.</summary>
    public bool Covered => demo is { IsShowing: true };

    /// <summary>The steps of <paramref name="rounds"/> rounds; a step that finds the game not as the script expects throws.</summary>
    public IEnumerable<int> Steps(int rounds)
    {
        world.InputFeeder = finger;
        foreach (var frame in Until("the tank stands at the first stop", GameStage.AtStop, 3000))
        {
            yield return frame;
        }

        for (var round = 0; round < rounds; round++)
        {
            foreach (var frame in LevelChange().Concat(LossReload()).Concat(ShopOpening()).Concat(AdvertOpening()))
            {
                yield return frame;
            }
        }
    }

    private IEnumerable<int> LevelChange()
    {
        // A reload meanwhile (a loss of the finger's) brings a new tower too, but no level change: the wait starts again.
        var game = GameController.Instance;
        var tower = game.currentTower;
        foreach (var frame in Until("a new tower", () => game.currentTower != tower || !game.IsAlive, 6000))
        {
            yield return frame;
        }

        if (!game.IsAlive)
        {
            foreach (var frame in LevelChange())
            {
                yield return frame;
            }

            yield break;
        }

        marked = Moment.LevelChange;
        foreach (var frame in Play())
        {
            yield return frame;
        }
    }

    private IEnumerable<int> LossReload()
    {
        world.InputFeeder = null;
        var game = GameController.Instance;
        foreach (var frame in ShootIntoLoss())
        {
            yield return frame;
        }

        foreach (var frame in Until("the scene reloads after the loss", () => !game.IsAlive, 1200))
        {
            yield return frame;
        }

        marked = Moment.LossReload;
        world.InputFeeder = finger;
        foreach (var frame in Play())
        {
            yield return frame;
        }
    }

    private IEnumerable<int> ShopOpening()
    {
        // A click on the shop button; one the window does not pass on (just after an advert) is tried again.
        world.InputFeeder = null;
        for (var attempt = 0; world.Interface.Router.Modals.Top is null; attempt++)
        {
            if (attempt == 10)
            {
                var button = world.Interface.Tree.Find(GameInterface.ShopName);
                var under = button is null ? null : world.Interface.Router.TargetAt(button.ScreenCenter)?.Object.Path;
                throw new InvalidOperationException($"The shop did not open after 10 clicks on its button (under the press: {under ?? "nothing"}, world frame {world.Time.FrameCount}).");
            }

            var shop = world.Interface.Tree.Find(GameInterface.ShopName) ?? throw new InvalidOperationException("No shop button.");
            world.Input.PressPointer(shop.ScreenCenter);
            yield return 0;
            world.Input.MovePointer(shop.ScreenCenter);
            world.Input.ReleasePointer();
            for (var i = 0; i < 30 && world.Interface.Router.Modals.Top is null; i++)
            {
                yield return i;
            }
        }

        marked = Moment.ShopOpening;
        foreach (var frame in Idle(FramesAfter))
        {
            yield return frame;
        }

        world.Input.PressKey(Key.Escape);
        yield return 0;
        world.Input.ReleaseKey(Key.Escape);
        foreach (var frame in Until("the shop closes", () => world.Interface.Router.Modals.Top is null, 120).Concat(Idle(FramesAfter)))
        {
            yield return frame;
        }

        world.InputFeeder = finger;
    }

    private IEnumerable<int> AdvertOpening()
    {
        if (demo is null)
        {
            yield break;
        }

        foreach (var frame in Until("a rewarded video is ready", AdsManager.IsReadyRewardedVideo, 6000))
        {
            yield return frame;
        }

        world.InputFeeder = null;
        var game = GameController.Instance;
        foreach (var frame in ShootIntoLoss())
        {
            yield return frame;
        }

        // The finger presses the second-chance window's advert button, and the video runs to its end; a video that
        // fails to show reloads the scene instead.
        world.InputFeeder = finger;
        awaitingVideo = true;
        var opens = Until("the advert opens", () => demo.IsShowing || !game.IsAlive, 600);
        foreach (var frame in opens.Concat(Until("the advert ends", () => !demo.IsShowing, 6000)))
        {
            yield return frame;
        }

        awaitingVideo = false;
        foreach (var frame in Play())
        {
            yield return frame;
        }
    }

    /// <summary>Places a losing piece before the gun and fires into it until the loss counts (a press the window does not pass on, as just after an advert, is tried again).</summary>
    private IEnumerable<int> ShootIntoLoss()
    {
        const int Tries = 10;
        var losses = PlayRecord.Losses;
        for (var attempt = 0; PlayRecord.Losses == losses; attempt++)
        {
            if (attempt == Tries)
            {
                throw new InvalidOperationException($"No loss after {Tries} shots into a losing piece.");
            }

            foreach (var frame in Until("the tank stands at a stop", () => GameStage.AtStop() && !Covered, 3000))
            {
                yield return frame;
            }

            PlaceLosingPiece();
            var tap = world.Interface.Tree.Find(GameInterface.TapName) ?? throw new InvalidOperationException("No tap area.");
            world.Input.PressPointer(tap.ScreenCenter);
            yield return 0;
            world.Input.ReleasePointer();
            for (var i = 0; i < 30 && PlayRecord.Losses == losses; i++)
            {
                yield return i;
            }
        }
    }

    private void PlaceLosingPiece()
    {
        var shooting = ShootingPlayer.Instance;
        var muzzle = shooting.tankTurret?.shootingPoint?.Position ?? throw new InvalidOperationException("The tank has no gun.");
        var forward = shooting.Object.Forward;
        var blocker = world.CreateObject("Blocker");
        blocker.Tag = WallTemplates.LoseTag;
        blocker.Position = muzzle + (forward * 1.5f);
        blocker.Rotation = shooting.Object.Rotation;
        blocker.AddComponent<BoxCollider>().Size = new(1f, 1f, 0.2f);
        blocker.Destroy(3f);
    }

    /// <summary>Plays on until the tank stands at a stop, and a second more.</summary>
    private IEnumerable<int> Play() => Until("the tank stands at a stop", GameStage.AtStop, 3000).Concat(Idle(FramesAfter));

    private IEnumerable<int> Idle(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            yield return i;
        }
    }

    /// <summary>Steps until the condition holds; frames an advert covers (the world paused) do not count towards the limit.</summary>
    private IEnumerable<int> Until(string what, Func<bool> condition, int maxFrames)
    {
        for (var i = 0; !condition(); i += Covered ? 0 : 1)
        {
            if (i == maxFrames)
            {
                throw new TimeoutException(
                    $"'{what}' did not happen within {maxFrames} frames (at world frame {world.Time.FrameCount}, advert showing: {Covered}, panel on top: {world.Interface.Router.Modals.Top?.Object.Path ?? "none"}, tank: {MovePlayer.Instance.currentAction}).");
            }

            yield return i;
        }
    }
}
