namespace Fenwick.Game.Menu.Arsenal.Skins;

/// <summary>The header of a group of skins: its name, how much it holds, what it is good for, and the group's tiles.</summary>
public sealed partial class SkinCategoryItem : Component
{
    public SceneObject ContentParent { get; private set; } = null!;
    public Label CategoryTitle { get; private set; } = null!;
    public Label CategoryQuantity { get; private set; } = null!;
    public Label PerkInfo { get; private set; } = null!;
}
