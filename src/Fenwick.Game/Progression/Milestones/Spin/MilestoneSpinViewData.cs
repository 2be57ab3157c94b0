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

    // The five layers of the wheel: its face, its hub, its rim of prizes, the marker and its glow.
    private Color _backgroundSprite = Palette.Panel;
    private Color _centerSprite = Palette.Raised;
    private Color _itemHolderSprite = Palette.Bronze;
    private Color _selectionSprite = Palette.Action;
    private Color? _spinSilhouetteSprite;
    private AudioComponent? _spinInstantiateSound;
    private AudioComponent? _spinEventStarted;
    private AudioComponent? _SpinEventAnimationWaitForStart;
    private AudioComponent? _skipSound;
    private AudioComponent? _rewardSound;

    public Color BackgroundSprite
    {
        get => _backgroundSprite;
        init => _backgroundSprite = value;
    }

    public Color CenterSprite
    {
        get => _centerSprite;
        init => _centerSprite = value;
    }

    public Color ItemHolderSprite
    {
        get => _itemHolderSprite;
        init => _itemHolderSprite = value;
    }

    public Color SelectionSprite
    {
        get => _selectionSprite;
        init => _selectionSprite = value;
    }

    /// <summary>None for a wheel without a glow.</summary>
    public Color? SpinSilhouetteSprite
    {
        get => _spinSilhouetteSprite;
        init => _spinSilhouetteSprite = value;
    }

    /// <summary>As the wheel's step is chosen.</summary>
    public AudioComponent? SpinInstantiateSound
    {
        get => _spinInstantiateSound;
        init => _spinInstantiateSound = value;
    }

    public AudioComponent? SpinEventStarted
    {
        get => _spinEventStarted;
        init => _spinEventStarted = value;
    }

    /// <summary>Loops while the chosen wheel waits to be spun.</summary>
    public AudioComponent? SpinEventAnimationWaitForStart
    {
        get => _SpinEventAnimationWaitForStart;
        init => _SpinEventAnimationWaitForStart = value;
    }

    public AudioComponent? SkipSound
    {
        get => _skipSound;
        init => _skipSound = value;
    }

    public AudioComponent? RewardSound
    {
        get => _rewardSound;
        init => _rewardSound = value;
    }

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
            SpinEventAnimationWaitForStart = AudioComponent.Of("music/lucky-board-wait"),
            SkipSound = AudioComponent.Of("ui/click"),
            RewardSound = AudioComponent.Of("ui/reward"),
        };
}
