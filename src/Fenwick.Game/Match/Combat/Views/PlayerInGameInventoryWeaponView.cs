namespace Fenwick.Game.Match.Combat.Views;

// TODO(Match/Combat/Views): everything beyond what other areas already name.
/// <summary>A weapon in somebody's hands.</summary>
public class PlayerInGameInventoryWeaponView : PlayerWeaponItemRenderViewMono
{
    protected internal override void Fit(RenderViewDataScriptableObject data)
    {
        base.Fit(data);
        AttachmentHolder.AddTo(Get<Fenwick.Art.Weapons.WeaponModel>()!);
    }

    public virtual bool IsBusy => false;

    public virtual void UnEquip(bool sendToPool) { }

    public bool IsReady { get; set; }
    public Transform RuntimeEffectStartTransform => Transform;
}
