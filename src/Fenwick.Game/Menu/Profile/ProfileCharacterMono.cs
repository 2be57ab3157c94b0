/*
 * Shows one pooled character model inside the interface and dresses it from the latest profile
 * data. Initialize stores the outfit and asks the render controller for a view, which arrives
 * through a callback to OnCharacterInstantiated. That method either adopts the view or returns it
 * to the pool, and Dress puts on the outfit a frame later. The field _requested ties the steps
 * together: a view whose character no longer matches it is refused. Disabling the object clears
 * both the request and the view.
 */
namespace Fenwick.Game.Menu.Profile;

/// <summary>A player's character standing in the interface, dressed and armed as his profile has him.</summary>
public sealed class ProfileCharacterMono : Component
{
    private const float Scale = 0.62f,
        Drop = 0.62f,
        Yaw = 160;

    private Transform _characterParent = null!;
    private PlayerCharacterUIRenderViewMono? _playerCharacterUIRenderViewMono;
    /// <summary>
    /// Dress reads the outfit fields when it runs, not when it is started, so the latest Initialize
    /// wins.
    /// </summary>
    private WeaponSkinData? _currentWeaponSkin;
    private HelmetData? _helmet;
    private GloveSkinData? _gloveSkinData;
    private WeaponSkinData[] _holsterArray = [];
    private CharacterData? _requested;

    /// <summary>The one made last.</summary>
    public static ProfileCharacterMono? Instance;

    public PlayerCharacterUIRenderViewMono? View => _playerCharacterUIRenderViewMono;

    public static ProfileCharacterMono Build() =>
        Ui.Build<ProfileCharacterMono>(figure =>
            Ui.Stack()
                .Named("Character")
                .With(rect =>
                {
                    var stand = rect.Object.Add<CanvasModel>().Stand;
                    // Drop, scale and yaw sit on this parent, so an adopted view needs only a zero
                    // position and no rotation of its own.
                    figure._characterParent = stand.Object.Child("Figure", new Vector3(0, -Drop, 0)).Transform;
                    figure._characterParent.LocalScale = new(Scale);
                    figure._characterParent.LocalRotation = Quaternion.Euler(0, Yaw, 0);
                })
        );

    public void Initialize(
        int characterId,
        int helmetId,
        WeaponSkinData weaponSkin,
        GloveSkinData? gloveSkin,
        WeaponSkinData[] holsters
    )
    {
        var inventory = InventorySettings.Instance;
        (_holsterArray, _currentWeaponSkin, _helmet, _gloveSkinData) = (
            holsters,
            weaponSkin,
            inventory.GetHelmet(helmetId),
            gloveSkin
        );
        // Comes before the request because OnCharacterInstantiated refuses a view while the object
        // is inactive.
        Object.SetActive(true);
        if (inventory.GetCharacter(characterId) is not { } character)
            return;
        // The same character already stands here, so only his outfit changes. If his view is still
        // on its way, another is requested, and the later arrival replaces the earlier.
        if (character == _requested && _playerCharacterUIRenderViewMono.Exists())
        {
            Routine.Start(Dress(_playerCharacterUIRenderViewMono!), owner: this);
            return;
        }
        _requested = character;
        GlobalRenderViewController<PlayerCharacterUIRenderViewMono>.GetRenderIntoParent(
            character,
            RenderParentType.UI,
            RenderTypes.PlayerProfileWindow,
            _characterParent,
            view => OnCharacterInstantiated(view, character),
            PlayerTeam.BlueTeam
        );
    }

    /// <summary>
    /// Stands the figure over the middle of <paramref name="target"/>, at <paramref name="scaleFactor"/>; on a screen
    /// taller than <paramref name="referenceSize"/> it shrinks by as much, so that it still fits the width.
    /// </summary>
    public void SetPosition(UiRect target, Vector2 referenceSize, float scaleFactor)
    {
        Object.Rect.MoveToScreenPoint(target.WorldPoint(Anchor.Centre));
        var reference = referenceSize.Y / referenceSize.X;
        // The cast keeps the division from being done in whole numbers, where 1200 / 1600 would be
        // 0.
        var screen = (float)Screen.Height / Screen.Width;
        // For a 1920 × 1080 reference the ratio is 0.5625; a 1600 × 1200 screen has 0.75, so a
        // factor of 1 becomes 0.75. A screen no taller in proportion keeps the factor unchanged.
        Transform.LocalScale = new(reference < screen ? scaleFactor * reference / screen : scaleFactor);
    }

    /// <summary>Sends the shown character back to his pool.</summary>
    public void Clear()
    {
        // Forgetting the request makes a view that arrives later go straight back to the pool.
        _requested = null;
        if (_playerCharacterUIRenderViewMono.Exists())
            _playerCharacterUIRenderViewMono!.MoveToPool();
        _playerCharacterUIRenderViewMono = null;
    }

    protected override void OnCreate() => Instance = this;

    protected override void OnDisable() => Clear();

    private void OnCharacterInstantiated(PlayerCharacterUIRenderViewMono view, CharacterData character)
    {
        if (character != _requested || !Object.ActiveInHierarchy)
        {
            view.MoveToPool();
            return;
        }
        // The former character stays visible until his successor has arrived, and only then goes
        // back to the pool.
        if (_playerCharacterUIRenderViewMono.Exists())
            _playerCharacterUIRenderViewMono!.MoveToPool();
        _playerCharacterUIRenderViewMono = view;
        view.Transform.SetParent(_characterParent, keepWorldPose: false);
        view.Transform.LocalPosition = Vector3.Zero;
        view.Transform.LocalRotation = Quaternion.Identity;
        view.Object.SetActive(true);
        Routine.Start(Dress(view), owner: this);
    }

    private IEnumerable<Wait> Dress(PlayerCharacterUIRenderViewMono view)
    {
        yield return Wait.Frame;
        // During the frame's wait the view may have been replaced or cleared, and a pooled view
        // must not be dressed from here.
        if (view != _playerCharacterUIRenderViewMono || _currentWeaponSkin is not { } weapon)
            yield break;
        // A view that cannot animate yet gets the weapon's menu animator first, since the idle
        // animation is played at the end.
        if (!view.CanPlayAnimation)
            view.UpdateRuntimeAnimator(weapon.WeaponData.MenuAnimator?.Value);
        view.Initialize(weapon, _helmet, _gloveSkinData, PlayerTeam.BlueTeam, _holsterArray);
        view.PlayAnimation(ThirdPersonUIAnimationTypes.Idle);
    }
}
