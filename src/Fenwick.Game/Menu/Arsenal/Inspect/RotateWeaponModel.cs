namespace Fenwick.Game.Menu.Arsenal.Inspect;

/// <summary>A turntable for a display model: it turns its object by the same step every frame.</summary>
public sealed class RotateWeaponModel : Component
{
    public float rotationSpeed = 1;
    private Transform _transform = null!;
    public Vector3 rotationEuler;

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
