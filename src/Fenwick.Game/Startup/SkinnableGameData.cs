namespace Fenwick.Game.Startup;

/// <summary>One build flavour.</summary>
// TODO(Startup): the rest of the flavour's asset.
public sealed class SkinnableGameData
{
    public string TitleId { get; set; } = ProfileTags.TitleId;
    public string CatalogVersion { get; set; } = "Version11.1";
    public int CloudScriptRevision { get; set; } = 1233;
}
