namespace RingShot.Content;

/// <summary>The project's own web pages that the screens open.</summary>
public static class Links
{
    public const string PrivacyPolicy = "https://ringshot.game/privacy";
    public const string MoreGames = "https://ringshot.game/games";
    public const string StorePage = "https://ringshot.game/store";
}
