namespace Fenwick.Game.Match.Player.Views;

// TODO(Match/Player/Views): everything beyond what other areas already name.
/// <summary>A player's character model in a match.</summary>
public class PlayerInGameCharacterItemRenderViewMono : Component
{
    public bool InitializedSkinnedMesh => false;

    public ThirdPersonViewHolderMono ThirdPersonViewHolder { get; set; } = null!;

    public void Initialize(PlayerCharacterItem item, AbstractPlayerInGameInventoryController ownerController) { }

    public void ChangeRenderActivation(bool isDrawn) { }

    public void Respawn() { }

    public void Kill(bool visibleToPlayer, bool isHeadShot) { }

    public void MoveToPool() => Object.Destroy();
}
