namespace Fenwick.Game.Match.Combat.Views;

/// <summary>Marks where the left hand holds a weapon model.</summary>
public sealed class ThirdPersonIKHolder : Component
{
    /// <summary>None for what is held in one hand.</summary>
    public Transform? SocketIkGoal;
}
