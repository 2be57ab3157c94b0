namespace Fenwick.Game.Startup.Boot;

/// <summary>One branded build of the game.</summary>
public sealed class SkinnableGameData
{
    /// <summary>Goes in front of the match and chat network version, so that flavours never meet in a room.</summary>
    public string NetworkVersionPrefix = "";

    /// <summary>The catalog read unless remote configuration names another.</summary>
    public string CatalogVersion = "Version11.1";
    public int CloudScriptRevision = 1233;
    public string TitleId = ProfileTags.TitleId;
    public string WindowResourcePrefabNamePrefix = "";
    public string iOSBundleId = "";
    public string AndroidBundle = SkinnableGameSystem.RunningAppId;
    public bool UseGloveSystem = true;
    public bool QualityBasedBoneSkinQuality = true;

    /// <summary>Where a player with an outdated game is sent.</summary>
    public string DownloadPage = "https://downloads.example/fenwick";

    /// <summary>Where a player whose system speaks Chinese is sent instead.</summary>
    public string AlternativeDownloadPage = "https://downloads.example/fenwick";
}
