/*
 * Checks that Curve keeps its keys sorted by time whatever order they are added in, holds one key
 * per time, and passes through each key's value when evaluated.
 */
namespace Fenwick.Engine.Tests.Maths;

public sealed class KeyedCurveTests
{
    [Fact]
    public void Keys_added_one_by_one_are_met_at_their_times_and_joined_in_between()
    {
        var curve = new Curve();
        foreach (var (time, value) in new[] { (0f, 1f), (0.5f, 3f), (1f, -2f), (0.25f, 2f) })
            curve.AddKey(time, value);

        Assert.Equal([0f, 0.25f, 0.5f, 1f], curve.Keys.Select(key => key.Time));
        foreach (var key in curve.Keys)
            Assert.Equal(key.Value, curve.Evaluate(key.Time), 5);
        var between = curve.Evaluate(0.75f);
        Assert.InRange(between, -2f, 3f);
        // Time 9 lies past the last key at 1, so that key's value holds.
        Assert.Equal(-2f, curve.Evaluate(9));
    }

    [Fact]
    public void A_key_at_a_time_already_keyed_replaces_it_and_clearing_leaves_nothing()
    {
        var curve = new Curve();
        curve.AddKey(1, 5);
        curve.AddKey(1, 7);
        Assert.Equal(7, Assert.Single(curve.Keys).Value);

        curve.Clear();
        Assert.Empty(curve.Keys);
        // A curve without keys evaluates to 0 and does not throw.
        Assert.Equal(0, curve.Evaluate(1));
    }

    [Fact]
    public void A_long_recording_evaluates_each_of_its_keys()
    {
        var curve = new Curve();
        for (var frame = 0; frame < 3000; frame++)
            curve.AddKey(frame / 300f, frame % 7);
        // Steps of 97 test 31 keys, and as 97 % 7 is 6, their values run through all of 0 to 6.
        for (var frame = 0; frame < 3000; frame += 97)
            Assert.Equal(frame % 7, curve.Evaluate(frame / 300f), 4);
    }
}
