namespace Fenwick.Art.Weapons;

/// <summary>
/// Anything that is held: its shape, and the points that hands, attachments and clips need. The origin is the middle of the
/// right fist and +z is the line of fire.
/// </summary>
public sealed record WeaponDesign(byte Id, string Key, Carry Carry)
{
    private const float SightRise = 0.042f;

    public static IReadOnlyList<WeaponDesign> All { get; } =
    [.. LongGuns.All, .. Sidearms.All, .. HeavyGuns.All, .. HandItems.All];

    public Cycle Cycle { get; init; }
    public Skin Skin { get; init; } = new("Standard", "#59657A", "#FFB627", "#2B3039");

    /// <summary>Guns and blades come in every skin; the rest only as they are.</summary>
    public int SkinCount => IsGun || Carry == Carry.Blade ? Skin.ForWeapons.Count + 1 : 1;
    public bool IsGun => Carry is Carry.Rifle or Carry.Pistol or Carry.Heavy;
    public Vector3 Muzzle { get; init; }

    /// <summary>Height of the line of sight, which all of a gun's sights share.</summary>
    public float SightLine => Rail.Y + SightRise * SightScale;

    internal Action<MeshBuilder> Body { get; init; } = _ => { };
    internal Action<MeshBuilder>? Magazine { get; init; }
    internal Action<MeshBuilder>? Slide { get; init; }

    /// <summary>Modelled about the bore.</summary>
    internal Action<MeshBuilder>? Barrels { get; init; }

    /// <summary>Where the left hand holds on, and whether that is an upright grip or the underside of a guard.</summary>
    internal Vector3 Support { get; init; }
    internal bool UprightSupport { get; init; }

    /// <summary>The bottom of the magazine.</summary>
    internal Vector3 MagazineFoot { get; init; }
    internal Vector3 Rail { get; init; }
    internal Vector3 FrontSight { get; init; }
    internal Vector3? Butt { get; init; }
    internal bool Scoped { get; init; }
    internal float Kick { get; init; } = 1;

    /// <summary>Moves the weapon from where others of its kind are held in first person.</summary>
    internal Vector3 ViewShift { get; init; }
    internal float SightScale => Carry == Carry.Pistol ? 0.7f : 1;

    public static WeaponDesign Of(string key) =>
        All.FirstOrDefault(design => design.Key == key)
        ?? throw new KeyNotFoundException($"There is no weapon model '{key}'.");
}

/// <summary>How an item is held and used.</summary>
public enum Carry
{
    Rifle,
    Pistol,
    Heavy,
    Blade,
    Thrown,
    Injector,
    Device,
}

/// <summary>What moves after a shot.</summary>
public enum Cycle
{
    Automatic,
    Pump,
    Bolt,
}
