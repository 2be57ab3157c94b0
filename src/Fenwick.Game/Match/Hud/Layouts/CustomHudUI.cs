namespace Fenwick.Game.Match.Hud.Layouts;

/// <summary>The editor in which a player drags and resizes copies of the on-screen controls. It publishes itself when the layout changes.</summary>
public sealed partial class CustomHudUI : Component
{
    private static CustomHudSaveData? _customHudData;
    private static string? _customHudFile;

    private readonly List<CustomHudItem> _customHudItemList = [];
    private float _currentScale = 1,
        _minScale = CustomHudSaveData.MinScale,
        _maxScale = CustomHudSaveData.MaxScale,
        _sliderMultiplier = 100;
    private bool _firstHudChangeAfterHudUpdate;

    /// <summary>The tint of the control being arranged.</summary>
    public Color SelecteColor = Palette.Info;

    /// <summary>The last editor made.</summary>
    public static CustomHudUI? Instance
    {
        get => field.Exists() ? field : null;
        private set;
    }

    static CustomHudUI() => Runtime.Resetting += () => _customHudData = null;

    // Read again when the name changes, as it does between a filmed scene and a player's match.
    public static CustomHudSaveData CustomHudData
    {
        get
        {
            var name = FileName;
            if (_customHudData is null || _customHudFile != name)
                ReadLayout(name);
            return _customHudData!;
        }
    }
    public CustomHudItem? SelectedItem { get; private set; }

    /// <summary>A filmed scene keeps a layout of its own, apart from the player's.</summary>
    private static string FileName =>
        DebugSettings.Instance is { RecordModeActive: true } && RecorderMono.Instance is { } recorder
            ? Marrow_Library.HudSystem.HUD_DATA_NAME + recorder.Data.HUDID
            : Marrow_Library.HudSystem.HUD_DATA_NAME;

    public void ChangeActivationOfHUD(bool active) => Object.SetActive(active);

    /// <summary>Puts the layout back to the authored one, with an entry for every control, and tells every control.</summary>
    public static void ResetCustomHudData()
    {
        _customHudData = new();
        if (Instance is not { } editor)
            return;
        foreach (var item in editor._customHudItemList)
            _customHudData.Set(item.Id, Vector2.Zero, 1);
        MessageBroker.Publish(editor);
    }

    /// <summary>Numbers the controls by their place in the list.</summary>
    public void SetIds()
    {
        foreach (var (index, item) in _customHudItemList.Index())
            item.Id = index;
    }

    public void StartDragging(CustomHudItem item)
    {
        ShowSaved(false);
        if (SelectedItem == item)
            return;
        ClearSelectedItem();
        SelectedItem = item;
        item.IsInitialSliderValueSet = false;
        if (item.Get<CustomHudDragScript>() is { } drag)
            drag.Id = item.Id;
        item.Highlight(SelecteColor);
        _currentScale = item.Transform.LocalScale.X;
        (_sizeSlider.Min, _sizeSlider.Max) = (_sliderMultiplier * _minScale, _sliderMultiplier * _maxScale);
        _sizeSlider.Value = _sliderMultiplier * _currentScale;
        _sizeRow.SetActive(true);
        item.IsInitialSliderValueSet = true;
    }

    public void ClearSelectedItem()
    {
        _sizeRow.SetActive(false);
        SelectedItem?.Highlight(null);
        SelectedItem = null;
    }

    public void UpdateScale(float sliderValue)
    {
        if (SelectedItem is not { IsInitialSliderValueSet: true } item)
            return;
        ShowSaved(false);
        _currentScale = Math.Clamp(sliderValue / _sliderMultiplier, _minScale, _maxScale);
        item.Transform.LocalScale = new(_currentScale);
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
        ClearSelectedItem();
        _currentScale = 1;
        ResetCustomHudData();
        JsonHelper.ClearDataNonSecure(FileName);
    }

    /// <summary>What was not saved is dropped: the layout is read from its file again.</summary>
    public void OnClickExitButton()
    {
        ReadLayout(FileName);
        _onExit();
    }

    /// <summary>Without a stored layout, an editor starts one with an entry for each of its controls; without an editor, the controls stand where they were made.</summary>
    private static void ReadLayout(string name)
    {
        (_customHudData, _customHudFile) = (JsonHelper.ReadFromDiskNonSecure<CustomHudSaveData>(name), name);
        if (_customHudData is not null)
            return;
        if (Instance is null)
            _customHudData = new();
        else
            ResetCustomHudData();
    }

    protected override void OnCreate()
    {
        const string Key = Marrow_Library.HudSystem.CURRENT_HUD_ID,
            Default = Marrow_Library.HudSystem.DEFAULT_HUD_NAME_PREFIX + "0";
        _firstHudChangeAfterHudUpdate = Prefs.Plain.GetString(Key, Default) != Default;
        if (_firstHudChangeAfterHudUpdate)
            Prefs.Plain.DeleteKey(Key);
        Instance = this;
        foreach (var item in _customHudItemList)
            item.Object.Add<CustomHudDragScript>().Id = item.Id;
    }

    protected override void OnEnable() => ControllerCanvas.Instance?.SetCanvasActive(false);

    /// <summary>However the editor is left, what was not saved is dropped.</summary>
    protected override void OnDisable()
    {
        ClearSelectedItem();
        _customHudData = null;
        ControllerCanvas.Instance?.SetCanvasActive(true);
    }
}
