/*
 * Turns a comparison kind, a value and a target into a yes or no for the onboarding checks, which
 * keep the kind as a setting and call Passes on it.
 */
namespace Fenwick.Game.Tutorial.Onboarding;

/// <summary>How a rule compares what it reads with its target.</summary>
public enum PlayerPrefsCheckTypes
{
    /// <summary>
    /// Offer texts are parsed by member name, so renaming a member breaks offers that use it.
    /// </summary>
    Smaller = 0,
    SmallerEqual = 1,
    Bigger = 2,
    BiggerEqual = 3,
    /// <summary>
    /// A target of 3 passes 0, 3 and 6. A target of 0 passes only 0, because a remainder by zero
    /// would be NaN and never match.
    /// </summary>
    Remainder = 4,
    Equal = 5,
}

/// <summary>The comparison that most rules share.</summary>
public static class OnBoardComparison
{
    public static bool Passes(this PlayerPrefsCheckTypes check, double value, double target) =>
        check switch
        {
            PlayerPrefsCheckTypes.Smaller => value < target,
            PlayerPrefsCheckTypes.SmallerEqual => value <= target,
            PlayerPrefsCheckTypes.Bigger => value > target,
            PlayerPrefsCheckTypes.BiggerEqual => value >= target,
            PlayerPrefsCheckTypes.Remainder => (target == 0 ? value : value % target) == 0,
            PlayerPrefsCheckTypes.Equal => value == target,
            _ => false,
        };
}
