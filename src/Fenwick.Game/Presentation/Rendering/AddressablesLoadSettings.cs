using Fenwick.Art;
using Fenwick.Art.Effects;

namespace Fenwick.Game.Presentation.Rendering;

/// <summary>Loads models, materials and sprites by address. An asset that cannot be had is reported once and holds nothing up.</summary>
public sealed class AddressablesLoadSettings : AbstractScriptableManager<AddressablesLoadSettings>
{
    public const float MAX_UNLOAD_RESOURCES_WAIT_TIME = 5;

    /// <summary>
    /// Shared by every renderer that asks, and kept on the same terms as the rest of the art: a material that no request
    /// has named since the release before last goes with it, and a later request loads it again.
    /// </summary>
    private readonly UsedCache<AssetHandle<Material>> _loadedMaterials = new();
    private readonly HashSet<int> _busyRendererList = [];
    private readonly HashSet<string> _reported = [];
    private SceneObject? _controllers;
    private int _loadingAssetCount;
    private int _minLoadingAssetCount;
    private bool _isUnloadingFree;
    private float _firstFalseTime;

    /// <summary>Whether memory may be tidied now: nothing new is loading, or it has been for too long to wait on.</summary>
    public static bool IsUnloadingFree => !IsLoaded || Instance.JudgeUnloading();

    public static AddressablesLoadSettings CreateAsset() => new();

    public void InstantiateGameObject(string address, Action<SceneObject> onCompleted, Transform? parent = null) =>
        InstantiateGameObject(address, model => model, onCompleted, parent, null);

    /// <summary>Calls back on the next frame; <paramref name="rig"/> completes the model before any of its hooks has run.</summary>
    public void InstantiateGameObject<T>(
        string address,
        Func<SceneObject, T> rig,
        Action<T> onCompleted,
        Transform? parent,
        Action? onFailed
    )
        where T : class =>
        Load<Func<SceneObject>>(address)
            .OnCompleted(handle =>
            {
                if (
                    this.Exists()
                    && handle.Value is { } template
                    && parent?.IsDestroyed != true
                    && Assemble(address, template, parent, rig) is { } made
                )
                    onCompleted(made);
                else
                    onFailed?.Invoke();
            });

    /// <summary>Lets a model go for good. Our models are rebuilt from their recipes when next asked for, so only the object ends.</summary>
    public void ReleaseGameObject(SceneObject gameObject) => gameObject.Destroy();

    /// <summary>
    /// Puts a shared material on the target, or with <paramref name="arrayLogic"/> on all of <paramref name="array"/>.
    /// Requests for one target are served in order, unless <paramref name="ignoreBusyLogic"/> lets one past those that wait.
    /// </summary>
    public void ApplyMaterialFromAssetReference(
        Renderer target,
        string address,
        Action? onCompleted = null,
        bool ignoreBusyLogic = false,
        bool arrayLogic = false,
        Renderer[]? array = null
    )
    {
        if (!target.Exists())
            return;
        var wearers = arrayLogic ? array ?? [target] : null;
        if (
            (ignoreBusyLogic || !_busyRendererList.Contains(target.InstanceId))
            && _loadedMaterials.IsKept(address)
            && LoadMaterial(address).Value is { } ready
        )
            Apply(ready, target, onCompleted, wearers);
        else
            Run(ApplyWhenLoaded(target, address, onCompleted, ignoreBusyLogic, wearers));
    }

    /// <summary>Builds a model under a parent with its authored local pose. Null when the template fails.</summary>
    internal T? Assemble<T>(string name, Func<SceneObject> template, Transform? parent, Func<SceneObject, T> rig)
        where T : class =>
        Template.Build(() =>
        {
            SceneObject? model = null;
            try
            {
                model = template();
                var made = rig(model);
                model.Transform.SetParent(parent, keepWorldPose: false);
                return made;
            }
            catch (Exception exception)
            {
                model?.DestroyNow();
                Report(name, exception);
                return null;
            }
        });

    protected override void OnInitilaztionComplete()
    {
        ItemArt.Register();
        EffectLibrary.Register();
        _controllers = RenderViewControllers.Build();
    }

    protected override void OnDestroyComplete()
    {
        if (_controllers.Exists())
            _controllers.DestroyNow();
    }

    private static void Apply(Material material, Renderer target, Action? onCompleted, Renderer[]? array)
    {
        foreach (var renderer in array ?? [target])
            VFXSettings.Wear(renderer, material);
        if (array is null)
            target.Object.SetActive(true);
        onCompleted?.Invoke();
    }

    private IEnumerable<Wait> ApplyWhenLoaded(
        Renderer target,
        string address,
        Action? onCompleted,
        bool ignoreBusyLogic,
        Renderer[]? array
    )
    {
        while (!ignoreBusyLogic && _busyRendererList.Contains(target.InstanceId))
            yield return Wait.Frame;
        _busyRendererList.Add(target.InstanceId);
        var load = LoadMaterial(address);
        while (!load.IsDone)
            yield return Wait.Frame;
        _busyRendererList.Remove(target.InstanceId);
        // Recipes are local, so trying again at once cannot help; the next request tries afresh.
        if (load.Value is not { } material)
            _loadedMaterials.Forget(address);
        else if (target.Exists())
            Apply(material, target, onCompleted, array);
    }

    private AssetHandle<Material> LoadMaterial(string address) =>
        _loadedMaterials.Get(address, this, static (address, settings) => settings.Load<Material>(address));

    private AssetHandle<T> Load<T>(string address)
        where T : class
    {
        _loadingAssetCount++;
        return AssetLibrary
            .LoadAsync<T>(address)
            .OnCompleted(handle =>
            {
                _loadingAssetCount--;
                if (handle.Error is { } error)
                    Report(address, error);
            });
    }

    private void Report(string address, Exception error)
    {
        if (_reported.Add(address))
            Log.Exception(error, $"Could not load '{address}'");
    }

    private bool JudgeUnloading()
    {
        var free = _loadingAssetCount <= _minLoadingAssetCount;
        if (!free)
        {
            free = Clock.Time - _firstFalseTime > MAX_UNLOAD_RESOURCES_WAIT_TIME;
            if (_isUnloadingFree)
                _firstFalseTime = Clock.Time;
        }
        if (free)
            _minLoadingAssetCount = _loadingAssetCount;
        return _isUnloadingFree = free;
    }

    /// <summary>A sprite is a light handle that paints itself when first drawn, so it is given at once. A missing one hides the image.</summary>
    public void LoadSpriteIntoImage(string address, Image image, bool setNativeSize = false)
    {
        if (!image.Exists())
            return;
        var sprite = AssetLibrary.Find<Sprite>(address);
        image.Enabled = sprite is not null;
        if (sprite is null)
        {
            Report(address, new KeyNotFoundException($"There is no sprite at '{address}'."));
            return;
        }
        image.Sprite = sprite;
        if (setNativeSize)
            image.Rect.SizeDelta = sprite.Size;
    }
}
