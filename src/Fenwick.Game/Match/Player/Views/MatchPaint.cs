namespace Fenwick.Game.Match.Player.Views;

/// <summary>The colours of the models in a match.</summary>
internal static class MatchPaint
{
    /// <summary>Whichever side the local player is on, it is painted blue and his enemies red.</summary>
    public static PlayerTeam PaintTeam(this AbstractPlayerInGameInventoryController? owner) =>
        !owner.Exists() ? PlayerTeam.None
        : owner.Stats.IsEnemyToLocalPlayer ? PlayerTeam.RedTeam
        : PlayerTeam.BlueTeam;

    /// <summary>
    /// Takes only the shimmer from the block: the team band must keep telling friend from foe. An array, since the
    /// shimmer is shown every frame of a protection, for each item of each player: walked as any sequence, each showing
    /// made a walker of its own, which the hold on the collector keeps until the life ends.
    /// </summary>
    public static void ShowShimmer(this Renderer[] renderers, PropertyBlock block)
    {
        foreach (var renderer in renderers)
        {
            renderer.Overrides.SetFloat(ShaderKeys.InvulEnable, block.FindFloat(ShaderKeys.InvulEnable) ?? 0);
            renderer.Overrides.SetColor(ShaderKeys.InvulColor, block.FindColor(ShaderKeys.InvulColor) ?? Color.White);
        }
    }
}
