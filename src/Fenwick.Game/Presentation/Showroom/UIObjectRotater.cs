namespace Fenwick.Game.Presentation.Showroom;

/// <summary>An area of the menu on which a drag turns the model on show, and a click opens its weapon in the arsenal.</summary>
public sealed class UIObjectRotater : Component, IDragHandler, IPressHandler
{
    // Set by a tap, which opens the arsenal once; only switching the area off and on again clears it.
    private bool _isBusy;

    public static Transform? TargetTransform;
    public static WeaponData? TargetWeaponData;
    public static bool InputActive = true;

    public void OnDrag(PointerEvent pointer)
    {
        if (InputActive && TargetTransform.Exists())
            TargetTransform.Rotate(0, -pointer.Delta.X, 0);
    }

    public void OnPointerClick(PointerEvent pointer)
    {
        if (
            !InputActive
            || Pointer.IsDragging
            || _isBusy
            || TargetWeaponData is null
            || !MenuWindows.Has(nameof(WindowTypes.ArsenalWindow))
        )
            return;
        _isBusy = true;
        var inventory = InventorySettings.Instance;
        inventory.DisableArsenalReddotLogic = true;
        inventory.SelectedWeaponData = TargetWeaponData;
        inventory.UpdateReddotLogicIndexWithSelectedWeapon();
        WindowSettings.Instance.CloseWindows();
        WindowSettings.Instance.OpenWindow(WindowTypes.ArsenalWindow);
    }

    protected override void OnEnable() => (InputActive, _isBusy) = (true, false);

    protected override void OnDisable() => _isBusy = false;
}
