namespace Fenwick.Game.Presentation.Rendering;

/// <summary>A weapon carried on the body.</summary>
public class HolsterRenderViewMono : UIRenderViewMono
{
    /// <summary>The skin that the holstered model was made in.</summary>
    public WeaponSkinData? HolsterTargetSkin;
    public int OwnerPlayerId = OwnerProfile.NoPlayer;

    public void Initialize(int ownerPlayerId) => OwnerPlayerId = ownerPlayerId;

    protected internal override void Fit(RenderViewDataScriptableObject data)
    {
        base.Fit(data);
        // Every skin of a weapon is drawn on the weapon's one model, which comes in its first skin.
        HolsterTargetSkin =
            data as WeaponSkinData
            ?? (data is WeaponData weapon ? InventorySettings.Instance.GetSkin(weapon.ID, 0) : null);
        // The models have no sheath, so nothing stays behind when the weapon is drawn.
        SwordModeTransform = Transform;
    }
}

/// <summary>A carried healing item, which sounds while its owner heals himself with it.</summary>
public sealed class HealingHolsterRenderViewMono : HolsterRenderViewMono
{
    private readonly CompositeDisposable _listening = [];
    private AudioComponentPlayerMono _soundPlayer = null!;

    protected internal override void Fit(RenderViewDataScriptableObject data)
    {
        base.Fit(data);
        _soundPlayer = Object.Add(
            new AudioComponentPlayerMono { audioComponent = AudioComponent.Of("player/heal"), Enabled = false }
        );
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        EventManager
            .Subscribe<EventPlayerHeal>(heal =>
            {
                if (heal.PlayerId == OwnerPlayerId && heal is { IsHealerSelf: true, ShowEffect: true })
                    _soundPlayer.Enabled = true;
            })
            .AddTo(_listening);
        EventManager
            .Subscribe<EventPlayerHealEnd>(end =>
            {
                if (
                    end.PlayerId == OwnerPlayerId
                    && end.IsHealerSelf
                    && end.Weapon?.WeaponId == HolsterTargetSkin?.WeaponData.ID
                )
                    _soundPlayer.Enabled = false;
            })
            .AddTo(_listening);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _listening.Clear();
        _soundPlayer.Enabled = false;
    }
}
