/*
 * Draws one damage number and moves it with its victim until its time runs out. Initialize sets
 * text, colour, size and starting place, then PlayPopupAnimation replaces any running animation
 * with a new one. Animate calls ChangeTextColor and ChangeTextPosition once a frame for LifeTime
 * seconds. The item does not hide itself at the end; the controller that owns the pool does that.
 */
namespace Fenwick.Game.Match.Hud.Feedback;

/// <summary>One number that rides along with its victim on screen while it slides away and fades.</summary>
public sealed class InGameDamagePopupUIItem : Element
{
    private Transform _victim = null!;
    /// <summary>
    /// The last known place of the victim, used once its transform is gone so that the number can
    /// finish its slide there.
    /// </summary>
    private Vector3 _victimPosition;
    private RoutineHandle _animation;

    public Label DamageText { get; private set; } = null!;

    public static InGameDamagePopupUIItem Build() =>
        Ui.Build<InGameDamagePopupUIItem>(item =>
            Ui.Stack(item.DamageText = Ui.Number().Outlined().At(Anchor.Centre)).Size(8).At(Anchor.Centre).Hidden()
        );

    public void Initialize(
        int damage,
        Vector3 screenPosition,
        bool abilityHit,
        bool headShot,
        int slot,
        PopupDamageTextSettings settings,
        Transform victim,
        ItemRaritySettings? rarity
    )
    {
        (_victim, _victimPosition) = (victim, victim.Position);
        DamageText.Text = damage.ToFormatStringWith10K();
        // A rarity decides the colour even for a headshot.
        if (rarity is not null)
            rarity.UpdateTextMeshProText(DamageText, true);
        else
            DamageText.Color = headShot
                ? settings.colors.CriticalDamageTextColor
                : settings.colors.NormalDamageTextColor;
        // A headshot outranks an ability hit in size when both are true.
        Transform.LocalScale = new(
            headShot ? settings.CriticalDamageSizeMultiplier
            : abilityHit ? settings.AbilityDamageSizeMultiplier
            : 1
        );
        Rect.MoveToScreenPoint(
            new Vector2(screenPosition.X, screenPosition.Y)
                + Flat(settings.DirectionArray[slot]) * settings.StartPositionOffsetMultiplier
        );
        // Moves the newest number to the end of its siblings, so that it is drawn over the older
        // ones.
        Transform.SetAsLastSibling();
        PlayPopupAnimation(headShot, slot, settings);
    }

    public void PlayPopupAnimation(bool headShot, int slot, PopupDamageTextSettings settings)
    {
        // Items are reused, and two animations on one item would both set its position and alpha.
        _animation.Stop();
        // After the camera has moved for the frame, so that the number sits on its victim rather than a frame behind.
        _animation = Routine.Start(Animate(headShot, slot, settings), owner: Object, segment: Segment.Late);
    }

    /// <summary>
    /// The curve is read at the age in seconds, not at a fraction of LifeTime, so it has to be
    /// drawn to match LifeTime.
    /// </summary>
    public void ChangeTextColor(float age, PopupDamageTextSettings settings) =>
        this.Group.Alpha = settings.alphaValueCurve.Evaluate(age);

    public void ChangeTextPosition(PopupDamageTextSettings settings, float age, Vector2 slideOffset)
    {
        if (GameConfig.ActiveCamera is not { IsDestroyed: false } camera)
            return;
        if (_victim.Exists())
            _victimPosition = _victim.Position;
        var seen = camera.WorldToScreen(_victimPosition + settings.Offset);
        // A victim behind the camera has no place on screen.
        if (seen.Z <= 0)
            this.Group.Alpha = 0;
        // The slide grows evenly with age: with a LifeTime of 2, an age of 0.5 gives a quarter of
        // the offset. The victim's screen point is taken anew on each call, so the number follows
        // both victim and camera.
        Rect.MoveToScreenPoint(seen.XY + slideOffset * Num.Clamp01(age / settings.LifeTime));
    }

    private IEnumerable<Wait> Animate(bool headShot, int slot, PopupDamageTextSettings settings)
    {
        var age = 0f;
        var direction = Flat(settings.DirectionArray[slot]);
        var slide = direction * (headShot ? settings.CriticalDamagePositionMultiplier : 1);
        // Worked out before the loop, because each step in it moves the anchored position.
        var final = Rect.AnchoredPosition + direction * settings.StartPositionOffsetMultiplier + slide;
        while (age < settings.LifeTime)
        {
            // Alpha must be set first, since ChangeTextPosition may override it with 0 for a
            // victim behind the camera.
            ChangeTextColor(age, settings);
            ChangeTextPosition(settings, age, slide);
            age += Clock.Delta;
            yield return Wait.Frame;
        }
        DamageText.Color = settings.colors.inactiveNormalColor;
        Rect.AnchoredPosition = final;
    }

    private static Vector2 Flat(Vector3Int direction) => new(direction.X, direction.Y);
}
