/// <summary>
/// Settings of the build: the pages the game opens in the system browser. Both must be https addresses;
/// the engine's page opener refuses anything else.
/// </summary>
public static class BuildSettings
{
    /// <summary>The privacy policy the splash screen's notice links to.</summary>
    public const string PrivacyPolicyUrl = "https://www.example.com/ironfront/privacy";

    /// <summary>The developer's page of other games, opened by the main menu's "more games".</summary>
    public const string MoreGamesUrl = "https://www.example.com/ironfront/games";
}
