namespace Fenwick.Game.Menu.Framework.Currency;

/// <summary>Icons that burst out of a reward and fly to where it is counted, over everything else.</summary>
public static class SpriteParticleUtility
{
    private const string FlightTag = "SPRITE_PARTICLE_COROUTINE_TAG";
    private const string SpreadTag = "SPRITE_PARTICLE_SPREAD_COROUTINE_TAG";
    private const float ScatterSeconds = 0.2f;
    private const float ArrivalScale = 0.6f;
    private const float TargetPunch = 0.35f;
    private const float TargetPunchSeconds = 0.3f;
    private const string SpreadTweenId = "spreadParticle_";
    private const float FullTurn = 360;

    internal static readonly List<Graphic> _createdImages = [];

    static SpriteParticleUtility() =>
        Runtime.Resetting += () =>
        {
            _createdImages.Clear();
            OnParticlesCleared.Clear();
            WaitForOtherEffects = false;
        };

    public static Listeners OnParticlesCleared { get; } = new();
    public static bool WaitForOtherEffects { get; set; }

    /// <summary>The overlay canvas, which comes up with the transitions overlay.</summary>
    private static UiRect Overlay =>
        (BrambleOverlayCanvas.Transform ?? UITranscationSettings.Instance.Transform).Object.Rect;
    private static float FlightSeconds => UITranscationSettings.Instance.Duration;

    /// <summary>
    /// Flies a few icons of the picture at an address from one place to another, over everything else, and swells the
    /// target as they land. A count of 0, or more than a few, flies as many as the overlay likes. Without a canvas to
    /// fly on, only the punch action runs.
    /// </summary>
    public static void MoveFromTo(
        string picture,
        UiRect from,
        UiRect to,
        Canvas? canvas,
        Action? punchAction,
        int count
    ) => Routine.Start(Fly(picture, from, to, canvas, punchAction, count), FlightTag, Overlay);

    /// <summary>
    /// A flight of a picture alone shows nothing: its routine ends at once, running the punch action as it ends, so
    /// that whoever waits for the landing goes on.
    /// </summary>
    public static RoutineHandle MoveFromTo(
        Sprite picture,
        UiRect from,
        UiRect to,
        Canvas? canvas,
        Action? punchAction,
        int count
    ) => Routine.Start(Landed(punchAction), FlightTag, Overlay);

    /// <summary>The same without a punch action; the place it starts from comes in front of its siblings first.</summary>
    public static RoutineHandle MoveFromTo(Sprite picture, UiRect from, UiRect to, Canvas? canvas, int count)
    {
        from.Transform.SetAsLastSibling();
        return Routine.Start(Landed(null), FlightTag, Overlay);
    }

    /// <summary>Sprays copies of the picture at an address out of a place, each fading as it spins away.</summary>
    public static RoutineHandle SpreadParticle(
        string picture,
        UiRect from,
        Canvas? canvas,
        float duration,
        float timeBetweenSpreadingParticles,
        int count
    ) =>
        Routine.Start(
            Spread(
                icon => icon.LoadSpriteInto(picture),
                PlaceOf(from),
                duration - timeBetweenSpreadingParticles * count,
                timeBetweenSpreadingParticles,
                count
            ),
            SpreadTag,
            Overlay
        );

    /// <summary>Sprays copies of a picture out of a place, each fading as it spins away.</summary>
    public static RoutineHandle SpreadParticleWithoutAddressable(
        Sprite picture,
        UiRect from,
        Canvas? canvas,
        float duration,
        float timeBetweenSpreadingParticles,
        int count
    ) =>
        Routine.Start(
            Spread(
                icon => icon.Sprite = picture,
                PlaceOf(from),
                duration - timeBetweenSpreadingParticles * count,
                timeBetweenSpreadingParticles,
                count
            ),
            SpreadTag,
            Overlay
        );

    /// <summary>
    /// Flies the icons of an earned amount from where it was shown to where it is counted, and counts that up. The
    /// overlay object, which holds the count text, is taken over and destroyed when the flight ends.
    /// </summary>
    public static RoutineHandle SetupCurrencyAnimation(
        CurrencyTypes currency,
        Sprite picture,
        UiRect from,
        UiRect to,
        Canvas? canvas,
        UIOverlayClassicRewardShowCurrencyDisplayerVFXDataContainer data,
        Label countText,
        int amount,
        Transform overlayTransform,
        UiRect? startTransform,
        Statistics statistics
    ) =>
        Routine.Start(
            Reward(currency, picture, from, to, data, countText, amount, overlayTransform, statistics),
            FlightTag,
            Overlay
        );

    /// <summary>The same for a grant that no overlay shows, with a count text of its own.</summary>
    public static RoutineHandle SetupCurrencyAnimation(
        CurrencyTypes currency,
        Sprite picture,
        UiRect from,
        UiRect to,
        int amount
    )
    {
        var holder = Ui.Stack(Ui.Number($"x{amount}", TextSize.Giant, Palette.Gold).Outlined()).Fill();
        Overlay.Holding(holder);
        return SetupCurrencyAnimation(
            currency,
            picture,
            from,
            to,
            null,
            VFXSettings.Instance.UIOverlayClassicRewardShowCurrencyDisplayerVFXDataContainer,
            holder.GetInChildren<Label>()!,
            amount,
            holder.Transform,
            null,
            statistics: Statistics.NONE
        );
    }

    public static void ClearImages(List<Graphic> images)
    {
        foreach (var image in images.ToArray())
        {
            _createdImages.Remove(image);
            if (image.Exists())
                image.Object.Destroy();
        }
        images.Clear();
    }

    public static void ClearAllEffects()
    {
        ClearImages(_createdImages);
        WaitForOtherEffects = false;
        Routine.Stop(FlightTag);
        Routine.Stop(SpreadTag);
        OnParticlesCleared.Invoke();
    }

    /// <summary>A few icons fly as asked; none asked for, or more than a few, fly as many as the overlay likes.</summary>
    private static int IconCount(int requested)
    {
        var settings = UITranscationSettings.Instance;
        return requested == 0 || requested > settings.RandomizeCountMin
            ? Rng.Range(settings.RandomizeCountMin, settings.RandomizeCountMax)
            : requested;
    }

    private static Vector2 PlaceOf(UiRect rect)
    {
        Canvas.LayOutAll();
        return Overlay.ScreenToLocal(rect.WorldPoint(Anchor.Centre)) - Overlay.Local.Centre;
    }

    private static T Place<T>(T graphic, Vector2 at, List<Graphic> flight)
        where T : Graphic
    {
        Overlay.Holding(graphic.At(Anchor.Centre));
        graphic.Rect.AnchoredPosition = at;
        flight.Add(graphic);
        _createdImages.Add(graphic);
        return graphic;
    }

    private static IEnumerable<Wait> Landed(Action? punchAction)
    {
        punchAction?.Invoke();
        yield break;
    }

    private static IEnumerable<Wait> Fly(
        string picture,
        UiRect from,
        UiRect to,
        Canvas? canvas,
        Action? punchAction,
        int count
    )
    {
        yield return Wait.Frame;
        if (!canvas.Exists())
        {
            punchAction?.Invoke();
            yield break;
        }
        var settings = UITranscationSettings.Instance;
        var start = PlaceOf(from);
        var time = FlightSeconds;
        var scatter = settings.RandomizePosition * Overlay.Local.Width;
        count = IconCount(count);
        List<Graphic> icons = [];
        for (var i = 0; i < count; i++)
        {
            var icon = Place(settings.CurrencyParticleImagePrefab(), start, icons);
            icon.LoadSpriteInto(picture);
            icon.Transform.LocalScale = new(
                settings.StartScale + Rng.Range(-settings.RandomizeScale, settings.RandomizeScale)
            );
            var offset = Rng.InsideUnitSphere * scatter;
            Tween.AnchoredMove(icon.Rect, start + new Vector2(offset.X, offset.Y), ScatterSeconds);
            yield return Wait.Frame;
        }
        time -= ScatterSeconds;
        yield return Wait.Seconds(ScatterSeconds);

        // A target that has gone is flown to no more; the icons stay where they scattered until they are cleared.
        if (to.Exists())
            try
            {
                var end = PlaceOf(to);
                foreach (var icon in icons)
                {
                    Tween.Scale(icon.Transform, ArrivalScale, FlightSeconds * 0.5f).SetLink(icon.Object);
                    Tween.AnchoredMove(icon.Rect, end, time).SetLink(icon.Object);
                }
            }
            catch (Exception error)
            {
                CrashlyticsEventSettings.Log("Error While moving");
                CrashlyticsEventSettings.LogException(error);
            }
        yield return Wait.Seconds(time);

        punchAction?.Invoke();
        if (to.Exists())
        {
            Tween.Kill(to.Transform);
            Tween.PunchScale(to.Transform, TargetPunch, TargetPunchSeconds, 1);
        }
        ClearImages(icons);
    }

    private static IEnumerable<Wait> Spread(Action<Image> show, Vector2 start, float seconds, float pause, int count)
    {
        var settings = UITranscationSettings.Instance;
        List<Graphic> icons = [];
        for (var i = 0; i < count; i++)
        {
            // Icons of one index share their id across spreads that run together: the first to settle stops the
            // others' turning too.
            var id = SpreadTweenId + i;
            var icon = Place(settings.SpreadParticleImagePrefab(), start, icons);
            show(icon);
            var offset = Rng.InsideUnitSphere * settings.SpreadRadius;
            Tween
                .AnchoredMove(icon.Rect, start + new Vector2(offset.X, offset.Y), seconds)
                .SetEase(Ease.OutCubic)
                .SetId(id)
                .SetLink(icon.Object)
                .OnComplete(() => Tween.Kill(id));
            var turn = icon.Transform;
            Tween
                .Value(
                    turn,
                    0,
                    FullTurn,
                    Rng.Range(settings.RandomizeRotationMinDuration, settings.RandomizeRotationMaxDuration),
                    angle => turn.LocalRotation = Quaternion.Euler(0, 0, angle)
                )
                .SetEase(Ease.OutCubic)
                .SetLoops(-1)
                .SetId(id)
                .SetLink(icon.Object);
            Tween
                .Fade(icon, 0, seconds)
                .SetEase(Ease.OutQuint)
                .SetLink(icon.Object)
                .OnComplete(() => icon.Object.SetActive(false));
            yield return Wait.Seconds(pause);
        }
        yield return Wait.Seconds(seconds);
        ClearImages(icons);
    }

    private static IEnumerable<Wait> Reward(
        CurrencyTypes currency,
        Sprite picture,
        UiRect from,
        UiRect to,
        UIOverlayClassicRewardShowCurrencyDisplayerVFXDataContainer data,
        Label countText,
        int amount,
        Transform holder,
        Statistics statistics
    )
    {
        yield return Wait.Frame;
        if (statistics == Statistics.BattlePassPoint)
            FenwickPassWindowButton.ActivatedInstance?.ActivateBattlePassPointCanvas();
        if (!holder.Exists())
            yield break;
        var (start, end) = (PlaceOf(from), PlaceOf(to));
        holder.SetParent(Overlay.Transform, keepWorldPose: false);
        (holder.LocalPosition, holder.LocalScale) = (Vector3.Zero, Vector3.One);
        var isFew = amount < data.CurrencyCountLimit;
        var count = isFew ? amount : Rng.Range(data.MinimumParticleGenerateCount, data.MaximumParticleGenerateCount);
        var spread =
            UITranscationSettings.Instance.RandomizePosition
            * Overlay.Local.Width
            * (isFew ? data.CurrencyRandomizePositionRadiusMin : data.CurrencyRandomizePositionRadius);
        var (burst, flight) = (
            data.SequenceDuration * data.Phase1DurationRatio,
            data.SequenceDuration * data.Phase2DurationRatio
        );

        List<Image> icons = [];
        for (var k = 0; k < count; k++)
        {
            var icon = UITranscationSettings.Instance.CurrencyParticleImagePrefab().At(Anchor.Centre);
            icon.Transform.SetParent(holder, keepWorldPose: false);
            icon.Transform.SetAsFirstSibling();
            icons.Add(icon);
            _createdImages.Add(icon);
        }

        var text = countText.Rect.At(Anchor.Centre);
        text.Transform.SetParent(holder, keepWorldPose: false);
        text.AnchoredPosition = start;
        text.Transform.LocalScale = Vector3.Zero;
        text.Get<Label>()!.Alpha = data.CountTextStartAlpha;
        Tween
            .Scale(text.Transform, data.CountTextStartScaleFactor, 0.3f)
            .SetEase(data.CountTextScaleCurve)
            .SetLink(text.Object);
        Tween.Fade(text.Get<Label>()!, 1, data.SequenceDuration).SetEase(data.CountTextAlphaCurve).SetLink(text.Object);
        Tween
            .AnchoredMove(text, new(start.X, data.CountTextMoveOffset.Y), data.SequenceDuration)
            .SetEase(data.CountTextMoveCurve)
            .SetLink(text.Object);

        foreach (var (index, icon) in icons.Index())
        {
            icon.Sprite = picture;
            icon.Rect.AnchoredPosition = start;
            icon.Transform.LocalScale = Vector3.Zero;
            icon.Alpha = 0;
            icon.Turned(Rng.Range(data.CurrencyRandomRotationRange.X, data.CurrencyRandomRotationRange.Y));
            var delay = data.CurrencyStartMoveDelayFactor * (index + 1);
            // A point inside the sphere, seen from the front: the icons crowd towards the middle of the burst.
            var scatter = Rng.InsideUnitSphere * spread;
            Tween
                .AnchoredMove(icon.Rect, start + new Vector2(scatter.X, scatter.Y), burst)
                .SetDelay(delay)
                .SetEase(data.CurrencyStartMoveEaseType)
                .SetLink(icon.Object);
            Tween
                .Scale(icon.Transform, Rng.Range(data.CurrencyStartSizeRange.X, data.CurrencyStartSizeRange.Y), burst)
                .SetDelay(delay)
                .SetEase(data.CurrencyStartScaleEaseType)
                .SetLink(icon.Object);
            Tween.Fade(icon, 1, burst).SetDelay(delay).SetEase(data.CurrencyRevealEaseType).SetLink(icon.Object);
        }
        yield return Wait.Seconds(burst);

        foreach (var (index, icon) in icons.Index())
        {
            var delay = data.CurrencyMoveDelayFactor * (index + 1);
            Tween
                .AnchoredMove(icon.Rect, end, flight)
                .SetDelay(delay)
                .SetEase(data.CurrencyMoveCurve)
                .SetLink(icon.Object)
                .OnComplete(() => Land(icon, data));
            Tween.LocalRotate(icon.Transform, Quaternion.Identity, flight).SetDelay(delay).SetLink(icon.Object);
            Tween
                .Scale(icon.Transform, data.CurrencyEndScaleFactor, flight)
                .SetDelay(delay)
                .SetEase(data.CurrencyScaleCurve)
                .SetLink(icon.Object);
        }
        yield return Wait.Seconds(flight);

        // The bar is told the ratio itself, in seconds: the count-up runs while the last icons land.
        if (currency == CurrencyTypes.SoftCurrency)
            TopBar.Instance?.AnimatedSoftCurrency(data.Phase2DurationRatio, amount);
        else if (currency == CurrencyTypes.HardCurrency)
            TopBar.Instance?.AnimatedHardCurrency(data.Phase2DurationRatio, amount);
        else if (statistics == Statistics.BattlePassPoint)
            FenwickPassWindowButton.ActivatedInstance?.AnimatedBattlePassPoint(data.Phase2DurationRatio, amount);
        // Left to the object itself, so that the count text goes also when the effects are cleared meanwhile.
        if (text.Transform.Parent is { } parent && parent.Exists())
            parent.Object.Destroy(flight);
        yield return Wait.Seconds(flight);
        ClearImages([.. icons]);
    }

    private static void Land(Graphic icon, UIOverlayClassicRewardShowCurrencyDisplayerVFXDataContainer data)
    {
        var turn = Rng.Range(data.CurrencyPunchRotationRange.X, data.CurrencyPunchRotationRange.Y);
        Tween.Fade(icon, 0, data.CurrencyPunchDuration).SetLink(icon.Object);
        Tween.PunchRotation(icon.Transform, new(0, 0, turn), data.CurrencyPunchDuration, 10).SetLink(icon.Object);
        Tween
            .PunchScale(
                icon.Transform,
                Rng.Range(data.CurrencyPunchScaleRange.X, data.CurrencyPunchScaleRange.Y),
                data.CurrencyPunchDuration,
                10
            )
            .SetLink(icon.Object)
            .OnComplete(() => icon.Object.SetActive(false));
    }
}
