/*
 * Checks the bounds of the playable box and the stored amount of aim assist, both through
 * GameConfig.
 */
namespace Fenwick.Game.Tests.Core;

public sealed class GameStateTests : GameTest
{
    /// <summary>
    /// The wall at 200 still belongs to the box on either side; 200.01 is outside, whichever axis
    /// it is on.
    /// </summary>
    [Theory]
    [InlineData(200, 0, 0, false)]
    [InlineData(200.01f, 0, 0, true)]
    [InlineData(0, -200, 0, false)]
    [InlineData(0, 0, -200.01f, true)]
    public void The_playable_box_holds_its_own_walls(float x, float y, float z, bool outside) =>
        Assert.Equal(outside, GameConfig.IsGameLimit(new(x, y, z)));

    [Fact]
    public void Aim_assist_starts_full_on_a_new_device_and_keeps_what_the_player_sets()
    {
        const string Key = Marrow_Library.PlayerPrefs.AIM_ASSIST_AMOUNT;
        // Must come before the first read, because that read stores the default of 1.
        Assert.False(Prefs.Plain.HasKey(Key));

        Assert.Equal(1, GameConfig.AimAssistAmount);
        Assert.Equal(1, Prefs.Plain.GetFloat(Key));

        GameConfig.AimAssistAmount = 0.5f;
        Assert.Equal((0.5f, 0.5f), (GameConfig.AimAssistAmount, Prefs.Plain.GetFloat(Key)));
    }
}
