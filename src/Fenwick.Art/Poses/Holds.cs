namespace Fenwick.Art.Poses;

/// <summary>Where the left fist is on a weapon, in the weapon's space.</summary>
internal static class Holds
{
    private static readonly Quaternion Cupped = Quaternion.LookRotation(new(0.95f, 0.05f, 0.25f), new(0, 0.1f, 1));

    /// <summary>A guard is flatter than the bar that the fist is modelled round, so the palm comes up to meet it.</summary>
    private static readonly Vector3 PalmToGuard = new(-0.003f, 0.014f, 0);
    private static readonly Quaternion Upright = Quaternion.Euler(0, 22, 0);

    public static Placing? Support(WeaponDesign design) =>
        design.Carry switch
        {
            Carry.Blade or Carry.Thrown or Carry.Injector => null,
            Carry.Device => new Placing(design.Support, Quaternion.Identity),
            _ when design.UprightSupport => new Placing(design.Support, Upright),
            _ => new Placing(design.Support + PalmToGuard, Cupped),
        };

    /// <summary>The fist at a moment, from 0 to 1, of a gesture; null for a one-handed item.</summary>
    public static Placing? During(WeaponDesign design, Gesture gesture, float at)
    {
        if (Support(design) is not { } fist)
            return null;
        var slide = Vector3.UnitZ * -gesture.Slide(at);
        if (design.Cycle == Cycle.Pump)
            fist = fist.Moved(slide);
        var onMagazine = new Placing(
            design.MagazineFoot
                + new Vector3(-0.004f, design.Carry == Carry.Pistol ? -0.02f : 0.035f, 0)
                + gesture.Magazine(at),
            Upright
        );
        var handle = new Placing(-0.07f, 0.085f, design.Cycle == Cycle.Bolt ? -0.04f : 0.11f, -20, 30, 0);
        return Placing.Lerp(
            Placing.Lerp(fist, onMagazine, gesture.ToMagazine(at)),
            handle.Moved(slide),
            gesture.ToSlide(at)
        );
    }
}
