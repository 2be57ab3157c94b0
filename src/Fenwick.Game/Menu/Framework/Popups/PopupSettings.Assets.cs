namespace Fenwick.Game.Menu.Framework.Popups;

public sealed partial class PopupSettings
{
    // TODO(Menu/Framework): the store, offer, upgrade, information, mission and rating popups, each with its view.
    public static PopupSettings CreateAsset() =>
        new()
        {
            OneButtonPopup = SystemPopup("OneButton", PopupRenderViewMono.BuildOneButton),
            QuitPopup = SystemPopup("Quit", PopupRenderViewMono.BuildQuit),
        };

    private static PopupDataHandler SystemPopup(string name, Func<PopupRenderViewMono> view) =>
        new()
        {
            Name = name,
            PopupData = new()
            {
                PopupName = name,
                AnalyticName = name,
                Type = PopupType.SystemMessage,
                Prefab = view,
            },
        };
}
