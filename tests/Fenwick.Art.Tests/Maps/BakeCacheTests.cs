using System.Security.Cryptography;
using System.Text;
using Fenwick.Art.Maps.Lighting;

namespace Fenwick.Art.Tests.Maps;

public sealed class BakeCacheTests
{
    public BakeCacheTests() => Runtime.Reset();

    /// <summary>
    /// The seal is the hash of the plan written out as one text, then the details' corners and the body, as it always
    /// was: a file that an earlier build baked still reads as sound. Long labels with a pair of surrogates at every
    /// place put one across each boundary of the pieces in which the plan is hashed.
    /// </summary>
    [Fact]
    public void A_sealed_bake_reads_back_and_its_seal_is_the_hash_of_the_whole_plan_as_one_text()
    {
        var plan = new MapBuilder(new Scenery());
        var finish = new Finish("#C9CBD0", Pattern.Tiles, Surface.Concrete);
        for (var i = 0; i < 2000; i++)
            plan.Blocks.Add(new(new(i, 0, -i), new(1, 2, 3), Quaternion.Identity, finish, true, true, i % 2 == 0));
        plan.Lamps.Add(new(new(1, 2, 3), Color.Hex("#FFB627"), 6));
        for (var length = 900; length < 1100; length++)
            plan.Markers.Add(
                new(
                    MarkerKind.Lesson,
                    new(length, 0, 0),
                    Quaternion.Identity,
                    Vector3.One,
                    $"{new string('é', length)}😀"
                )
            );
        var details = new Mesh { Positions = [new(1, 2, 3), new(-4, 5, 6)] };
        var path = DataFolder.PathOf("Test.bake");
        var cache = new BakeCache(path, plan, details);

        Assert.True(cache.Write([1, 2, 3], [4]));

        var file = File.ReadAllBytes(path);
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        hash.AppendData(
            Encoding.UTF8.GetBytes(
                $"{BakeCache.Version}{plan.Scenery}{string.Concat(plan.Blocks)}{string.Concat(plan.Lamps)}{string.Concat(plan.Markers)}"
            )
        );
        hash.AppendData(System.Runtime.InteropServices.MemoryMarshal.AsBytes(details.Positions.AsSpan()));
        hash.AppendData(file.AsSpan(SHA256.HashSizeInBytes));
        Assert.Equal(hash.GetHashAndReset(), file[..SHA256.HashSizeInBytes]);
        Assert.Equal<byte[]>(
            [
                [1, 2, 3],
                [4],
            ],
            cache.Read()!
        );
    }
}
