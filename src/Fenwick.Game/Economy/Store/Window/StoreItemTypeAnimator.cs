namespace Fenwick.Game.Economy.Store.Window;

/// <summary>One block of the store: its tab's lit pictures, where it lies in the scroll, and the red dots of its items.</summary>
public readonly record struct StoreItemTypeAnimator(
    StoreCategory StoreItemType,
    SceneObject[] ActiveImage,
    UiRect TargetRect,
    SceneObject[] ReddotObjects,
    UiRect[] ReddotRectsParent
);
