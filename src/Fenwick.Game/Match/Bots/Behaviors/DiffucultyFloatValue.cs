/*
 * Holds a number with its own step size and limits; being a struct, it must be stepped in place,
 * since stepping a copy leaves the source unchanged.
 */
namespace Fenwick.Game.Match.Bots.Behaviors;

/// <summary>A tuning value that can be stepped between two limits.</summary>
public struct DiffucultyFloatValue(
    float currentValue,
    float changeAmount = 0,
    float maxValue = float.MaxValue,
    float minValue = 0
)
{
    public float CurrentValue = currentValue;
    public float ChangeAmount = changeAmount;
    public float MaxValue = maxValue;
    public float MinValue = minValue;

    public void Increase() => Step(ChangeAmount);

    public void Decrease() => Step(-ChangeAmount);

    /// <summary>
    /// The lower limit is applied last and wins if the limits cross. From 0.9, a step of 0.2 under
    /// a maximum of 1 gives 1.
    /// </summary>
    private void Step(float amount) => CurrentValue = MathF.Max(MathF.Min(CurrentValue + amount, MaxValue), MinValue);
}
