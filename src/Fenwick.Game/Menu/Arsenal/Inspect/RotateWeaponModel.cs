namespace Fenwick.Game.Menu.Arsenal.Inspect;

/// <summary>A turntable for a display model: it turns its object by the same step every frame.</summary>
public sealed class RotateWeaponModel : Component
{
    private Transform _transform = null!;

    public float rotationSpeed { get; init; } = 1;
    public Vector3 rotationEuler { get; private set; }

    protected override void OnStart()
    {
        _transform = Transform;
        rotationEuler = new(1, 1, 0);
    }

    protected override void OnUpdate()
    {
        var step = rotationSpeed * rotationEuler;
        _transform.Rotate(step.X, step.Y, step.Z);
    }
}
