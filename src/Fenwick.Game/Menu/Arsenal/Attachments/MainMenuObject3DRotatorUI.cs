namespace Fenwick.Game.Menu.Arsenal.Attachments;

/// <summary>Turns a model about the world's up axis through a pivot as the player drags across the area it lies on.</summary>
public sealed class MainMenuObject3DRotatorUI : Component, IDragHandler
{
    private const string DisableTag = "DisableRotationForTimeCor";

    private bool _isDisabled;

    public Transform? TargetTransform { get; set; }
    public Transform? RotateAroundTransform { get; set; }
    public bool IsDisabled => _isDisabled;

    /// <summary>Holds the model still for a while, as while the camera moves to an attachment.</summary>
    public void DisableRotationForTime(float seconds)
    {
        Routine.StopOwnedBy(this, DisableTag);
        Routine.Start(DisableFor(seconds), DisableTag, this);
    }

    bool IDragHandler.TakesDrag(Vector2 direction) => MathF.Abs(direction.X) >= MathF.Abs(direction.Y);

    void IDragHandler.OnDrag(PointerEvent pointer)
    {
        if (_isDisabled || !TargetTransform.Exists())
            return;
        var pivot = RotateAroundTransform.Exists() ? RotateAroundTransform.Position : TargetTransform.Position;
        TargetTransform.RotateAround(pivot, Vector3.UnitY, -pointer.Delta.X);
    }

    private IEnumerable<Wait> DisableFor(float seconds)
    {
        _isDisabled = true;
        yield return Wait.Seconds(seconds);
        _isDisabled = false;
    }
}
