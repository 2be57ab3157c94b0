namespace Fenwick.Game.Match.Hud.Feedback;

/// <summary>The latest kills, oldest on top. With every line busy, a new kill takes the oldest one's.</summary>
public sealed class KillFeedCanvas : InGameCanvasBase
{
    private const int Lines = 5;

    private KillInfo[] _killInfo = [];

    public static KillFeedCanvas? Instance
    {
        get => field.Exists() ? field : null;
        private set;
    }

    /// <summary>The lines now showing, from the top.</summary>
    public IEnumerable<KillInfo> Shown =>
        _killInfo.Where(line => !line.IsAvailable).OrderBy(line => line.Transform.SiblingIndex);

    public static KillFeedCanvas Build() =>
        Ui.Build<KillFeedCanvas>(canvas =>
            Ui.Screen(
                HudOrder.Readouts,
                Ui.Column(Ui.Each(canvas._killInfo = Ui.Repeat(Lines, _ => KillInfo.Build()), line => line))
                    .Gap(4)
                    .Align(Anchor.TopRight)
                    .At(Anchor.TopRight, 32, 32)
                    .With(TagFreeZone.Mark)
            )
        );

    public override void InitCanvas()
    {
        base.InitCanvas();
        Instance = this;
        Forgotten.WhenDestroyed(this, () => Instance ??= null);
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

    private void OnKill(PlayerKilldData kill)
    {
        if (
            !Object.ActiveSelf
            || PlayerStatManager.Instance.TryFind(kill.KillerID) is not { } killer
            || PlayerStatManager.Instance.TryFind(kill.VictimID) is not { } victim
        )
            return;
        var line = Array.Find(_killInfo, line => line.IsAvailable) ?? Shown.First();
        line.Kill(kill, killer, victim);
        line.Transform.SetAsLastSibling();
    }
}
