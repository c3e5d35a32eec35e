using RingShot.Content.Shapes;
using RingShot.Engine.Interface;

namespace RingShot.Content;

/// <summary>The game's sprites, shared by every scene. A new icon is a <see cref="SpriteShape"/> in shapes/ and a line here.</summary>
public static class Icons
{
    public static readonly Sprite Coin = new("Coin", new CoinShape());
    public static readonly Sprite Hand = new("Hand", new HandShape());
    public static readonly Sprite Gear = new("Gear", new GearShape(8));
    public static readonly Sprite Cart = new("Cart", new CartShape());
    public static readonly Sprite Plus = new("Plus", new CrossShape(0f));
    public static readonly Sprite Close = new("Close", new CrossShape(45f));
    public static readonly Sprite Star = new("Star", new StarShape(5));
    public static readonly Sprite Arrow = new("Arrow", new ArrowShape(0f));
    public static readonly Sprite Sound = new("Sound", new SpeakerShape());
    public static readonly Sprite SoundOff = new("SoundOff", new SpeakerShape(muted: true));
    public static readonly Sprite Play = new("Play", new PlayShape());
    public static readonly Sprite Privacy = new("Privacy", new ShieldShape());
    public static readonly Sprite MoreGames = new("MoreGames", new GridShape());
    public static readonly Sprite Back = new("Back", new BackShape());
    public static readonly Sprite Restart = new("Restart", new RestartShape());
    public static readonly Sprite Pause = new("Pause", new PauseShape());
    public static readonly Sprite Check = new("Check", new CheckShape());
    public static readonly Sprite Options = new("Options", new SlidersShape());
    public static readonly Sprite Minus = new("Minus", new MinusShape());
    public static readonly Sprite Previous = new("Previous", new ChevronShape(180f));
    public static readonly Sprite Next = new("Next", new ChevronShape(0f));
    public static readonly Sprite Disc = Sprite.Circle("Disc");

    /// <summary>A pill-shaped or rounded panel for labels and buttons.</summary>
    public static readonly Sprite Pill = Sprite.RoundedRect("Pill", 60f);

    /// <summary>The ground of windows and prompts.</summary>
    public static readonly Sprite Panel = Sprite.RoundedRect("Panel", 48f);

    /// <summary>The focus ring round a pill-shaped or rounded button.</summary>
    public static readonly Sprite FocusFrame = new("FocusFrame", new FrameShape(0.24f)) { CornerRadius = 76f };

    /// <summary>The focus ring round a round button: its corners meet, whatever its size.</summary>
    public static readonly Sprite FocusRound = new("FocusRound", new FrameShape(0.2f)) { CornerRadius = 1000f };
}
