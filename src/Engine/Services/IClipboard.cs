namespace RingShot.Engine.Services;

/// <summary>The device's clipboard, where the game puts a text for the player to paste elsewhere.</summary>
public interface IClipboard
{
    void SetText(string text);
}
