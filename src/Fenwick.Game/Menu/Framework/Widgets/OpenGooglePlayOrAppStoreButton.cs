namespace Fenwick.Game.Menu.Framework.Widgets;

/// <summary>Makes its button open the game's page in a store, which is a setting of the build.</summary>
public sealed class OpenGooglePlayOrAppStoreButton : Component
{
    private Button _button = null!;

    /// <summary>Empty in a build that no store lists.</summary>
    public static string ProductPage { get; set; } = "";

    public static Button On(Button button)
    {
        button.Object.Add(new OpenGooglePlayOrAppStoreButton { _button = button });
        return button;
    }

    protected override void OnCreate() => _button.Clicked.Add(Open).AddTo(this);

    private static void Open() => OpenURLButton.OpenURL(ProductPage);
}
