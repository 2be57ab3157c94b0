/*
 * Builds the shared body of a menu card and fills it with an item's picture, name, power and lock
 * state. Card creates the controls and stores them in the fields of the card passed to it, so it
 * must run before Show, UpdatePower or SetEffectActive, which all write to those fields. Show
 * works out whether the item can be used and ends in UpdatePower, which asks the subclass for its
 * figure through CurrentPower.
 */
namespace Fenwick.Game.Match.Hud.Controls;

/// <summary>
/// A card that a menu offers: picture, name and power, with a lock on what the player neither owns nor has on loan.
/// </summary>
public abstract class ItemSelectButton : Component
{
    private protected Button _weaponButton = null!;
    private Image _weaponImage = null!,
        _frame = null!;
    private SceneObject _lockedObject = null!,
        _rented = null!;
    private Label _weaponNameText = null!,
        _weaponPowerText = null!;

    /// <summary>
    /// Selection is open at exactly zero, so each increase needs a matching decrease; a count that
    /// slips to -1 blocks the card just as 1 does.
    /// </summary>
    public int WaitCount { get; set; }
    public bool IsSelectable => WaitCount == 0;
    public bool IsActive { get; private set; }
    public bool IsLocked { get; private set; }
    public int Power { get; private set; }

    private protected abstract int CurrentPower { get; }

    public abstract void OnWeaponButtonClicked();

    public void SetEffectActive(bool active) => IsActive = _frame.Enabled = active;

    public void UpdatePower()
    {
        Power = CurrentPower;
        _weaponPowerText.Text = $"{Power}";
    }

    /// <summary>
    /// The click is bound to the card's own override of OnWeaponButtonClicked, so a subclass
    /// decides what it does without touching the layout.
    /// </summary>
    private protected static Button Card(ItemSelectButton card, Image picture) =>
        card._weaponButton = Ui.Column(
                card._frame = Ui.Box(Palette.Action, Shapes.ChipFrame).Fill().With(frame => frame.Enabled = false),
                card._weaponImage = picture,
                Ui.Row(
                        card._weaponNameText = Ui.Heading("", TextSize.Small).Grow(),
                        Ui.Icon(Icons.Power, 20, Palette.Gold),
                        card._weaponPowerText = Ui.Number("", TextSize.Small, Palette.Gold)
                    )
                    .Gap(4),
                Ui.Icon(Icons.Lock, 28, Palette.Quiet)
                    .At(Anchor.TopRight, 12, 12)
                    .Hidden()
                    .AsObject(out card._lockedObject),
                Ui.Icon(Icons.Clock, 28, Palette.Info).At(Anchor.TopRight, 12, 12).Hidden().AsObject(out card._rented)
            )
            .Gap(8)
            .Pad(16)
            .Back(Palette.Raised)
            .Clickable(card.OnWeaponButtonClicked);

    /// <summary>Shows an item by its global id and the level at which the player owns it, 0 for not at all.</summary>
    private protected void Show(int id, int level, string picture, string name)
    {
        // Level 3 counts as owned, and the rent lookup is skipped. Level 0 with rent enabled gives
        // the clock and a working button; level 0 without it gives the lock and a dead one. Lock
        // and clock share one corner and can't both show.
        var owned = level != 0;
        var rented = !owned && RentingSystem.Instance.GetRentData($"{id}").RentEnabled;
        IsLocked = !owned && !rented;
        _weaponButton.Interactable = !IsLocked;
        _lockedObject.SetActive(IsLocked);
        _rented.SetActive(rented);
        _weaponImage.LoadSpriteInto(picture);
        _weaponNameText.Text = name;
        // Reads CurrentPower, so a subclass has to store its item before it calls Show.
        UpdatePower();
    }
}
