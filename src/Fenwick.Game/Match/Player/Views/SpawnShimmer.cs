namespace Fenwick.Game.Match.Player.Views;

/// <summary>The look of spawn protection on the models of a match.</summary>
internal static class SpawnShimmer
{
/// <summary>Takes only the shimmer from the block: the team band must keep telling friend from foe.</summary>
public static void ShowShimmer(this IEnumerable<Renderer> renderers, PropertyBlock block)
{
foreach (var renderer in renderers)
{
renderer.Overrides.SetFloat(ShaderKeys.InvulEnable, block.FindFloat(ShaderKeys.InvulEnable) ?? 0);
renderer.Overrides.SetColor(ShaderKeys.InvulColor, block.FindColor(ShaderKeys.InvulColor) ?? Color.White);
}
}
}
