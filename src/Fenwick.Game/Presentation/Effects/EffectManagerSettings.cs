namespace Fenwick.Game.Presentation.Effects;

/// <summary>What the effect manager places: the template of a spray on a wall.</summary>
public sealed class EffectManagerSettings : Component
{
    private Func<Transform, SprayProfile> _sprayPrefab = parent => Template.Of<SprayProfile>(parent: parent);

    public Func<Transform, SprayProfile> SprayPrefab
    {
        get => _sprayPrefab;
        set => _sprayPrefab = value;
    }
}
