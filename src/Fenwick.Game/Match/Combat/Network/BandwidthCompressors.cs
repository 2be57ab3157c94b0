using System.Globalization;

namespace Fenwick.Game.Match.Combat.Network;

/// <summary>Stores a whole number of a known range in the fewest bits.</summary>
public sealed record IntCompressor(int Minimum, int Maximum)
{
    public int Bits => Maximum < Minimum ? 0 : BitOperations.Log2((uint)(Maximum - Minimum)) + 1;

    public uint Compress(int value)
    {
        if (value < Minimum || value > Maximum)
            WarnClamping(value, Minimum, Maximum);
        return (uint)(Math.Max(Minimum, Math.Min(value, Maximum)) - Minimum);
    }

    public int Expand(uint packed) => (int)packed + Minimum;

    internal static void WarnClamping<T>(T value, T minimum, T maximum)
        where T : IFormattable
    {
        if (DebugSettings.LogsActive)
            Log.Warning(
                string.Create(CultureInfo.InvariantCulture, $"Clamping value {value} to [{minimum},{maximum}]")
            );
    }
}

/// <summary>Stores a real number of a known range and precision in the fewest bits.</summary>
public sealed record FloatCompressor(float Minimum, float Maximum, float Precision)
{
    private readonly float _stepsPerUnit = 1 / Precision;

    public int Bits => BitOperations.Log2(Steps(Maximum)) + 1;

    public uint Compress(float value)
    {
        if (value < Minimum || value > Maximum)
            IntCompressor.WarnClamping(value, Minimum, Maximum);
        return Steps(value);
    }

    public float Expand(uint packed) => Math.Clamp(Precision * packed + Minimum, Minimum, Maximum);

    private uint Steps(float value) => (uint)((Math.Clamp(value, Minimum, Maximum) - Minimum) * _stepsPerUnit + 0.5f);
}

/// <summary>The ranges on which every client of a match agrees, by their places in the packer's lists.</summary>
public static class BandwidthCompressors
{
    /// <summary>Reaches the ids of clones, which count down from 200.</summary>
    public static IntCompressor PhotonPlayerIdCompressor => BitPacker.Instance.GetIntCompressor(0)!;

    public static IntCompressor WeaponTotalAmmoCompressor => BitPacker.Instance.GetIntCompressor(1)!;
    public static IntCompressor StatisticCompressor => BitPacker.Instance.GetIntCompressor(2)!;
    public static FloatCompressor MapPositionCompressor => BitPacker.Instance.GetFloatCompressor(0)!;
    public static FloatCompressor RotationCompressorY => BitPacker.Instance.GetFloatCompressor(1)!;
    public static FloatCompressor RotationCompressorX => BitPacker.Instance.GetFloatCompressor(2)!;
}
