using PrefKeys = Fenwick.Game.Core.Tables.Marrow_Library.PlayerPrefs;

namespace Fenwick.Game.Menu.Profile.Flags;

/// <summary>The countries to choose from, opened at the player's own; a choice is his flag at once.</summary>
public sealed class FlagToggleUIController : AbstractToggleUIController<FlagSettings.CountryAndFlag, FlagToggleUIItem>
{
    private const float CellWidth = 124,
        CellHeight = 112;

    private ScrollView _scrollRect = null!;
    private UiRect _maskTransform = null!;
    private float scrollAnimationDuration = 0.3f;

    /// <summary>The list, in a scroll view of the given height.</summary>
    public static ScrollView Build(float height)
    {
        var flags = FlagSettings.Instance;
        var list = Ui.Build<FlagToggleUIController>(controller =>
        {
            controller.OnSelectedToggleChanged.Value = flags.GetCountryFlagData(PlayfabLocalLayer.Instance.FlagCode);
            return Ui.Grid(new Vector2(CellWidth, CellHeight)).Gap(8);
        });
        var scroll = Ui.Scroll(list).Height(height);
        (list._scrollRect, list._maskTransform) = (scroll, scroll.Rect);
        return scroll;
    }

    /// <summary>Stores the choice on the device and in the player's state; his career takes it to others when next saved.</summary>
    public static void OnSelectionChange(FlagSettings.CountryAndFlag entry)
    {
        Prefs.Plain.SetInt(PrefKeys.CustomCountry, (int)entry.Country);
        var local = PlayfabLocalLayer.Instance;
        local.FlagCode = entry.Country;
        if (PlayfabDataManager.Instance.LocalPlayerData is { } record)
            record.CustomFlagCode = entry.Country;
        local.SendUpdateEvent(PlayfabLocalLayerUpdateTypes.Flag);
        var windows = WindowSettings.Instance;
        if (windows.IsWindowExist(WindowTypes.PlayerProfileWindow))
            windows.GetWindow<PlayerProfileWindow>().UpdateLocalPlayerCountry();
    }

    /// <summary>Chooses a country as a tap on its cell would.</summary>
    public void Select(FlagSettings.CountryAndFlag entry) =>
        _instantiatedItemList.Find(item => IsEqual(item, entry))?.ChangeActivity(true);

    protected override IEnumerable<FlagSettings.CountryAndFlag> GetItemList() => FlagSettings.Instance.CountryFlags;

    public FlagToggleUIController() => _prefab = () => FlagToggleUIItem.Build(CellWidth, CellHeight);

    protected override bool IsEqual(FlagToggleUIItem item, FlagSettings.CountryAndFlag value) =>
        item.Data.Country == value.Country;

    protected override void OnCreate()
    {
        base.OnCreate();
        var own = PlayfabLocalLayer.Instance.FlagCode;
        foreach (var item in _instantiatedItemList)
            item.ChangeActivity(item.Data.Country == own);
        OnSelectedToggleChanged.Skip(1).Subscribe(OnSelectionChange).AddTo(this);
    }

    protected override void OnStart() => Routine.Start(ScrollToOwn(), owner: this);

    private IEnumerable<Wait> ScrollToOwn()
    {
        yield return Wait.Frame;
        var own = PlayfabLocalLayer.Instance.FlagCode;
        if (_instantiatedItemList.Find(item => item.Data.Country == own) is not { } cell)
            yield break;
        yield return Wait.Frame;
        var y = MathF.Abs(cell.Object.Rect.AnchoredPosition.Y);
        var half = _maskTransform.Height / 2;
        var content = Object.Rect.Height;
        var share = half == content - half ? 0 : Math.Clamp((y - half) / (content - 2 * half), 0, 1);
        // Held by the list: a scroll view stops what is tweened on it whenever its position is set.
        Tween.Value(
            this,
            _scrollRect.VerticalPosition,
            1 - share,
            scrollAnimationDuration,
            value => _scrollRect.VerticalPosition = value
        );
    }
}
