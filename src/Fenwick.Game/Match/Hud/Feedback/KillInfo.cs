/*
 * Shows one kill at a time and is used again for later ones. Kill fills in the names, icons and
 * colours, then starts routines that wait a frame and call LayOut, which sizes the line and makes
 * it visible. OnUpdate runs down _lifeSpan, then lowers the alpha as _currentFadeOutTime grows,
 * and at zero marks the line free and tells the feed. The name routines share that fade state with
 * OnUpdate, since each layout puts the alpha back to 1 and the fade time to 0.
 */
namespace Fenwick.Game.Match.Hud.Feedback;

/// <summary>One line of the kill feed: who, with what, and whom, laid out from the right.</summary>
public sealed partial class KillInfo : Element
{
    private const int BombId = 21;
    private const float Margin = 10,
        DEFAULT_HEADSHOT_ICON_WIDTH = 30,
        DEFAULT_WEAPON_ICON_WIDTH = 80;

    /// <summary>A name settles through this many layouts and more before its shimmer holds still, unless it is a subscriber's.</summary>
    private const int NameRounds = 5;

    /// <summary>
    /// Tints the weapon icon as well as the head-shot icon.
    /// </summary>
    public Color HeadshotIconColor = Color.White;

    /// <summary>
    /// Time left before the fade; at zero or below, OnUpdate fades the line instead of counting.
    /// </summary>
    private float _lifeSpan;
    private float _currentFadeOutTime;
    private int _killerId;
    private int _victimId;
    private bool _isHeadShot;
    private RoutineHandle _killerNameRoutine;
    private RoutineHandle _victimNameRoutine;
    private RoutineHandle _sizeRoutine;

    public Label VictimText => _victimText;
    public UiRect MyRectTransform => Rect;
    public bool IsAvailable { get; private set; } = true;
    public bool IsHeadShot => _isHeadShot;

    private static VFXSettings Look => VFXSettings.Instance;
    private float InfoHeight => _killFeedCanvas?.KillInfoHeight ?? KillFeedCanvas.LineSpacing;

    /// <summary>
    /// Looks both players up by id, which OnKill has already checked can be found. The line may
    /// still be showing an older kill, so that kill's routines are stopped and its contents
    /// replaced.
    /// </summary>
    public void Kill(PlayerKilldData kill)
    {
        var (killer, victim) = (
            PlayerStatManager.Instance.Find(kill.KillerID),
            PlayerStatManager.Instance.Find(kill.VictimID)
        );
        if (kill.Weapon is null && kill.AbilityType == AbilityTypes.None)
            KilledInAction(kill);
        (_killerId, _victimId, IsAvailable, _lifeSpan) = (kill.KillerID, kill.VictimID, false, LifeSpan);
        StopNames();
        _killerText.Text = killer.Name.AsPlayerName();
        _killerNameRoutine = Routine.Start(
            AnimateName(_killerNameAnimator, killer.Name.IsSubscriberName()),
            RunningMatch.RoutineTag,
            this
        );
        // A death without a weapon shows none, rather than whatever the line showed last.
        var byArmour = kill.Weapon is null && kill.AbilityType == AbilityTypes.PvPArmorAbility;
        if (kill.Weapon is { } weapon)
            _weaponIconImage.LoadSpriteInto(weapon.WeaponData.AdressableIcon);
        else if (byArmour)
            _weaponIconImage.Sprite = Look.ArmorAbilityKill;
        // Goes to UpdateSize directly, while AnimateName reads the same answer back from the
        // icon's active state, so the two must agree or the layouts would differ.
        var weaponShown = kill.Weapon is not null || byArmour;
        _weaponIcon.Object.SetActive(weaponShown);
        // A kill with weapon id BombId is not shown as a head shot, even when the data marks it as
        // one.
        _isHeadShot = kill.IsHeadShot && kill.WeaponId != BombId;
        // The icon stays active and is only coloured away; LayOut closes the gap by leaving out
        // its width.
        _headshotIconImage.Color = _isHeadShot ? HeadshotIconColor : Look.InvisibleColor;
        _victimText.Text = victim.Name.AsPlayerName();
        _victimNameRoutine = Routine.Start(
            AnimateName(_victimNameAnimator, victim.Name.IsSubscriberName()),
            RunningMatch.RoutineTag,
            this
        );
        ArrangeTextsAndIcons(kill);
        // An older size routine could still lay the line out with the last kill's flags, so it is
        // stopped before a new one starts.
        _sizeRoutine.Stop();
        _sizeRoutine = Routine.Start(UpdateSize(_isHeadShot, weaponShown, true), RunningMatch.RoutineTag, this);
    }

    public void KilledInAction(PlayerKilldData kill)
    {
        (_killerId, _victimId, IsAvailable) = (kill.KillerID, kill.VictimID, false);
        (_canvasGroup.Alpha, _currentFadeOutTime, _lifeSpan) = (1, 0, LifeSpan);
        _killerText.Color = Look.InvisibleColor;
        _victimText.Text = PlayerStatManager.Instance.Find(kill.VictimID).Name.AsPlayerName();
        ArrangeTextsAndIcons(kill);
    }

    /// <summary>
    /// Reads _killerId and _victimId for the local player's colours, so the caller must set both
    /// first.
    /// </summary>
    public void ArrangeTextsAndIcons(PlayerKilldData kill)
    {
        var local = RunningMatch.LocalPlayer?.PlayerId ?? PlayerStats.NoPlayer;
        _backgroundImage.Color = _killerId == local ? Look.LocalKillerBackground : Look.RemoteKillerBackground;
        if (RunningMatch.Mode?.IsTeamGame == true)
        {
            // BlueTeamColor marks the viewer's side, not the blue team: to a local player on red,
            // a red killer appears in BlueTeamColor. Without a local player, red counts as the
            // viewer's side.
            var friendly =
                RunningMatch.LocalPlayer?.PlayerTeamValue == PlayerTeam.BlueTeam
                    ? PlayerTeam.BlueTeam
                    : PlayerTeam.RedTeam;
            _killerText.Color = kill.KillerTeam == friendly ? Look.BlueTeamColor : Look.RedTeamColor;
            _victimText.Color = kill.VictimTeam == friendly ? Look.BlueTeamColor : Look.RedTeamColor;
        }
        else
        {
            _killerText.Color = _killerId == local ? Look.BlueTeamColor : Look.RedTeamColor;
            _victimText.Color = _victimId == local ? Look.BlueTeamColor : Look.RedTeamColor;
        }
        _weaponIconImage.Color = HeadshotIconColor;
        // Has to follow the team colours, which would overwrite it. Kill and AnimateName still
        // pass killerShown as true, so the unseen name keeps its room in the line.
        if (_killerId == _victimId || kill.WeaponId == BombId)
            _killerText.Color = Look.InvisibleColor;
    }

    /// <summary>A frame later, once the names have their widths: the victim at the right edge, then the marks, then the killer.</summary>
    public IEnumerable<Wait> UpdateSize(bool headShotShown, bool weaponShown, bool killerShown)
    {
        yield return Wait.Frame;
        LayOut(headShotShown, weaponShown, killerShown);
    }

    /// <summary>
    /// A name routine that is still running turns Animates on again in its next round.
    /// </summary>
    public void ClearTextAnimators()
    {
        _killerNameAnimator.Animates = _victimNameAnimator.Animates = false;
    }

    /// <summary>The line fades out from where it stands.</summary>
    public void ClearKillFeed()
    {
        _lifeSpan = 0;
        // A name routine left running would lay the line out again and so reset the fade just
        // begun.
        StopNames();
    }

    /// <summary>
    /// Works leftwards from the right edge, with across as the distance used so far. With a victim
    /// 100 wide, both icons and a killer 120 wide, the victim sits at -10, the head-shot icon at
    /// -110, the weapon at -140 and the killer at -220; across ends at 340 and the line is 350
    /// wide.
    /// </summary>
    private void LayOut(bool headShotShown, bool weaponShown, bool killerShown)
    {
        var height = InfoHeight;
        var width = NameWidth(_victimText);
        _victimName.SizeDelta = new(width, height);
        _victimName.AnchoredPosition = new(-Margin, 0);
        var across = width + Margin;
        if (headShotShown)
        {
            _headshotIcon.AnchoredPosition = new(-across, 0);
            across += DEFAULT_HEADSHOT_ICON_WIDTH;
        }
        if (weaponShown)
        {
            _weaponIcon.AnchoredPosition = new(-across, 0);
            across += DEFAULT_WEAPON_ICON_WIDTH;
        }
        if (killerShown)
        {
            var killer = NameWidth(_killerText);
            _killerName.SizeDelta = new(killer, height);
            _killerName.AnchoredPosition = new(-across, 0);
            across += killer;
        }
        (_currentFadeOutTime, _canvasGroup.Alpha) = (0, 1);
        MyRectTransform.SizeDelta = new(across + Margin, height - 4);
        MyRectTransform.LayOutNow();
    }

    /// <summary>
    /// Keeps the name moving while the line settles. A subscriber's shimmers, and its line follows it, for as long as
    /// the line is up; it lays itself out in place rather than through a fresh routine each frame.
    /// </summary>
    private IEnumerable<Wait> AnimateName(Label animator, bool isSubscriber)
    {
        animator.Enabled = true;
        var rounds = NameRounds;
        while (true)
        {
            animator.Animates = true;
            if (isSubscriber)
            {
                yield return Wait.Frame;
                LayOut(_isHeadShot, _weaponIcon.Object.ActiveSelf, true);
                continue;
            }
            yield return Wait.For(UpdateSize(_isHeadShot, _weaponIcon.Object.ActiveSelf, true));
            // Five rounds count down to -1, so an ordinary name is laid out six times before its
            // shimmer stops.
            if (--rounds < 0)
            {
                animator.Animates = false;
                yield break;
            }
        }
    }

    private void StopNames()
    {
        _killerNameRoutine.Stop();
        _victimNameRoutine.Stop();
    }

    /// <summary>
    /// Copied into _lifeSpan when a kill arrives, so a change on the feed reaches a line with its
    /// next kill; FadeOutTime is read afresh in each fading frame.
    /// </summary>
    private float LifeSpan => _killFeedCanvas?.LifeSpan ?? KillFeedCanvas.DefaultLifeSpan;
    private float FadeOutTime => _killFeedCanvas?.FadeOutTime ?? KillFeedCanvas.DefaultFadeOutTime;

    private static float NameWidth(Label name) => MathF.Min(name.PreferredWidth, NameWidthLimit);

    protected override void OnUpdate()
    {
        if (IsAvailable)
            return;
        if (_lifeSpan > 0)
        {
            _lifeSpan -= Clock.Delta;
            return;
        }
        // Uses the time before this frame is added, so a fade starts from full alpha. With a
        // FadeOutTime of 0.5, 0.25 spent gives an alpha of 0.5.
        _canvasGroup.Alpha = Num.Clamp01(1 - _currentFadeOutTime / FadeOutTime);
        _currentFadeOutTime += Clock.Delta;
        if (_canvasGroup.Alpha > 0)
            return;
        IsAvailable = true;
        // A layout after this point would make a free line visible again.
        StopNames();
        _killFeedCanvas?.OnLineFreed();
    }
}
