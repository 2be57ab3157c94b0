using Fenwick.Art.Kit;

namespace Fenwick.Art.Tests.Kit;

public sealed class MeshBuilderTests
{
    private static void Plain(MeshBuilder mesh) => mesh.Box(Vector3.Zero, Vector3.One, Color.White, bevel: 0.1f);

    [Fact]
    public void A_mesh_made_after_another_takes_nothing_from_it()
    {
        var fresh = new MeshBuilder();
        Plain(fresh);
        var expected = fresh.Build("fresh");

        MeshBuilder.Make(
            "busy",
            mesh =>
            {
                (mesh.Bone, mesh.Team, mesh.Glow, mesh.Coarse) = (3, 1, 1, true);
                mesh.Paint = (_, _) => Color.Black;
                mesh.Frame = Matrix4x4.CreateTranslation(5, 0, 0);
                Plain(mesh);
            }
        );
        var made = MeshBuilder.Make("plain", Plain);

        Assert.Equal(expected.Positions, made.Positions);
        Assert.Equal(expected.Normals, made.Normals);
        Assert.Equal(expected.Colors, made.Colors);
        Assert.Equal(expected.Indices, made.Indices);
        Assert.Null(made.Bones);
        Assert.Null(made.TeamShares);
        Assert.Null(made.Glows);
    }

    [Fact]
    public void A_recipe_that_throws_leaves_the_next_mesh_clean()
    {
        Assert.Throws<InvalidOperationException>(() =>
            MeshBuilder.Make(
                "broken",
                mesh =>
                {
                    mesh.Glow = 1;
                    Plain(mesh);
                    throw new InvalidOperationException();
                }
            )
        );
        var made = MeshBuilder.Make("plain", Plain);
        Assert.Null(made.Glows);
        Assert.Equal(MeshBuilder.Make("again", Plain).Positions, made.Positions);
    }
}
