/*
 * Tests the on-screen feedback of a fight: feeds, badges, damage and heal effects, and the health
 * bar. A typical test builds one canvas, initialises it, and then sends game events or changes a
 * player's state. Time moves when a test calls Step or Pass, so checks placed between those calls
 * pin down both what happens at once and what happens later. Results are read from the scene
 * objects, often with inactive ones included, because hidden and missing are different outcomes
 * here.
 */
using Fenwick.Game.Tests.Match.Rules;

namespace Fenwick.Game.Tests.Match;

public sealed class FeedbackTests : RosterTest
{
    /// <summary>
    /// These players have ids 2 and 3, which several events below write as plain numbers.
    /// </summary>
    private readonly PlayerStats _enemy,
        _friend;

    public FeedbackTests()
    {
        (_enemy, _friend) = (Join(2, PlayerTeam.RedTeam), Join(3, PlayerTeam.BlueTeam));
        // The settings are shared across tests, so they are created just when none are loaded yet.
        if (!VFXSettings.IsLoaded)
            VFXSettings.CreateAsset().Initialize();
        if (!AddressablesLoadSettings.IsLoaded)
            AddressablesLoadSettings.CreateAsset().Initialize();
        Fenwick.Art.ItemArt.Register();
    }

    [Fact]
    public void A_full_feed_drops_its_oldest_line_and_empties_in_time()
    {
        var feed = KillFeedCanvas.Build();
        feed.InitCanvas();
        for (var i = 0; i < 6; i++)
        {
            // Renaming the victim before each kill makes the lines distinguishable. Six kills give
            // E0 to E5, and the missing E0 shows that five lines fit and the oldest goes. The
            // bracketed tag is still in the expected plain text.
            _enemy.UpdateName($"<B>E{i}");
            Kill(Me, _enemy);
        }
        Assert.Equal(
            ["<B>E1", "<B>E2", "<B>E3", "<B>E4", "<B>E5"],
            feed.Shown.Select(line => line.VictimText.PlainText)
        );
        Pass(6);
        Assert.Empty(feed.Shown);
        // This kill has no weapon, and player 2 is both killer and victim. The icon's holder must
        // then be switched off, not merely left without a picture.
        EventManager.Send(
            EventPlayerKilled.Create(
                new(2, PlayerTeam.RedTeam, 2, PlayerTeam.RedTeam, null, 0, 0, 1, AbilityTypes.None)
            )
        );
        Assert.False(Named(feed.Shown.Single(), "Weapon icon").ActiveSelf);
    }

    /// <summary>Who is named, and whether the head-shot mark shows, by the kind of kill.</summary>
    [Theory]
    [InlineData(1, 9, true, true, true)]
    [InlineData(1, 9, false, true, false)]
    [InlineData(2, 9, true, false, true)]
    [InlineData(1, 21, true, false, false)]
    public void A_feed_line_tints_its_marks_and_hides_the_name_of_a_killer_who_did_not_kill(
        int killerId,
        int weaponId,
        bool toTheHead,
        bool killerShows,
        bool markShows
    )
    {
        // The victim is always player 2. Killer 2 is therefore a suicide, which hides the name but
        // keeps the head-shot mark. Weapon 21 hides both, even though player 1 is the killer and
        // the head was hit.
        var feed = KillFeedCanvas.Build();
        feed.InitCanvas();
        EventManager.Send(
            EventPlayerKilled.Create(
                new(
                    killerId,
                    Players.Find(killerId).PlayerTeamValue,
                    2,
                    PlayerTeam.RedTeam,
                    Weapon(weaponId),
                    0,
                    (byte)(toTheHead ? BodyParts.Head : BodyParts.Torso),
                    1,
                    AbilityTypes.None
                )
            )
        );
        Pass(0.2f);
        var line = feed.Shown.Single();
        // The killer's label is found by elimination, so a third label in the line would make
        // Single throw.
        var killer = line.Object.GetAllInChildren<Label>().Single(label => label != line.VictimText);
        var (weapon, mark) = (Picture(line, "Weapon icon"), Picture(line, "Head-shot icon"));
        // Hidden here means an alpha of zero, not an inactive object. The weapon must have the
        // head-shot colour in each row, whether or not the mark shows. In the width below, the
        // fixed parts add up to 130 with the mark and 100 without it.
        Assert.Equal(
            (killerShows, markShows, line.HeadshotIconColor),
            (killer.Color.A > 0, mark.Color.A > 0, weapon.Color)
        );
        // An unnamed killer keeps his room, and the head-shot mark takes room only when it shows.
        Assert.Equal(
            10 + killer.PreferredWidth + 80 + (markShows ? 30 : 0) + line.VictimText.PreferredWidth + 10,
            line.Rect.Width,
            1
        );
    }

    [Theory]
    [InlineData("Plain", false)]
    [InlineData("<SUBS>Patron</>", true)]
    public void Only_a_subscribers_name_keeps_shimmering_in_the_feed(string name, bool shimmers)
    {
        var feed = KillFeedCanvas.Build();
        feed.InitCanvas();
        Me.UpdateName(name);
        Kill(Me, _enemy);
        // The check comes half a second after the kill, so it concerns a shimmer that lasts and
        // not one seen just as the line appears.
        Pass(0.5f);
        var line = feed.Shown.Single();
        var killer = line.Object.GetAllInChildren<Label>().Single(label => label != line.VictimText);
        Assert.Equal(shimmers, killer.Animates);
    }

    private static Image Picture(KillInfo line, string name)
    {
        // The named object is a holder and the picture lies beneath it, so an image on the holder
        // itself is excluded. Exactly one other image must remain.
        var holder = Named(line, name);
        return holder.GetAllInChildren<Image>(includeInactive: true).Single(image => image.Object != holder);
    }

    /// <summary>
    /// Inactive objects are searched too, which lets a test find an icon and then assert that it is
    /// switched off. The name must be unique within the line.
    /// </summary>
    private static SceneObject Named(KillInfo line, string name) =>
        line.Object.GetAllInChildren<UiRect>(includeInactive: true).Single(rect => rect.Object.Name == name).Object;

    /// <summary>Seconds of protection, and for how long the ring shows, or whether the protection ended first.</summary>
    [Theory]
    [InlineData(0.9f, 0f, false)]
    [InlineData(2.5f, 2f, false)]
    [InlineData(3f, 3f, true)]
    public void The_shield_ring_counts_whole_seconds_and_goes_when_the_protection_does(
        float protection,
        float shows,
        bool endedByShot
    )
    {
        // The time is set before the spawn event that starts the ring. Fractions are dropped: 0.9
        // gives no ring at all, and 2.5 gives two seconds.
        RunningMatch.Mode.GameModeSpawnSettings.InvulnerabilityTime = protection;
        var canvas = ShieldCanvas.Build();
        canvas.InitCanvas();
        EventManager.Send(EventPlayerSpawn.Create(new(Me.PlayerId)));
        Assert.Equal(shows > 0, canvas.IsActive);
        if (endedByShot)
        {
            Pass(1);
            // Three seconds were granted, but the end of protection after one second removes the
            // ring at once, without a further step.
            EventManager.Send(EventIlvulnerability.Create(isLocal: true, Me.PlayerId, isOn: false));
            Assert.False(canvas.IsActive);
            return;
        }
        // For a ring of two seconds the checks fall at 1.9 and 2.1 seconds, on either side of its
        // end.
        Pass(shows - 0.1f);
        Assert.Equal(shows > 0, canvas.IsActive);
        Pass(0.2f);
        Assert.False(canvas.IsActive);
    }

    [Fact]
    public void Badges_play_one_at_a_time_in_the_order_earned()
    {
        var canvas = BadgeCanvas.Build();
        canvas.InitCanvas();
        List<string> played = [];
        // No time passes between these kills, so their badges have to queue. The whole run is
        // earned before the first frame is stepped.
        for (var i = 0; i < 7; i++)
            Kill(Me, _enemy);
        // Damage recorded for player 1 beforehand is what makes the friend's kill earn an assist
        // badge, the last in the queue.
        _enemy.SaveTakenDamage(1, 91);
        Kill(_friend, _enemy);
        for (var frame = 0; frame < 900; frame++)
        {
            Step();
            // SingleOrDefault throws if two badges are present together, which enforces one at a
            // time. A name is noted when it differs from the last one noted, so a badge that stays
            // for many frames counts once, and equal badges in succession would also merge into
            // one entry.
            if (
                canvas.GetAllInChildren<KillBadge>().SingleOrDefault() is { } badge
                && played.LastOrDefault() != badge.Name
            )
                played.Add(badge.Name);
        }
        Assert.Equal(
            [
                "FirstBlood",
                "Kill",
                "SecondKill",
                "ThirdKill",
                "FourthKill",
                "FifthKill",
                "Domination",
                "CriticalAssist",
            ],
            played
        );
    }

    /// <summary>
    /// Its first stamp would rasterise a glow and rims too large for the pooled buffers, at the stamp's detail and then
    /// at its rest's, which a fight keeps as garbage until the life ends.
    /// </summary>
    [Fact]
    public void A_badge_painted_ahead_under_the_loading_screen_stamps_itself_without_painting_anything()
    {
        Screen.Resize(1280, 720);
        // The painter gets a device that does nothing, so the measurement covers its own work and
        // needs no graphics hardware.
        Display.Device = new NoDrawing();
        try
        {
            var canvas = BadgeCanvas.Build();
            canvas.InitCanvas();
            // These steps and the paint come before the kill to let the badges be painted ahead.
            // Without them, that cost would fall inside the measured frames.
            Step(30);
            InterfacePainter.Paint();
            Kill(Me, _enemy);
            long painting = 0;
            for (var frame = 0; frame < 40; frame++)
            {
                Step();
                // The counter is read right around Paint, so what Step allocates is left out. It
                // covers the current thread alone.
                var before = GC.GetAllocatedBytesForCurrentThread();
                InterfacePainter.Paint();
                painting += GC.GetAllocatedBytesForCurrentThread() - before;
            }
            // A low figure would prove nothing if no badge had appeared, so its presence is
            // checked first.
            Assert.Contains(canvas.GetAllInChildren<KillBadge>(), badge => badge.Name == "FirstBlood");
            // The limit is 32,768 bytes over 40 paints, or about 819 bytes a frame.
            Assert.InRange(painting, 0, 32 << 10);
        }
        finally
        {
            // The device is static, so it is cleared even when an assertion fails, and later tests
            // do not inherit the dummy.
            Display.Device = null;
        }
    }

    [Fact]
    public void The_marker_follows_a_shooter_and_then_fades()
    {
        var canvas = DamageCanvas.Build();
        canvas.InitCanvas();
        GameConfig.ActiveCameraTransform = new SceneObject("Eye").Transform;
        // From an eye at the origin, equal x and z offsets of 5 lie 45 degrees to the right of
        // forward. Negating both puts the shooter behind on the left, at -135.
        var shooter = new SceneObject("Shooter") { Transform = { Position = new(5, 0, 5) } }.Transform;
        canvas.Active(shooter, default, false, 2, DamageTypes.Bullet);
        Assert.Equal(45, canvas.MarkerBearing!.Value, 0.1f);
        shooter.Position = new(-5, 0, -5);
        // The marker gets the shooter's transform, not a fixed point, so one step is enough for it
        // to take up the new position.
        Step();
        Assert.Equal(-135, canvas.MarkerBearing!.Value, 0.1f);
        Pass(3);
        Assert.Null(canvas.MarkerBearing);
    }

    [Fact]
    public void A_flash_aims_the_camera_at_its_picture_for_a_frame_and_its_screen_goes_a_second_after_it_ends()
    {
        var canvas = DamageCanvas.Build();
        canvas.InitCanvas();
        var camera = GameConfig.ActiveCamera = new SceneObject("Eye").Add<Camera>();
        // The flash is taken to be the last animator in the canvas, so adding another after it
        // would make this test watch the wrong one.
        var flash = canvas.GetAllInChildren<Animator>(includeInactive: true)[^1];
        Me.IsFlashActive.Value = true;
        Step();
        Assert.True(flash.Object.ActiveSelf && flash.GetBool("effect_active"));
        Assert.NotNull(camera.Target);
        // The flash ends while the picture waits: the camera draws to the screen again.
        Me.IsFlashActive.Value = false;
        // There is no step after the value changes, so the camera must be released by the change
        // itself and not by the next frame.
        Assert.Null(camera.Target);
        Assert.False(flash.GetBool("effect_active"));
        // The object outlives its animation flag: it is still active at 0.9 seconds and gone by
        // 1.1.
        Pass(0.9f);
        Assert.True(flash.Object.ActiveSelf);
        Pass(0.2f);
        Assert.False(flash.Object.ActiveSelf);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_damage_feed_shows_only_in_the_item_trial_where_a_fourth_hit_pushes_out_the_first(bool trial)
    {
        // The mode is chosen before the feed is built and initialised, so the feed starts out in
        // the mode under test.
        if (trial)
            GameModeSettings.Instance.ChangeSelectedGameMode(GameModeIdConverting.TrialMap);
        var feed = DamageFeedCanvas.Build();
        feed.InitCanvas();
        for (var damage = 1; damage <= 4; damage++)
            EventManager.Send(
                EventPlayerDamaged.Create(2, 1, BodyParts.Torso, Weapon(9), damage, DamageTypes.Bullet, default, 0)
            );
        Assert.Equal(trial, feed.Object.ActiveSelf);
        // Inactive labels are included, so the empty result outside the trial means that no lines
        // exist, not that they are hidden.
        Assert.Equal(
            trial ? ["2", "3", "4"] : [],
            feed.Object.GetAllInChildren<Label>(includeInactive: true).Select(label => label.Text)
        );
    }

    /// <summary>How far along a beam of ten metres its last point lies, by the length of the piece that is drawn.</summary>
    [Theory]
    [InlineData(null, 10)]
    [InlineData(4f, 4)]
    [InlineData(20f, 10)]
    public void A_beam_drawn_as_a_piece_ends_at_its_length_or_at_the_real_end(float? length, float reach)
    {
        var beam = HealingLineRenderer.Build(new SceneObject("Healer").Transform, Palette.Good, length);
        var (from, to) = (new SceneObject("From").Transform, new SceneObject("To").Transform);
        // The beam runs along z from the origin, so the z of its last point is its reach. A length
        // of 4 ends it at 4, while 20 is cut back to the real 10.
        to.Position = new(0, 0, 10);
        beam.RenderLine(from.Position, to.Position, from, to);
        Assert.Equal((beam.MaxPosition, reach), (beam.PositionArray.Length, beam.PositionArray[^1].Z));
    }

    [Fact]
    public void A_heal_shows_only_its_own_kinds_glow_and_one_that_follows_within_a_second_of_the_end_keeps_it_up()
    {
        var medkit = Weapon(57);
        var (own, other) = (
            HealingCanvas.Build(medkit.WeaponData.DamageType, Palette.Good, Icons.Health),
            HealingCanvas.Build(DamageTypes.InstantHeal, Palette.Good, Icons.Health)
        );
        own.InitCanvas();
        other.InitCanvas();
        var glow = own.Get<Animator>()!;
        EventManager.Send(EventPlayerHeal.Create(Me.PlayerId, 10, medkit));
        Assert.Equal((true, true, false), (own.IsActive, glow.GetBool("active"), other.IsActive));
        // The end of healing turns the glow's flag off at once, but the canvas stays active for a
        // while.
        EventManager.Send(EventPlayerHealEnd.Create(Me.PlayerId, medkit, isHealerSelf: true));
        Assert.False(glow.GetBool("active"));
        Pass(0.5f);
        EventManager.Send(EventPlayerHeal.Create(Me.PlayerId, 10, medkit));
        // This is 1.5 seconds after the first end, when the canvas would already have gone. It is
        // still up, so the second heal must have cancelled the pending hide.
        Pass(1);
        Assert.True(own.IsActive && glow.GetBool("active"));
        EventManager.Send(EventPlayerHealEnd.Create(Me.PlayerId, medkit, isHealerSelf: true));
        Pass(1.1f);
        Assert.False(own.IsActive);
    }

    [Fact]
    public void The_damage_bar_trails_a_loss_for_a_second_and_a_heal_restarts_it_from_where_it_stands()
    {
        var canvas = HealthCanvas.Build();
        canvas.InitCanvas();
        EventManager.Send(EventPlayerSpawn.Create(new(Me.PlayerId)));
        // The bars are picked by position, damage first and health second, so reordering them in
        // the canvas would swap their meaning here.
        var (damage, health) = (
            canvas.GetAllInChildren<ProgressBar>(includeInactive: true)[0],
            canvas.GetAllInChildren<ProgressBar>(includeInactive: true)[1]
        );
        Me.Health = 25;
        EventManager.Send(
            EventPlayerDamaged.Create(Me.PlayerId, 2, BodyParts.Torso, null, 75, DamageTypes.Bullet, default, 0)
        );
        // Both expected health values fit (health + 50) / 150: 25 gives 0.5, and 70 gives 0.8
        // later on. The health bar drops at once, while the damage bar still stands at 1.
        Assert.Equal((0.5f, 1f), (health.Value, damage.Value));
        Pass(0.5f);
        // Halfway through its second, the damage bar has covered half the way from 1 to 0.5.
        Assert.Equal(0.75f, damage.Value, 0.02f);
        Me.Health = 70;
        EventManager.Send(EventPlayerHeal.Create(Me.PlayerId, 45, null));
        Pass(0.5f);
        Assert.Equal(0.8f, health.Value, 0.001f);
        // The heal gives the bar a new second, from 0.75 towards 0.8, so half of it leads to
        // 0.775. Starting again from 1 would give 0.9.
        Assert.Equal(0.775f, damage.Value, 0.02f);
        Pass(0.6f);
        Assert.Equal(0.8f, damage.Value, 0.001f);
    }

    [Fact]
    public void The_marker_lies_under_the_name_tags_and_the_red_of_a_hit_over_them()
    {
        var (marker, tags) = (DamageCanvas.Build(), PlayerInfoCanvas.Build());
        Step();
        // The arc has a nested canvas with a sort order of its own. That is how one DamageCanvas
        // can lie both below the tags, with its arc, and above them, with the rest.
        var arc = marker.GetAllInChildren<Canvas>(includeInactive: true).Single(layer => layer.OverrideSorting);
        Assert.True(arc.SortOrder < tags.Canvas.SortOrder, "the arc hides a tag");
        Assert.True(marker.Canvas.SortOrder > tags.Canvas.SortOrder, "a tag shows through the red of a hit");
    }

    private sealed class NoDrawing : IDrawingDevice
    {
        public void Render(Camera camera) { }

        /// <summary>
        /// Leaves the caller's pixels as they were, so nothing read through this device says what
        /// was drawn.
        /// </summary>
        public void Read(RenderTexture texture, Span<byte> pixels) { }

        public void Release(RenderTexture texture) { }
    }
}
