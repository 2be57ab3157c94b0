/*
 * Shows healing on and around a player's model. A heal event for this player loads or replays a
 * medkit effect, first-person for the local player and third-person for others, and for his own
 * area medkit also shows the sphere and lines. Heal events for other players only note who is
 * being healed by this player's medkit, and the next area heal draws lines to those noted. Effects
 * are cached by damage type, and lines are hidden and used again. A vampire heal runs apart from
 * this, with its own list of lines.
 */
namespace Fenwick.Game.Match.Player.Views;

// Medkit effects, the sphere and lines of an area medkit, and the blood line of a vampire heal.
public sealed partial class ThirdPersonViewHighlightControllerMono
{
    /// <summary>The sphere's own size, which a clan's range skill stretches.</summary>
    private const float HealingSphereScale = 2 * 5;

    private static SceneObject BuildHealingSphere(Transform parent)
    {
        var sphere = MeshRenderer.Create(
            Primitives.Sphere,
            Material.Effect(blending: Blending.Additive),
            parent,
            "Healing sphere"
        );
        sphere.Material.Color = Palette.Good with { A = 0.12f };
        sphere.Transform.LocalScale = new(HealingSphereScale);
        return sphere.Object;
    }

    /// <summary>
    /// The effect caches are keyed by this type, so showing and ending an effect must both go
    /// through it.
    /// </summary>
    private static DamageTypes EffectiveType(PlayerWeaponItem medkit) =>
        medkit.WeaponData.HasAlternativeDamageType ? medkit.AlternativeDamageType : medkit.WeaponData.DamageType;

    /// <summary>
    /// Null when there is no aim assist or it does not know the player, and callers then draw
    /// nothing to him. A target that is found must have at least one raycast target.
    /// </summary>
    private static Transform? BreastOf(int playerId) =>
        AimAssistInGameSettings.Instance?.FindAimAssistTarget(playerId)?.RaycastTargets[0];

    private Dictionary<DamageTypes, CharacterVFXRenderViewMono> FirstPersonEffects =>
        _medkitEffectDic[RenderParentType.FirstPerson];
    private Dictionary<DamageTypes, CharacterVFXRenderViewMono> ThirdPersonEffects =>
        _medkitEffectDic[RenderParentType.ThirdPerson];

    private void OnPlayerHeal(EventPlayerHeal heal)
    {
        if (heal is not { ShowEffect: true, Weapon: { } medkit })
            return;
        if (heal.PlayerId != Stats.PlayerId)
        {
            // Heals may repeat for the same patient, so he is noted once. The line waits for the
            // healer's own heal event.
            if (medkit.OwnerProfile.PlayerId == Stats.PlayerId && !_healingPlayerList.Contains(heal.PlayerId))
                _healingPlayerList.Add(heal.PlayerId);
            return;
        }

        var type = medkit.WeaponData.DamageType;
        // An effect held under the medkit's own damage type opens the way at once. Failing that, a
        // load may start only if none is under way, first-person for the local player and
        // third-person for the rest.
        if (FirstPersonEffects.ContainsKey(type) || !_effectRequestedFP && Stats.IsLocal)
            ShowFirstPersonEffect(medkit);
        if (ThirdPersonEffects.ContainsKey(type) || !_effectRequestedTP && !Stats.IsLocal)
            ShowThirdPersonEffect(medkit);
        if (heal.IsHealerSelf && type == DamageTypes.AreaHealAndArmor)
            ShowAreaHealing();
    }

    private RenderViewDataScriptableObject? HealingEffectOf(PlayerWeaponItem medkit, DamageTypes type) =>
        medkit.WeaponData.HasAlternativeDamageType
            ? medkit.WeaponData.AlternativeDamageTypeEffect.GetEffect(type)
            : medkit.WeaponData.HealingEffect;

    private void ShowFirstPersonEffect(PlayerWeaponItem medkit)
    {
        var type = EffectiveType(medkit);
        if (FirstPersonEffects.TryGetValue(type, out var held))
        {
            Begin(held);
            return;
        }
        // The order matters: _healingEffect is assigned only after the first two tests pass, so a
        // request under way keeps its value. A null effect means that this medkit has nothing to
        // show.
        if (!Stats.IsLocal || _effectRequestedFP || (_healingEffect = HealingEffectOf(medkit, type)) is null)
            return;
        // The type and the flag are set before the request, so that even a callback run within it
        // finds its type and leaves the flag cleared.
        _damageTypesQueue.Enqueue(type);
        _effectRequestedFP = true;
        RequestEffect(
            _healingEffect,
            RenderParentType.FirstPerson,
            effect =>
            {
                var queued = _damageTypesQueue.Dequeue();
                // If the type has been filled meanwhile, the newcomer goes to the pool and the
                // effect already held is played.
                if (!FirstPersonEffects.TryAdd(queued, effect))
                    Utility.MoveToPool(effect);
                Begin(FirstPersonEffects[queued]);
                _effectRequestedFP = false;
            },
            _healingEffectParent
        );
    }

    private void ShowThirdPersonEffect(PlayerWeaponItem medkit)
    {
        var type = EffectiveType(medkit);
        if (ThirdPersonEffects.TryGetValue(type, out var held))
        {
            Show(held);
            return;
        }
        // Only a medkit that has an effect of its own shows one on the body, whatever its other kinds carry.
        if (Stats.IsLocal || _effectRequestedTP || medkit.WeaponData.HealingEffect is null)
            return;
        if ((_healingEffect = HealingEffectOf(medkit, type)) is null)
            return;
        _damageTypesQueue.Enqueue(type);
        _effectRequestedTP = true;
        RequestEffect(
            _healingEffect,
            RenderParentType.ThirdPerson,
            effect =>
            {
                var queued = _damageTypesQueue.Dequeue();
                if (!ThirdPersonEffects.TryAdd(queued, effect))
                    Utility.MoveToPool(effect);
                Show(ThirdPersonEffects[queued]);
                _effectRequestedTP = false;
            },
            _healingEffectParent
        );
    }

    private static void Begin(CharacterVFXRenderViewMono effect)
    {
        effect.Object.SetActive(true);
        if (!effect.IsPlaying)
            effect.StartVFX(Lasting, null);
    }

    /// <summary>A hidden effect stopped playing, so it starts again as it comes back.</summary>
    private static void Show(CharacterVFXRenderViewMono effect)
    {
        var wasHidden = !effect.Object.ActiveSelf;
        effect.Object.SetActive(true);
        if (wasHidden || !effect.IsPlaying)
            effect.StartVFX(Lasting, null);
    }

    private void ShowAreaHealing()
    {
        // Only the sphere is kept from the local player's enemies; the lines below are drawn for
        // either side.
        if (!Stats.IsEnemyToLocalPlayer)
        {
            _healingSphere ??= _healingSpherePrefab(Transform);
            // The sphere is built once but sized at each showing, since the skill's value may
            // differ by then. A modifier of 1.2 gives a scale of 12.
            _healingSphere.Transform.LocalScale = new(
                HealingSphereScale * Stats.GetClanSkillValueModifier(ClanSkillsTypes.health_range_medkit)
            );
            _healingSphere.SetActive(true);
        }

        var healer = AimAssistTarget.RaycastTargets[0];
        foreach (var id in _healingPlayerList)
        {
            // A patient who cannot be found is passed over this time but stays on the list for the
            // next heal.
            if (BreastOf(id) is not { } patient)
                continue;
            // Each patient has one line, which StopHealing hides without removing, so it is found
            // here again.
            if (!_healingLineRendererDict.TryGetValue(id, out var line))
                _healingLineRendererDict[id] = line = _healingLineRendererPrefab(Transform);
            line.Object.SetActive(true);
            line.RenderLine(healer.Position, patient.Position, healer, patient);
        }
    }

    private void OnPlayerHealEnd(EventPlayerHealEnd end)
    {
        if (end.PlayerId != Stats.PlayerId)
        {
            // This player was the healer, so the patient leaves his list and the line to him is
            // hidden.
            if (end.Weapon?.OwnerProfile.PlayerId == Stats.PlayerId)
                StopHealing(end.PlayerId);
            return;
        }

        // A device of the lower qualities leaves the medkit's effects as they are, until a spawn or death hides them.
        if (GameConfig.NotLowEndDevice)
            EndMedkitEffects(end.Weapon);
        // Stands outside the quality check, so the sphere goes away on every device.
        if (end is { IsHealerSelf: true, Weapon.WeaponData.DamageType: DamageTypes.AreaHealAndArmor })
            _healingSphere?.SetActive(false);
    }

    private void EndMedkitEffects(PlayerWeaponItem? medkit)
    {
        // Without the medkit its type is unknown, so each third-person effect is hidden.
        if (medkit is null)
        {
            foreach (var effect in ThirdPersonEffects.Values)
                effect.Object.SetActive(false);
            return;
        }
        var type = EffectiveType(medkit);
        // The first-person effect is told to end, while the body's is simply hidden, which Show
        // later takes as the sign to start it afresh.
        if (FirstPersonEffects.GetValueOrDefault(type) is { IsPlaying: true } own)
            own.EndVFX();
        ThirdPersonEffects.GetValueOrDefault(type)?.Object.SetActive(false);
    }

    private void StopHealing(int playerId)
    {
        _healingPlayerList.Remove(playerId);
        _healingLineRendererDict.GetValueOrDefault(playerId)?.Object.SetActive(false);
    }

    private void HideHealing()
    {
        foreach (var effect in ThirdPersonEffects.Values)
            effect.Object.SetActive(false);
        _healingSphere?.SetActive(false);
    }

    private void RemoveHealingEffects()
    {
        foreach (var effects in _medkitEffectDic.Values)
        {
            foreach (var effect in effects.Values)
                effect.Object.Destroy();
            // Emptied as well, or the next heal would find a destroyed effect and try to play it.
            // The inner dictionaries themselves stay, as the lookups above need them.
            effects.Clear();
        }
    }

    private void OnPlayerHealVampire(EventPlayerHealVampire bite)
    {
        // Only the drinker's model draws the blood, and only from somebody else who can still be
        // found.
        if (
            bite.ShooterStats.PlayerId != Stats.PlayerId
            || bite.TargetStats.PlayerId == Stats.PlayerId
            || BreastOf(bite.TargetStats.PlayerId) is not { } victim
        )
            return;
        // An inactive line is a free one, since DrawBlood hides it when done. Bites that overlap
        // therefore each get their own line, and the list grows only to the most needed at once.
        var line = _bloodLineRendererList.Find(line => !line.Object.ActiveSelf);
        if (line is null)
            _bloodLineRendererList.Add(line = _bloodLineRendererPrefab(Transform));
        line.Object.SetActive(true);
        _bloodLineMovementCoroutine = line.StartRoutine(DrawBlood(line, victim, AimAssistTarget.RaycastTargets[0]));
    }

    private IEnumerable<Wait> DrawBlood(HealingLineRenderer line, Transform victim, Transform drinker)
    {
        // Ends early if either body disappears, and the line is then hidden and free again.
        for (var time = 0f; time < _effectTime && victim.Exists() && drinker.Exists(); )
        {
            time += Clock.Delta;
            // The far end travels from the victim to the drinker, so the line shortens: halfway
            // through _effectTime it starts midway between them. Time is added before drawing, and
            // the clamp keeps the last step from overshooting.
            line.RenderLine(
                Vector3.Lerp(victim.Position, drinker.Position, Num.Clamp01(time / _effectTime)),
                drinker.Position,
                victim,
                drinker
            );
            yield return Wait.Frame;
        }
        line.Object.SetActive(false);
    }

    private void RemoveBloodlineEffect()
    {
        // The field holds only the latest bite's routine, so the routines of each line are stopped
        // as well.
        _bloodLineMovementCoroutine.Stop();
        foreach (var line in _bloodLineRendererList)
        {
            line.StopRoutines();
            line.Object.SetActive(false);
        }
    }
}
