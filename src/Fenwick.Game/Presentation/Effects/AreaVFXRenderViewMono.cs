using Fenwick.Art.Effects;

namespace Fenwick.Game.Presentation.Effects;

/// <summary>An area that harms those inside it while it plays. The item's range is its radius, and its range modifier the seconds between ticks.</summary>
public abstract class AreaVFXRenderViewMono : ThrowPlayerWeaponItemVFXRenderViewMono
{
    protected readonly List<PlayerStats> _statsToDamage = new(10);
    private ThreadSettings.ThreadQuery? _threadQuery;

    // A view that comes back from its pool keeps the time of its last tick.
    private float _nextDamageTime;

    protected PlayerWeaponItem Item => _currentEffectData!.PlayerWeaponItem;
    private float Radius => Item.LevelData.RangeStats.Value;

    public override void StartVFX(ThrowPlayerWeaponItemRuntimeVFXData data, Action? onCompleted = null)
    {
        StopChecking();
        base.StartVFX(data, onCompleted);
        ThreadSettings.Instance.RunThread(_threadQuery = new(ThreadProcessorTypes.AIUpdate, Check));
        // What is seen is what hurts.
        Transform.LocalScale = new(Radius / (Get<EffectModel>()?.Radius ?? Radius));
    }

    /// <summary>Adds to <see cref="_statsToDamage"/> those whom this client finds in the area.</summary>
    protected abstract void FindVictims(PlayerStats owner);

    /// <summary>Whether a player found in the area takes its tick.</summary>
    protected virtual bool Harms(PlayerStats owner, PlayerStats player) => true;

    /// <summary>A clone's health is its gadget's, which only shots reach.</summary>
    protected bool Reaches(PlayerStats player, Transform? body) =>
        player is { IsDead: false, IsClone: false }
        && body.Exists()
        && Vector3.Distance(body.Position, Transform.Position) <= Radius;

    protected override void Halt()
    {
        StopChecking();
        base.Halt();
    }

    private void StopChecking()
    {
        ThreadSettings.Instance?.StopThread(_threadQuery);
        _threadQuery = null;
    }

    private void Check()
    {
        if (
            Clock.Time - _nextDamageTime < Item.LevelData.RangeModifier
            || Item.OwnerProfile.Stats is not { } owner
            || FenwickNetworkManager.Instance is not { } match
        )
            return;
        _statsToDamage.Clear();
        FindVictims(owner);
        if (_statsToDamage.Count == 0)
            return;
        _nextDamageTime = Clock.Time;
        foreach (var victim in _statsToDamage)
        {
            if (!Harms(owner, victim))
                continue;
            var damage = new DamageCalculationStruct
            {
                ShootData = new(owner.PlayerId, owner.PlayerTeamValue, Item),
                TargetPlayerId = victim.PlayerId,
                BodyPart = BodyParts.Torso,
            };
            if (victim.HealthAndArmor - GameModeSettings.Instance.SelectedGameMode.DamageManager.GetDamage(damage) > 0)
                match.Serialize_Damage(damage);
            else
                match.Serialize_Kill(damage);
        }
    }
}

/// <summary>A cloud that hurts and slows. The master looks after the bots, and each client after its own player.</summary>
public sealed class GasMineVFXRenderViewMono : AreaVFXRenderViewMono
{
    protected override void FindVictims(PlayerStats owner)
    {
        var match = FenwickNetworkManager.Instance;
        var teams = GameModeSettings.Instance.SelectedGameMode.IsTeamGame;
        foreach (var player in PlayerStatManager.Instance.PlayerStatList)
            if (player.IsAI)
            {
                if (
                    match.IsMaster
                    && (!teams || player.PlayerTeamValue != owner.PlayerTeamValue)
                    && Reaches(player, match.GetTransform(player.PlayerId))
                )
                {
                    _statsToDamage.Add(player);
                    Slow(player);
                }
            }
            else if (player.IsLocal && Reaches(player, match.LocalPlayer?.Transform))
            {
                // He counts as found even where his own side's gas spares him.
                _statsToDamage.Add(player);
                if (Harms(owner, player))
                    Slow(player);
            }
    }

    protected override bool Harms(PlayerStats owner, PlayerStats player) =>
        !GameModeSettings.Instance.SelectedGameMode.IsTeamGame
        || player.PlayerTeamValue != owner.PlayerTeamValue
        || (owner.IsLocal && Item.WeaponData.CanHarmLocalPlayer && player.IsLocal);

    // The item's ammunition is the slow, in percent.
    private void Slow(PlayerStats player) =>
        player.MovementSpeedModififerFromGasMine = (100 - Item.LevelData.MaxAmmo) / 100f;

    protected override void Halt()
    {
        base.Halt();
        PlayerStatManager.Instance?.PlayerStatList.ForEach(player => player.MovementSpeedModififerFromGasMine = 1);
    }
}

/// <summary>A fire. The thrower's client, or the master for a bot, hurts his enemies in it.</summary>
public sealed class MolotovVFXRenderViewMono : AreaVFXRenderViewMono
{
    protected override void FindVictims(PlayerStats owner)
    {
        if (!owner.IsControlledHere)
            return;
        foreach (var player in PlayerStatManager.Instance.PlayerStatList)
            if (player.IsEnemyOf(owner) && Reaches(player, player.Inventory.InventoryController?.Transform))
                _statsToDamage.Add(player);
    }
}
