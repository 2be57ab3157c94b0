/*
 * Checks the loudness of the clips in `SoundLibrary.All`. One test bounds the peak of each clip,
 * the other two reduce clips to `Synth.Loudness` and compare the loudest with the quietest, within
 * a path prefix or between guns. Only the ratio counts there, so a whole family may get louder or
 * softer together without failing.
 */
namespace Fenwick.Art.Tests;

public sealed class SoundTests
{
    [Fact]
    public void No_sound_clips_or_is_silent() =>
        Parallel.ForEach(
            SoundLibrary.All,
            sound =>
                Assert.All(
                    sound.Clips,
                    clip => Assert.True(clip.Levels().Max(MathF.Abs) is > 0.03f and < 1, sound.Path)
                )
        );

    [
        Theory,
        InlineData("event:/ui/"),
        InlineData("event:/match/"),
        InlineData("event:/step/"),
        InlineData("event:/impact/"),
        InlineData("event:/music/"),
        InlineData("event:/explosion")
    ]
    public void Loudness_is_even_within_a_class(string family)
    {
        var levels = SoundLibrary
            .All.Where(sound => sound.Path.StartsWith(family, StringComparison.Ordinal))
            .SelectMany(sound => sound.Clips)
            .Select(clip => Synth.Loudness(clip.Levels()))
            .ToArray();
        // `Max` throws on an empty array, so a prefix that matches no sound fails the test instead
        // of passing unnoticed.
        Assert.InRange(levels.Max() / levels.Min(), 1, 1.45f);
    }

    [Fact]
    public void Every_gun_is_about_as_loud_as_the_others()
    {
        string[] guns =
        [
            "rifle",
            "pistol",
            "magnum",
            "smg",
            "machinegun",
            "minigun",
            "shotgun",
            "sniper",
            "launcher",
            "special",
        ];
        // The loudest clip stands for its gun. `Single` throws if a gun's path is missing or
        // listed twice.
        var levels = guns.Select(gun =>
                SoundLibrary
                    .All.Single(sound => sound.Path == $"event:/weapon/{gun}/fp")
                    .Clips.Max(clip => Synth.Loudness(clip.Levels()))
            )
            .ToArray();
        Assert.InRange(levels.Max() / levels.Min(), 1, 1.45f);
    }
}
