namespace Fenwick.Game.Progression.Milestones.Spin;

/// <summary>The look and the sounds of one grade of the daily spin's wheels.</summary>
public sealed class MilestoneSpinViewData : Asset
{
    private SpinTypes _spinType;
    private bool _autoSpin;
    private bool _autoClose = true;
    private float _autoSpinDelay = 1;

    public SpinTypes SpinType
    {
        get => _spinType;
        set => _spinType = value;
    }

    /// <summary>The wheel spins by itself once shown; the daily spin's wheels wait for the player.</summary>
    public bool AutoSpin
    {
        get => _autoSpin;
        set => _autoSpin = value;
    }

    /// <summary>The wheel settles once its prize has been shown, when the tutorial is over.</summary>
    public bool AutoClose
    {
        get => _autoClose;
        init => _autoClose = value;
    }

    public float AutoSpinDelay
    {
        get => _autoSpinDelay;
        init => _autoSpinDelay = value;
    }

    /// <summary>The five layers of the wheel: its face, its hub, its rim of prizes, the marker and its glow.</summary>
    public Color BackgroundSprite { get; init; } = Palette.Panel;
    public Color CenterSprite { get; init; } = Palette.Raised;
    public Color ItemHolderSprite { get; init; } = Palette.Bronze;
    public Color SelectionSprite { get; init; } = Palette.Action;
    public Color? SpinSilhouetteSprite { get; init; }

    public AudioComponent? SpinInstantiateSound { get; init; }
    public AudioComponent? SpinEventStarted { get; init; }
    public AudioComponent? SpinEventAnimationWaitForStart { get; init; }
    public AudioComponent? SkipSound { get; init; }
    public AudioComponent? RewardSound { get; init; }

    /// <summary>Bronze, silver and gold, each brighter than the last.</summary>
    public static List<MilestoneSpinViewData> Looks() =>
        [
            Look(SpinTypes.BronzeSpin, Palette.Bronze, null),
            Look(SpinTypes.SilverSpin, Palette.Silver, Palette.Silver.WithAlpha(0.25f)),
            Look(SpinTypes.GoldenSpin, Palette.Gold, Palette.Gold.WithAlpha(0.4f)),
        ];

    private static MilestoneSpinViewData Look(SpinTypes type, Color rim, Color? glow) =>
        new()
        {
            Name = nameof(MilestoneSpinViewData) + type,
            SpinType = type,
            ItemHolderSprite = rim,
            SpinSilhouetteSprite = glow,
            SpinInstantiateSound = AudioComponent.Of("ui/open"),
            SpinEventStarted = AudioComponent.Of("ui/fill"),
            SkipSound = AudioComponent.Of("ui/click"),
            RewardSound = AudioComponent.Of("ui/reward"),
        };
}
