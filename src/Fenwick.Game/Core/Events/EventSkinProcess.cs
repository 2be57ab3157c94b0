namespace Fenwick.Game.Core.Events;

/// <summary>A weapon skin was previewed or put on.</summary>
public sealed class EventSkinProcess : CustomEvent
{
    public SkinProcessType SkinProcessType;
    public WeaponSkinData Skin = null!;
    public WeaponData WeaponData = null!;

    /// <summary>Asks those who show the weapon to leave it as it is.</summary>
    public bool DontUpdateView;

    public static EventSkinProcess Create(
        SkinProcessType processType,
        WeaponSkinData skinMenuItem,
        WeaponData weaponData,
        bool dontUpdateView = false
    )
    {
        var created = EventPool<EventSkinProcess>.Create();
        created.SkinProcessType = processType;
        created.Skin = skinMenuItem;
        created.WeaponData = weaponData;
        created.DontUpdateView = dontUpdateView;
        return created;
    }
}
