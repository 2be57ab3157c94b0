namespace Fenwick.Game.Data.Players;

/// <summary>A player known only by id and name, such as a friend.</summary>
public class PlayerPlayfabDataBase
{
    public const int MaxNameLength = 20;
    private const int MadeUpNameLength = 10;
    public const string UnsetId = "id";

    public string PlayFabId = UnsetId;
    public string? TitlePlayerID;

    /// <summary>The name as stored, without the badge or a made-up stand-in.</summary>
    protected string _displayName = "";

    /// <summary>Whether the name is shown with the subscriber's badge.</summary>
    public bool IsSusbscriber;

    public string DisplayName
    {
        get
        {
            var name =
                string.IsNullOrEmpty(_displayName) && PlayFabId.Length > MadeUpNameLength
                    ? MadeUpName.ToUpperInvariant()
                    : _displayName ?? "";
            return IsSusbscriber ? Utility.AddSubscriberTagToString(name) : name;
        }
        set => _displayName = value?.Length > MaxNameLength ? value[..MaxNameLength] : value ?? "";
    }

    public bool IsDataCompleted => !string.IsNullOrEmpty(TitlePlayerID) && DisplayName != "";
    protected string MadeUpName => string.Concat($"Player-{PlayFabId}".Take(MadeUpNameLength));

    public static PlayerPlayfabDataBase FindByPlayfabId(string playfabId) =>
        PlayfabDataManager.Instance.FindPlayerPlayfabDataBase(playfabId);

    /// <summary>Two records are the same player when they share either id; an id that is not set matches nothing.</summary>
    public override bool Equals(object? obj) =>
        ReferenceEquals(this, obj)
        || (
            obj is PlayerPlayfabDataBase other
            && (Match(PlayFabId, other.PlayFabId) || Match(TitlePlayerID, other.TitlePlayerID))
        );

    // Equal records need share only one of their two ids, so neither can feed the hash. Key tables by an id instead.
    public override int GetHashCode() => 0;

    private static bool Match(string? id, string? other) => id is not (null or "" or UnsetId) && id == other;
}
