namespace Fenwick.Game.Menu.Framework.Currency;

/// <summary>How a currency reward scatters and then flies to the top bar. Distances are in canvas units.</summary>
public sealed record CurrencyFlightData
{
    public float SequenceDuration { get; init; } = 1.4f;
    public float Phase1DurationRatio { get; init; } = 0.35f;
    public float Phase2DurationRatio { get; init; } = 0.45f;

    /// <summary>A smaller amount flies as one icon for each unit.</summary>
    public int CurrencyCountLimit { get; init; } = 10;
    public (int Min, int Max) ParticleCount { get; init; } = (10, 16);
    public float ScatterRadius { get; init; } = 170;
    public float ScatterRadiusMin { get; init; } = 90;
    public (float Min, float Max) StartSizeRange { get; init; } = (0.8f, 1.25f);
    public float MostTurn { get; init; } = 40;
    public float StartMoveDelayFactor { get; init; } = 0.012f;
    public float MoveDelayFactor { get; init; } = 0.025f;
    public float EndScaleFactor { get; init; } = 0.6f;
    public float PunchDuration { get; init; } = 0.2f;
    public float CountTextRise { get; init; } = 150;
}
