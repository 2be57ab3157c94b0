namespace Fenwick.Game.Match.Combat.Shooting;

// TODO(Match/Combat): everything beyond what other areas already name.
/// <summary>The spread and recoil of a weapon.</summary>
public class WeaponFireSettings : Asset;
