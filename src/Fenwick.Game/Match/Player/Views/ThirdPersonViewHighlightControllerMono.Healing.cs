namespace Fenwick.Game.Match.Player.Views;

// Medkit effects, the sphere and lines of an area medkit, and the blood line of a vampire heal.
public sealed partial class ThirdPersonViewHighlightControllerMono
{
    private const float _effectTime = 0.5f;
    private const float HealingSphereRadius = 5;

    private readonly Dictionary<DamageTypes, CharacterVFXRenderViewMono> _medkitEffectDic = [];
    private readonly List<int> _healingPlayerList = [];
    private readonly Dictionary<int, HealingLineRenderer> _healingLineRendererDict = [];
    private readonly List<HealingLineRenderer> _bloodLineRendererList = [];
    private SceneObject? _healingSphere;
    private bool _effectRequested;

    private static DamageTypes EffectiveType(PlayerWeaponItem medkit) =>
        medkit.WeaponData.HasAlternativeDamageType ? medkit.AlternativeDamageType : medkit.WeaponData.DamageType;

    private static Transform? BreastOf(int playerId) =>
        AimAssistInGameSettings.Instance?.FindAimAssistTarget(playerId)?.RaycastTargets[0];

    private void OnPlayerHeal(EventPlayerHeal heal)
    {
        if (heal is not { ShowEffect: true, Weapon: { } medkit })
            return;
        if (heal.PlayerId != Stats.PlayerId)
        {
            if (medkit.OwnerProfile.PlayerId == Stats.PlayerId && !_healingPlayerList.Contains(heal.PlayerId))
                _healingPlayerList.Add(heal.PlayerId);
            return;
        }

        ShowMedkitEffect(medkit);
        if (heal.IsHealerSelf && medkit.WeaponData.DamageType == DamageTypes.AreaHealAndArmor)
            ShowAreaHealing();
    }

    private void ShowMedkitEffect(PlayerWeaponItem medkit)
    {
        var (type, data) = (EffectiveType(medkit), medkit.WeaponData);
        if (_medkitEffectDic.TryGetValue(type, out var held))
        {
            Play(held);
            return;
        }

        if (
            _effectRequested
            || (data.HasAlternativeDamageType ? data.AlternativeDamageTypeEffect.GetEffect(type) : data.HealingEffect)
                is not { } look
        )
            return;
        _effectRequested = true;
        RequestEffect(
            look,
            Stats.IsLocal ? RenderParentType.FirstPerson : RenderParentType.ThirdPerson,
            effect =>
            {
                _effectRequested = false;
                if (_medkitEffectDic.TryAdd(type, effect))
                    Play(effect);
                else
                    Utility.MoveToPool(effect);
            }
        );

        static void Play(CharacterVFXRenderViewMono effect)
        {
            var wasHidden = !effect.Object.ActiveSelf;
            effect.Object.SetActive(true);
            if (wasHidden || !effect.IsPlaying)
                effect.StartVFX(Lasting, null);
        }
    }

    private void ShowAreaHealing()
    {
        if (!Stats.IsEnemyToLocalPlayer)
        {
            _healingSphere ??= MeshRenderer
                .Create(Primitives.Sphere, Material.Effect(blending: Blending.Additive), Transform, "Healing sphere")
                .Object;
            _healingSphere.Get<MeshRenderer>()!.Material.Color = Palette.Good with { A = 0.12f };
            _healingSphere.Transform.LocalScale = new(
                2 * HealingSphereRadius * Stats.GetClanSkillValueModifier(ClanSkillsTypes.health_range_medkit)
            );
            _healingSphere.SetActive(true);
        }

        var healer = Holder.AimAssistTarget.RaycastTargets[0];
        foreach (var id in _healingPlayerList)
        {
            if (BreastOf(id) is not { } patient)
                continue;
            if (!_healingLineRendererDict.TryGetValue(id, out var line))
                _healingLineRendererDict[id] = line = HealingLineRenderer.Build(Transform, Palette.Good);
            line.Object.SetActive(true);
            line.RenderLine(healer.Position, patient.Position, healer, patient);
        }
    }

    private void OnPlayerHealEnd(EventPlayerHealEnd end)
    {
        if (end.PlayerId != Stats.PlayerId)
        {
            if (end.Weapon?.OwnerProfile.PlayerId == Stats.PlayerId)
                StopHealing(end.PlayerId);
            return;
        }

        if (end is { IsHealerSelf: true, Weapon.WeaponData.DamageType: DamageTypes.AreaHealAndArmor })
            _healingSphere?.SetActive(false);
        foreach (var (type, effect) in _medkitEffectDic)
        {
            if (end.Weapon is not null && type != EffectiveType(end.Weapon))
                continue;
            if (!Stats.IsLocal)
                effect.Object.SetActive(false);
            else if (effect.IsPlaying)
                effect.EndVFX();
        }
    }

    private void StopHealing(int playerId)
    {
        _healingPlayerList.Remove(playerId);
        _healingLineRendererDict.GetValueOrDefault(playerId)?.Object.SetActive(false);
    }

    private void HideHealing()
    {
        foreach (var effect in _medkitEffectDic.Values)
            effect.Object.SetActive(false);
        _healingSphere?.SetActive(false);
    }

    private void RemoveHealingEffects()
    {
        foreach (var effect in _medkitEffectDic.Values)
            effect.Object.Destroy();
        _medkitEffectDic.Clear();
    }

    private void OnPlayerHealVampire(EventPlayerHealVampire bite)
    {
        if (
            bite.ShooterStats.PlayerId != Stats.PlayerId
            || bite.TargetStats.PlayerId == Stats.PlayerId
            || BreastOf(bite.TargetStats.PlayerId) is not { } victim
        )
            return;
        var line = _bloodLineRendererList.Find(line => !line.Object.ActiveSelf);
        if (line is null)
            _bloodLineRendererList.Add(line = HealingLineRenderer.Build(Transform, Palette.Bad));
        line.Object.SetActive(true);
        line.StartRoutine(DrawBlood(line, victim, Holder.AimAssistTarget.RaycastTargets[0]));
    }

    private static IEnumerable<Wait> DrawBlood(HealingLineRenderer line, Transform victim, Transform drinker)
    {
        for (var time = 0f; time < _effectTime && victim.Exists(); )
        {
            time += Clock.Delta;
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
        foreach (var line in _bloodLineRendererList)
        {
            line.StopRoutines();
            line.Object.SetActive(false);
        }
    }
}
