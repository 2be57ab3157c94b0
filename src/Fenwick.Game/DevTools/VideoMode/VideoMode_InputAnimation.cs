namespace Fenwick.Game.DevTools.VideoMode;

/// <summary>A key cap of the filmed HUD that flashes when its key goes down; the fire key's also flashes on each shot.</summary>
public sealed partial class VideoMode_InputAnimation : Component
{
    public const string RunTrigger = "Run";

    /// <summary>The key that fires in a film.</summary>
    public const Key FireKey = Key.LeftControl;

    public Animator Animator = null!;
    public Key Key;

    public void OnPlayerShoot(EventPlayerShoot shot)
    {
        var data = shot.ShootData;
        if (data.ShooterStats is { IsLocal: true } && data.Weapon?.WeaponData.IsConsumable == false)
            Animator.SetTrigger(RunTrigger);
    }

    protected override void OnCreate()
    {
        if (Key == FireKey)
            EventManager.Subscribe<EventPlayerShoot>(OnPlayerShoot).AddTo(this);
    }

    protected override void OnUpdate()
    {
        if (Input.WasPressed(Key))
            Animator.SetTrigger(RunTrigger);
    }
}
