namespace Fenwick.Game.Match.Hud.Feedback;

/// <summary>The latest kills, oldest on top. With every line busy, a new kill takes the oldest one's.</summary>
public sealed class KillFeedCanvas : InGameCanvasBase
{
    public const float LineSpacing = 41,
        DefaultLifeSpan = 5,
        DefaultFadeOutTime = 0.5f;
    private const int Lines = 5;

    /// <summary>Room for two long names and the marks between them, which the name tags keep clear of.</summary>
    private const float FeedWidth = 640;

    public float LifeSpan = DefaultLifeSpan;
    public float FadeOutTime = DefaultFadeOutTime;

    private UiRect _killFeedParentTransform = null!;
    private KillInfo[] _killInfo = [];
    private int _numOfKillInfo;
    private Vector2[] _positionsKillInfo = [];

    public static KillFeedCanvas? Instance
    {
        get => field.Exists() ? field : null;
        private set;
    }

    public float KillInfoHeight { get; private set; } = LineSpacing;

    /// <summary>The lines now showing, from the top.</summary>
    public IEnumerable<KillInfo> Shown => _killInfo.Where(line => !line.IsAvailable);

    public static KillFeedCanvas Build() =>
        Ui.Build<KillFeedCanvas>(canvas =>
        {
            canvas._killInfo = Ui.Repeat(Lines, _ => KillInfo.Build(canvas));
            canvas._killFeedParentTransform = Ui.Stack(Ui.Each(canvas._killInfo, line => line))
                .Size(FeedWidth, Lines * LineSpacing)
                .At(Anchor.TopRight, 32, 32)
                .With(TagFreeZone.Mark);
            foreach (var line in canvas._killInfo)
                line.At(Anchor.TopRight);
            return Ui.Screen(HudOrder.Readouts, canvas._killFeedParentTransform);
        });

    public override void InitCanvas()
    {
        base.InitCanvas();
        Instance = this;
        Forgotten.WhenDestroyed(this, () => Instance ??= null);
        _numOfKillInfo = _killInfo.Length;
        KillInfoHeight = _killFeedParentTransform.Height / _numOfKillInfo;
        _positionsKillInfo = [.. Enumerable.Range(0, _numOfKillInfo).Select(i => new Vector2(0, -KillInfoHeight * i))];
        Reorder();
        if (GameConfig.IsTrialGameMode)
        {
            SetCanvasActive(false, permanent: true);
            return;
        }
        Handle<EventPlayerKilled>(killed => OnKill(killed.PlayerKillData));
        Handle<EventPlayerSpawn>(spawn =>
        {
            if (IsLocal(spawn.PlayerSpawnData.PlayerID))
                SetCanvasActive(true);
        });
    }

    /// <summary>The first free line, or else the oldest, which the shift has just put last.</summary>
    public KillInfo GetNextKillInfo()
    {
        if (Array.Find(_killInfo, line => line.IsAvailable) is { } free)
            return free;
        ShiftKillInfo();
        return _killInfo[^1];
    }

    public void ShiftKillInfo()
    {
        var first = _killInfo[0];
        Array.Copy(_killInfo, 1, _killInfo, 0, _killInfo.Length - 1);
        _killInfo[^1] = first;
    }

    public void Reorder()
    {
        for (var i = 0; i < _killInfo.Length && i < _positionsKillInfo.Length; i++)
            _killInfo[i].Rect.AnchoredPosition = _positionsKillInfo[i];
    }

    /// <summary>Every line fades out from where it stands.</summary>
    public void ClearKillFeed()
    {
        KillInfoHeight = _killFeedParentTransform.Height / _numOfKillInfo;
        foreach (var line in _killInfo)
            line.ClearKillFeed();
    }

    /// <summary>A line has faded out: the ones below it move up a place.</summary>
    internal void OnLineFreed()
    {
        ShiftKillInfo();
        Reorder();
    }

    private void OnKill(PlayerKilldData kill)
    {
        if (
            !Object.ActiveSelf
            || PlayerStatManager.Instance.TryFind(kill.KillerID) is null
            || PlayerStatManager.Instance.TryFind(kill.VictimID) is null
        )
            return;
        GetNextKillInfo().Kill(kill);
        Reorder();
    }
}
