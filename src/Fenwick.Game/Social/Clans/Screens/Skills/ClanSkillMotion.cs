namespace Fenwick.Game.Social.Clans.Screens.Skills;

/// <summary>How the skill screens move: an active skill breathes, and a purchase makes the skill's icon jump.</summary>
public static class ClanSkillMotion
{
    public const string IsActive = "is_active";
    public const string Upgrade = "upgrade";
    public const string AddTime = "add_time";

    private const float BreathSeconds = 1.6f;
    private const float JumpSeconds = 0.35f;

    /// <summary>For a row: at rest while the skill has no time, gently pulsing while it has.</summary>
    public static readonly AnimatorGraph Row = new AnimatorGraph(nameof(Row)).Layer(layer =>
        layer
            .State(new AnimationClip("Idle", 1).Scale("", _ => 1))
            .State(
                new AnimationClip("Active", BreathSeconds, loop: true).Scale(
                    "",
                    time => 1 + 0.05f * MathF.Sin(MathF.Tau * time / BreathSeconds)
                )
            )
            .Go("Idle", "Active", 0.2f, When.True(IsActive))
            .Go("Active", "Idle", 0.2f, When.False(IsActive))
    );

    /// <summary>For a popup's icon: a jump on either purchase.</summary>
    public static readonly AnimatorGraph Purchase = new AnimatorGraph(nameof(Purchase)).Layer(layer =>
        layer
            .State(new AnimationClip("Rest", 1).Scale("", _ => 1))
            .State(
                new AnimationClip("Jump", JumpSeconds).Scale(
                    "",
                    time => 1 + 0.12f * MathF.Sin(MathF.PI * time / JumpSeconds)
                )
            )
            .Any("Jump", 0, When.Trigger(Upgrade))
            .Any("Jump", 0, When.Trigger(AddTime))
            .Then("Jump", "Rest")
    );
}
