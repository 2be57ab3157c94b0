using System.Globalization;
using Fenwick.Journeys.Harness;

namespace Fenwick.Journeys.Endurance;

/// <summary>
/// Seeded random keys, clicks and window sizes over the menu and every mode, in bouts after each of which the way home must be open.
/// It first goes through every door of home once, and each bout starts behind one of them in turn. Its argument, if any, is the
/// minutes of game time.
/// </summary>
internal sealed class MonkeyJourney : Journey
{
    private const int DefaultMinutes = 30;
    private const int MatchSeconds = 45;

    private static readonly Key[] AllKeys = Enum.GetValues<Key>()[1..];
    private static readonly Key[] PlayKeys =
    [
        Key.W,
        Key.W,
        Key.W,
        Key.A,
        Key.S,
        Key.D,
        Key.MouseLeft,
        Key.MouseLeft,
        Key.MouseRight,
        Key.Space,
        Key.C,
        Key.R,
        Key.F,
        Key.V,
        Key.G,
        Key.T,
        Key.H,
        Key.Q,
        Key.Q,
        Key.E,
        Key.B,
        Key.X,
        Key.Tab,
        Key.Digit1,
        Key.Digit2,
        Key.Digit3,
        Key.Digit4,
        Key.Digit5,
        Key.Digit6,
        Key.LeftAlt,
    ];
    private static readonly (int Width, int Height)[] Sizes =
    [
        (640, 360),
        (800, 600),
        (1280, 720),
        (1280, 1024),
        (1920, 1080),
        (2560, 1080),
        (3840, 2160),
        (700, 1300),
    ];
    private static readonly string[] Texts =
    [
        "gg",
        "monkey-password",
        " ",
        "<b><color=#",
        "</size>{0}",
        "مرحبا",
        "😀é́",
        "-1",
        new('W', 300),
    ];

    /// <summary>
    /// The ways from home to the windows that open from another window and that the bouts seldom reach, each a row of
    /// what to press.
    /// </summary>
    private static readonly string[][] InnerDoors =
    [
        ["Settings", "Controls", "Arrange"],
    ];

    private Random _chance = null!;

    public override string Name => "monkey";

    protected internal override async Task Play()
    {
        _chance = new Random(Host.Setup.Options.Seed);
        // A throw whose clip reaches its release after the monkey has paused, or the round has stopped the controls,
        // is refused with this error line.
        ExpectError("controls are not active");
        var end = 60 * (Argument is "" ? DefaultMinutes : int.Parse(Argument, CultureInfo.InvariantCulture));
        // What the monkey has had in front of it, window by window and popup by popup, is told at the end.
        SortedSet<string> windows = [],
            popups = [];
        using var watch = EveryFrame(() =>
        {
            if (!WindowSettings.IsReadyStatic)
                return;
            foreach (var window in WindowSettings.Instance.WindowList)
                if (window.WindowState == WindowStates.Opened)
                    windows.Add(window.WindowType.ToString());
            if (PopupWindow.Current?.CurrentPopupPanel is { } panel)
                popups.Add(panel.GetType().Name);
        });
        await ReachHome();
        await VisitEveryWindow();
        await VisitInnerWindows();
        for (var bout = Host.Setup.Options.Seed; Clock.UnscaledTime < end; bout++)
        {
            var mode = PlayableModes[bout % PlayableModes.Length];
            Shorten(RigDraw(mode), MatchSeconds);
            // Behind Quit, a random click would end the game.
            var door = HomeDoors[bout % HomeDoors.Length];
            if (door != "Quit" && CanClick(door))
                await Opening(door);
            await Rampage(_chance.Next(5, 40));
            await ComeHome();

            // Some bouts end on the way into the match, some in it, and some after its end.
            Shorten(RigDraw(mode), MatchSeconds);
            await ClickPlay();
            var seconds = Pick([
                _chance.Next(1, 12),
                _chance.Next(20, 60),
                _chance.Next(60, 110),
                _chance.Next(60, 110),
            ]);
            if (seconds >= 12)
                await Until(() => SceneChangeHelper.IsInGame, within: 60);
            await Rampage(seconds);
            var place =
                IsMatchOver ? "after the match"
                : SceneChangeHelper.IsInGame ? "in the match"
                : "in the menu";
            Shot($"{bout}-{mode}");
            await ComeHome();
            Note($"{seconds} s of {mode} ended {place}; home with {Stage.ObjectCount} objects");
        }
        Note($"Windows reached: {string.Join(", ", windows)}");
        Note(
            $"Windows never reached: {string.Join(", ", Enum.GetNames<WindowTypes>().Skip(1).Where(name => !windows.Contains(name)))}"
        );
        Note($"Popups reached: {string.Join(", ", popups)}");
    }

    /// <summary>Presses each row of <see cref="InnerDoors"/> in turn, as far as it goes, and goes home after each.</summary>
    private async Task VisitInnerWindows()
    {
        const float StepPatience = 10;
        foreach (var doors in InnerDoors)
        {
            var way = string.Join(" > ", doors);
            var missing = "";
            foreach (var door in doors)
            {
                var deadline = Clock.UnscaledTime + StepPatience;
                await Until(() => CanClick(door) || Clock.UnscaledTime > deadline, what: door);
                if (!CanClick(door))
                {
                    missing = door;
                    break;
                }
                await Click(door);
            }
            await Frames(30);
            Note(missing == "" ? $"{way} opened {InFront()}" : $"{way} has no {missing}");
            await GoHome();
        }
    }

    private T Pick<T>(IReadOnlyList<T> choices) => choices[_chance.Next(choices.Count)];

    private Vector2 AnyPixel() => new Vector2(_chance.NextSingle(), _chance.NextSingle()) * Screen.Size;

    private async Task ComeHome()
    {
        Release(AllKeys);
        Screen.HasFocus = true;
        await GoHome();
    }

    private async Task Rampage(float seconds)
    {
        for (var end = Clock.UnscaledTime + seconds; Clock.UnscaledTime < end; )
        {
            await Act();
            await Frames(_chance.Next(12));
        }
    }

    private async Task Act()
    {
        switch (_chance.Next(100))
        {
            case < 30 when !Input.PointerCaptured:
                await ClickAnyControl();
                break;
            case < 20:
                MoveMouse(_chance.Next(-400, 400), _chance.Next(-80, 80));
                break;
            case < 30 when IsPlaying:
                var until = Clock.UnscaledTime + 2 * _chance.NextSingle();
                await Fight(() => Clock.UnscaledTime > until);
                break;
            case < 45:
                Toggle(Pick(PlayKeys));
                break;
            case < 70:
                await Press(Pick(PlayKeys), 0.4f * _chance.NextSingle());
                break;
            case < 78:
                await Press(Pick(AllKeys));
                break;
            case < 80:
                await Press(Pick([Key.Escape, Key.Enter]));
                break;
            case < 85:
                await ClickAt(AnyPixel());
                break;
            case < 89:
                await Drag(Input.Pointer, AnyPixel(), _chance.Next(1, 12));
                break;
            case < 92:
                await Wheel(_chance.Next(-3, 4));
                break;
            case < 96:
                await Type(Pick(Texts));
                break;
            case < 98:
                Release(AllKeys);
                Screen.HasFocus = _chance.Next(4) > 0;
                break;
            default:
                var (width, height) = Pick(Sizes);
                Screen.Resize(width, height);
                break;
        }

        static void Toggle(Key key) => Input.FeedKey(key, !Input.IsHeld(key));
    }

    private async Task ClickAnyControl()
    {
        var controls = LayoutCheck.Visible<Control>().Where(control => Pointer.CanReach(control.Rect)).ToList();
        if (controls.Count == 0)
            return;
        var control = Pick(controls);
        var point = control.Rect.WorldPoint(Anchor.Centre);

        // Left to itself it would hardly ever stay in the menu, or in a match.
        if (
            control.Object.GetInChildren<Label>()?.PlainText.ToLowerInvariant() is "play" or "leave"
            && _chance.Next(4) > 0
        )
            return;
        Log.Info($"The monkey clicks {control.Object}");
        Release(Key.MouseLeft);
        for (var clicks = Pick([1, 1, 1, 2]); clicks > 0; clicks--)
            await ClickAt(point);
    }
}
