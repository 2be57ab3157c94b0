using Fenwick.Art.Characters;

namespace Fenwick.Game.Presentation.Showroom;

/// <summary>The player's own soldier on the home screen, with one of his large weapons in hand and the others holstered.</summary>
public sealed class MainMenuSoldier : Component
{
    private const int FallbackWeaponId = 10;
    private const int Nobody = -1;
    private static readonly Vector3 OutOfSight = new(0, -999, 0);

    /// <summary>
    /// In metres. Where he stands a millimetre is about a quarter of a pixel, so his breathing at rest is posed anew a
    /// few times a second, each step too small to see, and the frames between draw nothing of him again; his entrance,
    /// his cheer and the turn under the pointer move further in every frame and are shown in every frame.
    /// </summary>
    private const float RestingPoseTolerance = 0.0015f;

    /// <summary>
    /// Between the steps of the <see cref="IdleBeat"/>, a pose is written only once it has moved twice as far, still
    /// less than a pixel: his breathing then changes the hangar on the frames on which home's other slow motions change
    /// what lies over it, and the frames between draw nothing.
    /// </summary>
    private const float BetweenBeatsPoseTolerance = 2 * RestingPoseTolerance;
    private static MainMenuSoldier? _instance;

    private WeaponSkinData? _defaultWeapon;
    private Transform _characterParent = null!;

    // He holds only a large weapon: never a pistol, a blade, a throwable, a medkit, the bomb or the ability.
    private readonly List<SlotTypes> _ignoredTypes =
    [
        SlotTypes.ConsumableGrenadeSlot,
        SlotTypes.ConsumableMedkitSlot,
        SlotTypes.ConsumableTacticalGrenadeSlot,
        SlotTypes.Melee,
        SlotTypes.Backup,
        SlotTypes.Objective,
        SlotTypes.ActiveAbilityCharacterSlot,
    ];
    private PlayerCharacterUIRenderViewMono? _playerCharacterUIRenderViewMono;
    private CharacterData? _lastCharacter;
    private int _animationPlayedCharacterId = Nobody;
    private RoutineHandle _weaponInstantiateCoroutine;
    private Animator? _animator;
    private long _beat = -1;
    private MainMenuFlagUpdater _flag = null!;

    /// <summary>He stands in place with his weapon.</summary>
    public bool CharacterReady;

    /// <summary>His entrance is over too.</summary>
    public bool CharacterReadyWithAnimation;

    public static MainMenuSoldier? Instance => _instance.Exists() ? _instance : null;
    public PlayerCharacterUIRenderViewMono? View => _playerCharacterUIRenderViewMono;

    private static PlayfabLocalLayer Player => PlayfabLocalLayer.Instance;

    public static MainMenuSoldier Build(Vector3 position, Quaternion rotation) =>
        Template.Of<MainMenuSoldier>(soldier =>
        {
            soldier.Transform.SetPose(position, rotation);
            soldier._characterParent = soldier.Transform;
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
            _characterParent,
            view =>
            {
                if (character != _lastCharacter || _playerCharacterUIRenderViewMono.Exists())
                {
                    view.MoveToPool();
                    return;
                }
                _playerCharacterUIRenderViewMono = view;
                _animator = view.Get<CharacterRig>()!.Animator;
                _animator.PoseTolerance = RestingPoseTolerance;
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
        if (!_playerCharacterUIRenderViewMono.Exists())
            return;
        Dismiss();
        _animationPlayedCharacterId = Nobody;
    }

    public void InstantiateWeapon()
    {
        if (!_playerCharacterUIRenderViewMono.Exists())
            return;
        // The home screen is built before the player has been loaded; then the choice waits for his first weapon.
        if (_defaultWeapon is null)
            ChooseDefaultWeapon();
        if (_defaultWeapon is not { } skin)
            return;
        _weaponInstantiateCoroutine.Stop();
        _weaponInstantiateCoroutine = Routine.Start(InstantiateTargetWeapon(skin), owner: this);
    }

    protected override void OnCreate()
    {
        _instance = this;
        ChooseDefaultWeapon();
        EventManager
            .Subscribe<EventMenuEquippedWeapon>(equipped =>
            {
                if (!_ignoredTypes.Contains(equipped.Details.SlotType))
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

    protected override void OnStart() => InstantiateWeapon();

    protected override void OnUpdate()
    {
        if (_animator is not null)
            _animator.PoseTolerance = IdleBeat.MovedOn(ref _beat) ? RestingPoseTolerance : BetweenBeatsPoseTolerance;
    }

    protected override void OnEnable()
    {
        // He faces front again after being turned.
        if (_playerCharacterUIRenderViewMono.Exists())
        {
            var angles = _playerCharacterUIRenderViewMono.Transform.LocalEulerAngles;
            _playerCharacterUIRenderViewMono.Transform.LocalEulerAngles = angles with { Y = 0 };
        }
        if (!TutorialSettings.Finished)
            CharacterInstantiation();
        InstantiateWeapon();
        // The weapon that served best in the match he has just left is held from the next change on.
        if (
            PlayerStatManager.Instance is { IsLocalPlayerNull: false } players
            && players.LocalPlayerStats.GetHighestKillCountWeapon() is { } best
        )
            _defaultWeapon = CurrentSkin(best.WeaponId) ?? _defaultWeapon;
    }

    private static WeaponSkinData? CurrentSkin(int weaponId) =>
        Player.Weapons.GetValueOrDefault(weaponId)?.RenderViewDataScriptableObject as WeaponSkinData;

    private void ChooseDefaultWeapon()
    {
        // The local layer is empty until the player has been loaded.
        if (Player.Weapons.Count == 0)
            return;
        List<int> large =
        [
            .. Player.EquippedWeapons.Where(slot => !_ignoredTypes.Contains(slot.Key)).Select(slot => slot.Value),
        ];
        if (_defaultWeapon is null || InventorySettings.Instance.GetWeapon(_defaultWeapon.WeaponData.ID) is null)
            _defaultWeapon = InventorySettings.Instance.GetSkin(FallbackWeaponId, 0);
        if (large.Count == 0)
            large.Add(_defaultWeapon.WeaponData.ID);
        _defaultWeapon = CurrentSkin(Rng.Pick(large)) ?? _defaultWeapon;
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
        if (_playerCharacterUIRenderViewMono.Exists())
        {
            _playerCharacterUIRenderViewMono.FlagPatch.Object.SetActive(false);
            // Elsewhere he may stand close enough for every pose to show.
            _playerCharacterUIRenderViewMono.Get<CharacterRig>()!.Animator.PoseTolerance = 0;
        }
        _animator = null;
        _playerCharacterUIRenderViewMono.MoveToPool();
        (_playerCharacterUIRenderViewMono, _lastCharacter, CharacterReady, CharacterReadyWithAnimation) = (
            null,
            null,
            false,
            false
        );
    }

    private IEnumerable<Wait> TakePlace(PlayerCharacterUIRenderViewMono view, CharacterData character)
    {
        while (
            _playerCharacterUIRenderViewMono == view
            && !(view.CurrentWeapon.Exists() && GameConfig.HighlightCanBeActivated)
        )
            yield return Wait.Frame;
        if (_playerCharacterUIRenderViewMono != view)
            yield break;
        view.Transform.LocalPosition = Vector3.Zero;
        var sweep = VFXSettings.Instance.DefaultLayerAnimationData;
        if (!view.CanPlayAnimation)
            view.DOLayerAnimation(sweep, character);
        CharacterReady = true;
        yield return Wait.Seconds(sweep.Duration);
    }

    /// <summary>Dresses him with a weapon in hand and the rest of his weapons holstered, and plays his entrance or his idle.</summary>
    public IEnumerable<Wait> InstantiateTargetWeapon(WeaponSkinData skin)
    {
        yield return Wait.Frame;
        if (_playerCharacterUIRenderViewMono is not { IsActiveAndEnabled: true } view)
            yield break;
        // The weapon in his hands is not holstered as well.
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
        if (
            view.PlayAnimation(
                entering ? ThirdPersonUIAnimationTypes.Enter : ThirdPersonUIAnimationTypes.Idle,
                OnAnimationEnd
            )
        )
            UIObjectRotater.InputActive = false;
        else
        {
            view.UpdateRuntimeAnimator(skin.WeaponData.MenuAnimator?.Value);
            OnAnimationEnd();
        }
    }

    private void OnAnimationEnd() =>
        (UIObjectRotater.InputActive, CharacterReadyWithAnimation) = (true, _playerCharacterUIRenderViewMono.Exists());

    private IEnumerable<Wait> AfterWindowChange(WindowBase? window, WindowStates state)
    {
        yield return Wait.Frame;
        yield return Wait.Frame;
        if (!TutorialSettings.Finished || MainMenuFlowSettings.Instance is { CurrentFlow: not FlowTypes.None })
            yield break;
        switch (window, state)
        {
            case (MainMenuWindow, WindowStates.Opened):
                if (CharacterReady)
                    Routine.StopOwnedBy(this);
                CharacterInstantiation();
                break;
            case (PopupWindow, WindowStates.Closed):
                // Another screen's soldier may have taken the drag and the click for himself.
                if (_playerCharacterUIRenderViewMono is { IsActiveAndEnabled: true } view)
                    (UIObjectRotater.TargetTransform, UIObjectRotater.TargetWeaponData) = (
                        view.Transform,
                        _defaultWeapon?.WeaponData
                    );
                CharacterInstantiation();
                break;
        }
    }
}
