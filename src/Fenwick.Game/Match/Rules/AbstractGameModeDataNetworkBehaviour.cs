namespace Fenwick.Game.Match.Rules;

/// <summary>The networked data of a match: the master writes it from his registry, and the others copy it into theirs.</summary>
public abstract class AbstractGameModeDataNetworkBehaviour<T, NetworkPlayerData> : NetBehaviour
    where T : AbstractGameModeDataNetworkBehaviour<T, NetworkPlayerData>
{
    public static T? Instance
    {
        get => field.Exists() ? field : null;
        private set;
    }

    public abstract List<NetworkPlayerData> NetworkPlayerDataList { get; }

    public abstract NetworkPlayerData GetPlayerNetworkData(PlayerStats player);

    public abstract void SetPlayerNetworkData(NetworkPlayerData data);

    protected override void OnCreate()
    {
        Instance = (T)this;
        Forgotten.WhenDestroyed(this, () => Instance ??= null);
    }
}
