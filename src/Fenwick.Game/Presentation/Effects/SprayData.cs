namespace Fenwick.Game.Presentation.Effects;

/// <summary>The definition of a spray.</summary>
public sealed class SprayData : Asset
{
    private byte _id;
    private LocalizedStringMarrow _displayName;
    private Material? _material;
    private List<Color> _sprayColors = [];

    public byte Id
    {
        get => _id;
        init => _id = value;
    }

    public LocalizedStringMarrow DisplayName
    {
        get => _displayName;
        init => _displayName = value;
    }

    public Sprite Sprite { get; init; } = null!;

    /// <summary>At least one.</summary>
    public List<Color> SprayColors
    {
        get => _sprayColors;
        init => _sprayColors = value;
    }

    /// <summary>The picture that is projected, drawn from the spray's art when first asked for.</summary>
    public Material Material => _material ??= Material.Mark(AssetLibrary.Get<Texture>($"spray/{_id}"));

    public Color GetSprayColorWithIndex(byte index) => _sprayColors[index < _sprayColors.Count ? index : 0];
}
