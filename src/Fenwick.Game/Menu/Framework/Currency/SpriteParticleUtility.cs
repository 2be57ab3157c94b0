namespace Fenwick.Game.Menu.Framework.Currency;

/// <summary>Icons that burst out of a reward and fly to where it is counted, over everything else.</summary>
public static class SpriteParticleUtility
{
    private const string FlightTag = "SPRITE_PARTICLE_COROUTINE_TAG";
    private const string SpreadTag = "SPRITE_PARTICLE_SPREAD_COROUTINE_TAG";
    private const int MostFlyingIcons = 6;
    private const float IconSize = 64;
    private const float FlightSeconds = 1;
    private const float ScatterSeconds = 0.2f;
    private const float SpreadRadius = 100;
    private const float ArrivalScale = 0.6f;

    private static readonly List<Graphic> Created = [];

    static SpriteParticleUtility() =>
        Runtime.Resetting += () =>
        {
            Created.Clear();
            OnParticlesCleared.Clear();
            WaitForOtherEffects = false;
        };

    public static Listeners OnParticlesCleared { get; } = new();
    public static bool WaitForOtherEffects { get; set; }

    private static UiRect Overlay => UITranscationSettings.Instance.Canvas.Rect;

    /// <summary>Flies a few icons to a target, which swells as they land. A count of 0 means as many as usual.</summary>
    public static RoutineHandle MoveFromTo(
        Sprite picture,
        UiRect from,
        UiRect to,
        Action? punchAction = null,
        int count = 0
    ) =>
        Routine.Start(
            Fly(picture, PlaceOf(from), to, punchAction, count is > 0 and <= MostFlyingIcons ? count : MostFlyingIcons),
            FlightTag,
            Overlay
        );

    public static RoutineHandle SpreadParticle(
        Sprite picture,
        UiRect from,
        float duration,
        float timeBetweenSpreadingParticles,
        int count
    ) =>
        Routine.Start(
            Spread(
                picture,
                PlaceOf(from),
                duration - timeBetweenSpreadingParticles * count,
                timeBetweenSpreadingParticles,
                count
            ),
            SpreadTag,
            Overlay
        );

    /// <summary>Shows an amount that has been earned, flies it to a target, and counts the top bar up.</summary>
    public static RoutineHandle SetupCurrencyAnimation(
        CurrencyTypes currency,
        Sprite picture,
        UiRect from,
        UiRect to,
        int amount,
        CurrencyFlightData? data = null
    ) =>
        Routine.Start(Reward(currency, picture, PlaceOf(from), PlaceOf(to), amount, data ?? new()), FlightTag, Overlay);

    public static void ClearImages(List<Graphic> images)
    {
        foreach (var image in images.ToArray())
        {
            Created.Remove(image);
            if (image.Exists())
                image.Object.Destroy();
        }
        images.Clear();
    }

    public static void ClearAllEffects()
    {
        ClearImages(Created);
        WaitForOtherEffects = false;
        Routine.Stop(FlightTag);
        Routine.Stop(SpreadTag);
        OnParticlesCleared.Invoke();
    }

    private static Vector2 PlaceOf(UiRect rect)
    {
        Canvas.LayOutAll();
        return Overlay.ScreenToLocal(rect.WorldPoint(Anchor.Centre)) - Overlay.Local.Centre;
    }

    private static Vector2 Around(Vector2 centre, float radius)
    {
        var angle = Rng.Range(0, MathF.Tau);
        return centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * Rng.Range(radius / 3, radius);
    }

    private static T Place<T>(T graphic, Vector2 at, List<Graphic> flight)
        where T : Graphic
    {
        Overlay.Holding(graphic.At(Anchor.Centre));
        graphic.Rect.AnchoredPosition = at;
        flight.Add(graphic);
        Created.Add(graphic);
        return graphic;
    }

    private static IEnumerable<Wait> Fly(Sprite picture, Vector2 start, UiRect target, Action? punchAction, int count)
    {
        List<Graphic> icons = [];
        while (icons.Count < count)
        {
            yield return Wait.Frame;
            Tween.AnchoredMove(
                Place(Ui.Icon(picture, IconSize), start, icons).Rect,
                Around(start, SpreadRadius),
                ScatterSeconds
            );
        }
        yield return Wait.Seconds(ScatterSeconds);

        var end = target.Exists() ? PlaceOf(target) : start;
        foreach (var icon in icons)
        {
            Tween.Scale(icon.Transform, ArrivalScale, FlightSeconds / 2);
            Tween.AnchoredMove(icon.Rect, end, FlightSeconds - ScatterSeconds).SetEase(Ease.InQuad);
        }
        yield return Wait.Seconds(FlightSeconds - ScatterSeconds);

        ClearImages(icons);
        punchAction?.Invoke();
        if (!target.Exists())
            yield break;
        Tween.Complete(target.Transform);
        Tween.PunchScale(target.Transform, 0.35f, 0.3f, 1);
    }

    private static IEnumerable<Wait> Spread(Sprite picture, Vector2 start, float seconds, float pause, int count)
    {
        List<Graphic> icons = [];
        while (icons.Count < count)
        {
            var icon = Place(Ui.Icon(picture, IconSize), start, icons).Spins(360 / Rng.Range(0.5f, 1.5f));
            Tween.AnchoredMove(icon.Rect, Around(start, SpreadRadius), seconds).SetEase(Ease.OutCubic);
            Tween.Fade(icon, 0, seconds).SetEase(Ease.OutQuint);
            yield return Wait.Seconds(pause);
        }
        yield return Wait.Seconds(seconds);
        ClearImages(icons);
    }

    private static IEnumerable<Wait> Reward(
        CurrencyTypes currency,
        Sprite picture,
        Vector2 start,
        Vector2 end,
        int amount,
        CurrencyFlightData data
    )
    {
        yield return Wait.Frame;
        var isFew = amount < data.CurrencyCountLimit;
        var count = isFew ? amount : Rng.Range(data.ParticleCount.Min, data.ParticleCount.Max);
        var (scatter, flight) = (
            data.SequenceDuration * data.Phase1DurationRatio,
            data.SequenceDuration * data.Phase2DurationRatio
        );

        List<Graphic> icons = [],
            texts = [];
        while (icons.Count < count)
        {
            var icon = Place(Ui.Icon(picture, IconSize), start, icons).Turned(Rng.Range(-data.MostTurn, data.MostTurn));
            icon.Transform.LocalScale = Vector3.Zero;
            var delay = data.StartMoveDelayFactor * icons.Count;
            Tween
                .AnchoredMove(icon.Rect, Around(start, isFew ? data.ScatterRadiusMin : data.ScatterRadius), scatter)
                .SetDelay(delay)
                .SetEase(Ease.OutCubic);
            Tween
                .Scale(icon.Transform, Rng.Range(data.StartSizeRange.Min, data.StartSizeRange.Max), scatter)
                .SetDelay(delay)
                .SetEase(Ease.OutBack);
        }
        var text = Place(Ui.Number($"+{amount.ToCurrencyFormatString()}", TextSize.Banner).Outlined(), start, texts)
            .Appears();
        Tween
            .AnchoredMove(text.Rect, start + new Vector2(0, data.CountTextRise), data.SequenceDuration)
            .SetEase(Ease.OutCubic);
        yield return Wait.Seconds(scatter);

        foreach (var (index, icon) in icons.Index())
        {
            var delay = data.MoveDelayFactor * (index + 1);
            Tween
                .AnchoredMove(icon.Rect, end, flight)
                .SetDelay(delay)
                .SetEase(Ease.InBack)
                .OnComplete(() =>
                {
                    Tween.Fade(icon, 0, data.PunchDuration);
                    Tween.PunchScale(icon.Transform, 0.3f, data.PunchDuration);
                });
            Tween.LocalRotate(icon.Transform, Quaternion.Identity, flight).SetDelay(delay);
            Tween.Scale(icon.Transform, data.EndScaleFactor, flight).SetDelay(delay);
        }
        yield return Wait.Seconds(flight);

        // TODO(Progression/Pass): season pass points count up on FenwickPassWindowButton.
        if (currency == CurrencyTypes.SoftCurrency)
            TopBar.Instance?.AnimatedSoftCurrency(data.Phase2DurationRatio, amount);
        else if (currency == CurrencyTypes.HardCurrency)
            TopBar.Instance?.AnimatedHardCurrency(data.Phase2DurationRatio, amount);
        Tween.Fade(text, 0, flight);
        yield return Wait.Seconds(flight);
        ClearImages(icons);
        ClearImages(texts);
    }
}
