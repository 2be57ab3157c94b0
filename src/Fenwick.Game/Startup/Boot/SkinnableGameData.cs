namespace Fenwick.Game.Startup.Boot;

/// <summary>One branded build of the game.</summary>
public sealed class SkinnableGameData
{
    public string AppId { get; init; } = SkinnableGameSystem.RunningAppId;
    public string NetworkVersionPrefix { get; init; } = "";
    public string TitleId { get; set; } = ProfileTags.TitleId;
    public string CatalogVersion { get; set; } = "Version11.1";
    public int CloudScriptRevision { get; set; } = 1233;
    public bool UseGloveSystem { get; init; } = true;

    /// <summary>Where a player with an outdated game is sent.</summary>
    public string DownloadPage { get; init; } = "https://downloads.example/fenwick";
}
