namespace Fenwick.Game.Progression.Missions;

/// <summary>
/// The missions that moved, each bar filling from where it was shown last to where it is now, one after another. Alone
/// it lies over the menu and goes when it is done; in the reward window it stays.
/// </summary>
public sealed class UIOverlayMissionProgress : Component
{
    public const float FillSeconds = 1;
    private const float ShownSeconds = 1;

    private UiRect _rows = null!;
    private Label? _empty;
    private bool _inWindow;

    /// <summary>How many bars have filled, for whoever watches.</summary>
    public int Filled { get; private set; }

    public static UIOverlayMissionProgress Build(bool inWindow = false)
    {
        if (inWindow)
            return Ui.Build<UIOverlayMissionProgress>(overlay =>
            {
                overlay._inWindow = true;
                return Ui.Column(
                        overlay._rows = Ui.Column().Gap(8),
                        overlay._empty = Ui.Caption("FW_AfterMatch/NoMissions")
                    )
                    .Gap(8);
            });
        var alone = Ui.Build<UIOverlayMissionProgress>(overlay =>
            Ui.Screen(
                (int)CanvasTypes.Popup,
                Ui.Panel(Ui.Section("FW_Missions/Progress"), overlay._rows = Ui.Column().Gap(8))
                    .Width(560)
                    .At(Anchor.TopRight, Ui.Margin, 140)
                    .Appears()
            )
        );
        return alone;
    }

    public void Init(List<MissionDataBase> missions, Action? callback)
    {
        _empty?.Object.SetActive(false);
        _rows.Emptied();
        Routine.Start(Play(missions, callback), owner: this);
    }

    private IEnumerable<Wait> Play(List<MissionDataBase> missions, Action? callback)
    {
        foreach (var mission in missions)
        {
            var row = MissionProgressRow.Build();
            _rows.Holding(row);
            var done = false;
            row.Fill(mission, FillSeconds, () => done = true);
            yield return Wait.Until(() => done);
            mission.PreviousProgress = mission.CurrentProgress;
            Filled++;
        }
        yield return Wait.Seconds(ShownSeconds);
        callback?.Invoke();
        if (!_inWindow)
            Object.Destroy();
    }
}

/// <summary>One mission's line: what to do, its bar and its count.</summary>
public sealed class MissionProgressRow : Component
{
    private Label _description = null!,
        _count = null!;
    private ProgressBar _bar = null!;
    private Image _done = null!;

    public static MissionProgressRow Build() =>
        Ui.Build<MissionProgressRow>(row =>
            Ui.Column(
                    Ui.Row(
                            row._description = Ui.Text("", TextSize.Body).Grow(),
                            row._done = Ui.Icon(Icons.Check, 28, Palette.Good).Hidden(),
                            row._count = Ui.Number("0", TextSize.Body, Palette.Quiet)
                        )
                        .Gap(10),
                    row._bar = Ui.Bar(Palette.Good, 0, 14)
                )
                .Gap(6)
        );

    public void Fill(MissionDataBase mission, float seconds, Action onDone)
    {
        _description.Text = mission.Description;
        var target = Math.Max(mission.TargetValue, 1);
        var (from, to) = (Math.Min(mission.PreviousProgress, target), Math.Min(mission.CurrentProgress, target));
        Show(from, target);
        Tween
            .Value(this, from, to, seconds, value => Show((int)value, target))
            .OnComplete(() =>
            {
                Show(to, target);
                _done.Object.SetActive(to >= target);
                onDone();
            });
        Ui.Play("ui/fill");
    }

    private void Show(int progress, int target)
    {
        _bar.Value = (float)progress / target;
        _count.Text = $"{progress}/{target}";
    }
}
