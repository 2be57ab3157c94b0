using System.Runtime.CompilerServices;

namespace Fenwick.Art.Tests;

public sealed class ItemIconTests : IDisposable
{
    /// <summary>How long a painting on the thread pool may take; only a hang runs into it.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    public ItemIconTests()
    {
        Runtime.Reset();
        ItemArt.Register();
    }

    public void Dispose()
    {
        Display.Device = null;
        DataFolder.Cache = null!;
    }

    [Theory]
    [InlineData("icon/character/juno")]
    [InlineData("icon/weapon/kestrel/1")]
    [InlineData("icon/helmet/40")]
    public void An_icon_painted_ahead_on_a_spare_core_is_the_one_that_its_first_drawing_would_paint(string address)
    {
        var inPlace = AssetLibrary.Get<Sprite>(address).Texture!.Pixels;
        Runtime.Reset();
        ItemArt.Register();
        Display.Device = new Window();

        var sprite = AssetLibrary.Get<Sprite>(address);
        sprite.Prepare();
        // The model that it was posed from is gone, and the world moves on while it is painted.
        Runtime.StepFor(0.5f);
        Assert.True(inPlace.AsSpan().SequenceEqual(sprite.Texture!.Pixels));
    }

    [Theory]
    [InlineData("icon/character/juno", "character/juno")]
    [InlineData("icon/weapon/kestrel/1", "weapon/kestrel")]
    public void A_model_lets_go_of_its_looks_once_the_window_holds_them_and_its_icon_is_painted_alike(
        string icon,
        string model
    )
    {
        var whole = AssetLibrary.Get<Sprite>(icon).Texture!.Pixels;
        Runtime.Reset();
        ItemArt.Register();

        var meshes = AssetLibrary
            .Instantiate(model)
            .GetAllInChildren<MeshRenderer>(includeInactive: true)
            .Select(renderer => renderer.Mesh!)
            .ToList();
        // As the window does once it has sent a mesh to the driver.
        meshes.ForEach(mesh => mesh.LetGoOfLooks());
        Assert.Contains(meshes, mesh => mesh is { LooksLetGo: true, Colors: null, Normals: not null });
        Assert.True(whole.AsSpan().SequenceEqual(AssetLibrary.Get<Sprite>(icon).Texture!.Pixels));
    }

    [Fact]
    public void Each_skin_keeps_a_picture_of_its_own_which_a_later_start_reads_back()
    {
        var folder = Directory.CreateTempSubdirectory("fenwick-icons-");
        try
        {
            DataFolder.Cache = folder.FullName;
            var painted = Skins().ToList();
            Assert.False(painted[0].AsSpan().SequenceEqual(painted[1]));
            Runtime.Reset();
            ItemArt.Register();

            Assert.Equal(painted, Skins());
            Assert.Equal(2, Directory.GetFiles(Path.Combine(folder.FullName, "icons")).Length);
        }
        finally
        {
            folder.Delete(recursive: true);
        }

        static IEnumerable<byte[]> Skins() =>
            new[] { "icon/weapon/regent/1", "icon/weapon/regent/2" }.Select(address =>
                AssetLibrary.Get<Sprite>(address).Texture!.Pixels
            );
    }

    /// <summary>Each painting here waits for the other to start, so painted one after the other they would never end.</summary>
    [Fact]
    public void Pictures_that_a_screen_asks_for_together_are_painted_side_by_side()
    {
        using var started = new CountdownEvent(2);
        Func<Func<Texture>> pose = () =>
            () =>
            {
                started.Signal();
                return started.Wait(TimeSpan.FromSeconds(20)) ? new Texture(1, 1) : throw new TimeoutException();
            };
        var (first, second) = (new PaintedIcon("together/1", pose), new PaintedIcon("together/2", pose));
        first.Start();
        second.Start();

        Assert.NotNull(first.Texture);
        Assert.NotNull(second.Texture);
    }

    /// <summary>The frame that first shows a picture leaves posing its model to the next, and neither waits for its painting.</summary>
    [Fact]
    public void A_frame_does_not_wait_for_a_picture_still_being_painted_and_draws_it_once_done()
    {
        using var finish = new ManualResetEventSlim();
        var poses = 0;
        var icon = new PaintedIcon(
            "late/1",
            () =>
            {
                poses++;
                return () => finish.Wait(TimeSpan.FromSeconds(20)) ? new Texture(1, 1) : throw new TimeoutException();
            }
        );

        var first = Texture.White;
        Routine.Start(AskInTheNextFrame());
        Runtime.Step();
        Assert.Null(first);
        Assert.Equal(0, poses);
        Runtime.Step();
        Assert.Equal(1, poses);
        Assert.Null(icon.TextureIfPainted);
        var painting = icon.Underway;
        Assert.NotNull(painting);
        finish.Set();
        Ends(painting, "The picture's painting did not end once it was let finish.");
        Runtime.Step();
        var shown = icon.TextureIfPainted;

        Assert.NotNull(shown);
        Assert.Same(shown, icon.Texture);
        Assert.Equal(1, poses);

        IEnumerable<Wait> AskInTheNextFrame()
        {
            yield return Wait.Frame;
            first = icon.TextureIfPainted;
        }
    }

    [Fact]
    public void A_picture_painted_ahead_that_nobody_asks_for_is_let_go_with_the_rest_of_what_is_not_used()
    {
        var (icon, painted) = PaintUnasked();
        for (var release = 0; release < 5; release++)
        {
            Runtime.Step();
            AssetLibrary.ReleaseUnused();
        }
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.False(painted.IsAlive);
        // Asked for after all, it is painted again.
        Assert.NotNull(icon.Texture);
    }

    /// <summary>A match lets go of what the menu painted ahead, and the menu's next preparing reads it back off the frame.</summary>
    [Fact]
    public void A_kept_picture_lets_go_of_its_pixels_as_a_match_begins_and_reads_them_again_ahead_of_its_screen()
    {
        var folder = Directory.CreateTempSubdirectory("fenwick-icons-");
        try
        {
            DataFolder.Cache = folder.FullName;
            // Kept by no other test, whose folder would be gone.
            var sprite = AssetLibrary.Get<Sprite>("icon/weapon/osprey/2");
            var texture = sprite.Texture!;
            var painted = texture.Pixels.ToArray();
            var read = texture.ReadAgain!;
            var reads = 0;
            texture.ReadAgain = () =>
            {
                Interlocked.Increment(ref reads);
                return read();
            };

            ItemArt.LetGoOfPicturePixels();
            Assert.False(texture.HoldsPixels);
            Assert.Equal(0, reads);
            Display.Device = new Window();
            sprite.Prepare();
            Assert.NotNull(texture.ReadingAhead);
            Ends(texture.ReadingAhead, "The picture's pixels were not read again ahead of its screen.");

            Assert.Equal(1, reads);
            Assert.True(painted.AsSpan().SequenceEqual(texture.Pixels));
            Assert.Equal(1, reads);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>Waits for work on the thread pool, which a starved pool may take long to begin.</summary>
    private static void Ends(Task work, string otherwise) => Assert.True(work.Wait(Patience), otherwise);

    /// <summary>Starts an icon and steps until its painting has ended, without asking for it.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static (PaintedIcon Icon, WeakReference Painted) PaintUnasked()
    {
        // The icon keeps its recipe, so the recipe may hold its picture only weakly.
        var painted = new WeakReference(null);
        var icon = new PaintedIcon(
            "unasked/1",
            () =>
                () =>
                {
                    var texture = new Texture(1, 1);
                    painted.Target = texture;
                    return texture;
                }
        );
        icon.Start();
        // It begins at the end of the frame after the one that asked for it.
        for (var frame = 0; frame < 3 && icon.Underway is null; frame++)
            Runtime.Step();
        Assert.NotNull(icon.Underway);
        Ends(icon.Underway, "The picture that nobody asked for was not painted.");
        Assert.True(painted.IsAlive);
        // The next frame hands it to the cache.
        Runtime.Step();
        Assert.Null(icon.Underway);
        return (icon, painted);
    }

    private sealed class Window : IDrawingDevice
    {
        public void Render(Camera camera) { }

        public void Read(RenderTexture texture, Span<byte> pixels) { }

        public void Release(RenderTexture texture) { }
    }
}
