/*
 * Plays sounds through the static `Sounds` and checks their state, or the samples that a
 * `SoundMixer` makes of them. `Start` puts a mixer in as the output if there is none and starts an
 * instance; `Hear` then steps the runtime, mixes a buffer and returns its last left and right
 * sample. The output and the buses outlive a test, so the constructor resets the runtime before
 * each one. Tests about running without speakers must do that part before an output is set.
 */
namespace Fenwick.Engine.Tests.Audio;

public sealed class SoundTests
{
    /// <summary>
    /// A steady 0.5 for one second, so that what is heard is 0.5 times the gains applied to it.
    /// </summary>
    private static readonly SoundClip Tone = new([.. Enumerable.Repeat(0.5f, SoundMixer.SampleRate)]);

    public SoundTests() => Runtime.Reset();

    [Fact]
    public void Without_speakers_an_instance_lives_its_length_and_makes_no_samples()
    {
        // Making the samples throws, so the test fails if anything asks for them; only the stated
        // length of 1 s may be used.
        var clip = new SoundClip(1, () => throw new InvalidOperationException());
        var sound = new SoundEvent("shot")
        {
            Choose = playing => playing.GetParameter("kind") == 2 ? clip : null,
        }.CreateInstance();
        // The parameter is set after the start, and `Choose` gives null without it. The clip may
        // therefore be picked only at the first step, which is why the state is still `Starting`
        // here.
        sound.Start();
        sound.SetParameter("kind", 2);
        sound.Release();
        Assert.Equal(PlaybackState.Starting, sound.State);

        Runtime.Step(0.1f);
        // Ten steps of 0.1 s leave the one-second clip playing, and a further 0.2 s takes it past
        // its end. Since it was released before, it is then no longer valid.
        for (int i = 0; i < 9; i++)
            Runtime.Step(0.1f);
        Assert.Equal(PlaybackState.Playing, sound.State);
        Runtime.Step(0.2f);
        Assert.False(sound.IsValid);
    }

    [Fact]
    public void A_sound_is_panned_to_its_side_and_fades_with_distance()
    {
        Sounds.Listener = new SceneObject("Ear").Transform;
        var sound = Start(
            new SoundEvent("hum")
            {
                Clips = [Tone],
                Loop = true,
                Is3D = true,
            }
        );
        Vector2 HeardAt(float x)
        {
            sound.Position = new Vector3(x, 0, 0);
            return Hear();
        }

        var (right, farLeft) = (HeardAt(3), HeardAt(-20));
        // X is the left ear and Y the right. Each side must be more than twice as loud as the
        // other, and the sound 20 away less than half as loud as the one 3 away.
        Assert.True(right.Y > 2 * right.X && farLeft.X > 2 * farLeft.Y && farLeft.X < right.Y / 2);
        Assert.True(HeardAt(60).Length() < 0.001f);
    }

    [Fact]
    public void An_attached_sound_follows_its_object_until_it_is_switched_off_or_destroyed()
    {
        foreach (bool destroy in new[] { false, true })
        {
            var carrier = new SceneObject("Carrier");
            var sound = Start(
                new SoundEvent("hum")
                {
                    Clips = [Tone],
                    Loop = true,
                    Is3D = true,
                }
            );
            sound.AttachTo(carrier.Transform);
            carrier.Transform.Position = new Vector3(1, 0, 0);
            Runtime.Step(0.1f);
            Assert.Equal(new Vector3(1, 0, 0), sound.Position);

            if (destroy)
                carrier.DestroyNow();
            else
                carrier.SetActive(false);
            // The carrier is moved once while it is off and again after it is back on. Neither
            // move may reach the sound, which plays on at the last place it followed to: being
            // switched off ends the attachment for good.
            carrier.Transform.Position = new Vector3(2, 0, 0);
            Runtime.Step(0.1f);
            carrier.SetActive(true);
            carrier.Transform.Position = new Vector3(3, 0, 0);
            Runtime.Step(0.1f);
            Assert.Equal(new Vector3(1, 0, 0), sound.Position);
            Assert.Equal(PlaybackState.Playing, sound.State);
        }
    }

    [Fact]
    public void Parent_buses_and_snapshots_scale_a_sound_and_stopping_a_bus_ends_it()
    {
        Start(
            new SoundEvent("hum")
            {
                Clips = [Tone],
                Loop = true,
                Bus = "bus:/Sfx/Steps",
            }
        );
        Sounds.SetBusVolume("bus:/Sfx", 0.5f);
        // "bus:/Sf" is the beginning of the name "bus:/Sfx" but no parent of it. Comparing names
        // as plain text would silence the sound here.
        Sounds.SetBusVolume("bus:/Sf", 0);
        var snapshot = Start(new SoundEvent("duck") { Snapshot = [(Sounds.MasterBus, 0.4f)] });
        // The tone's 0.5 times the parent bus's 0.5 times the snapshot's 0.4 is 0.1; without the
        // snapshot 0.25 is left.
        Assert.Equal(0.1f, Hear().X, 3);
        snapshot.Stop();
        Assert.Equal(0.25f, Hear().X, 3);
        Sounds.StopAll("bus:/Sfx");
        Assert.Equal(0, Hear().X, 3);
    }

    [Fact]
    public void A_mixer_control_exists_once_its_master_bank_is_in_and_scales_the_buses_under_it()
    {
        var master = new SoundBank("Master", []) { Controls = [new("vca:/Music", ["bus:/Music"])] };
        // Loading some other bank, even with a step after it, must not count as having the master
        // bank.
        Sounds.LoadBank(new("Other", []));
        Runtime.Step(0.1f);
        Assert.False(Sounds.HaveMasterBanksLoaded);
        Sounds.LoadBank(master);
        // A bank is in only after the next step, so until then its control does not exist and
        // setting it throws.
        Assert.False(Sounds.HaveMasterBanksLoaded);
        Assert.Throws<InvalidOperationException>(() => Sounds.SetVcaVolume("vca:/Music", 0.5f));

        Start(
            new SoundEvent("theme")
            {
                Clips = [Tone],
                Loop = true,
                Bus = "bus:/Music/Menu",
            }
        );
        Runtime.Step(0.1f);
        Assert.True(Sounds.HaveMasterBanksLoaded);
        Sounds.SetVcaVolume("vca:/Music", 0.5f);
        Sounds.SetBusVolume("bus:/Music", 0.5f);
        // The control and the bus of the same name multiply, and both reach the child bus: 0.5 *
        // 0.5 * 0.5 = 0.125.
        Assert.Equal(0.125f, Hear().X, 3);
        Assert.Throws<InvalidOperationException>(() => Sounds.SetVcaVolume("vca:/Voices", 1));
    }

    [Fact]
    public void Many_loud_sounds_do_not_clip()
    {
        for (int i = 0; i < 100; i++)
            Start(new SoundEvent("loud") { Clips = [Tone] });
        // A plain sum would be 100 * 0.5 = 50. The mix has to stay within full scale and yet be no
        // quieter than one tone alone.
        Assert.InRange(Hear().X, 0.5f, 1);
    }

    [Fact]
    public void A_bank_made_ahead_is_loaded_without_making_its_clips_again_and_nothing_is_made_without_speakers()
    {
        var made = 0;
        SoundBank Bank() =>
            new(
                "Menu",
                [
                    new SoundEvent("click")
                    {
                        Clips =
                        [
                            new SoundClip(
                                0.1f,
                                () =>
                                {
                                    // The clip may be made on another thread, so the count is
                                    // raised atomically.
                                    Interlocked.Increment(ref made);
                                    return new float[SoundMixer.SampleRate / 10];
                                }
                            ),
                        ],
                    },
                ]
            );
        // With no output set the task is complete at once and the count stays 0.
        Assert.True(Sounds.MakeAhead(Bank()).IsCompleted);
        Assert.Equal(0, made);

        Sounds.Output = new SoundMixer();
        var bank = Bank();
        var making = Sounds.MakeAhead(bank);
        // Loading waits until the making is over; the count still being 1 at the end then shows
        // that the bank used the samples it had.
        MadeWithin(making, TimeSpan.FromMinutes(2));
        Assert.Equal(1, made);
        var loaded = false;
        Sounds.LoadBank(bank, () => loaded = true);
        Runtime.Step(0.1f);
        Assert.True(loaded);
        Assert.True(Sounds.IsBankLoaded("Menu"));
        Assert.Equal(1, made);
    }

    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(-0.25f, -0.25f)]
    [InlineData(0.00002f, 0)]
    [InlineData(1.7f, 1)]
    [InlineData(-3, -1)]
    public void A_clip_keeps_each_level_within_a_step_and_clips_beyond_full_scale(float made, float kept)
    {
        var clip = new SoundClip(1, () => [made, made]);
        // One step of the stored format is the tolerance. Levels beyond full scale are held at 1
        // or -1 and do not wrap round to the other sign.
        Assert.All(clip.Levels(), level => Assert.Equal(kept, level, 1 / SoundClip.FullScale));
    }

    private static SoundInstance Start(SoundEvent description)
    {
        // A mixer that is already there is kept, so that sounds started one after another are
        // heard together.
        Sounds.Output ??= new SoundMixer();
        var sound = description.CreateInstance();
        sound.Start();
        return sound;
    }

    private static Vector2 Hear()
    {
        Runtime.Step(0.1f);
        // The samples alternate left and right, so the 8192 floats are 4096 moments, of which the
        // last is returned.
        var buffer = new float[8192];
        Sounds.Output!.Mix(buffer);
        return new Vector2(buffer[^2], buffer[^1]);
    }

    /// <summary>
    /// `Wait` gives false when the time runs out, which fails with the message; an error inside the
    /// task is thrown from here instead.
    /// </summary>
    private static void MadeWithin(Task making, TimeSpan limit) =>
        Assert.True(making.Wait(limit), "The bank's sounds were not made ahead in time.");
}
