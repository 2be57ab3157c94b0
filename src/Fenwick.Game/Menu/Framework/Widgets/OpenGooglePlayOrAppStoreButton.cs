namespace Fenwick.Game.Menu.Framework.Widgets;

/// <summary>Makes its button give the game's page in a store, whose address the popup settings hold.</summary>
public sealed class OpenGooglePlayOrAppStoreButton : Component
{
    private Button _button = null!;

    public static Button On(Button button)
    {
        button.Object.Add(new OpenGooglePlayOrAppStoreButton { _button = button });
        return button;
    }

    protected override void OnCreate() => _button.Clicked.Add(Open);

    protected override void OnDestroy() => _button.Clicked.Remove(Open);

    private static void Open() => OpenURLButton.OpenURL(PopupSettings.Instance.StorePageAddress);
}
