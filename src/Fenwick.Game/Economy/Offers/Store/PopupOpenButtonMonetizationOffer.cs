/*
 * Looks for a live road of the button's kind each time it is enabled and keeps that road's popup
 * for the press. OnCreate and OnDestroy attach and detach the press, which opens the kept popup.
 * With no popup to open, the whole card is hidden.
 */
namespace Fenwick.Game.Economy.Offers.Store;

/// <summary>Opens the popup of the first live road of its kind that runs now, or stands aside while none does.</summary>
public sealed partial class PopupOpenButtonMonetizationOffer : Component
{
    private SceneObject _parentObject = null!;
    private MonetizationOfferPopupTypes _popupType = MonetizationOfferPopupTypes.Classic_FreeRewards;
    private Button _button = null!;
    private PopupDataHandler? _popup;

    public PopupDataHandler? Popup => _popup;

    public void OnButtonClicked()
    {
        if (_popup is not null)
            WindowSettings.Instance.GetWindow<PopupWindow>().ForceOpenPopupWithoutOnboard(_popup);
    }

    protected override void OnCreate()
    {
        _button = Get<Button>()!;
        _button.Clicked.Add(OnButtonClicked);
    }

    protected override void OnDestroy() => _button.Clicked.Remove(OnButtonClicked);

    protected override void OnEnable()
    {
        // Until the settings are loaded there is no search, and a button that has no popup yet
        // hides.
        if (MonetizationSettings.IsLoaded)
        {
            var offers = MonetizationSettings.Instance;
            // A road counts only if its kind matches and one of the available popups leads back to
            // that very object. A matching road without such a popup is passed over, and the first
            // full match ends the search.
            foreach (var track in offers.AvailableRuntimeLiveMilestoneDataList)
                if (
                    track.PopupType == _popupType
                    && offers.AvailableRuntimeLiveMilestoneDataPopups.Find(popup =>
                        ReferenceEquals(offers.LiveTrackOf(popup), track)
                    )
                        is { } popup
                )
                {
                    _popup = popup;
                    break;
                }
        }
        if (_popup is null)
            _parentObject.SetActive(false);
    }
}
