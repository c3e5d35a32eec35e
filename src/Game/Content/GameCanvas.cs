using RingShot.Engine.Core;
using RingShot.Engine.Interface;
using RingShot.UI;

namespace RingShot.Content;

/// <summary>The game scene's canvas (<see cref="GameInterface"/>) and the parts of it that the rest of the scene is wired to.</summary>
/// <param name="Pause">The top bar's pause button, which opens the pause window.</param>
/// <param name="CoinFlight">The coin that flies into the coin label, for the feedback of a coin taken.</param>
/// <param name="RatePanel">The rating prompt, switched off, for the game controller.</param>
/// <param name="RecordBanner">The banner that celebrates a new record, for the record keeper.</param>
public sealed record GameCanvas(SceneObject Canvas, Button Pause, CoinFlight CoinFlight, SceneObject RatePanel, RecordBanner RecordBanner);
