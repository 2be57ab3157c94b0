namespace Fenwick.Game.Presentation.Effects;

// TODO(Presentation): everything beyond what other areas already name.
/// <summary>The definition of a spray.</summary>
public class SprayData : Asset
{
    public byte Id { get; init; }
    public LocalizedStringMarrow DisplayName { get; init; }
    public Sprite Sprite { get; init; } = null!;
    public List<Color> SprayColors { get; init; } = [];
}
