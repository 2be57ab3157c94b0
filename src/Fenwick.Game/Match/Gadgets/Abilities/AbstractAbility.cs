using System.Diagnostics.CodeAnalysis;

namespace Fenwick.Game.Match.Gadgets.Abilities;

/// <summary>What one level of an item can do beyond its stats. One object serves every player who carries it.</summary>
public abstract class AbstractAbility
{
    /// <summary>The start of every <see cref="AbilityName"/>, and so of the keys of the effect data.</summary>
    public const string NamePrefix = "PlayerService.Data.Ability.";

    protected AbstractAbility(float value)
    {
        AbilityValue = value;
        VFXData?.OnMainMenuReset = MainMenuReset;
    }

    public abstract AbilityTypes AbilityType { get; }
    public virtual AbilityActivationTypes ActivationType => AbilityActivationTypes.AlwaysOn;

    /// <summary>The number that the catalog gives.</summary>
    public float AbilityValue { get; }
    public virtual float Value => AbilityValue;
    public string AbilityName => NamePrefix + GetType().Name;
    public AbilityVFXData? VFXData =>
        AbilitySettings.IsLoaded ? AbilitySettings.Instance.GetAbilityVFXData(AbilityName) : null;
    public string DisplayName => Utility.Translate($"FW_Arsenal/Ability/{GetType().Name}_Title");
    public string DescriptionLocalization => Utility.Translate($"FW_Arsenal/Ability/{GetType().Name}_Description");
    public string Description =>
        Placeholders
            .Append((Name: "[Value]", Value: AbilityValue))
            .Aggregate(DescriptionLocalization, (text, slot) => text.Replace(slot.Name, $"{slot.Value}"));
    protected virtual IEnumerable<(string Name, object Value)> Placeholders => [];

    /// <summary>What the class keeps about each player, shared by all its levels.</summary>
    private protected AbilityTables Tables => field ??= AbilityTables.Of(GetType());

    /// <summary>Acts in a fight; <paramref name="item"/> is the weapon or armour concerned.</summary>
    public virtual void ActivateAbility(PlayerStats source, PlayerStats? target, IUpgradableItem? item) { }

    /// <summary>This ability's own damage has just reached the target, on every client.</summary>
    public virtual void OnAbilityDamage(PlayerStats target) { }

    public virtual void MainMenuReset() => Tables.Clear();

    public virtual void OnPlayerAbilityReset(EventPlayerAbilityReset reset) =>
        Log.Info($"OnPlayerAbilityReset:{reset.PlayerId} {AbilityName}");

    protected static RoutineHandle Run(IEnumerable<Wait> steps) =>
        Routine.Start(steps, Marrow_Library.MECTags.TAG_Ability);

    protected static Transform? BodyOf(PlayerStats player) =>
        FenwickNetworkManager.Instance.Exists()
        && FenwickNetworkManager.Instance.GetTransform(player.PlayerId) is { IsDestroyed: false } body
            ? body
            : null;

    protected static bool IsHurt(PlayerStats player) => player.HealthAmount < 1 || player.ArmorAmount < 1;

    /// <summary>A fatal hit is announced while its victim still has health, and following it up would kill him twice.</summary>
    protected static bool IsStanding([NotNullWhen(true)] PlayerStats? player) =>
        player is { IsDead: false, IsDeadCompleted.Value: false };

    /// <summary>Only for the client that controls the source to call.</summary>
    protected void SendDamage(
        PlayerStats source,
        PlayerStats target,
        PlayerWeaponItem? weapon,
        float amount,
        float distance = 0
    ) =>
        AbilitySettings.Instance.DamageSender(
            new()
            {
                ShootData = new(source.PlayerId, source.PlayerTeamValue, weapon!),
                TargetPlayerId = target.PlayerId,
                AbilityType = AbilityType,
                BodyPart = BodyParts.Torso,
                CalculatedDamage = Num.CeilToInt(amount),
                Distance = distance,
            },
            target.HealthAndArmor - amount <= 0
        );

    /// <summary>Plays the class's effect once on a player's body.</summary>
    protected void Flash(PlayerStats player) =>
        RequestEffect(
            player,
            firstPerson: false,
            view =>
                view.StartVFX(
                    new CharacterRuntimeVFXData
                    {
                        VFXPlayType = VFXTypes.Start,
                        VFXTerminateType = VFXTerminateTypes.AfterStartParticle,
                    }
                )
        );

    /// <summary>Shows the class's effect on a player until <see cref="EndEffect"/>.</summary>
    protected void ShowEffect(PlayerStats player)
    {
        var effects = Tables.PlayerEffectDic;
        if (
            effects.TryGetValue(player.PlayerId, out var shown)
            && shown is not { IsDestroyed: true } and not { Pooled: true }
        )
            return;

        // An entry without a view stands for one that is on its way.
        effects[player.PlayerId] = null;
        var requested = RequestEffect(
            player,
            player.IsLocal,
            view =>
            {
                view.StartVFX(
                    new CharacterRuntimeVFXData
                    {
                        VFXPlayType = VFXTypes.Start | VFXTypes.Loop,
                        VFXTerminateType = VFXTerminateTypes.AfterEndParticle,
                        OnTerminated = _ =>
                        {
                            if (effects.GetValueOrDefault(player.PlayerId) == view)
                                effects.Remove(player.PlayerId);
                        },
                    }
                );
                if (effects.TryGetValue(player.PlayerId, out var other) && other is null)
                    effects[player.PlayerId] = view;
                else
                    view.EndVFX();
            }
        );
        if (!requested)
            effects.Remove(player.PlayerId);
    }

    protected void EndEffect(PlayerStats player)
    {
        if (Tables.PlayerEffectDic.Remove(player.PlayerId, out var view) && view.Exists())
            view.EndVFX();
    }

    private bool RequestEffect(PlayerStats player, bool firstPerson, Action<CharacterVFXRenderViewMono> start)
    {
        if (BodyOf(player) is not { } body || VFXData?.ThirdPersonEffect is not { } effect)
            return false;
        GlobalRenderViewController<CharacterVFXRenderViewMono>.GetRenderIntoParent(
            effect,
            firstPerson ? RenderParentType.FirstPerson : RenderParentType.ThirdPerson,
            RenderTypes.Effect,
            body,
            start
        );
        return true;
    }
}
