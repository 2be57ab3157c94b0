namespace Fenwick.Game.Scenes;

public sealed partial class MapScene
{
    /// <summary>Small enough to leave the corner's buttons in sight on film.</summary>
    private const int ReadoutSize = 20;

    /// <summary>With record mode on, the map holds its filmed scene and the HUD that is filmed with it.</summary>
    private void AddRecording()
    {
        if (DebugSettings.Instance is not { RecordModeActive: true })
            return;
        Add<RecorderMono>(driver =>
            (driver.Data, driver.FontSize) = (
                AssetLibrary.Get<RecorderMonoData>(RecorderMonoData.AddressFor(_map.Name)),
                ReadoutSize
            )
        );
        VideoMode_Canvas.Build().Transform.SetParent(_root.Transform, keepWorldPose: false);
    }
}
