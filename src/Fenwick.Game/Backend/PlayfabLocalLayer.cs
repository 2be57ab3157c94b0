namespace Fenwick.Game.Backend;

// TODO(Backend): everything beyond what other areas already name.
/// <summary>The local player's state, as the screens read and change it.</summary>
public sealed partial class PlayfabLocalLayer
{
    static PlayfabLocalLayer() => Runtime.Resetting += () => Instance = new();

    public static PlayfabLocalLayer Instance { get; set; } = new();
    public byte Level { get; set; }
    public int Elo { get; set; }
    public bool isSubscriber { get; set; }
    public bool IsPurchaser { get; set; }
    public string DisplayName { get; set; } = "";
    public DateTime CreatedTime { get; set; }
    public PlayerProfileData PlayerProfileData { get; set; } = new();
}
