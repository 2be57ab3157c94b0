namespace Fenwick.Game.Match.Player.Views;

// TODO(Match/Player/Views): everything beyond what other areas already name.
/// <summary>A player's character model in a match.</summary>
public class PlayerInGameCharacterItemRenderViewMono : Component
{
    public bool InitializedSkinnedMesh => false;
}
