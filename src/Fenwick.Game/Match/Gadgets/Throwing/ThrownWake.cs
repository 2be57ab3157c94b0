using Fenwick.Art.Effects;

namespace Fenwick.Game.Match.Gadgets.Throwing;

/// <summary>Plays the loop of the effect on its object, such as a rocket's exhaust, while that is active.</summary>
public sealed class ThrownWake : Component
{
    protected override void OnStart() => VFXData.From(Get<EffectModel>()!.Loop).Show();
}
