namespace Fenwick.Game.Match.Combat.Views;

/// <summary>Passes the events of a consumable's clips on to the view that its model belongs to.</summary>
public sealed class AnimationFrameConsume : Component
{
    private FirstPersonPlayerInGameConsumableWeaponView? _firstPersonPlayerInGameConsumableWeaponView;

    public void AssignVariable() =>
        _firstPersonPlayerInGameConsumableWeaponView = GetInParent<FirstPersonPlayerInGameConsumableWeaponView>();

    public void _Consume() => _firstPersonPlayerInGameConsumableWeaponView?.Consume();

    public void _SwitchToPrimary() => _firstPersonPlayerInGameConsumableWeaponView?.Switch();

    protected override void OnCreate() => AssignVariable();
}
