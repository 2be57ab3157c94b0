namespace Fenwick.Game.Backend;

// TODO(Backend): everything beyond what other areas already name.
/// <summary>The catalog, the title data and the backend's calls.</summary>
public sealed partial class PlayfabDataManager : SingletonMonoBehaviour<PlayfabDataManager>
{
    public static string LocalPlayerPlayfabID { get; set; } = "";
    public DateTime CurrentPlayfabServerTime => Clock.UtcNow;

    public PlayerPlayfabDataBase FindPlayerPlayfabDataBase(string playfabId) => new() { PlayFabId = playfabId };
}
