/*
 * Decides how each item is turned, framed and dressed for its picture, and registers the results
 * without painting them. Weapon, Character and Square choose a model, a view and perhaps a
 * preparation, and pass them to Add. Add makes one PaintedIcon, shared by all the names given,
 * which later instantiates the model, prepares it and has IconPainter pose it, unless IconCache
 * already holds the file that KeptAt names.
 */
using System.Runtime.InteropServices;
using System.Text;

namespace Fenwick.Art.Icons;

/// <summary>Registers each item's sprite at "icon/" plus its address. A sprite is painted when it is first drawn.</summary>
internal static class ItemIcons
{
    /// <summary>
    /// A height in the turned model's space: points below it do not count when the picture is
    /// fitted, so the head and shoulders fill it.
    /// </summary>
    private const float PortraitFrom = 1.3f;

    /// <summary>Guns and blades lie across a picture twice as wide as high, pointing right. A gadget shows what it becomes.</summary>
    public static void Weapon(WeaponDesign design)
    {
        string address = $"weapon/{design.Key}";
        if (design.SkinCount == 1)
        {
            // This looks in the library at once, not when the icon is painted, so gadgets, emblems
            // and the weapon itself must be registered before; First throws if none is.
            string shown = new[] { $"gadget/{design.Key}", $"emblem/{design.Key}", address }.First(AssetLibrary.Has);
            var turn =
                design.Key is "rocket" or "air-strike" ? Quaternion.Euler(design.Key == "rocket" ? -45 : 45, 90, 0)
                : shown.StartsWith("gadget", StringComparison.Ordinal) ? View(145, 20)
                : shown.StartsWith("emblem", StringComparison.Ordinal) ? View(102, 8)
                : design.Carry == Carry.Device ? View(-22, 12)
                : View(50, 12) * Quaternion.Euler(18, 0, 0);
            Add([address, $"{address}/0", $"{address}/hud", $"skin/{design.Key}/0"], shown, 256, 256, turn);
            return;
        }
        // The right-hand turn acts first, so a blade is rolled about its own x axis before the
        // view is applied.
        var side = View(100, 7) * Quaternion.Euler(design.Carry == Carry.Blade ? 76 : 0, 0, 0);
        Add([$"{address}/hud"], address, 256, 128, side, pale: true);
        foreach (int index in Enumerable.Range(0, design.SkinCount))
        {
            string skin = $"skin/{design.Key}/{index}";
            // Skin 0 also answers to the plain address; skin 2 has only "/2" and its skin name.
            Add(
                index == 0 ? [address, $"{address}/0", skin] : [$"{address}/{index}", skin],
                address,
                512,
                256,
                side,
                model => Wear(model, skin)
            );
        }
    }

    public static void Character(CharacterDesign design)
    {
        string address = $"character/{design.Key}";
        Add([address], address, 384, 512, View(165, 4), model => Pose(model, armed: true));
        Add([$"{address}/portrait"], address, 256, 256, View(160, 2), model => Pose(model, armed: false), PortraitFrom);
    }

    public static void Square(string name, string model, float yaw, string? skin = null) =>
        Add([name], model, 256, 256, View(yaw, 14), skin is null ? null : made => Wear(made, skin));

    /// <summary>
    /// Yaw comes first, about the model's upright axis, and the tilt after it, so the tilt is
    /// always towards the viewer.
    /// </summary>
    private static Quaternion View(float yaw, float fromAbove) =>
        Quaternion.Euler(-fromAbove, 0, 0) * Quaternion.Euler(0, yaw, 0);

    private static void Wear(SceneObject model, string skin) =>
        model
            .GetAllInChildren<Renderer>(includeInactive: true)
            .ForEach(renderer => renderer.Material = AssetLibrary.Get<Material>(skin));

    private static void Pose(SceneObject model, bool armed)
    {
        var rig = model.Get<CharacterRig>()!;
        rig.Animator.Controller = AssetLibrary.Get<AnimatorGraph>(
            armed ? "animator/menu/harrier" : "animator/menu/wren"
        );
        // Applies the controller's opening pose without passing time; the painter reads the bones
        // straight afterwards, and no frame will step this model.
        rig.Animator.Step(0);
        if (armed)
            AssetLibrary.Instantiate("weapon/harrier", rig.WeaponSocket);
    }

    private static void Add(
        string[] names,
        string address,
        int width,
        int height,
        Quaternion turn,
        Action<SceneObject>? prepare = null,
        float cropBelow = float.NegativeInfinity,
        bool pale = false
    )
    {
        // The first name identifies the picture in memory and on disk. It must differ between
        // pictures, since the preparation itself is not part of the key.
        var picture = new PaintedIcon(
            names[0],
            () =>
            {
                var backstage = new SceneObject("Icon", active: false);
                var model = AssetLibrary.Instantiate(address, backstage.Transform);
                prepare?.Invoke(model);
                var paint = new IconPainter(width, height, pale).Pose(model, turn, cropBelow);
                // The model can go before the painting runs, because Pose has already copied out
                // the projected points and colours.
                backstage.DestroyNow();
                return paint;
            },
            () => KeptAt(names[0], address, width, height, turn, cropBelow, pale)
        );
        foreach (string name in names)
        {
            AssetLibrary.Register(
                $"icon/{name}",
                () =>
                    Sprite.FromPainting(
                        name,
                        new(width, height),
                        () => picture.Texture,
                        () => picture.TextureIfPainted,
                        picture.Start
                    )
            );
            AssetLibrary.Register($"picture/{name}", () => picture.Texture);
        }
    }

    /// <summary>
    /// Where the picture is kept once painted. A picture's first name and its model's address say which model it shows in
    /// which skin or pose; the rest is how it is framed. All else comes from the code that the cache's key names.
    /// </summary>
    private static string KeptAt(
        string name,
        string address,
        int width,
        int height,
        Quaternion turn,
        float cropBelow,
        bool pale
    )
    {
        using var key = IconCache.NewKey();
        // The line break keeps name and address apart: "ab" with "c" must not hash like "a" with
        // "bc".
        key.AppendData(Encoding.UTF8.GetBytes($"{name}\n{address}"));
        Span<float> framing = [width, height, turn.X, turn.Y, turn.Z, turn.W, cropBelow, pale ? 1 : 0];
        key.AppendData(MemoryMarshal.AsBytes(framing));
        return IconCache.PathOf(key);
    }
}
