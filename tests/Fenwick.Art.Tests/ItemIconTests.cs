namespace Fenwick.Art.Tests;

public sealed class ItemIconTests : IDisposable
{
    public ItemIconTests()
    {
        Runtime.Reset();
        ItemArt.Register();
    }

    public void Dispose() => Display.Device = null;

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

    private sealed class Window : IDrawingDevice
    {
        public void Render(Camera camera) { }

        public void Read(RenderTexture texture, Span<byte> pixels) { }

        public void Release(RenderTexture texture) { }
    }
}
