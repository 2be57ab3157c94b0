namespace Fenwick.Game.Progression.Pass;

/// <summary>
/// Home's way to the season's pass. Until the player has opened the window once in a season it wears the new season's
/// look: its badge and red dot, and a logo that swells and shrinks without end.
/// </summary>
public sealed class FenwickPassWindowButton : Component
{
    public const float PulseScale = 1.15f;
    public const float PulseSeconds = 0.5f;

    private Tween? _logoTween;

    public static FenwickPassWindowButton? ActivatedInstance { get; private set; }

    public Transform? _logo { get; set; }
    public List<SceneObject> _newSeasonPanels { get; set; } = [];
    public SceneObject? _redDot { get; set; }

    public static string SeenKey => "FenwickPass_" + MilestoneSettings.CurrentEventId + "_IsSeen";

    public bool IsNewSeason => Prefs.Plain.GetInt(SeenKey) == 0;
    public bool IsPulsing => _logoTween?.IsActive == true;

    /// <summary>Opens the pass; from then on the season is no longer new to the player.</summary>
    public void OnPointerClick()
    {
        WindowButton._OpenWindow(WindowTypes.EventPassWindow);
        if (IsNewSeason)
            Prefs.Plain.SetInt(SeenKey, 1);
        ShowLook();
    }

    public void PlayLogoAnimation(bool isPlaying)
    {
        _logoTween?.Kill();
        _logoTween = null;
        if (_logo is not { } logo)
            return;
        logo.LocalScale = Vector3.One;
        if (isPlaying)
            _logoTween = Tween.Scale(logo, PulseScale, PulseSeconds).SetLoops(-1, yoyo: true).SetEase(Ease.InOutSine);
    }

    /// <summary>Makes a home entry the pass's: it wears the new season's badge, and pulses while the season is new; its red dot is the entry's own.</summary>
    public static void On(Button entry)
    {
        var badge = Ui.Row(Ui.Caption("FW_EventPass/NewSeason", Palette.Ground))
            .Pad(10, 2)
            .Back(Palette.Action, Shapes.Pill)
            .At(Anchor.Right, 58, 0)
            .Named("New season");
        entry.Rect.Holding(badge);
        entry.Object.Add<FenwickPassWindowButton>(button =>
        {
            // The entry's own icon is its logo; the whole entry pulses when it has none.
            button._logo =
                entry
                    .Transform.Children.Select(child => child.Object.Get<Image>())
                    .FirstOrDefault(image => image?.Sprite == Icons.Medal)
                    ?.Transform
                ?? entry.Transform;
            button._newSeasonPanels = [badge.Object];
        });
    }

    /// <summary>What the pass's entry does when clicked.</summary>
    public static void Open()
    {
        if (ActivatedInstance is { } button)
            button.OnPointerClick();
        else
            WindowButton._OpenWindow(WindowTypes.EventPassWindow);
    }

    protected override void OnEnable()
    {
        ActivatedInstance = this;
        ShowLook();
    }

    protected override void OnDisable() => PlayLogoAnimation(false);

    private void ShowLook()
    {
        var fresh =
            IsNewSeason
            && MilestoneSettings.IsLoaded
            && MilestoneSettings.Instance.MilestoneData.ContainsKey(MilestoneSettings.CurrentEventId);
        MilestoneUIItem.ShowObjectArray(_newSeasonPanels, fresh);
        _redDot?.SetActive(fresh);
        PlayLogoAnimation(fresh);
    }
}
