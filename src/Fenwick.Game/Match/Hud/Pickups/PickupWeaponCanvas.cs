/*
 * Tracks dropped weapon views and turns the nearest one in reach into either an immediate request
 * or a plate the player must confirm. OnMovement picks the nearest view, CheckPickupWeapon chooses
 * between request and offer, and InitPickupButton fills the plate. A request changes nothing here:
 * it goes to the network manager, and the weapon changes hands in PickupItem, which Give reaches
 * by owner and weapon id. Two fields carry the state between checks: _droppedWeaponInRange is the
 * view last judged, _droppedWeapon the one on offer.
 */
namespace Fenwick.Game.Match.Hud.Pickups;

/// <summary>Keeps the weapons that the dead have dropped, and offers the nearest to the local player.</summary>
public sealed partial class PickupWeaponCanvas : InGameCanvasBase, IDroppedWeapons
{
    public const float MAX_PICKUP_DISTANCE = 3;
    private const int BombId = 21;

    private readonly List<ThirdPersonPlayerInGameInventoryWeaponView> _droppedWeaponList = [];
    /// <summary>
    /// The offer is set only while the plate stands for a weapon; the view in range is also
    /// remembered when it was requested outright or refused, so that it is not judged again at each
    /// check.
    /// </summary>
    private ThirdPersonPlayerInGameInventoryWeaponView? _droppedWeapon,
        _droppedWeaponInRange;
    private ThreadSettings.ThreadQuery? _movementQuery;
    private SceneObject? _pickUpObjectParent;

    public static PickupWeaponCanvas? Instance
    {
        // A destroyed canvas reads as null here, even before the reference itself is dropped.
        get => field.Exists() ? field : null;
        private set;
    }

    /// <summary>Null outside a map.</summary>
    public static List<ThirdPersonPlayerInGameInventoryWeaponView>? DroppedWeaponList => Instance?._droppedWeaponList;

    private static GameModeDataInventory Rules => RunningMatch.Mode.GamemodeDataInventory;

    public override void InitCanvas()
    {
        base.InitCanvas();
        Instance = this;
        // The getter already reads null for a destroyed canvas, so this assignment lets go of the
        // dead reference, yet leaves a newer canvas in place if one has taken over.
        Forgotten.WhenDestroyed(this, () => Instance ??= null);
        _pickUpObjectParent = new("DroppedWeaponParent");
        _pickUpObjectParent.Add<GameObjectDestroyRegistered>();
        FenwickNetworkManager.Instance?.DroppedWeapons = this;
        Handle<EventPlayerKilled>(OnPlayerKilled);
        // A view that came into range while the player was dead was refused but remembered;
        // forgetting it at his spawn lets the next check judge it again.
        Handle<EventPlayerSpawn>(spawn =>
        {
            if (IsLocal(spawn.PlayerSpawnData.PlayerID))
                ForgetNearest();
        });
        ThreadSettings.Instance.RunThread(
            _movementQuery = new(ThreadProcessorTypes.SoldierAnimatorFootSound, OnMovement)
        );
    }

    public override void DestroyCanvas()
    {
        if (_pickUpObjectParent.Exists())
            _pickUpObjectParent.SetActive(false);
        base.DestroyCanvas();
        // Ends the query that InitCanvas started, which would otherwise go on calling OnMovement.
        ThreadSettings.Instance?.StopThread(_movementQuery);
    }

    public bool Holds(int ownerId, int weaponId) => DroppedBy(ownerId, weaponId).Any();

    public void Give(int pickerId, int ownerId, int weaponId)
    {
        // A player who dies twice in a short time leaves two weapons that are alike.
        var picker = FenwickNetworkManager.Instance?.GetTransform(pickerId)?.Position ?? default;
        // Takes the match closest to the picker: of two alike at distances 1 and 6, the first
        // goes. With no match MinBy gives null and nothing happens.
        if (DroppedBy(ownerId, weaponId).MinBy(lying => Vector3.Distance(lying.Transform.Position, picker)) is { } view)
            PickupItem(pickerId, view);
    }

    public void PickupItem(int pickerId, ThirdPersonPlayerInGameInventoryWeaponView view)
    {
        // An unknown picker leaves the weapon lying where it is.
        if (PlayerStatManager.Instance.TryFind(pickerId) is not { } picker)
            return;
        // Read before RemoveItem, which hands the view back to the pool.
        var (weapon, place) = (view.TargetInventoryObject, view.Transform.Position);
        RemoveItem(view);
        // The picker may have died since he asked. The weapon then falls again where he is, or
        // where it lay if he has no transform, and neither the sound nor the bomb event follows.
        if (picker.IsDead)
        {
            Drop(weapon, FenwickNetworkManager.Instance?.GetTransform(pickerId)?.Position ?? place, Vector3.Zero);
            return;
        }
        picker.Inventory.PickupWeapon(weapon);
        if (picker.IsLocal)
            SoundSettings.Instance?.PlaySound(AudioComponent.Of("weapon/pickup"));
        if (weapon.WeaponId == BombId)
            EventManager.Send(EventBombPickup.Create(pickerId));
    }

    public void RemoveItem(ThirdPersonPlayerInGameInventoryWeaponView view)
    {
        view.MoveToPool();
        _droppedWeaponList.Remove(view);
        // Taking away another weapon leaves a standing offer alone. With no offer, the view in
        // range is forgotten too, since it may be the very one removed.
        if (_droppedWeapon is null || view == _droppedWeapon)
            ForgetNearest();
    }

    /// <summary>
    /// FindAll returns a list of its own, so RemoveItem can shorten the real one during the walk.
    /// </summary>
    public void ClearAllC4() =>
        _droppedWeaponList.FindAll(view => view.TargetInventoryObject.WeaponId == BombId).ForEach(RemoveItem);

    /// <summary>
    /// Walks a copy, because RemoveItem takes entries out of the list.
    /// </summary>
    public void RemoveAllPickupableItems() => _droppedWeaponList.ToList().ForEach(RemoveItem);

    /// <summary>
    /// Withdraws the offer but keeps _droppedWeaponInRange, so the same weapon is not offered again
    /// until the nearest changes or ForgetNearest runs.
    /// </summary>
    public void DisableWeaponPickupButton()
    {
        _droppedWeapon = null;
        WeaponPickupButton.Hidden();
    }

    public void OnWeaponPickupPressed()
    {
        // The offered view may have gone back to the pool in the meantime, and a pooled view is
        // not asked for.
        if (_droppedWeapon is { Pooled: false } view)
            PickupRequest(view);
    }

    public static void PickupRequest(ThirdPersonPlayerInGameInventoryWeaponView view) =>
        FenwickNetworkManager.Instance?.RequestPickUpWeapon(RunningMatch.LocalPlayerId, view.TargetInventoryObject);

    protected override void OnUpdate()
    {
        // The same key plants and defuses, and those come first.
        if (
            WeaponPickupButton.Object.ActiveInHierarchy
            && Input.GetButtonDown(InputNames.Use)
            && ControllerCanvas.Instance
                is not ({ PlantButton.ActiveInHierarchy: true } or { DefuseButton.ActiveInHierarchy: true })
        )
            OnWeaponPickupPressed();
    }

    private IEnumerable<ThirdPersonPlayerInGameInventoryWeaponView> DroppedBy(int ownerId, int weaponId) =>
        _droppedWeaponList.Where(view =>
            view.Exists()
            && view.TargetInventoryObject.WeaponId == weaponId
            && view.TargetInventoryObject.OwnerProfile.PlayerId == ownerId
        );

    /// <summary>Whatever still lies within reach is looked at afresh by the next distance check.</summary>
    private void ForgetNearest()
    {
        // With nothing remembered, the next OnMovement sees any weapon in reach as new and judges
        // it again.
        _droppedWeaponInRange = null;
        DisableWeaponPickupButton();
    }

    private void OnMovement()
    {
        if (FenwickNetworkManager.Instance?.LocalPlayer is not { } character || !character.Exists())
            return;
        ThirdPersonPlayerInGameInventoryWeaponView? nearest = null;
        // Starts at the limit and shrinks with each closer view, so a weapon at exactly 3 is out
        // of reach.
        var reach = MAX_PICKUP_DISTANCE;
        foreach (var view in _droppedWeaponList)
            if (
                view.Exists()
                && Vector3.Distance(view.Transform.Position, character.Transform.Position) is var distance
                && distance < MAX_PICKUP_DISTANCE
            )
            {
                // The carrier's gun falls on the same spot as the bomb, and neither may hide the other from whoever can take it.
                if (view.TargetInventoryObject.WeaponId == BombId)
                    distance = character.Stats.PlayerTeamValue == PlayerTeam.RedTeam ? 0 : MAX_PICKUP_DISTANCE;
                // For the red team the bomb counts as 0 away, so it wins over a rifle at 1 even
                // when it lies at 2. For others it counts as 3, which is never below the reach,
                // and the rifle wins.
                if (distance < reach)
                    (nearest, reach) = (view, distance);
            }
        // Goes on only when the nearest has changed, or a request would be sent again at every
        // check.
        if (nearest == _droppedWeaponInRange)
            return;
        DisableWeaponPickupButton();
        _droppedWeaponInRange = nearest;
        if (nearest is not null)
            CheckPickupWeapon(nearest);
    }

    private void CheckPickupWeapon(ThirdPersonPlayerInGameInventoryWeaponView view)
    {
        // The view stays remembered as in range after this refusal.
        if (!Rules.WeaponsPickup || LocalPlayer is not { IsDead: false } player)
            return;
        var weapon = view.TargetInventoryObject;
        // The bomb never gets a plate: the red team asks for it on reaching it, and others leave
        // it.
        if (weapon.WeaponId == BombId)
        {
            if (player.PlayerTeamValue == PlayerTeam.RedTeam)
                PickupRequest(view);
        }
        else if (
            player.Inventory.GetSlotWeapon(weapon.WeaponData.SlotType)?.AmmoData is { } ammo
            && ammo.CurrentAmmoInClip + ammo.CurrentlyOwnedAmmo > 0
        )
            InitPickupButton(view, player.Inventory.EquippedWeapon);
        else
            PickupRequest(view);
    }

    private void InitPickupButton(ThirdPersonPlayerInGameInventoryWeaponView view, PlayerWeaponItem? held)
    {
        _droppedWeapon = view;
        var weapon = view.TargetInventoryObject;
        (_levelText.Text, _weaponNameText.Text) = (
            $"{Loc.Text("FW_Menu/LevelShort")} {weapon.LevelView}",
            weapon.DisplayName
        );
        _skinNameText.Text = weapon.SkinId == 0 ? "" : weapon.CatalogSkinItemData.WeaponSkinData.DisplayName;
        if (held is not null)
        {
            // Tier decides and level only breaks a tie: tier 3 at level 1 beats tier 2 at level 9.
            // The comparison is with the weapon in hand, which may belong to another slot. A tie
            // hides the arrow, and a worse weapon turns it upside down.
            var better = (weapon.ItemTier, weapon.Level).CompareTo((held.ItemTier, held.Level));
            _arrowIcon.Hidden(better == 0).Turned(better > 0 ? 0 : 180).Tint(better > 0 ? _higherLevel : _lowerLevel);
        }
        // Shown once its picture is there, and only while it still offers the weapon drawn.
        _weaponPickupButton.Hidden();
        // Without a booth the plate stays hidden, and the use key does nothing either, since
        // OnUpdate wants the plate visible.
        if (RenderingTextureInventoryController.Instance is not { } booth)
            return;
        booth.ShowOneFrame(
            weapon,
            RenderTypes.KillcamCanvas,
            drawn =>
            {
                // A picture of a weapon offered before leaves the button to the offer that followed it.
                if (_droppedWeapon?.RenderViewData == drawn.RenderViewData)
                    _weaponPickupButton.Hidden(false);
            }
        );
    }
}
