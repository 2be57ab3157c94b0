/*
 * Shows and hides the strike's screen in step with the weapon view's events and fills it with
 * markers. Enabling creates the missing markers and subscribes; launch makes the screen visible,
 * the start of movement changes the animation, and the explosion makes it transparent. Disabling
 * unsubscribes and sets the animation back to launching. Markers stay in a dictionary between uses
 * and update themselves once they are initialised.
 */
namespace Fenwick.Game.Match.Gadgets.Steered;

/// <summary>The screen of an air strike: its sight, and a marker on each enemy and on the pilot himself.</summary>
public sealed partial class AirstrikeAbilityEnemyDetectorUIItemsController : Component
{
    /// <summary>
    /// Each name is used for a clip, as a transition's target and as an animator parameter, so the
    /// graph and SetAnimationState must share these constants.
    /// </summary>
    private const string Launching = "Launching",
        Moving = "Moving";

    private ThrowPlayerInGameAirStrikeInventoryWeaponView _throwPlayerInGameAirStrikeInventoryWeaponView = null!;
    internal UiGroup _canvasGroup = null!;
    private Func<AirstrikeAbilityDetectorUIItem> _detectorUIItemPrefab = AirstrikeAbilityDetectorUIItem.Build;
    internal Animator? _animator;
    /// <summary>
    /// Keyed by player id, and entries are kept when the screen is disabled, so enabling it again
    /// adds markers only for players who have none.
    /// </summary>
    internal readonly Dictionary<int, AirstrikeAbilityDetectorUIItem> _enemyDetectorUIItemList = [];
    private PlayerTeam _localPlayerTeam;
    private UiRect _markers = null!;

    public AirstrikeAbilityInputListener InputListener { get; private set; } = null!;

    private enum AnimationState
    {
        Launching,
        Moving,
    }

    /// <summary>
    /// The team is read once, at creation. Without local stats it stays None, and in a team game
    /// players of any other team then get markers.
    /// </summary>
    protected override void OnCreate() =>
        _localPlayerTeam = PlayerStatManager.Instance?.LocalPlayerStats?.PlayerTeamValue ?? PlayerTeam.None;

    protected override void OnEnable()
    {
        CreateDetectorUIItems();
        _throwPlayerInGameAirStrikeInventoryWeaponView.OnLocalPlayerAirstrikeLaunched += OnLaunched;
        _throwPlayerInGameAirStrikeInventoryWeaponView.OnLocalPlayerAirstrikeStartMoving += OnStartMoving;
        _throwPlayerInGameAirStrikeInventoryWeaponView.OnLocalPlayerAirstrikeExploded += OnExploded;
    }

    protected override void OnDisable()
    {
        // Mirrors OnEnable; a handler left behind would run twice per event after the next enable.
        _throwPlayerInGameAirStrikeInventoryWeaponView.OnLocalPlayerAirstrikeLaunched -= OnLaunched;
        _throwPlayerInGameAirStrikeInventoryWeaponView.OnLocalPlayerAirstrikeStartMoving -= OnStartMoving;
        _throwPlayerInGameAirStrikeInventoryWeaponView.OnLocalPlayerAirstrikeExploded -= OnExploded;
        SetAnimationState(AnimationState.Launching);
    }

    /// <summary>Players who join while the strike flies get no marker until it is shown again.</summary>
    private void CreateDetectorUIItems()
    {
        // Without a target registry or a camera no marker is made, and the next enable tries
        // again.
        if (
            AimAssistInGameSettings.Instance is not { } registry
            || (GameConfig.ActiveCamera ?? Camera.Main) is not { } camera
        )
            return;
        foreach (var target in registry.AimAssistTargets)
        {
            // Clones are skipped, and so are teammates in a team game. The local player passes
            // regardless of team, and without teams everyone else passes too.
            if (
                !target.Exists()
                || target.Stats is not { IsClone: false } player
                || !(player.IsLocal || !RunningMatch.Mode.IsTeamGame || player.PlayerTeamValue != _localPlayerTeam)
                || _enemyDetectorUIItemList.ContainsKey(player.PlayerId)
            )
                continue;
            var item = _detectorUIItemPrefab();
            _markers.Holding(item);
            _enemyDetectorUIItemList.Add(player.PlayerId, item);
            item.Init(target, camera);
        }
    }

    private void SetAnimationState(AnimationState state)
    {
        if (_animator is null)
            return;
        // Both flags are written each time so that exactly one is true; were both true, the two
        // transitions from any state would compete.
        _animator.SetBool(Launching, state == AnimationState.Launching);
        _animator.SetBool(Moving, state == AnimationState.Moving);
    }

    private void OnLaunched()
    {
        SetAnimationState(AnimationState.Launching);
        _canvasGroup.Alpha = 1;
    }

    private void OnStartMoving() => SetAnimationState(AnimationState.Moving);

    /// <summary>
    /// Only the alpha changes, so the component stays enabled and subscribed, and the next launch
    /// can bring the screen back.
    /// </summary>
    private void OnExploded() => _canvasGroup.Alpha = 0;
}
