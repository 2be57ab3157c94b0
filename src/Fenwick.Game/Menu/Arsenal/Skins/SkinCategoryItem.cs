namespace Fenwick.Game.Menu.Arsenal.Skins;

/// <summary>The header of a group of skins: its name, how much it holds, what it is good for, and the group's tiles.</summary>
public sealed partial class SkinCategoryItem : Component
{
    public SceneObject ContentParent = null!;
    public Label CategoryTitle = null!;
    public Label CategoryQuantity = null!;
    public Label PerkInfo = null!;
}
