using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Fenwick.Game.Match.Gadgets.Abilities;

/// <summary>What one level of an item can do beyond its stats. One object serves every player who carries it.</summary>
public abstract class AbstractAbility : IAbility
{
    /// <summary>The start of every <see cref="AbilityName"/>, and so of the keys of the effect data.</summary>
    public const string NamePrefix = "PlayerService.Data.Ability.";

    /// <summary>The class's key for its effect data, fixed when the class registers.</summary>
    public string AbilityName = "";
    private string _abilityNameLocalization = "";
    public AbilityVFXData? VFXData;

    public abstract AbilityActivationTypes ActivationType { get; }
    public abstract AbilityTypes AbilityType { get; }
    public abstract string Description { get; }

    /// <summary>The ability's main number: what the catalog gives, or the multiplier of the last hit it scaled.</summary>
    public abstract float Value { get; }

    /// <summary>This ability's own damage has just reached the target, on every client.</summary>
    public abstract void OnAbilityDamage(PlayerStats target);

    /// <summary>Forgets what the class keeps about each player.</summary>
    public abstract void MainMenuReset();

    public virtual void OnPlayerAbilityReset(EventPlayerAbilityReset reset) =>
        Log.Info($"OnPlayerAbilityReset:{reset.PlayerId} {AbilityName}");

    public string DisplayName => Utility.Translate($"FW_Arsenal/Ability/{_abilityNameLocalization}_Title");
    public string DescriptionLocalization =>
        Utility.Translate($"FW_Arsenal/Ability/{_abilityNameLocalization}_Description");

    /// <summary>Every constructor ends here, so that the class finds its effect data and is told of the main menu.</summary>
    protected void RegisterType<T>()
        where T : AbstractAbility
    {
        AbilityName = NamePrefix + typeof(T).Name;
        _abilityNameLocalization = typeof(T).Name;
        VFXData = AbilitySettings.IsLoaded ? AbilitySettings.Instance.GetAbilityVFXData(this) : null;
        VFXData?.OnMainMenuReset = MainMenuReset;
    }

    /// <summary>The description with its placeholders filled, numbers in their plain form.</summary>
    protected string Describe(params (string Name, object Value)[] values)
    {
        var text = DescriptionLocalization;
        foreach (var (name, value) in values)
            text = text.Replace(name, string.Format(CultureInfo.InvariantCulture, "{0}", value));
        return text;
    }

    /// <summary>A table of the class keyed by player id, emptied also when the runtime starts afresh.</summary>
    protected static Dictionary<int, T> PlayerTable<T>()
    {
        var table = new Dictionary<int, T>();
        Runtime.Resetting += table.Clear;
        return table;
    }

    protected static RoutineHandle Run(IEnumerable<Wait> steps) =>
        Routine.Start(steps, Marrow_Library.MECTags.TAG_Ability);

    /// <summary>
    /// Counts an event on the player's stack: the first always counts, a later one only up to the largest stack.
    /// The count is kept even when it goes beyond.
    /// </summary>
    protected static bool TryStack(Dictionary<int, int> stacks, PlayerStats player, int maxStack, out int stack)
    {
        stack = stacks.TryGetValue(player.PlayerId, out var count) ? count + 1 : 1;
        stacks[player.PlayerId] = stack;
        return stack == 1 || stack <= maxStack;
    }

    /// <summary>Replaces the player's running routine in the table.</summary>
    protected static void Restart(Dictionary<int, RoutineHandle> routines, PlayerStats player, IEnumerable<Wait> steps)
    {
        if (routines.Remove(player.PlayerId, out var running))
            running.Stop();
        routines[player.PlayerId] = Run(steps);
    }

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

    /// <summary>Plays the class's effect once on a player's body; it ends with its start, whatever else it is asked to play.</summary>
    protected void Flash(PlayerStats player, VFXTypes play = VFXTypes.Start) =>
        RequestEffect(
            player,
            firstPerson: false,
            view =>
                view.StartVFX(
                    new CharacterRuntimeVFXData
                    {
                        VFXPlayType = play,
                        VFXTerminateType = VFXTerminateTypes.AfterStartParticle,
                    }
                )
        );

    /// <summary>Shows the class's effect on a player until <see cref="EndEffect"/>; the table holds what shows.</summary>
    protected void ShowEffect(Dictionary<int, CharacterVFXRenderViewMono?> effects, PlayerStats player)
    {
        if (
            effects.TryGetValue(player.PlayerId, out var shown)
            && shown is not { IsDestroyed: true } and not { Pooled: true }
        )
            return;

        // An entry without a view stands for one that is on its way.
        effects[player.PlayerId] = null;
        var requested = RequestEffect(
            player,
            firstPerson: false,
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

    protected static void EndEffect(Dictionary<int, CharacterVFXRenderViewMono?> effects, PlayerStats player)
    {
        if (effects.Remove(player.PlayerId, out var view) && view.Exists())
            view.EndVFX();
    }

    protected bool RequestEffect(PlayerStats player, bool firstPerson, Action<CharacterVFXRenderViewMono> start)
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
