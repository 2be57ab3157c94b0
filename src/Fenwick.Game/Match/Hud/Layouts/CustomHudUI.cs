namespace Fenwick.Game.Match.Hud.Layouts;

/// <summary>The editor in which a player drags and resizes copies of the on-screen controls. It publishes itself when the layout changes.</summary>
public sealed partial class CustomHudUI : Component
{
    private const float SliderMultiplier = 100;

    private static CustomHudSaveData? _customHudData;
    private static string? _customHudFile;

    private bool _firstHudChangeAfterHudUpdate;

    static CustomHudUI() => Runtime.Resetting += () => _customHudData = null;

    // Read again when the name changes, as it does between a filmed scene and a player's match.
    public static CustomHudSaveData CustomHudData
    {
        get
        {
            var name = FileName;
            if (_customHudData is null || _customHudFile != name)
                (_customHudData, _customHudFile) = (
                    JsonHelper.ReadFromDiskNonSecure<CustomHudSaveData>(name) ?? new(),
                    name
                );
            return _customHudData;
        }
    }
    public CustomHudItem? SelectedItem { get; private set; }

    /// <summary>A filmed scene keeps a layout of its own, apart from the player's.</summary>
    private static string FileName =>
        DebugSettings.Instance is { RecordModeActive: true } && RecorderMono.Instance is { } recorder
            ? Marrow_Library.HudSystem.HUD_DATA_NAME + recorder.Data.HUDID
            : Marrow_Library.HudSystem.HUD_DATA_NAME;

    public void ChangeActivationOfHUD(bool active) => Object.SetActive(active);

    public void StartDragging(CustomHudItem item)
    {
        ShowSaved(false);
        if (SelectedItem == item)
            return;
        Select(item);
        _sizeSlider.SetSilently(CustomHudData.ScaleOf(item.Id) * SliderMultiplier);
    }

    public void UpdateScale(float sliderValue)
    {
        if (SelectedItem is { } item)
            Change(item, Vector2.Zero, sliderValue / SliderMultiplier);
    }

    public void OnClickSave()
    {
        JsonHelper.WriteToDiskNonSecure(FileName, CustomHudData);
        MessageBroker.Publish(this);
        ShowSaved(true);
        SystemMessagePopUp.Show(Loc.Text("FW_General/Success"), Loc.Text("FW_Info/CustomHudSaved"), true);
        if (_firstHudChangeAfterHudUpdate && WindowSettings.IsReadyStatic)
        {
            if (PopupSettings.Instance.RateUsPopup is { } rating)
                PopupWindow.Show(rating.PopupData);
            _firstHudChangeAfterHudUpdate = false;
        }
    }

    public void DefaultButton()
    {
        Select(null);
        _customHudData = new();
        JsonHelper.ClearDataNonSecure(FileName);
        MessageBroker.Publish(this);
    }

    protected override void OnCreate()
    {
        const string Key = Marrow_Library.HudSystem.CURRENT_HUD_ID,
            Default = Marrow_Library.HudSystem.DEFAULT_HUD_NAME_PREFIX + "0";
        _firstHudChangeAfterHudUpdate = Prefs.Plain.GetString(Key, Default) != Default;
        if (_firstHudChangeAfterHudUpdate)
            Prefs.Plain.DeleteKey(Key);
    }

    protected override void OnEnable() => ControllerCanvas.Instance?.SetCanvasActive(false);

    /// <summary>However the editor is left, what was not saved is dropped.</summary>
    protected override void OnDisable()
    {
        Select(null);
        _customHudData = null;
        ControllerCanvas.Instance?.SetCanvasActive(true);
    }

    private void Drag(CustomHudItem item, PointerEvent pointer)
    {
        StartDragging(item);
        // A control dragged out of the window could never be taken hold of again.
        var box = item.Rect.OnScreen;
        var move = Vector2.Min(Vector2.Max(pointer.Delta, -box.Min), Screen.Size - box.Max);
        Change(item, move / Canvas.Of(Transform)!.ScaleFactor, CustomHudData.ScaleOf(item.Id));
    }

    private void Change(CustomHudItem item, Vector2 move, float scale)
    {
        ShowSaved(false);
        CustomHudData.Set(item.Id, CustomHudData.OffsetOf(item.Id) + move, scale);
        item.UpdateUI();
    }
}
