namespace Fenwick.Game.Match.Combat.Network;

/// <summary>The weapons that lie on the ground, each known by the player who dropped it and its id.</summary>
public interface IDroppedWeapons
{
    bool Holds(int ownerId, int weaponId);

    /// <summary>Runs on every client once the master has granted a pick-up.</summary>
    void Give(int pickerId, int ownerId, int weaponId);
}

// What the rest of the game calls in order to tell the other clients something.
public sealed partial class FenwickNetworkManager
{
    private readonly SyncTable _roomProperties = new();

    /// <summary>Set by whatever keeps the dropped weapons of this match.</summary>
    public IDroppedWeapons? DroppedWeapons { get; set; }

    public void Serialize_Reload(PlayerStats stats) => RPC_Reload(stats.PlayerId);

    public void Serialize_ReloadCompleted(PlayerStats stats) => RPC_ReloadCompleted(stats.PlayerId);

    public void Serialize_Shoot(PlayerStats stats) => RPC_Shoot(stats.PlayerId);

    public void Serialize_EquipWeapon(PlayerStats stats, PlayerWeaponItem weapon) =>
        RPC_EquipWeapon(stats.PlayerId, weapon.WeaponId);

    public void Serialize_RemoveWeapon(PlayerStats stats, PlayerWeaponItem weapon) =>
        RPC_RemoveWeapon(stats.PlayerId, weapon.WeaponId);

    public void Serialize_Damage(DamageCalculationStruct damage) => RPC_Damage(damage.GetNetworkStructure());

    public void Serialize_Kill(DamageCalculationStruct damage) => RPC_Kill(damage.GetNetworkStructure());

    public void Serialize_Spawn(PlayerStats stats, byte spawnPointId) => RPC_Spawn(stats.PlayerId, spawnPointId);

    public void ClearThrowable() => RPC_ClearThrowable(LocalPlayerID);

    public void PlantBomb(int playerId, Vector3 position) => RPC_PlantBomb(playerId, position);

    public void DefuseBomb(int playerId) => RPC_DefuseBomb(playerId);

    public void DefuseBombStart(Vector3 position, int playerId) => RPC_DefuseBombStart(position, playerId);

    public void DefuseCancel(int playerId) => RPC_DefuseCancel(playerId);

    public void BombPlantStart(Vector3 position, int playerId) => RPC_BombPlantStart(position, playerId);

    public void BombPlantCancel(Vector3 position, int playerId) => RPC_BombPlantCancel(position, playerId);

    public void CustomNetworkFunction(INetworkCustomFunctionReceiver receiver, byte[] data) =>
        RPC_CustomNetworkFunction(receiver.NetworkUniqueId, data);

    /// <summary>A text too long for one call arrives as several lines. One for the team never reaches the other side's clients.</summary>
    public void SendChatMessage(string text, MessageTypes type)
    {
        const int MostBytes = 400;
        Span<byte> room = stackalloc byte[MostBytes];
        for (var rest = text.AsSpan(); !rest.IsEmpty; )
        {
            System.Text.Unicode.Utf8.FromUtf16(rest, room, out var taken, out _);
            if (type == MessageTypes.Team)
                AddressNextCall(
                    Runner.Players.Where(id => id != Runner.LocalPlayer && Known(id) is { IsEnemyToLocalPlayer: false })
                );
            RPC_ChatMessage(rest[..taken].ToString(), (byte)type);
            rest = rest[taken..];
        }
    }

    /// <summary>A quick call travels as its line in the chat, to the audience it is meant for, and sounds here at once.</summary>
    public void SendRadioVoice(RadioVoiceComponent component)
    {
        if (!component.IsPlayable || component.LocalizedName.ToString() is not { Length: > 0 } line)
            return;
        component.LastPlayedTime = Clock.Time;
        SendChatMessage(line, component.MessageType);
        SoundSettings.Instance?.PlaySound(component.AudioComponentLocal);
    }

    public void RequestPickUpWeapon(int playerId, PlayerWeaponItem weapon) =>
        RPC_RequestPickUpWeapon(playerId, weapon.OwnerProfile.PlayerId, weapon.WeaponId);

    public void DoSpray(byte sprayId, short playerId, Vector3 position, Vector3 rotation, byte colorIndex) =>
        RPC_DoSpray(PackSpray(sprayId, playerId, position, rotation, colorIndex));

    internal static byte[] PackSpray(byte sprayId, short playerId, Vector3 position, Vector3 rotation, byte colorIndex)
    {
        var packer = BitPacker.Instance;
        packer.Clear();
        packer.WriteByte(sprayId);
        packer.WriteInt(playerId, BandwidthCompressors.PhotonPlayerIdCompressor);
        packer.WritePosition(position);
        for (var axis = 0; axis < 3; axis++)
            packer.WriteFloat(rotation[axis]);
        packer.WriteByte(colorIndex);
        return packer.Pack();
    }

    /// <summary>On the master: the value reaches every client with the next <see cref="StartSync"/>, state change or tick.</summary>
    public void SetSyncValue(string key, object value)
    {
        if (IsMaster)
            _roomProperties.Set(key, value);
    }

    /// <summary>The latest value that the master has delivered under the key, of the type that he gave it; else null.</summary>
    public object? GetSyncValue(string key) => _roomProperties.Get(key);

    /// <summary>Begins a new batch of values. Those set earlier are still delivered, and stay readable.</summary>
    public void ClearSync() => StartSync();

    /// <summary>Delivers the values set since the last time, and raises <see cref="EventRoomPropertiesChange"/> on every client.</summary>
    public void StartSync()
    {
        if (_roomProperties.TakeUnsent() is { } packed)
            Rpc_SyncValues(packed);
    }
}
