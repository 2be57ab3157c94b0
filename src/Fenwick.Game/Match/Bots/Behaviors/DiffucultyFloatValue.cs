namespace Fenwick.Game.Match.Bots.Behaviors;

/// <summary>A tuning value that can be stepped between two limits.</summary>
public record struct DiffucultyFloatValue(
    float CurrentValue,
    float ChangeAmount = 0,
    float MaxValue = float.MaxValue,
    float MinValue = 0
)
{
    public void Increase() => Step(ChangeAmount);

    public void Decrease() => Step(-ChangeAmount);

    private void Step(float amount) => CurrentValue = MathF.Max(MathF.Min(CurrentValue + amount, MaxValue), MinValue);
}
