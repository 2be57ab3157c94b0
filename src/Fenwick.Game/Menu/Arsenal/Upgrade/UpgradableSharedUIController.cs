/*
 * Moves a carousel model into the inspection view and later puts it back. Inspect saves the
 * model's parent and local pose, reparents it, fades the menu out and hands over to
 * OnTargetInspectItemCompleted, which shifts the target container away, opens the panel and glides
 * the model to its new parent's origin. OnEndInspect clears IsInspecting and starts EndInspection,
 * a timed routine that undoes these steps from the saved fields. Those fields hold a single
 * inspection, so Inspect refuses a call while IsInspecting is set.
 */
namespace Fenwick.Game.Menu.Arsenal.Upgrade;

/// <summary>
/// The controls that every upgrade screen of a window shares, and the inspect mode: the chosen item's model is lifted out
/// of its carousel into a view of its own that the player turns and zooms, while the rest of the menu steps aside.
/// </summary>
public sealed partial class UpgradableSharedUIController : Component
{
    public const float FADE_OUT_ANIMATION_TIME = 0.35f;
    /// <summary>
    /// EndInspection waits this long twice, before and after the close trigger, so the model goes
    /// home about 0.6 seconds after OnEndInspect.
    /// </summary>
    public const float INSPECT_3D_DELAY = 0.3f;
    /// <summary>
    /// Taken off the target container's anchored Y when an inspection opens and added back when it
    /// closes: from 0 it goes to -2000 and returns to 0. Both steps must use the same value, or the
    /// container ends up displaced.
    /// </summary>
    private const float ContainerShift = 2000;
    private const string h_open = "Open";
    private const string h_aspectRatio = "AspectRatio";
    private const string h_windowType = "WindowType";
    private const string h_close = "Close";
    private const string h_flip = "Flip";

    private int _windowTypeInspect;
    public Button NextButton = null!;
    public Button InspectButton = null!;
    public Button EndInspectButton = null!;
    public Button PreviousButton = null!;
    private Transform _inspectionParent = null!;
    private SceneObject _inspectionPanel = null!;
    /// <summary>
    /// Inspect fades these groups out and EndInspection fades them in again, so a group listed here
    /// ends at alpha 1 whatever its alpha was before.
    /// </summary>
    private List<UiGroup> _canvasGropusToHideList = [];
    private UiGroup _inspectCanvasGroup = null!;
    private Label _inspectTitle = null!;
    private Label _inspectTitleRarity = null!;
    private WeaponSkinRotationWeaponWindow _weaponSkinRotationWeaponWindow = null!;
    private Animator _weaponInspectAnimator = null!;
    private bool _flip;
    private UiRect? _targetContainer;
    private UIRenderViewMono? _latestInspectedRender;
    private Action<UIRenderViewMono>? _onInspectedItemInstantiated;
    public bool IsInspecting { get; private set; }
    public Button EquippedButton = null!;
    public SceneObject ActivateWeaponLabel = null!;
    public SceneObject ActivateRentWeaponLabel = null!;
    public SceneObject FullyUpgraded = null!;
    public SceneObject Reddot = null!;
    public BuyWithCurrencyButton BuyButton = null!;
    public Label UpgradeOrBuyText = null!;
    public RequiredWeaponPointPanel RequiredWeaponPointPanel = null!;
    public Button OfferButton = null!;
    public Label OfferButtonText = null!;
    public Button LockFreeOfferButton = null!;
    public Label LockFreeOfferButtonText = null!;
    public Button CustomNavigationButton = null!;
    public Button RentButton = null!;
    public AdsToBuyButton RentPurchaseButton = null!;
    public SceneObject RentButtonParent = null!;
    public Label RentButtonRemainingTime = null!;
    public SceneObject RentButtonRemainingTimeParent = null!;
    public SceneObject Locked = null!;
    public SceneObject RequirementsParent = null!;
    public Label RequirementsText = null!;
    /// <summary>
    /// The model's place in the carousel, saved by Inspect before it reparents the model. The pose
    /// is local, so it has meaning only together with this parent.
    /// </summary>
    private Transform? _inspectedObjectParent;
    private Vector3 _inspectedObjectLocalPosition;
    private Vector3 _inspectedObjectLocalScale;
    private Quaternion _inspectedObjectLocalRotation;

    /// <summary>The model of the carousel cell now at the centre.</summary>
    public static UIRenderViewMono? CenteredRenderViewMono;

    /// <summary>The stage on which the screens of this window show their models.</summary>
    public UpgradeStage Stage { get; private set; } = null!;

    /// <summary>Darkens the window behind the stage while a model is inspected.</summary>
    public UiGroup InspectBackdrop { get; private set; } = null!;

    public void Inspect(
        UIRenderViewMono target,
        UiRect targetContainer,
        string title,
        ItemRaritySettings? rarity,
        bool flip,
        PlayerTeam team,
        int windowType,
        Action<UIRenderViewMono>? onInspectionItemInstantiated
    )
    {
        // A second call would overwrite the saved parent and pose with those of the inspection
        // view, and the first model could not go home.
        if (IsInspecting)
        {
            Log.Error("already inspecting");
            return;
        }
        // Must be read before SetParent below, which changes both the parent and the local values.
        var model = target.Transform;
        (
            _inspectedObjectParent,
            _inspectedObjectLocalPosition,
            _inspectedObjectLocalScale,
            _inspectedObjectLocalRotation
        ) = (model.Parent, model.LocalPosition, model.LocalScale, model.LocalRotation);
        _onInspectedItemInstantiated = onInspectionItemInstantiated;
        // Keeping the world pose leaves the model where the player sees it, so the tweens in
        // OnTargetInspectItemCompleted start from its place in the carousel instead of a jump.
        model.SetParent(_inspectionParent, keepWorldPose: true);
        target.ApplyRenderDetails(RenderTypes.WeaponWindowPanel);
        // If the centred model is also the target, the later call with 0.5 in
        // OnTargetInspectItemCompleted has the last word; another centred model stays at 0 until
        // EndInspection.
        CenteredRenderViewMono?.UpdateSelectionInArsenal(0);
        _flip = flip;
        _inspectTitle.Text = title.ToUpper(Utility.LanguageCulture);
        if (rarity is not null)
        {
            _inspectTitleRarity.Text = rarity.LocalizedName;
            rarity.UpdateTextMeshProText(_inspectTitleRarity, false);
        }
        else
            _inspectTitleRarity.Text = "";
        _windowTypeInspect = windowType;
        _weaponInspectAnimator.SetFloat(h_windowType, windowType);
        _weaponSkinRotationWeaponWindow.EnableXRotation = windowType != 1;
        MainMenuCanvasView.BackButtonObject?.SetActive(false);
        if (MainMenuCanvasView.CanvasGroup is { } menu)
            CanvasGroupAnimation(menu, false);
        _targetContainer = targetContainer;
        IsInspecting = true;
        Stage.Spread(whole: true);
        InspectBackdrop.Object.SetActive(true);
        // The backdrop is inactive between inspections, so it is activated first and set to 0 for
        // the fade to start from nothing.
        InspectBackdrop.Alpha = 0;
        Tween.Fade(InspectBackdrop, 1, FADE_OUT_ANIMATION_TIME);
        foreach (var group in _canvasGropusToHideList)
            CanvasGroupAnimation(group, false);
        OnTargetInspectItemCompleted(target);
    }

    public void OnEndInspect()
    {
        if (!IsInspecting)
            return;
        // Cleared before the routine starts, so a second click on the end button returns above and
        // cannot start a second EndInspection, which would shift the container back twice.
        IsInspecting = false;
        // Given the same 0.3 seconds that EndInspection waits first, before it triggers the close
        // animation.
        _weaponSkinRotationWeaponWindow.Reset(INSPECT_3D_DELAY);
        Routine.Start(EndInspection(), owner: this);
    }

    /// <summary>
    /// Switches input and fades alpha together. Input comes back when the fade-in begins, not when
    /// it ends.
    /// </summary>
    public void CanvasGroupAnimation(UiGroup group, bool enabled)
    {
        if (enabled)
            (group.Interactable, group.BlocksInput) = (true, true);
        else
            Routine.Start(DisableCanvasGroup(group), owner: this);
        // Stops a fade still running on this group, which would otherwise pull alpha towards the
        // opposite end.
        Tween.Kill(group);
        Tween.Fade(group, enabled ? 1 : 0, FADE_OUT_ANIMATION_TIME);
    }

    /// <summary>
    /// Second half of Inspect. It needs the target already parented to the inspection view and the
    /// target container set, and it shifts that container on each call, while EndInspection shifts
    /// it back once.
    /// </summary>
    public void OnTargetInspectItemCompleted(UIRenderViewMono target)
    {
        _targetContainer?.AnchoredPosition -= new Vector2(0, ContainerShift);
        _latestInspectedRender = target;
        EndInspectButton.Object.SetActive(true);
        _inspectionPanel.SetActive(true);
        // The delay equals the menu's fade-out, so the inspection controls begin to appear at 0.35
        // seconds, when the menu is gone, and are full at 0.7.
        Routine.Start(FadeInLater(_inspectCanvasGroup), owner: this);
        _weaponInspectAnimator.SetFloat(h_flip, _flip ? 1 : 0);
        // Picks 1 for screens at least twice as wide as high: 1920 by 1080 gives 0, 2400 by 1080
        // gives 1. Max keeps a zero height from being a divisor.
        _weaponInspectAnimator.SetFloat(h_aspectRatio, Screen.Width / Math.Max(1, Screen.Height) < 2 ? 0 : 1);
        _weaponInspectAnimator.SetTrigger(h_open);
        _weaponInspectAnimator.SetFloat(h_windowType, _windowTypeInspect);
        _weaponSkinRotationWeaponWindow.Enabled = true;
        var model = target.Transform;
        // Ends movement left over from the carousel, which would compete with the two tweens
        // below.
        Tween.Kill(model);
        Tween.LocalMove(model, Vector3.Zero, FADE_OUT_ANIMATION_TIME).SetEase(Ease.OutCubic);
        Tween.LocalRotate(model, Quaternion.Identity, FADE_OUT_ANIMATION_TIME).SetEase(Ease.OutCubic);
        target.UpdateSelectionInArsenal(0.5f);
        _onInspectedItemInstantiated?.Invoke(target);
    }

    protected override void OnCreate()
    {
        EndInspectButton.Clicked.Add(OnEndInspect).AddTo(this);
        InspectButton.Object.SetActive(true);
        (_inspectCanvasGroup.Alpha, _inspectCanvasGroup.Interactable, _inspectCanvasGroup.BlocksInput) = (
            0,
            false,
            false
        );
        _weaponSkinRotationWeaponWindow.Enabled = false;
    }

    protected override void OnDisable() => Locked.SetActive(false);

    private IEnumerable<Wait> EndInspection()
    {
        yield return Wait.Seconds(INSPECT_3D_DELAY);
        _weaponInspectAnimator.SetTrigger(h_close);
        yield return Wait.Frame;
        yield return Wait.Seconds(INSPECT_3D_DELAY);
        // The model or its carousel parent may have been destroyed meanwhile. Then only the return
        // is skipped, and the menu below is still restored.
        if (_latestInspectedRender.Exists() && _inspectedObjectParent.Exists())
        {
            var model = _latestInspectedRender.Transform;
            Tween.Kill(model);
            // The world pose need not be kept, because the saved local pose is written straight
            // after; in the other order the new parent would not be the one those values belong
            // to.
            model.SetParent(_inspectedObjectParent, keepWorldPose: false);
            (model.LocalPosition, model.LocalScale, model.LocalRotation) = (
                _inspectedObjectLocalPosition,
                _inspectedObjectLocalScale,
                _inspectedObjectLocalRotation
            );
        }
        _latestInspectedRender = null;
        Stage.Spread(whole: false);
        MainMenuCanvasView.BackButtonObject?.SetActive(true);
        _targetContainer?.AnchoredPosition += new Vector2(0, ContainerShift);
        // Each group gets its own routine, so the delays run side by side and the groups return
        // together.
        foreach (var group in _canvasGropusToHideList)
            Routine.Start(FadeInLater(group), owner: this);
        if (MainMenuCanvasView.CanvasGroup is { } menu)
            Routine.Start(FadeInLater(menu), owner: this);
        CanvasGroupAnimation(_inspectCanvasGroup, false);
        // Deactivated only on completion, since an inactive backdrop would vanish at once instead
        // of fading.
        Tween
            .Fade(InspectBackdrop, 0, FADE_OUT_ANIMATION_TIME)
            .OnComplete(() => InspectBackdrop.Object.SetActive(false));
        _weaponSkinRotationWeaponWindow.Enabled = false;
        CenteredRenderViewMono?.UpdateSelectionInArsenal(0.5f);
    }

    private IEnumerable<Wait> FadeInLater(UiGroup group)
    {
        yield return Wait.Seconds(FADE_OUT_ANIMATION_TIME);
        CanvasGroupAnimation(group, true);
    }

    private static IEnumerable<Wait> DisableCanvasGroup(UiGroup group)
    {
        (group.Interactable, group.BlocksInput) = (false, false);
        yield return Wait.Seconds(FADE_OUT_ANIMATION_TIME);
        yield return Wait.Frame;
    }
}
