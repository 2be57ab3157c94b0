using System.Runtime.CompilerServices;
using Fenwick.Art.Effects;
using Fenwick.Art.Sound;
using Fenwick.Game.Kit;

namespace Fenwick.Desktop.Launch;

/// <summary>
/// Has a spare core make the game's recipes of effects and sounds and read the interface's vector pictures while the
/// window opens, before the start registers the recipes and any screen shows the pictures.
/// </summary>
internal static class ArtWarmUp
{
    public static void Start() =>
        new Thread(() =>
            Log.Guard(() =>
            {
                // Each makes all that it holds at once, the first time it is touched, and touches no state of the game's.
                RuntimeHelpers.RunClassConstructor(typeof(EffectLibrary).TypeHandle);
                RuntimeHelpers.RunClassConstructor(typeof(SoundLibrary).TypeHandle);
                RuntimeHelpers.RunClassConstructor(typeof(Icons).TypeHandle);
                RuntimeHelpers.RunClassConstructor(typeof(Shapes).TypeHandle);
                Sprite.ParseAhead();
            })
        )
        {
            IsBackground = true,
            Name = "Art warm-up",
        }.Start();
}
