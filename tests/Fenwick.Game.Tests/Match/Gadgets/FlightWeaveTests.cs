/*
 * Checks how an animated transform picks and applies its curve sets when a flight starts. Each set
 * holds the model at a different constant height, so the model's local Y after one step reveals
 * which set was used.
 */
namespace Fenwick.Game.Tests.Match.Gadgets;

public sealed class FlightWeaveTests : GameTest
{
    /// <summary>Each set lifts the object by its own number of metres.</summary>
    private readonly AnimatedTransformDataScriptable _sets = new()
    {
        AnimatedTransformDataArray = [Lift(0), Lift(1), Lift(2)],
    };

    [Fact]
    public void Flights_take_the_curve_sets_in_turn()
    {
        var lifts = Enumerable
            .Range(0, 4)
            .Select(_ =>
            {
                var (weave, model) = Rocket();
                weave.StartAnimation(Vector3.Zero, new(0, 0, 10));
                Step();
                return model.LocalPosition.Y;
            })
            .ToArray();
        // The turn carries over between rockets, so the first set is not assumed to be zero. If
        // the first lift is 2, the next must be 0, 1 and then 2 again.
        Assert.Equal([(lifts[0] + 1) % 3, (lifts[0] + 2) % 3, lifts[0]], lifts[1..]);
    }

    [Fact]
    public void A_flight_that_starts_at_its_end_leaves_the_object_where_it_is()
    {
        var (weave, model) = Rocket();
        weave.StartAnimation(Vector3.Zero, new(0, 0, 10));
        Step();
        var before = model.LocalPosition;
        // Start and end coincide, so the flight has no length to progress along; the model must
        // keep its last offset.
        weave.StartAnimation(new(0, 0, 10), new(0, 0, 10));
        Step();
        Assert.Equal(before, model.LocalPosition);
    }

    private (AnimatedTransform, Transform) Rocket()
    {
        var carrier = new SceneObject("Rocket");
        var model = carrier.Child("Model").Transform;
        return (AnimatedTransform.AddTo(carrier, model, _sets), model);
    }

    /// <summary>
    /// The second curve drives the height. All curves are constant, so the result does not depend
    /// on how far the flight has got when it is read.
    /// </summary>
    private static AnimatedTransformData Lift(float metres) =>
        new(
            Curve.Constant(0),
            Curve.Constant(metres),
            Curve.Constant(0),
            Curve.Constant(0),
            Curve.Constant(0),
            Curve.Constant(0)
        );
}
