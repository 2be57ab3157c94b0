namespace Fenwick.Game.Match.Combat.Network;

/// <summary>Stores a whole number of a known range in the fewest bits.</summary>
public sealed record IntCompressor(int Minimum, int Maximum)
{
    public int Bits => Maximum < Minimum ? 0 : BitOperations.Log2((uint)(Maximum - Minimum)) + 1;

    public uint Compress(int value) => (uint)(Math.Max(Minimum, Math.Min(value, Maximum)) - Minimum);

    public int Expand(uint packed) => (int)packed + Minimum;
}

/// <summary>Stores a real number of a known range and precision in the fewest bits.</summary>
public sealed record FloatCompressor(float Minimum, float Maximum, float Precision)
{
    private readonly float _stepsPerUnit = 1 / Precision;

    public int Bits => BitOperations.Log2(Compress(Maximum)) + 1;

    public uint Compress(float value) => (uint)((Math.Clamp(value, Minimum, Maximum) - Minimum) * _stepsPerUnit + 0.5f);

    public float Expand(uint packed) => Math.Clamp(Precision * packed + Minimum, Minimum, Maximum);
}

/// <summary>The ranges on which every client of a match agrees.</summary>
public static class BandwidthCompressors
{
    /// <summary>Reaches the ids of clones, which count down from 200.</summary>
    public static IntCompressor PhotonPlayerIdCompressor { get; } = new(0, 255);

    public static IntCompressor WeaponTotalAmmoCompressor { get; } = new(0, 4095);
    public static IntCompressor StatisticCompressor { get; } = new(0, 1023);
    public static FloatCompressor MapPositionCompressor { get; } = new(-200, 200, 0.01f);
    public static FloatCompressor RotationCompressorY { get; } = new(0, 360, 0.1f);
    public static FloatCompressor RotationCompressorX { get; } = new(0, 360, 0.1f);
}
