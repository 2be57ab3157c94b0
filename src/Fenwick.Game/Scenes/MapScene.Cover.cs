namespace Fenwick.Game.Scenes;

public sealed partial class MapScene
{
    /// <summary>
    /// A plain screen over the map's first two frames, while its canvases, players and cameras take their places, so
    /// that a match comes in whole.
    /// </summary>
    private void AddCover()
    {
        var cover = Template.Under(
            _root.Transform,
            () => Ui.Screen((int)CanvasTypes.CriticalTop, Ui.Box(Palette.Ground).Fill().Solid())
        );
        cover.Object.Name = "Cover";
        cover.Object.Add<DestroyGameObjectOnAwake>();
    }
}
