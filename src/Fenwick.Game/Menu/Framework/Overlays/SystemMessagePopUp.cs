using System.Diagnostics.CodeAnalysis;

namespace Fenwick.Game.Menu.Framework.Overlays;

/// <summary>The menu's short confirmations and errors, shown as the overlay's toast.</summary>
public sealed class SystemMessagePopUp : SingletonMonoBehaviour<SystemMessagePopUp>
{
    // The scene gives the board a popup for messages of the menu and of offers; the toast shows both, and reads neither.
    [SuppressMessage("Style", "IDE0052", Justification = "The scene sets it; messages show as toasts.")]
    private PopupDataHandler _systemMessagePopUp = null!;

    [SuppressMessage("Style", "IDE0052", Justification = "The scene sets it; messages show as toasts.")]
    private PopupDataHandler _systemMessagePopUpOffer = null!;

    // Follows whether the menu is up; Show asks the windows themselves.
#pragma warning disable CS0414, IDE0052
    private bool _systemMessagePopupActive;
#pragma warning restore CS0414, IDE0052

    public static SystemMessagePopUp Build() =>
        Template.Of<SystemMessagePopUp>(board =>
            (board._systemMessagePopUp, board._systemMessagePopUpOffer) = (
                Message("SystemMessage"),
                Message("SystemMessageOffer")
            )
        );

    /// <summary>Dropped while the menu is not up, or has no overlay to show it on.</summary>
    public static void Show(string title, string description, bool isPositive = false)
    {
        if (WindowSettings.IsReadyStatic && UITranscationSettings.IsLoaded)
            UITranscationSettings.Instance.ShowMessage(title, description, isPositive);
    }

    public void OnFacebookLoginError() =>
        Show(Loc.Text("FW_MainCanvas/NameChangePopupMessages/Error"), Loc.Text("FW_Facebook/LoginError"));

    protected override void OnCreate()
    {
        InitSingleton(this, canPersistBetweenScenes: false);
        if (Instance != this)
            return;
        WindowSettings.OnInitializedMainMenuAdditive.Subscribe(_ => _systemMessagePopupActive = true).AddTo(this);
        EventManager.Subscribe<EventSceneChange>(OnSceneChange).AddTo(this);
    }

    private static PopupDataHandler Message(string name) =>
        new()
        {
            Name = name,
            PopupData = new()
            {
                PopupName = name,
                AnalyticName = name,
                Type = PopupType.SystemMessage,
                Prefab = PopupRenderViewMono.BuildOneButton,
            },
        };

    private void OnSceneChange(EventSceneChange change)
    {
        if (change.Scene.IsMapScene())
            _systemMessagePopupActive = false;
    }
}
