/*
 * Picks a weapon each time the tile is enabled and shows its name and model. OnEnable reads the
 * last index from the preferences, PickNext searches on from it, and the new index is saved for
 * the next showing. PickNext also starts ShowWeapon, which asks for the model a frame later and
 * gets it back in OnInstantiateWeaponCompleted. The view on show belongs to this button until
 * ReleaseView returns it to the pool.
 */
namespace Fenwick.Game.Economy.Offers.Showroom;

/// <summary>
/// Names a weapon that the player does not own and that has an offer to buy it, a different one at each showing: the
/// next after the one it named last, round to the first. A press opens that weapon's offer.
/// </summary>
public sealed partial class WeaponShowRoomPopupButton : Component
{
    /// <summary>One model at a time, whichever button asks last.</summary>
    private static RoutineHandle? _handlerForShowRoomPopup;

    private int _index = -1;
    private PopupDataHandler? _popupToShow;
    private SceneObject _parent = null!;
    private Label _text = null!;
    private Transform _viewParent = null!;
    private UI3DRenderRawImage _rawImage = null!;
    private UIRenderViewMono? _currentWeaponView;
    private WeaponData? _weapon;

    public PopupDataHandler? PopupToShow => _popupToShow;
    public int Index => _index;

    public void _Click()
    {
        if (_popupToShow is null)
            return;
        var window = WindowSettings.Instance.GetWindow<PopupWindow>();
        window.EnqueuePopup(_popupToShow.PopupData);
        // The queue moves on only when no popup is up; otherwise the offer waits behind the
        // current one.
        if (window.CurrentPopupData is null)
            window.NextPopup(increaseCounter: false);
    }

    public void OnInstantiateWeaponCompleted(UIRenderViewMono view)
    {
        // The model may arrive after the tile has closed or moved on to another weapon. Such a
        // view goes straight back to the pool and the one on show is left alone.
        if (
            IsDestroyed
            || !Object.ActiveInHierarchy
            || view.RenderViewData != _weapon?.PlayerItem.RenderViewDataScriptableObject
        )
        {
            Utility.MoveToPool(view);
            return;
        }
        ReleaseView();
        _currentWeaponView = view;
        _rawImage.Initialize(view, Keys.ItemClass.Weapon, allowInput: false);
    }

    protected override void OnEnable()
    {
        // An earlier showing may have hidden the tile because no weapon qualified, so it is put
        // back before the search.
        _parent.SetActive(true);
        _popupToShow = null;
        _index = Prefs.Plain.GetInt(Marrow_Library.PlayerPrefs.WeaponShowRoomPopupButtonWeaponIndex, -1);
        // If weapons 1 and 4 qualify and 2 was saved, the first search finds 4. At the next
        // showing nothing lies after 4, so the search restarts from -1 and finds 1. If that fails
        // too, the tile hides and -1 is saved.
        if (!PickNext())
        {
            _index = -1;
            if (!PickNext())
            {
                _index = -1;
                _parent.SetActive(false);
            }
        }
        Prefs.Plain.SetInt(Marrow_Library.PlayerPrefs.WeaponShowRoomPopupButtonWeaponIndex, _index);
    }

    protected override void OnDisable()
    {
        _handlerForShowRoomPopup?.Stop();
        ReleaseView();
    }

    /// <summary>The first weapon after the last one named that is not owned and whose offer may show.</summary>
    private bool PickNext()
    {
        var weapons = InventorySettings.Instance.AllWeaponData;
        for (var i = 0; i < weapons.Length; i++)
            try
            {
                var weapon = weapons[i];
                // Level 0 means that the player does not own the weapon; one without an offer to
                // buy it is passed over as well.
                if (weapon.PlayerItem.Level != 0 || weapon.OfferForBuy is not { } offer)
                    continue;
                if (!offer.Show || i <= _index)
                    continue;
                (_index, _popupToShow, _weapon) = (i, offer, weapon);
                // The request still waiting is stopped before a new one starts, so that two models
                // are not asked for in turn.
                _handlerForShowRoomPopup?.Stop();
                _handlerForShowRoomPopup = Routine.Start(ShowWeapon(weapon));
                _text.Text =
                    weapon.DisplayName
                    + " "
                    + weapon.WeaponType.GetLocalizedWeaponType($"TIER {(int)weapon.ItemTier} ");
                return true;
            }
            catch (Exception error) when (error is KeyNotFoundException or NullReferenceException)
            {
                _index = -1;
                CrashlyticsEventSettings.LogException(error);
            }
        return false;
    }

    private IEnumerable<Wait> ShowWeapon(WeaponData weapon)
    {
        ReleaseView();
        yield return Wait.Frame;
        // The tile may have been closed or destroyed during the frame's wait, so this is tested
        // again before a model is requested.
        if (IsDestroyed || !Object.ActiveInHierarchy)
            yield break;
        GlobalRenderViewController<UIRenderViewMono>.GetRenderIntoParent(
            weapon.PlayerItem.RenderViewDataScriptableObject,
            RenderParentType.UI,
            RenderTypes.WeaponShowRoomPopupButton,
            _viewParent,
            OnInstantiateWeaponCompleted
        );
    }

    private void ReleaseView()
    {
        if (_currentWeaponView is { } view)
            Utility.MoveToPool(view);
        // Clearing the field keeps a second call, such as OnDisable after ShowWeapon, from
        // returning the same view twice.
        _currentWeaponView = null;
    }
}
