namespace Fenwick.Game.Match.Rules;

// TODO(Match/Rules): everything beyond what other areas already name.
/// <summary>Builds the views of a spawning player and removes a leaving one.</summary>
public sealed partial class CharacterInstantiateSettings : Component
{
    public static CharacterInstantiateSettings Instance { get; set; } = null!;

    public void DestroyPlayerObjects(int playerId) =>
        FenwickNetworkManager.Instance.FindPlayerByActorID(playerId)?.Net.Despawn();

    public FirstPersonViewHolderMono GetFirstPersonInventoryController(Transform parent) =>
        Template.Of<FirstPersonViewHolderMono>(parent: parent);

    public void GetThirdPersonViewHolder(
        PlayerStats stats,
        Transform parent,
        Action<PlayerInGameCharacterItemRenderViewMono> callback
    ) { }
}
