namespace Fenwick.Game.Presentation.Effects;

/// <summary>The definition of a spray.</summary>
public sealed class SprayData : Asset
{
    public byte Id { get; init; }
    public LocalizedStringMarrow DisplayName { get; init; }
    public Sprite Sprite { get; init; } = null!;
    public List<Color> SprayColors { get; init; } = [];
    public Material Material => field ??= Material.Mark(AssetLibrary.Get<Texture>($"spray/{Id}"));

    public Color GetSprayColorWithIndex(byte index) => SprayColors[index < SprayColors.Count ? index : 0];
}
