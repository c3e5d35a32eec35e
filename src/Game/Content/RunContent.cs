namespace RingShot.Content;

/// <summary>
/// What a run's scenes are built with, as the command line chose it: the level the game scene starts at, the frame-time
/// read-out, whether the language was given (it then stands over the player's pick), the adverts' debug panel, and
/// whether the run plays for show only (a replay, the menu's play behind it), which keeps no records.
/// </summary>
public sealed record RunContent(int StartLevel = 1, bool ShowFps = false, bool LanguageGiven = false, bool DebugAds = false, bool ForShow = false);
