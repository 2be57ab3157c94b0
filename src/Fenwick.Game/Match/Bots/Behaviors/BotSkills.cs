/*
 * Builds the complete tuning of a bot for each of five ratings, in one set for ordinary bots and
 * one for competitive ones. A set is a ladder: the place of a rating in the list, not its value,
 * gives a skill between the set's two ends, and one recipe turns that skill into delays, distances
 * and chances. Some numbers follow the skill, while others are the same on every rung. Each call
 * builds new controllers and behaviours, so two results share none of them.
 */
using static Fenwick.Game.Match.Player.Movement.PlayerMovementState;

namespace Fenwick.Game.Match.Bots.Behaviors;

/// <summary>The behaviours of bots, from those who give a newcomer time to aim to those who give nobody any.</summary>
public static class BotSkills
{
    /// <summary>
    /// Skill goes by position here, so changing a value leaves skill alone, while adding one shifts
    /// the rungs between the first and the last.
    /// </summary>
    private static readonly int[] Ratings = [0, 650, 900, 1300, 1900];

    /// <summary>
    /// The five rungs get the skills 0, 0.2, 0.4, 0.6 and 0.8.
    /// </summary>
    public static List<AIBehaviorController> Ordinary() => Ladder(weakest: 0, strongest: 0.8f);

    /// <summary>
    /// The skills come to 0.3, 0.475, 0.65, 0.825 and 1, so the lowest rung here lies between the
    /// second and third ordinary ones.
    /// </summary>
    public static List<AIBehaviorController> Competitive() => Ladder(weakest: 0.3f, strongest: 1);

    /// <summary>
    /// The float divisor keeps the fraction: step 2 of 4 gives 0.5, where whole numbers would give
    /// 0 until the last rung. It needs at least two ratings, as one would divide zero by zero.
    /// </summary>
    private static List<AIBehaviorController> Ladder(float weakest, float strongest) =>
        [.. Ratings.Select((elo, step) => Controller(elo, Num.Lerp(weakest, strongest, step / (Ratings.Length - 1f))))];

    /// <param name="skill">From 0 to 1.</param>
    private static AIBehaviorController Controller(int elo, float skill)
    {
        return new()
        {
            Elo = elo,
            MemoryBehavior = new()
            {
                TargetDetectionDelay = By(0.7f, 0.1f),
                VisionEvaluateDelay = By(0.15f, 0.02f),
                FieldOfView = By(50, 80),
                _memoryTime = By(2.5f, 4),
                LockTime = By(1.5f, 2.5f),
            },
            AISpawnBehaviorBase = new() { MinSpawnDelay = By(1, 0.2f), MaxSpawnDelay = By(2.5f, 1) },
            IdleBehavior = new()
            {
                TargetMovementBehavior = new AIPatrolBehavior { MovementSystemTickTime = 0.5f },
                Additions = [Listening()],
            },
            WarBehavior = new()
            {
                Additions = [Listening()],
                ConsumableGrenadeSendChance = 18,
                ConsumableTacticalSendChance = 8,
                MovementBehaviorArray =
                [
                    Fight(WeaponTypes.Rifle, 7, 20),
                    Fight(WeaponTypes.Pistol, 5, 13),
                    Fight(WeaponTypes.Submachine, 4, 11),
                    Fight(WeaponTypes.Shotgun, 2.5f, 6),
                    Fight(WeaponTypes.SniperRifle, 14, 45, sidestep: 0.5f),
                    Fight(WeaponTypes.Melee, 0, 1, sidestep: 0.2f),
                ],
                FireBehaviorArray =
                [
                    Fire(WeaponTypes.Rifle, 12, By(0.7f, 0.1f)),
                    Fire(WeaponTypes.SniperRifle, 5, By(1.5f, 0.6f)),
                    Fire(WeaponTypes.Melee, 40, 0),
                ],
            },
            ObjectiveBehaviors =
            [
                Objective(ObjectiveTypes.PlantBomb, PlayerTeam.RedTeam),
                Objective(ObjectiveTypes.DefuseBomb, PlayerTeam.BlueTeam),
                Objective(ObjectiveTypes.FindBombToPick, PlayerTeam.RedTeam),
                Objective(ObjectiveTypes.CoverBombAreaA, PlayerTeam.RedTeam),
                Objective(ObjectiveTypes.CoverBombAreaB, PlayerTeam.RedTeam),
                // One bot in four roams, so that a round is not five guards waiting for five guards.
                Objective(ObjectiveTypes.CoverBombArea, PlayerTeam.None, chance: 50),
                Objective(ObjectiveTypes.ControlPoint, PlayerTeam.None),
            ],
        };

        // The weak end may be the larger number, as with delays that shrink with skill. At skill
        // 0.4 the detection delay is 0.7 - 0.6 * 0.4 = 0.46 and the field of view 50 + 30 * 0.4 =
        // 62.
        float By(float weak, float strong) => Num.Lerp(weak, strong, skill);

        AIListenEnvironmentEventsAddition Listening() => new() { MaxDistanceToListenForKills = By(12, 25) };

        // The sidestep factor is applied after skill: a sniper rifle at skill 1 gets 2.5 * 0.5 =
        // 1.25 and 4 * 0.5 = 2 for the two turning values.
        AIAttackerWarMovementBehavior Fight(WeaponTypes weapon, float near, float far, float sidestep = 1) =>
            new()
            {
                WeaponType = weapon,
                DistanceToEnemy = new(near, far),
                MovementSystemTickTime = weapon == WeaponTypes.Melee ? 0.25f : By(0.9f, 0.5f),
                TurningAround = By(1, 2.5f) * sidestep,
                TurningAroundOnNotMovingForward = By(1.8f, 4) * sidestep,
                ReloadMovement = skill > 0.6f,
                MinTimeBetweenWeaponSwitch = 20,
                StateChances =
                    weapon == WeaponTypes.Melee
                        ? [new(Standing, 100, 0, 100, 1, Standing)]
                        :
                        [
                            new(Standing, By(60, 100), 0, By(10, 20), 1.5f, Crouch),
                            new(Crouch, 50, 0, 80, 1.2f, Standing),
                        ],
            };
    }

    /// <summary>
    /// AIWarBehaviorBase falls back on the first entry of its array, so the rifle's must stay
    /// first: it also serves pistols, submachine guns and shotguns whose subtype matches no other
    /// entry.
    /// </summary>
    private static AIFireBehaviorBase Fire(WeaponTypes weapon, float angle, float pause) =>
        new()
        {
            WeaponType = weapon,
            ShootAngle = angle,
            ExtraFireDelay = new(pause),
            GrenadeSendChance = 10,
        };

    private static AIObjectiveBehavior Objective(ObjectiveTypes type, PlayerTeam team, float chance = 100) =>
        new()
        {
            ObjectiveType = type,
            SpecificTeam = team,
            ChanceToApply = chance,
            _movementBehaviors =
            [
                new AIObjectiveMovementBehaviorBase
                {
                    // One argument feeds both the objective and its movement, so the two types
                    // cannot drift apart.
                    ObjectiveType = type,
                    MovementSystemTickTime = 1,
                    _randomizePosition = 1,
                },
            ],
        };
}
