/*
 * Carries the match's events between clients: spawns, weapons, bomb work, damage, kills, pick-ups,
 * sprays and chat. Each remote method hands its arguments to Dispatch and goes no further when
 * that returns true; otherwise it checks the sender and the values, then applies them here. Actor,
 * SenderControls and ReadHit tie the sender to the player concerned, while calls that belong to
 * the master test IsFromMaster or are limited by their Rpc attribute. What passes reaches the
 * player's receivers through Deliver, goes out as an event through EventManager, or both, in which
 * case the receivers come first.
 */
namespace Fenwick.Game.Match.Combat.Network;

// Every remote call of the match. A call's number is its place in this file, so new ones go at the end.
public sealed partial class FenwickNetworkManager
{
    private const float LowHealthAmount = 0.25f;

    /// <summary>A clone's id is this minus its owner's.</summary>
    private const int CloneIdBase = 200;

    /// <summary>When the last kill was applied here.</summary>
    public float LastKillTime { get; private set; } = float.NegativeInfinity;

    private bool IsOwnCall => Sender == LocalPlayerID;
    /// <summary>
    /// Without a lobby handler the right side is null and the comparison false, so calls that need
    /// the master are ignored.
    /// </summary>
    private bool IsFromMaster => Sender == LobbyHandler.Instance?.Net.Authority;

    [Rpc]
    public void RPC_ClearThrowable(int playerId)
    {
        if (Dispatch(playerId))
            return;
        // Actor gives null for an unknown player or one the sender may not speak for, which turns
        // the whole line into a no-op.
        Actor(playerId)?.Inventory.ClearThrowable();
    }

    [Rpc]
    public void Rpc_ChangeGameModeState(int nextStateIndex)
    {
        // The next state reads the values that the last one left.
        StartSync();
        // Dispatch stands first in the condition, so the master test is made only on a pass that
        // is to be applied here.
        if (Dispatch(nextStateIndex) || !IsFromMaster)
            return;
        if (Mode.HasState(nextStateIndex))
            Mode.MoveToTargetState(nextStateIndex);
    }

    [Rpc]
    public void RPC_ChangeTeamAndClearObjects(byte team, PlayerCharacterItemNetworkStructure character, int playerId)
    {
        if (Dispatch(team, character, playerId))
            return;
        // The cast accepts any byte, even one that names no team, so the Enum.IsDefined test below
        // has to come before the value is used.
        var side = (PlayerTeam)team;
        if (
            Actor(playerId) is not { } stats
            || !Enum.IsDefined(side)
            || character.GetPlayerCharacterItem() is not { } item
        )
            return;
        if (AllPlayerList.Exists(player => player.Exists() && player.CharacterInstantiatedTeam != side))
            CharacterInstantiateSettings.Instance.DestroyPlayerObjects(playerId);
        Dress(stats, side, item);
    }

    [Rpc(To = RpcParty.Authority)]
    public void RPC_RequestSpawnPoint(PlayerCharacterItemNetworkStructure character, PlayerTeam team, int playerId)
    {
        if (Dispatch(character, team, playerId))
            return;
        NetworkEventManager.Trace($"RPC Request Spawn: {team} {playerId} /Master:{IsMaster}");
        if (
            Actor(playerId) is not { } stats
            || !Enum.IsDefined(team)
            || character.GetPlayerCharacterItem() is not { } item
        )
            return;
        Dress(stats, team, item);
        // A request that arrives before the map is loaded still sets the player's team and
        // character, but this call then completes no spawn point for him.
        if (IsMaster && GameConfig.MapLoaded)
            CompleteRequestSpawnPoint(stats);
    }

    [Rpc]
    public void Rpc_ResultSpawn(int playerId, byte spawnPointId)
    {
        if (Dispatch(playerId, spawnPointId) || !IsFromMaster)
            return;
        // Health is reset on every client that applies the call, but only the player's own client
        // goes on to respawn him. Known is enough here, since the sender has already been tested
        // as the master and need not be the player.
        Known(playerId)?.ResetHealth();
        if (playerId != LocalPlayerID)
            return;
        _requestSpawnCount = 0;
        TryRespawnLocalPlayer(spawnPointId);
    }

    [Rpc]
    public void RPC_PlantBomb(int playerId, Vector3 position)
    {
        // The position goes through Actor as well, so a place with a NaN or infinite coordinate
        // drops the call just as a wrong sender does. The other bomb calls that carry a position
        // rely on the same check.
        if (Dispatch(playerId, position) || Actor(playerId, position) is null)
            return;
        EventManager.Send(EventBombPlanted.Create(new(playerId, position)));
    }

    [Rpc]
    public void RPC_DefuseBomb(int playerId)
    {
        if (Dispatch(playerId) || Actor(playerId) is null)
            return;
        EventManager.Send(EventBombDefusedMain.Create(new(playerId)));
    }

    [Rpc]
    public void RPC_DefuseBombStart(Vector3 position, int playerId)
    {
        if (Dispatch(position, playerId) || Actor(playerId, position) is null)
            return;
        EventManager.Send(EventBombDefuseStart.Create(new(position, playerId)));
    }

    [Rpc]
    public void RPC_DefuseCancel(int playerId)
    {
        if (Dispatch(playerId) || Actor(playerId) is null)
            return;
        EventManager.Send(EventDefuseCancel.Create(playerId));
    }

    [Rpc]
    public void RPC_BombPlantStart(Vector3 position, int playerId)
    {
        if (Dispatch(position, playerId) || Actor(playerId, position) is null)
            return;
        EventManager.Send(EventBombPlantStart.Create(new(position, playerId)));
    }

    [Rpc]
    public void RPC_BombPlantCancel(Vector3 position, int playerId)
    {
        if (Dispatch(position, playerId) || Actor(playerId, position) is null)
            return;
        EventManager.Send(EventBombPlantCancel.Create(new(position, playerId)));
    }

    [Rpc]
    public void RPC_Reload(int playerId)
    {
        // The sender's own client stops here, so only the other clients pass the action to their
        // receivers. The calls for finishing a reload, shooting, equipping and removing a weapon
        // do the same; damage, kills and spawns are applied on the sender's client too.
        if (Dispatch(playerId) || IsOwnCall)
            return;
        Deliver(Actor(playerId), static receiver => receiver.Deserialize_Reload());
    }

    [Rpc]
    public void RPC_ReloadCompleted(int playerId)
    {
        if (Dispatch(playerId) || IsOwnCall)
            return;
        Deliver(Actor(playerId), static receiver => receiver.Deserialize_ReloadCompleted());
    }

    /// <summary>
    /// No direction is sent: on a copy of a real player, CharacterNetwork works it out from the
    /// synced pitch and yaw.
    /// </summary>
    [Rpc]
    public void RPC_Shoot(int playerId)
    {
        if (Dispatch(playerId) || IsOwnCall)
            return;
        Deliver(Actor(playerId), static receiver => receiver.Deserialize_Shoot());
    }

    [Rpc]
    public void RPC_EquipWeapon(int playerId, int weaponId)
    {
        if (Dispatch(playerId, weaponId) || IsOwnCall)
            return;
        // The id is resolved in that player's inventory on this client, so a weapon he does not
        // hold here is ignored instead of reaching the receivers as null.
        if (Actor(playerId) is { } stats && WeaponOf(stats, weaponId) is { } weapon)
            Deliver(stats, receiver => receiver.Deserialize_EquipWeapon(weapon));
    }

    [Rpc]
    public void RPC_RemoveWeapon(int playerId, int weaponId)
    {
        if (Dispatch(playerId, weaponId) || IsOwnCall)
            return;
        if (Actor(playerId) is { } stats && WeaponOf(stats, weaponId) is { } weapon)
            Deliver(stats, receiver => receiver.Deserialize_RemoveWeapon(weapon));
    }

    [Rpc]
    public void RPC_Damage(DamageCalculationNetworkStruct payload)
    {
        if (Dispatch(payload) || ReadHit(payload) is not { } damage)
            return;
        var target = Players.Find(damage.TargetPlayerId);
        // A hit can arrive after the target has died or the round has stopped. It is dropped
        // before any vibration, delivery or event, and is logged only when logs are on.
        if (!GameConfig.ControlsActive.Value || target.IsDead)
        {
            if (DebugSettings.LogsActive)
                Log.Warning(
                    GameConfig.ControlsActive.Value
                        ? "player is already dead. ignoring RPC_Damage "
                        : "controls arent activate ignoring RPC_Damage "
                );
            return;
        }

        // This runs before Deliver, so the health compared is the one from before this hit: at 0.3
        // a hit still gives the normal vibration, at 0.25 the low one. A player who hurts himself
        // matches this branch first and gets no dealing vibration.
        if (damage.TargetPlayerId == LocalPlayerID)
            VibrationSettings.Instance?.Vibrate(
                target.HealthAmount <= LowHealthAmount
                    ? "LocalPlayerTakeDamageLowHealth"
                    : "LocalPlayerTakeDamageNormalHealth"
            );
        else if (payload.ShooterId == LocalPlayerID)
            VibrationSettings.Instance?.Vibrate(
                LocalStats.Inventory.EquippedWeapon?.WeaponData.WeaponType == WeaponTypes.Melee
                    ? "LocalPlayerDealDamageWithMelee"
                    : "LocalPlayerDealDamage"
            );
        Deliver(target, receiver => receiver.Deserialize_Damage(damage));
        // Sent after Deliver, so listeners run once the target's receivers have handled the hit.
        EventManager.Send(EventDamageGiven.Create(damage));
    }

    [Rpc]
    public void RPC_Kill(DamageCalculationNetworkStruct payload)
    {
        if (Dispatch(payload) || ReadHit(payload) is not { } damage)
            return;
        if (!GameConfig.ControlsActive.Value)
        {
            // A kill that crosses the end of a round on the wire is nobody's mistake.
            Log.Warning("controls arent activate ignoring RPC_Kill ");
            return;
        }

        // In a trial with death ignored, the local player's kill becomes a refill of health.
        // Returning here leaves LastKillTime alone and sends neither the receivers nor the event
        // listeners anything.
        if (
            damage.TargetPlayerId == LocalPlayerID
            && GameConfig.IsTrialGameMode
            && TrialModeInGameCanvas.Instance is { IgnoreDeath: true }
        )
        {
            LocalStats.ResetHealth();
            HealthCanvas.Instance?.UpdateHealthAndArmorBar();
            return;
        }

        var target = Players.Find(damage.TargetPlayerId);
        // Both flags must be set for a repeated kill to be dropped. One that arrives while IsDead
        // is set but IsDeadCompleted is not still goes through.
        if (target.IsDeadCompleted.Value && target.IsDead)
            return;
        if (payload.ShooterId == LocalPlayerID)
            VibrationSettings.Instance?.Vibrate("LocalPlayerKillEnemy");
        LastKillTime = Clock.Time;
        Deliver(target, receiver => receiver.Deserialize_Kill(damage));
        // CharacterNetwork is an IDamageReceiver that joins this list in Init and leaves it on
        // despawn, so a list without one means that no body is there to report the death. The test
        // reads the list as the delivery has left it.
        if (!target.IsClone && !target.StatDeserializerList.Any(receiver => receiver is IDamageReceiver))
            TellOfBodilessKill(target, damage);
        EventManager.Send(EventDamageGiven.Create(damage));
    }

    /// <summary>
    /// A body tells of its own death. Between a leaver's body going and the bot that takes his place coming, the place
    /// has none here, and the kill must still be counted and shown.
    /// </summary>
    private void TellOfBodilessKill(PlayerStats victim, DamageCalculationStruct damage)
    {
        var shot = damage.ShootData;
        // The shooter's present team is used if his record is still here; the team packed with the
        // shot stands in when he is gone. A victim with nothing equipped is reported with weapon
        // id 0.
        EventManager.Send(
            EventPlayerKilled.Create(
                new(
                    shot.ShooterID,
                    Players.TryFind(shot.ShooterID)?.PlayerTeamValue ?? shot.ShooterTeam,
                    victim.PlayerId,
                    victim.PlayerTeamValue,
                    shot.Weapon,
                    victim.Inventory.EquippedWeapon?.WeaponId ?? 0,
                    (byte)damage.BodyPart,
                    0,
                    damage.AbilityType
                )
            )
        );
    }

    [Rpc]
    public void RPC_Spawn(int playerId, byte spawnPointId)
    {
        if (Dispatch(playerId, spawnPointId) || Actor(playerId) is not { } stats)
            return;
        if (playerId == LocalPlayerID)
            VibrationSettings.Instance?.Vibrate("LocalPlayerSpawn");
        // A CharacterNetwork joins the receivers in Init, before its model is built, so a spawn
        // announced early still reaches it.
        Deliver(stats, receiver => receiver.Deserialize_Spawn(spawnPointId, Runner.RemoteRenderTime));
        EventManager.Send(EventPlayerSpawn.Create(new(playerId)));
    }

    [Rpc]
    public void RPC_UseConsumable(int weaponId, int playerId)
    {
        if (
            Dispatch(weaponId, playerId)
            || Actor(playerId) is not { } stats
            || WeaponOf(stats, weaponId) is not { } item
        )
            return;
        // Medkits and rage boosts share UseMedkit; other consumables only raise the event below.
        // The item is looked up before it is used, so the event can still name its type
        // afterwards.
        if (item.WeaponData is { WeaponType: WeaponTypes.Medkit } or { DamageType: DamageTypes.RageBoost })
            stats.UseMedkit(item);
        EventManager.Send(EventConsumableUse.Create(stats, item.WeaponData.WeaponType));
    }

    [Rpc]
    public void RPC_ExplodeConsumableThrow(
        Vector3 position,
        Vector3 hitTestPosition,
        Quaternion rotation,
        int weaponId,
        int throwableUniqueId,
        int playerId,
        byte explosionType
    )
    {
        if (Dispatch(position, hitTestPosition, rotation, weaponId, throwableUniqueId, playerId, explosionType))
            return;
        var type = (ConsumableItemExplosionTypes)explosionType;
        // Only the hit test position and the rotation are checked here, because Actor checks the
        // position below.
        if (!Enum.IsDefined(type) || !IsFinite(hitTestPosition) || !float.IsFinite(rotation.LengthSquared()))
            return;
        if (Actor(playerId, position) is { } thrower && WeaponOf(thrower, weaponId) is { } weapon)
            Explode(thrower, weapon, throwableUniqueId, position, hitTestPosition, rotation, type);
    }

    [Rpc]
    public void RPC_CustomNetworkFunction(int receiverId, byte[] data)
    {
        if (Dispatch(receiverId, data))
            return;
        // The right to call is judged by the receiver's owner, not by an id in the message. An
        // unregistered receiver id is ignored, and the bytes are handed on unread.
        if (
            AllNetworkCustomFunctionReceiverList.GetValueOrDefault(receiverId) is { } receiver
            && SenderControls(receiver.OwnerPlayerId)
        )
            receiver.OnNetworkFunction(data);
    }

    [Rpc]
    private void Rpc_SyncValues(byte[] packed)
    {
        if (Dispatch(packed) || !IsFromMaster)
            return;
        EventManager.Send(EventRoomPropertiesChange.Create(_roomProperties.Merge(packed)));
    }

    [Rpc]
    private void RPC_DoSpray(byte[] packed)
    {
        if (Dispatch(packed))
            return;
        // The packer is a shared instance that reads in sequence, so these reads must keep the
        // order in which the values were packed. The player's id is itself in the pack, which is
        // why the sender can be checked only after unpacking.
        var packer = BitPacker.Instance;
        packer.Unpack(packed);
        var sprayId = packer.ReadByte();
        var playerId = packer.ReadInt(BandwidthCompressors.PhotonPlayerIdCompressor);
        var position = packer.ReadPosition();
        var direction = new Vector3(packer.ReadFloat(), packer.ReadFloat(), packer.ReadFloat());
        var colorIndex = packer.ReadByte();
        if (Actor(playerId, direction) is not null)
            EffectManager.Instance?.CreateSprayOnWall(sprayId, playerId, position, direction, colorIndex);
    }

    /// <summary>The master decides, so that two players who reach a weapon together do not both get it.</summary>
    [Rpc(To = RpcParty.Authority)]
    private void RPC_RequestPickUpWeapon(int pickerId, int ownerId, int weaponId)
    {
        if (Dispatch(pickerId, ownerId, weaponId))
            return;
        // A dead picker is refused, and so is a weapon no longer lying there; comparing with true
        // makes a missing DroppedWeapons count as not holding it. The grant is a second call, so
        // that the clients hand the weapon over on the master's word.
        if (Actor(pickerId) is { IsDead: false } && DroppedWeapons?.Holds(ownerId, weaponId) == true)
            Rpc_PickUpWeapon(pickerId, ownerId, weaponId);
    }

    [Rpc(From = RpcParty.Authority)]
    private void Rpc_PickUpWeapon(int pickerId, int ownerId, int weaponId)
    {
        if (Dispatch(pickerId, ownerId, weaponId))
            return;
        // The sender is the authority rather than the picker, so Known is asked instead of Actor.
        if (Known(pickerId) is not null && PlayfabDataManager.Instance.WeaponCatalogItems.ContainsKey(weaponId))
            DroppedWeapons?.Give(pickerId, ownerId, weaponId);
    }

    [Rpc]
    private void RPC_ChatMessage(string text, byte type)
    {
        if (Dispatch(text, type))
            return;
        // The speaker is taken from the sender and not from an argument, so a line appears under
        // the name of whoever sent it.
        if (Known(Sender) is not { } speaker || string.IsNullOrWhiteSpace(text) || !Enum.IsDefined((MessageTypes)type))
            return;
        // Control characters are removed, not replaced: a line break between "hi" and "there"
        // leaves "hithere".
        var line = string.Concat(text.Where(letter => !char.IsControl(letter)));
        EventManager.Send(
            EventChatMessageSend.Create(new(speaker, speaker.PlayerTeamValue, speaker.Name, line), (MessageTypes)type)
        );
    }

    /// <summary>Each player speaks for himself and his clone, and the master for everyone who has no client: bots and their clones.</summary>
    public bool Controls(int client, int playerId)
    {
        // Ids above 100 are read as clones: 197 gives owner 3, while 3 stays 3. This holds only
        // while real ids stay below 100, since the clone of 100 would be 100 itself.
        var owner = playerId > CloneIdBase / 2 ? CloneIdBase - playerId : playerId;
        return owner == client || (client == LobbyHandler.Instance?.Net.Authority && Runner.AccountOf(owner) is null);
    }

    /// <summary>
    /// One test covers all the coordinates, since a NaN or infinity in any of them carries into the
    /// sum of squares. Very large finite values fail too: 1e20 squared overflows a float.
    /// </summary>
    private static bool IsFinite(Vector3 vector) => float.IsFinite(vector.LengthSquared());

    /// <summary>
    /// The catalogue is asked first, so an id from the wire that it does not list never reaches the
    /// inventory.
    /// </summary>
    private static PlayerWeaponItem? WeaponOf(PlayerStats stats, int weaponId) =>
        PlayfabDataManager.Instance.WeaponCatalogItems.ContainsKey(weaponId)
            ? stats.Inventory.GetWeaponItem(weaponId)
            : null;

    /// <summary>Walks a copy, since a receiver may rebuild the list.</summary>
    private static void Deliver(PlayerStats? stats, Action<IStatsNetworkDeserializer> message)
    {
        // A null player counts as having no receivers, so callers can pass the result of Actor
        // without testing it.
        foreach (var receiver in stats?.StatDeserializerList.ToArray() ?? [])
            message(receiver);
    }

    /// <summary>The player whom a call is about, provided that he is known, the sender's to speak for, and the place is a real one.</summary>
    private PlayerStats? Actor(int playerId, Vector3 place = default) =>
        IsFinite(place) && SenderControls(playerId) ? Known(playerId) : null;

    /// <summary>
    /// On the sender's own client the ownership rule is skipped; the other clients apply it through
    /// Controls.
    /// </summary>
    private bool SenderControls(int playerId) => IsOwnCall || Controls(Sender, playerId);

    /// <summary>
    /// Either side of a hit may report it. A victim's client needs this for deaths without another
    /// shooter, as when CharacterNetwork sends a kill for its own player beyond the game limit.
    /// </summary>
    private DamageCalculationStruct? ReadHit(DamageCalculationNetworkStruct payload) =>
        SenderControls(payload.ShooterId) || SenderControls(payload.TargetPlayerId)
            ? payload.GetDamageCalculationStruct()
            : null;
}
