namespace Fenwick.Engine.Interface;

/// <summary>Reaches the rectangle and the group of an interface object, adding them on first use.</summary>
public static class UiRectAccess
{
    extension(SceneObject target)
    {
        public UiRect Rect => target.Get<UiRect>() ?? target.Add<UiRect>();
        public UiGroup Group => target.Get<UiGroup>() ?? target.Add<UiGroup>();
    }

    extension(Component component)
    {
        public UiRect Rect => component.Object.Rect;
        public UiGroup Group => component.Object.Group;
    }
}
