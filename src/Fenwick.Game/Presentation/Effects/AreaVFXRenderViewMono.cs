using Fenwick.Art.Effects;

namespace Fenwick.Game.Presentation.Effects;

/// <summary>An area that harms those inside it while it plays. The item's range is its radius, and its range modifier the seconds between ticks.</summary>
public abstract class AreaVFXRenderViewMono : ThrowPlayerWeaponItemVFXRenderViewMono
{
    protected readonly List<PlayerStats> _statsToDamage = new(10);
    private ThreadSettings.ThreadQuery? _threadQuery;
    private float _lastDamageTime;

    protected PlayerWeaponItem Item => _currentEffectData!.PlayerWeaponItem;
    private float Radius => Item.LevelData.RangeStats.Value;

    public override void StartVFX(ThrowPlayerWeaponItemRuntimeVFXData data, Action? onCompleted = null)
    {
        StopChecking();
        _lastDamageTime = float.NegativeInfinity;
        ThreadSettings.Instance.RunThread(_threadQuery = new(ThreadProcessorTypes.AIUpdate, Check));
        base.StartVFX(data, onCompleted);
        // What is seen is what hurts.
        Transform.LocalScale = new(Radius / (Get<EffectModel>()?.Radius ?? Radius));
    }

    /// <summary>Adds to <see cref="_statsToDamage"/> those whom this client is to hurt.</summary>
    protected abstract void FindVictims(PlayerStats owner);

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
            CurrentVFXType == VFXTypes.End
            || Clock.Time - _lastDamageTime < Item.LevelData.RangeModifier
            || Item.OwnerProfile.Stats is not { } owner
            || FenwickNetworkManager.Instance is not { } match
        )
            return;
        _statsToDamage.Clear();
        FindVictims(owner);
        foreach (var victim in _statsToDamage)
        {
            _lastDamageTime = Clock.Time;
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
        {
            var body =
                player.IsLocal ? match.LocalPlayer?.Transform
                : player.IsAI && match.IsMaster ? match.GetTransform(player.PlayerId)
                : null;
            var spared =
                teams
                && player.PlayerTeamValue == owner.PlayerTeamValue
                && !(player.IsLocal && owner.IsLocal && Item.WeaponData.CanHarmLocalPlayer);
            if (spared || !Reaches(player, body))
                continue;
            _statsToDamage.Add(player);
            // The item's ammunition is the slow, in percent.
            player.MovementSpeedModififerFromGasMine = (100 - Item.LevelData.MaxAmmo) / 100f;
        }
    }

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
