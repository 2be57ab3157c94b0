/*
 * Assembles the menu in code: first the hangar with its camera, paint bench and soldier, then the
 * window manager, the frame over the windows and the system message popup. Build leaves the whole
 * tree inactive, and MainMenuSceneAllMono switches it on when the menu is to show.
 * MakeBackdropAhead may be called earlier to start on the same map that BuildBackdrop loads.
 */
using Fenwick.Art.Maps;

namespace Fenwick.Game.Menu.Framework.Windows;

public sealed partial class MainMenuAllAddressablesOnly
{
    private const float FieldOfView = 42;
    private const string Hangar = "Hangar";

    /// <summary>Has a spare core make the hangar while the window opens: the splash would otherwise wait for it.</summary>
    public static void MakeBackdropAhead() => GameMap.LoadAhead(Hangar);

    public static MainMenuAllAddressablesOnly Build() =>
        Template.Of<MainMenuAllAddressablesOnly>(
            menu =>
            {
                menu.BuildBackdrop();

                // Set by hand, since others ask for the manager before the menu first wakes.
                WindowSettings.Instance = Template.Of<WindowSettings>(parent: menu.Transform);
                WindowSettings.Instance._mainMenuCanvasViewPrefab = Template.Under(
                    menu.Transform,
                    MainMenuCanvasView.Build
                );
                WindowSettings.Instance.InitializeMainMenuCanvas();
                Template.Under(menu.Transform, SystemMessagePopUp.Build);
            },
            active: false
        );

    /// <summary>
    /// Takes positions from the map's markers, so moving a marker in the hangar moves the camera,
    /// bench or soldier without a change here.
    /// </summary>
    private void BuildBackdrop()
    {
        var hangar = GameMap.Load(Hangar);
        hangar.Build().Transform.SetParent(Transform);

        // First throws when nothing is found, so the map needs at least one MenuCamera marker;
        // further ones are ignored.
        var eye = hangar.All(MarkerKind.MenuCamera).First();
        var camera = Object.Child("Menu camera");
        camera.Tag = Camera.MainTag;
        camera.Transform.SetPose(eye.Position, eye.Rotation);
        camera.Add<Camera>(lens => (lens.FieldOfView, lens.Scenery) = (FieldOfView, Scenery.Current));
        camera.Add<CameraForWindows>();
        // The lowest levels ask for the cheapest light in the hangar.
        camera.Add<CameraQualityApplier>(applier =>
            applier._qualityAndRenderPaths = [
                new() { Quality = Qualities.VeryLow, RenderingPath = RenderingPath.VertexLit },
                new() { Quality = Qualities.Medium, RenderingPath = RenderingPath.Forward },
            ]
        );

        var bench = hangar.One(MarkerKind.PaintBench);
        PaintBench.Build(bench.Position, bench.Rotation).Transform.SetParent(Transform);

        var stand = hangar.All(MarkerKind.Soldier).First();
        // Kept in the field so that ActivateMainMenuCharacter can switch the soldier on later.
        MainMenuCharacter = MainMenuSoldier.Build(stand.Position, stand.Rotation);
        MainMenuCharacter.Transform.SetParent(Transform);
    }
}
