namespace Fenwick.Game.Scenes;

public sealed partial class MapScene
{
    /// <summary>
    /// A plain screen over the map's first two frames, while its canvases, players and cameras take their places, so
    /// that a match comes in whole. It lies over everything that the map draws, the lesson line included, and under
    /// every popup and loading screen: the room's loading screen stays whole over a map that builds beneath it, where
    /// a cover above it would blank it for two frames.
    /// </summary>
    private void AddCover()
    {
        var cover = Template.Under(
            _root.Transform,
            () => Ui.Screen((int)CanvasTypes.AlwaysTopBar, Ui.Box(Palette.Ground).Fill().Solid())
        );
        cover.Object.Name = "Cover";
        cover.Object.Add<DestroyGameObjectOnAwake>();
    }
}
