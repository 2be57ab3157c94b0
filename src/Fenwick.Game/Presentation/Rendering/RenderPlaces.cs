namespace Fenwick.Game.Presentation.Rendering;

/// <summary>The place where a model is shown, which decides its template and its material.</summary>
public enum RenderParentType
{
    FirstPerson = 0,
    ThirdPerson = 1,
    UI = 2,
    Throwable = 3,
    Holster = 4,
    ThirdPersonHigh = 5,
    NOT_DEFINED = 999,
}

/// <summary>The screen or situation that a view is posed for.</summary>
public enum RenderTypes
{
    NONE = 0,
    WeaponWindowPanel = 1,
    WeaponSkinWindow = 2,
    KillcamCanvas = 3,
    PlayerProfileWindow = 4,
    ChestView = 5,
    WeaponUpgradeBuyReadyShowroom = 6,
    VictoryPoseCharacterWeapon = 7,
    WeaponUpgradeWindowOffer = 8,
    PickupWeaponCanvas = 9,
    WeaponShowRoomPopupButton = 10,
    UpgradePopup = 11,
    MainMenuSoldier = 12,
    ChestViewAll = 13,
    Effect = 14,
    CardGame = 15,
    OfferSmallItem = 16,
    ThirdPersonWeapon = 17,
    Vertical = 18,
    Holster = 19,
    Square = 20,
    UI3DRender = 21,
    MonetizationOffer = 22,
    ItemInfoPopup = 23,
    UI3D = 24,
    ThirdPersonUI = 25,
}

/// <summary>A view's local pose on some screens. The rotation is in degrees.</summary>
public struct RenderDetails(
    RenderTypes[] renderTypeArray,
    Vector3 localPosition,
    Vector3 localRotation,
    Vector3 localScale
)
{
    public RenderTypes[] _renderTypeArray = renderTypeArray;
    public Vector3 LocalPosition = localPosition;
    public Vector3 LocalRotation = localRotation;
    public Vector3 LocalScale = localScale;

    public readonly RenderTypes[] RenderTypeArray => _renderTypeArray;

    /// <summary>No offset from the parent, on any screen.</summary>
    public static RenderDetails InSocket { get; } =
        new(Enum.GetValues<RenderTypes>(), Vector3.Zero, Vector3.Zero, Vector3.One);
}
