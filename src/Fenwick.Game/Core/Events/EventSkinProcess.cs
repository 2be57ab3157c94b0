namespace Fenwick.Game.Core.Events;

/// <summary>A weapon skin was previewed or put on.</summary>
public sealed class EventSkinProcess : CustomEvent
{
    public SkinProcessType SkinProcessType { get; set; }
    public WeaponSkinData Skin { get; set; } = null!;
    public WeaponData WeaponData { get; set; } = null!;

    public static EventSkinProcess Create(
        SkinProcessType skinProcessType,
        WeaponSkinData skin,
        WeaponData weaponData
    ) =>
        new()
        {
            SkinProcessType = skinProcessType,
            Skin = skin,
            WeaponData = weaponData,
        };
}
