namespace Fenwick.Game.Match.Rules.Spawning;

/// <summary>Hands a spawning character its views, and clears away those of a player who goes.</summary>
public sealed class CharacterInstantiateSettings : SingletonMonoBehaviour<CharacterInstantiateSettings>
{
    public FirstPersonViewHolderMono GetFirstPersonInventoryController(Transform parent) =>
        FirstPersonViewHolderMono.Build(parent);

    /// <summary>The callback comes within the call when the pool has such a model, and else later.</summary>
    public void GetThirdPersonViewHolder(
        PlayerStats stats,
        Transform parent,
        Action<PlayerInGameCharacterItemRenderViewMono> callback
    ) =>
        GlobalRenderViewController<PlayerInGameCharacterItemRenderViewMono>.GetRenderIntoParent(
            stats.EquippedCharacterItem!.RenderViewDataScriptableObject,
            RenderParentType.ThirdPerson,
            RenderTypes.NONE,
            parent,
            callback,
            stats.PlayerTeamValue,
            manageRenderActivity: false
        );

    /// <summary>Takes over the model that a player's character already has, if it was built for his present side.</summary>
    public PlayerInGameCharacterItemRenderViewMono? GetPlayerInGameCharacter(
        int playerId,
        Transform parent,
        PlayerStats stats
    )
    {
        if (
            FenwickNetworkManager.Instance?.FindPlayerByActorID(playerId)
                is not { CharacterInstantiated: true, PlayerInGameCharacterItemRenderView: { } model } character
            || character.CharacterInstantiatedTeam != stats.PlayerTeamValue
        )
            return null;
        character.CharacterInstantiated = false;
        model.Transform.SetParent(parent, keepWorldPose: false);
        model.ApplyRenderDetails(RenderTypes.NONE);
        return model;
    }

    /// <summary>The character goes at once on this client, and from the room once this client may remove it.</summary>
    public void DestroyPlayerObjects(int playerId)
    {
        if (FenwickNetworkManager.Instance?.FindPlayerByActorID(playerId) is not { } character)
            return;
        character.ReleaseModel();
        if (character.FirstPersonViewHolderMono?.InGameInventoryController is { } hands)
            foreach (var weapon in hands.ViewList.ToArray())
                Utility.MoveToPool(weapon);
        character.Object.SetActive(false);
        if (RunningMatch.IsMaster && IsLeft(character))
            FenwickNetworkUtility.RequestOwnership(character);
        Routine.Start(WaitStateAuthForDestroyingPlayer(character), owner: character.Object);
    }

    /// <summary>
    /// A character whose player is still in the room is his to remove, and he does; the master takes over only that of a
    /// player who has gone, which the relay normally frees at once.
    /// </summary>
    public IEnumerable<Wait> WaitStateAuthForDestroyingPlayer(CharacterNetwork character)
    {
        while (!character.Net.HasAuthority && character.Net.Authority != RelayMessage.Nobody)
        {
            yield return Wait.Seconds(1);
            if (RunningMatch.IsMaster && IsLeft(character))
                FenwickNetworkUtility.RequestOwnership(character);
        }
        character.Net.Despawn();
    }

    private static bool IsLeft(CharacterNetwork character) =>
        character.Net.Authority != RelayMessage.Nobody
        && character.Net.Runner.Players.All(player => player != character.Net.Authority);

    protected override void OnCreate()
    {
        Instance = this;
        Forgotten.WhenDestroyed(this, () => Instance ??= null!);
        EventManager.Subscribe<EventPlayerDisconnect>(OnPlayerDisconnect).AddTo(this);
    }

    /// <summary>In a public match with bots, the leaver's body stays for the bot that replaces him.</summary>
    public void OnPlayerDisconnect(EventPlayerDisconnect notice)
    {
        if (RunningMatch.IsPrivateRoom || !RunningMatch.Mode.CoopActive)
            DestroyPlayerObjects(notice.PlayerDisconnectedData.PlayerId);
    }
}
