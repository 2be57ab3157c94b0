/*
 * Turns damage, kill and spawn messages into changes of one PlayerStats, which InitializeStats
 * must supply first. Hits that cost health run through Take, which records, subtracts and then
 * announces them. A kill goes to Announce directly and sets the health to zero itself.
 */
namespace Fenwick.Game.Match.Player.Model;

/// <summary>The first receiver of a player's messages: applies damage, death and respawn to his model.</summary>
public sealed class StatsNetworkDeserializeHelper : IStatsNetworkDeserializer, IPlayerStatsObject
{
    public PlayerStats Stats = null!;

    public void InitializeStats(PlayerStats stats) => Stats = stats;

    public void Deserialize_Damage(DamageCalculationStruct damage)
    {
        var shot = damage.ShootData;
        switch (shot.Weapon?.WeaponData.DamageType)
        {
            // Without a weapon the amount in the message stands, while the weapon types below ask
            // the mode's damage manager. A type not listed here changes nothing.
            case null:
                Take(damage, damage.CalculatedDamage);
                break;
            case DamageTypes.Molotov or DamageTypes.Bullet or DamageTypes.Explode or DamageTypes.ExplosiveBullet:
                Take(damage, RunningMatch.Mode.DamageManager.GetDamage(damage));
                break;
            case DamageTypes.Flash:
                var shooter = PlayerStatManager.Instance.Find(shot.ShooterID);
                Stats.ActiveFlash(
                    shot.Weapon.LevelData.DurationWithModifiers(shooter, DamageTypes.Flash, Stats),
                    shot.Weapon.WeaponData.FlashEfectColor
                );
                break;
        }
    }

    public void Deserialize_Kill(DamageCalculationStruct damage)
    {
        // Death is signalled first, so whoever hears EventPlayerDamaged for the last hit can
        // already tell that it killed.
        Stats.IsDeadCompleted.OnNext(true);
        Announce(damage, RunningMatch.Mode.DamageManager.GetDamage(damage));
        Stats.ChangeArmorAndHealth(0);
        Stats.ClearActiveEffects();
    }

    public void Deserialize_Spawn(byte spawnPointId, float timeStamp)
    {
        Stats.IsDeadCompleted.OnNext(false);
        Stats.ResetHealth();
        Stats.ClearTakenDamages();
        Stats.ClearTakenHealings();
        Stats.ClearActiveEffects();
        // Comes after the health reset and the clearing of effects, so neither can undo what the
        // skills add.
        Stats.ApplyPassiveSkills();
    }

    private void Take(DamageCalculationStruct damage, int amount)
    {
        Stats.SaveTakenDamage(damage.ShootData.ShooterID, amount);
        // Health is lowered before the event goes out, so its listeners read the new value.
        Stats.DecreaseHealth(amount);
        Announce(damage, amount);
    }

    private void Announce(DamageCalculationStruct damage, int amount)
    {
        var shot = damage.ShootData;
        EventManager.Send(
            EventPlayerDamaged.Create(
                Stats.PlayerId,
                shot.ShooterID,
                damage.BodyPart,
                shot.Weapon,
                amount,
                shot.Weapon?.WeaponData.DamageType ?? DamageTypes.Bullet,
                damage.DamageSourcePosition,
                damage.AbilityType
            )
        );
    }
}
