namespace Fenwick.Game.Menu.Framework.RedDots;

/// <summary>The red dot of the weapon that the arsenal shows: any entry of its categories for that weapon, seen or not.</summary>
public sealed class WeaponRedDot : RedDot
{
    private int _lastWeaponId = -1;

    public override void UpdateDot()
    {
        if (ObjectToDeactive is null)
            return;
        var selected = InventorySettings.Instance.SelectedWeaponId;
        var count = RedDotCategory.Sum(category =>
            RedDotSettings
                .Instance.DotDictionary.GetValueOrDefault(category)
                ?.Items.Count(entry =>
                    byte.TryParse(RedDotSettings.GetOnlyWeaponID(entry.Name), out var id) && id == selected
                )
            ?? 0
        );
        ObjectToDeactive.SetActive(count > 0);
    }

    protected override void OnUpdate()
    {
        if (!InventorySettings.IsLoaded || InventorySettings.Instance.SelectedWeaponId == _lastWeaponId)
            return;
        _lastWeaponId = InventorySettings.Instance.SelectedWeaponId;
        UpdateDot();
    }
}
