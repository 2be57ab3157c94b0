namespace Fenwick.Game.Core.Scheduling;

public sealed partial class ThreadSettings
{
    public static ThreadSettings CreateAsset() =>
        new()
        {
            PhsyicSimulationStep = 0.03f,
            ProcessorBuffers =
            [
                // Never fewer than a full room of bots, or they would think more slowly on a weak machine.
                new(ThreadProcessorTypes.AIUpdate, [new(Qualities.High, 16), new(Qualities.VeryLow, 12)]),
                new(ThreadProcessorTypes.PlayerInfoUpdate, [new(Qualities.High, 16), new(Qualities.VeryLow, 8)]),
                new(
                    ThreadProcessorTypes.SoldierAnimatorFootSound,
                    [new(Qualities.High, 16), new(Qualities.VeryLow, 8)]
                ),
                new(ThreadProcessorTypes.AmbientChanger, [new(Qualities.High, 4), new(Qualities.VeryLow, 2)]),
            ],
        };
}
