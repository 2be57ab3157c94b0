namespace Fenwick.Art;

/// <summary>Puts the characters, weapons, gear and gadgets into the asset library, with their controllers, materials and icons.</summary>
public static class ItemArt
{
    private static readonly Color OwnTeam = Color.Hex("#3FA9FF");
    private static readonly Color EnemyTeam = Color.Hex("#FF4D57");

    /// <summary>Nothing is made until it is asked for. A second call does nothing.</summary>
    public static void Register()
    {
        if (AssetLibrary.Has("dummy"))
            return;
        AssetLibrary.RegisterTemplate("dummy", DummyModel.Build);
        AssetLibrary.RegisterTemplate("tutorial/arrow", GuideArrow.Build);
        AssetLibrary.RegisterTemplate("chest/key", Props.ChestKey.Build);
        AssetLibrary.Register("material/team/own", () => TeamMaterial(OwnTeam));
        AssetLibrary.Register("material/team/enemy", () => TeamMaterial(EnemyTeam));
        AssetLibrary.Register("material/outline/enemy", () => Material.Outline(EnemyTeam));
        AssetLibrary.Register("animator/menu", ShowGraph.MenuByFamily);
        foreach (var (key, fill) in GadgetDesigns.All)
            AssetLibrary.RegisterTemplate($"gadget/{key}", () => GadgetDesigns.Build(key, fill));
        foreach (var (key, shape) in Emblems.All)
            RegisterPlain($"emblem/{key}", shape);
        foreach (var design in WeaponDesign.All)
            RegisterWeapon(design);
        foreach (var design in CharacterDesign.All)
        {
            AssetLibrary.RegisterTemplate($"character/{design.Key}", () => CharacterRig.Build(design));
            AssetLibrary.RegisterTemplate($"character/{design.Key}/arms", () => FirstPersonArms.Build(design));
            ItemIcons.Character(design);
        }
        RegisterGear();
    }

    /// <summary>
    /// Lets go of the pixels of the item pictures that nothing shows at present, as a match begins: they are kept on the
    /// disk, and the screens that painted them ahead read them again as they next prepare them.
    /// </summary>
    public static void LetGoOfPicturePixels() => PaintedIcon.LetGoOfPixels();

    /// <summary>
    /// Lets go of the meshes of the models that the menu has made since the last scene, as home comes back to rest over
    /// closed windows: those that a model still shows stay, and those of the windows' models that went, which no window
    /// shows again until it makes them anew, go with the next whole collection. What the last match made stays for the
    /// next, as ever. Answers the bytes let go of, of meshes still shown too.
    /// </summary>
    public static long LetGoOfMenuMeshes() => SharedMeshes.LetGoOfLatest();

    private static void RegisterWeapon(WeaponDesign design)
    {
        string key = design.Key;
        AssetLibrary.RegisterTemplate($"weapon/{key}", () => WeaponModel.Build(design, firstPerson: false));
        AssetLibrary.RegisterTemplate($"weapon/{key}/first-person", () => WeaponModel.Build(design, firstPerson: true));
        AssetLibrary.RegisterTemplate($"weapon/{key}/holstered", () => WeaponModel.BuildHolstered(design));
        AssetLibrary.Register($"animator/first-person/{key}", () => FirstPersonGraph.For(design));
        AssetLibrary.Register($"animator/camera/{key}", () => FirstPersonGraph.ForCamera(design));
        AssetLibrary.Register($"animator/third-person/{key}", () => BodyGraph.For(design));
        AssetLibrary.Register($"animator/menu/{key}", () => ShowGraph.Menu(design));
        AssetLibrary.Register($"animator/victory/{key}", () => ShowGraph.Victory(design));
        AssetLibrary.Register($"skin/{key}/0", design.Skin.Paint);
        foreach (int index in Enumerable.Range(1, design.SkinCount - 1))
            AssetLibrary.Register($"skin/{key}/{index}", Skin.ForWeapons[index - 1].Paint);
        ItemIcons.Weapon(design);
    }

    private static void RegisterGear()
    {
        foreach (var (address, shape) in Gear.All)
        {
            RegisterPlain(address, shape);
            ItemIcons.Square(address, address, yaw: address.StartsWith("boots", StringComparison.Ordinal) ? 125 : 150);
        }
        for (byte next = 1; next <= Fittings.HighestId; next++)
        {
            byte id = next;
            RegisterSkinned($"attachment/{id}", m => Fittings.Alone(m, id), "skin/harrier/0");
            ItemIcons.Square($"attachment/{id}", $"attachment/{id}", yaw: 118);
        }
        RegisterSkinned("glove", Hands.Pair, "skin/glove/0");
        ItemIcons.Square("glove", "glove", yaw: 180);
        foreach (var (index, skin) in Skin.ForGloves.Index())
        {
            AssetLibrary.Register($"skin/glove/{index}", skin.Paint);
            ItemIcons.Square($"skin/glove/{index}", "glove", yaw: 180, $"skin/glove/{index}");
        }
    }

    private static void RegisterPlain(string address, Action<MeshBuilder> shape) =>
        AssetLibrary.RegisterTemplate(
            address,
            () => new SceneObject(address).Show(SharedMeshes.Plain(address, shape)).Object
        );

    private static void RegisterSkinned(string address, Action<MeshBuilder> shape, string skin) =>
        AssetLibrary.RegisterTemplate(
            address,
            () =>
                new SceneObject(address)
                    .Show(SharedMeshes.Skinned(address, shape), AssetLibrary.Get<Material>(skin))
                    .Object
        );

    private static Material TeamMaterial(Color color)
    {
        var material = new Material { Name = "Team" };
        material.SetColor(ShaderKeys.TeamColor, color);
        return material;
    }
}
