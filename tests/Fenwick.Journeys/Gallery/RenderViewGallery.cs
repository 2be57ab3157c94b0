namespace Fenwick.Journeys.Gallery;

/// <summary>The items as the game's own controllers and stages show them.</summary>
internal sealed class RenderViewGallery : IGallery
{
public IEnumerable<GalleryEntry> Entries => [new("views/previews", Previews), new("views/places", Places), new("views/soldiers", Soldiers)];

private static InventorySettings Registry => InventorySettings.Instance;

private static void Start()
{
foreach (var manager in (AbstractScriptableManagerBase[])[AddressablesLoadSettings.CreateAsset(), SoundSettings.CreateAsset(), InventorySettings.CreateAsset(), VFXSettings.CreateAsset(), UI3DRenderManager.CreateAsset()])
{
manager.Destroy();
manager.Initialize();
}
GameConfig.CurrentQuality = Qualities.High;
}

private static T Fetch<T>(RenderViewDataScriptableObject data, RenderParentType place) where T : RenderViewMono
{
T? got = null;
GlobalRenderViewController<T>.GetRenderIntoParent(data, place, RenderTypes.NONE, null, view => got = view);
Runtime.StepFor(0.1f);
got!.Object.SetActive(true);
return got;
}

private static void Previews(Studio studio)
{
Start();
(RenderViewDataScriptableObject Data, string Class)[] items =
[
.. Registry.AllWeaponData.Select(weapon => ((RenderViewDataScriptableObject)weapon, weapon.IsConsumable ? "ConsumableWeapon" : "Weapon")),
.. Registry.AllArmorData.Concat<RenderViewDataScriptableObject>(Registry.AllBootData).Concat(Registry.AllGloveSkinData).Select(gear => (gear, "Armor")),
.. Registry.AllHelmetData.Select(helmet => ((RenderViewDataScriptableObject)helmet, "Helmet")),
];
studio.Sheet([.. items.Select(item => (item.Data.Name, Film(Fetch<UIRenderViewMono>(item.Data, RenderParentType.UI), item.Class, new(210, 140))))], 9);
}

private static void Soldiers(Studio studio)
{
Start();
studio.Sheet([.. Registry.AllCharacterData.Select((character, i) =>
{
var soldier = Fetch<PlayerCharacterUIRenderViewMono>(character, RenderParentType.UI);
soldier.Initialize(Registry.GetSkin(Registry.AllWeaponData[i].ID, i % 7), i % 3 == 0 ? Registry.AllHelmetData[i / 3] : null, Registry.AllGloveSkinData[i % 6], PlayerTeam.BlueTeam, [Registry.GetSkin(19, 0), Registry.GetSkin(12, 0)]);
Runtime.StepFor(0.3f);
if (i % 2 == 1)
VFXSettings.Instance.DOLayerAnimation(soldier, VFXSettings.Instance.UpgradeLayerAnimationData);
return (character.Name, Film(soldier, "Character", new(300, 440)));
})], 6);
}

private static void Places(Studio studio)
{
Start();
foreach (var place in (RenderParentType[])[RenderParentType.FirstPerson, RenderParentType.ThirdPerson, RenderParentType.Throwable, RenderParentType.Holster])
{
UIRenderViewMono? shown = null;
studio.Sheet(Registry.AllWeaponData, weapon =>
{
shown.MoveToPool();
shown = Fetch<UIRenderViewMono>(weapon, place);
studio.Frame(shown.Object, 110);
}, 9, 210, 140, place.ToString().ToLowerInvariant(), weapon => weapon.Name);
}
}

private static Texture Film(UIRenderViewMono model, string itemClass, Vector2 size)
{
var stage = UI3DRenderManager.Instance.CreateRenderScene(model, itemClass, size, UI3DRenderData.Classic);
Runtime.StepFor(0.4f);
stage.Camera.Background = Palette.Raised;
stage.Camera.RenderOnce();
var picture = stage.Texture!.Read();
UI3DRenderManager.Instance.DestroyRenderScene(stage);
return picture;
}
}
