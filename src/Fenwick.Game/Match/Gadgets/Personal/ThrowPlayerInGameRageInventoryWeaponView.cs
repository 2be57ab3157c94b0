namespace Fenwick.Game.Match.Gadgets.Personal;

/// <summary>The look of a raging player. The boost itself is his stats', which take the item as they do a medkit.</summary>
public sealed class ThrowPlayerInGameRageInventoryWeaponView : WornGadgetView
{
    public static readonly NetTemplate Prefab = TemplateOf<ThrowPlayerInGameRageInventoryWeaponView>(
        "rage",
        item =>
        {
            item.AddModel(null);
            item.LiveThrough("rage");
            item._targetMaterial = GadgetLooks.Rage;
        }
    );
}
