/*
 * Checks when AssetLibrary.ReleaseUnused lets go of an asset. The constructor registers a factory
 * that counts its calls in _made, and a weak reference from Use shows whether the garbage
 * collector could take the mesh.
 */
using System.Runtime.CompilerServices;

namespace Fenwick.Engine.Tests.Loading;

public sealed class ReleaseTests
{
    private const string Address = "test/crate";
    private int _made;

    public ReleaseTests()
    {
        Runtime.Reset();
        AssetLibrary.Register(
            Address,
            () =>
            {
                _made++;
                return new Mesh { Name = "crate", Positions = new Vector3[4096] };
            }
        );
    }

    [Fact]
    public void A_release_after_the_runtime_starts_again_is_not_taken_for_one_already_made_in_that_frame()
    {
        AssetLibrary.ReleaseUnused();
        var before = AssetLibrary.Release;
        // No frame is stepped between the two releases, so the count rises only if Reset also
        // clears what marks a frame as already released.
        Runtime.Reset();
        AssetLibrary.ReleaseUnused();
        Assert.Equal(before + 1, AssetLibrary.Release);
    }

    /// <summary>
    /// Two releases after the first use still keep the mesh and three drop it; a Get after the
    /// first of three, or a renderer holding it, keeps it.
    /// </summary>
    [Theory]
    [InlineData(2, false, false, false)]
    [InlineData(3, false, true, false)]
    [InlineData(3, false, false, true)]
    [InlineData(3, true, false, false)]
    public void Art_that_nobody_used_or_holds_through_two_releases_is_collected_and_made_again_on_its_next_use(
        int releases,
        bool usedAfterTheFirst,
        bool heldByAnObject,
        bool madeAgain
    )
    {
        var first = Use(heldByAnObject);
        for (var release = 1; release <= releases; release++)
        {
            Runtime.Step();
            AssetLibrary.ReleaseUnused();
            if (release == 1 && usedAfterTheFirst)
                AssetLibrary.Get<Mesh>(Address);
        }
        GC.Collect();
        GC.WaitForPendingFinalizers();
        // The second pass takes what was waiting for a finalizer.
        GC.Collect();

        Assert.Equal(madeAgain, !first.IsAlive);
        var again = AssetLibrary.Get<Mesh>(Address);
        Assert.Equal(madeAgain ? 2 : 1, _made);
        Assert.Equal(!madeAgain, ReferenceEquals(first.Target, again));
    }

    /// <summary>Apart, so that no local of the test keeps the mesh alive.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference Use(bool held)
    {
        var mesh = AssetLibrary.Get<Mesh>(Address);
        if (held)
            new SceneObject("crate").Add<MeshRenderer>(renderer => renderer.Mesh = mesh);
        return new WeakReference(mesh);
    }
}
