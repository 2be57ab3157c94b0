namespace Fenwick.Game.Presentation.Showroom;

/// <summary>The player's own soldier on the home screen, with one of his large weapons in hand and the others holstered.</summary>
public sealed class MainMenuSoldier : Component
{
    private const int FallbackWeaponId = 10;
    private const int Nobody = -1;
    private static readonly Vector3 OutOfSight = new(0, -999, 0);
    private static MainMenuSoldier? _instance;

    private WeaponSkinData? _defaultWeapon;
    private CharacterData? _lastCharacter;
    private int _animationPlayedCharacterId = Nobody;
    private RoutineHandle _weaponInstantiateCoroutine;
    private MainMenuFlagUpdater _flag = null!;

    public static MainMenuSoldier? Instance => _instance.Exists() ? _instance : null;
    public PlayerCharacterUIRenderViewMono? View { get; private set; }

    /// <summary>He stands in place with his weapon.</summary>
    public bool CharacterReady { get; private set; }

    /// <summary>His entrance is over too.</summary>
    public bool CharacterReadyWithAnimation { get; private set; }

    private static PlayfabLocalLayer Player => PlayfabLocalLayer.Instance;

    public static MainMenuSoldier Build(Vector3 position, Quaternion rotation) =>
        Template.Of<MainMenuSoldier>(soldier =>
        {
            soldier.Transform.SetPose(position, rotation);
            soldier._flag = soldier.Object.Add<MainMenuFlagUpdater>();
            soldier
                .Object.Child("Key light", new(1.2f, 2.2f, 2))
                .Add(new Light { Intensity = 0.45f, Range = 7 })
                .Object.Add<LightImportanceIntensityAdjuster>();
        });

    /// <summary>Shows the equipped character, unless he is there already.</summary>
    public void CharacterInstantiation()
    {
        if (Player.Characters.Count == 0)
            return;
        var character = Player.GetEquippedCharacter(inMatch: false).CharacterData;
        if (character == _lastCharacter)
            return;
        Dismiss();
        _lastCharacter = character;
        GlobalRenderViewController<PlayerCharacterUIRenderViewMono>.GetRenderIntoParent(
            character,
            RenderParentType.UI,
            RenderTypes.MainMenuSoldier,
            Transform,
            view =>
            {
                if (character != _lastCharacter || View.Exists())
                {
                    view.MoveToPool();
                    return;
                }
                View = view;
                view.Transform.LocalPosition = OutOfSight;
                WearFlag(view.FlagPatch);
                InstantiateWeapon();
                view.Object.SetActive(true);
                Routine.Start(TakePlace(view, character), owner: this);
            },
            PlayerTeam.BlueTeam
        );
    }

    public void ClearCharacter()
    {
        Dismiss();
        _animationPlayedCharacterId = Nobody;
    }

    public void InstantiateWeapon() => ShowWeapon(_defaultWeapon ??= PickWeapon());

    /// <summary>Puts a weapon in his hands until he next changes it.</summary>
    public void ShowWeapon(WeaponSkinData skin)
    {
        _weaponInstantiateCoroutine.Stop();
        if (View.Exists())
            _weaponInstantiateCoroutine = Routine.Start(InstantiateTargetWeapon(skin), owner: this);
    }

    protected override void OnCreate()
    {
        _instance = this;
        EventManager
            .Subscribe<EventMenuEquippedWeapon>(equipped =>
            {
                if (IsHeld(equipped.Details.SlotType))
                    Hold(CurrentSkin(equipped.Details.ID));
            })
            .AddTo(this);
        EventManager
            .Subscribe<EventSkinProcess>(process =>
            {
                if (
                    process is
                    {
                        SkinProcessType: SkinProcessType.Apply,
                        WeaponData: { SlotType: SlotTypes.Primary, IsUnlocked: true },
                        Skin.IsBought: true
                    }
                )
                    Hold(process.Skin);
            })
            .AddTo(this);
        EventManager
            .Subscribe<EventMainMenuWindowChange>(change =>
                Routine.Start(AfterWindowChange(change.WindowBase, change.WindowState), owner: this)
            )
            .AddTo(this);
        EventManager.Subscribe<EventPreLoadSceneChange>(_ => ClearCharacter()).AddTo(this);
    }

    protected override void OnEnable()
    {
        if (View.Exists())
        {
            View.Transform.LocalRotation = Quaternion.Identity;
            InstantiateWeapon();
        }
        CharacterInstantiation();
        if (
            PlayerStatManager.Instance is { IsLocalPlayerNull: false } players
            && players.LocalPlayerStats.GetHighestKillCountWeapon() is { } best
        )
            _defaultWeapon = CurrentSkin(best.WeaponId) ?? _defaultWeapon;
    }

    private static bool IsHeld(SlotTypes slot) =>
        slot is SlotTypes.Primary or SlotTypes.Unique or SlotTypes.Ranged or SlotTypes.Support;

    private static WeaponSkinData? CurrentSkin(int weaponId) =>
        Player.Weapons.GetValueOrDefault(weaponId)?.RenderViewDataScriptableObject as WeaponSkinData;

    private static WeaponSkinData PickWeapon()
    {
        int[] large = [.. Player.EquippedWeapons.Where(slot => IsHeld(slot.Key)).Select(slot => slot.Value)];
        return CurrentSkin(large.Length > 0 ? Rng.Pick(large) : FallbackWeaponId)
            ?? InventorySettings.Instance.GetSkin(FallbackWeaponId, 0);
    }

    private void Hold(WeaponSkinData? skin)
    {
        _defaultWeapon = skin ?? _defaultWeapon;
        InstantiateWeapon();
    }

    private void WearFlag(MeshRenderer patch)
    {
        FlagArt.LaySleeveSheet(patch.Material);
        patch.Object.SetActive(true);
        _flag.Place(patch, flagMaterialIndex: 0);
    }

    private void Dismiss()
    {
        // The pooled figure also stands in windows that show no flag.
        if (View.Exists())
            View.FlagPatch.Object.SetActive(false);
        View.MoveToPool();
        (View, _lastCharacter, CharacterReady, CharacterReadyWithAnimation) = (null, null, false, false);
    }

    private IEnumerable<Wait> TakePlace(PlayerCharacterUIRenderViewMono view, CharacterData character)
    {
        while (View == view && !(view.CurrentWeapon.Exists() && GameConfig.HighlightCanBeActivated))
            yield return Wait.Frame;
        if (View != view)
            yield break;
        view.Transform.LocalPosition = Vector3.Zero;
        if (!view.CanPlayAnimation)
            view.DOLayerAnimation(VFXSettings.Instance.DefaultLayerAnimationData, character);
        CharacterReady = true;
    }

    private IEnumerable<Wait> InstantiateTargetWeapon(WeaponSkinData skin)
    {
        yield return Wait.Frame;
        if (View is not { IsActiveAndEnabled: true } view)
            yield break;
        var holstered = Player
            .EquippedWeapons.Values.Select(CurrentSkin)
            .OfType<WeaponSkinData>()
            .Where(other => other.WeaponData.HolsterType != HolsterTypes.NONE && other.WeaponData != skin.WeaponData);
        var glove = SkinnableGameSystem.Flavour.UseGloveSystem
            ? Player.CurrentGlove?.CatalogGloveSkinData.GloveSkinData
            : null;
        view.Initialize(skin, Player.EquippedHelmet?.CatalogItemData.HelmetData, glove, PlayerTeam.BlueTeam, holstered);

        var entering = _animationPlayedCharacterId != _lastCharacter!.ID;
        _animationPlayedCharacterId = _lastCharacter.ID;
        UIObjectRotater.InputActive = false;
        if (
            !view.PlayAnimation(
                entering ? ThirdPersonUIAnimationTypes.Enter : ThirdPersonUIAnimationTypes.Idle,
                OnAnimationEnd
            )
        )
            OnAnimationEnd();
    }

    private void OnAnimationEnd() => (UIObjectRotater.InputActive, CharacterReadyWithAnimation) = (true, View.Exists());

    private IEnumerable<Wait> AfterWindowChange(WindowBase? window, WindowStates state)
    {
        yield return Wait.Frame;
        yield return Wait.Frame;
        if (
            !TutorialSettings.Finished
            || MainMenuFlowSettings.Instance is { CurrentFlow: not FlowTypes.None }
            || (window, state) is not ((MainMenuWindow, WindowStates.Opened) or (PopupWindow, WindowStates.Closed))
        )
            yield break;
        // Another screen's soldier may have taken the drag and the click for himself.
        if (View is { IsActiveAndEnabled: true })
            (UIObjectRotater.TargetTransform, UIObjectRotater.TargetWeaponData) = (
                View.Transform,
                _defaultWeapon?.WeaponData
            );
        CharacterInstantiation();
    }
}
