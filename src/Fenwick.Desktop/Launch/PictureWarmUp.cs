using System.Runtime.CompilerServices;
using Fenwick.Game.Kit;

namespace Fenwick.Desktop.Launch;

/// <summary>Has a spare core read the interface's vector pictures while the game starts, before any screen shows them.</summary>
internal static class PictureWarmUp
{
    public static void Start() =>
        new Thread(() =>
            Log.Guard(() =>
            {
                // Each makes all its pictures at once, the first time it is touched.
                RuntimeHelpers.RunClassConstructor(typeof(Icons).TypeHandle);
                RuntimeHelpers.RunClassConstructor(typeof(Shapes).TypeHandle);
                Sprite.ParseAhead();
            })
        )
        {
            IsBackground = true,
            Name = "Picture warm-up",
            Priority = ThreadPriority.BelowNormal,
        }.Start();
}
