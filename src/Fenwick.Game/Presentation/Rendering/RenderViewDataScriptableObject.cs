namespace Fenwick.Game.Presentation.Rendering;

/// <summary>Something that a render view can show: which model and material it has in each place.</summary>
public class RenderViewDataScriptableObject : Asset
{
    /// <summary>The address of the model, such as "weapon/harrier".</summary>
    public string ArtAddress { get; set; } = "";

    /// <summary>A new view's renderers come on a frame after it is placed, when its controller looks after them.</summary>
    public bool EnableRendersAfterInstantiated = true;

    /// <summary>Assets with the same <see cref="CompareString"/> count as the same.</summary>
    public bool UseCompareString;
    public string? CompareString;

    private RenderViewDataScriptableObject? _parentRenderViewData;
    private RenderViewData? _materialViewData;
    private bool _teamSpesificPrefabs;
    private bool _activateObjectAfterPooling = true;
    private RenderViewData? _prefabAssetReferenceByQualityHolder;

    /// <summary>The asset whose models this one uses, and under which its views are pooled.</summary>
    public virtual RenderViewDataScriptableObject? ParentRenderViewData
    {
        get => _parentRenderViewData;
        set => _parentRenderViewData = value;
    }

    public virtual bool SetActiveTrueWhennInstantiated => true;

    /// <summary>Each team has models of its own, which are pooled apart.</summary>
    public bool TeamSpesificPrefabs
    {
        get => _teamSpesificPrefabs;
        set => _teamSpesificPrefabs = value;
    }

    /// <summary>A view taken from the pool shows itself again a frame later.</summary>
    public bool ActivateObjectAfterPooling
    {
        get => _activateObjectAfterPooling;
        set => _activateObjectAfterPooling = value;
    }

    /// <summary>Our items are drawn by address: their models and materials follow from <see cref="ArtAddress"/> until replaced.</summary>
    private RenderViewData PrefabViewData => _prefabAssetReferenceByQualityHolder ??= ItemViews.ModelsOf(this);

    private RenderViewData MaterialViewData => _materialViewData ??= ItemViews.MaterialsOf(this);

    /// <summary>An asset whose view is built within the request, the same in every place.</summary>
    public static RenderViewDataScriptableObject FromTemplate(string name, Func<SceneObject> template)
    {
        var data = new RenderViewDataScriptableObject { Name = name };
        data.UpdatePrefabRenderViewData([RenderViewDataByParent.Everywhere(new QualityHolderByTeam([], template))]);
        return data;
    }

    public string? GetMaterial(
        RenderParentType renderParentType,
        PlayerTeam playerTeam,
        Qualities maxQuality = Qualities.Ultra
    ) => MaterialViewData.GetAssetReference(renderParentType, playerTeam, maxQuality);

    public bool IsEquals(RenderViewDataScriptableObject? other) =>
        other is not null && (UseCompareString ? CompareString == other.CompareString : ReferenceEquals(this, other));

    /// <summary>A copy whose views are pooled with this asset's.</summary>
    public T GetCopy<T>()
        where T : RenderViewDataScriptableObject
    {
        var copy = (T)this.Copy();
        copy.ParentRenderViewData = this;
        return copy;
    }

    public void UpdatePrefabRenderViewData(RenderViewDataByParent[] entries) =>
        _prefabAssetReferenceByQualityHolder = new(entries);

    public RenderViewDataByParent[] GetPrefabRenderViewData() => PrefabViewData._renderParentAndAssetReferences;

    /// <summary>Produces a bare view. True when it was delivered or is being loaded; a load that then fails calls <paramref name="onFailed"/>.</summary>
    public bool GetInstantiatedObject<T>(
        Action<T> onCompleted,
        RenderParentType renderParentType,
        PlayerTeam playerTeam,
        Transform? parent,
        bool disableRender,
        Action? onFailed = null
    )
        where T : RenderViewMono
    {
        var pool = GlobalRenderViewMonoPool<T>.Instance;
        if (pool.GetFromPool(this, renderParentType, parent, disableRender, playerTeam) is { } pooled)
        {
            pooled.Transform.SetParent(parent, keepWorldPose: false);
            onCompleted(pooled);
            return true;
        }
        if (ParentRenderViewData is { } source)
            return source.GetInstantiatedObject(
                onCompleted,
                renderParentType,
                playerTeam,
                parent,
                disableRender: false,
                onFailed
            );

        var loader = AddressablesLoadSettings.Instance;
        if (PrefabViewData.GetPrefab(renderParentType, playerTeam) is { } template)
            return loader.Assemble(Name, template, parent, Rig) is { } view && Deliver(view, direct: true);
        if (PrefabViewData.GetAssetReference(renderParentType, playerTeam) is not { } address)
            return false;
        loader.InstantiateGameObject(address, Rig, view => Deliver(view), parent, onFailed);
        return true;

        T Rig(SceneObject model) => ViewRigs.Attach<T>(model, this, renderParentType);

        bool Deliver(T view, bool direct = false)
        {
            view.DirectInstantiated = direct;
            view.Home = HomeIn(pool);
            onCompleted(view);
            return true;
        }
    }

    /// <summary>
    /// Made apart from the request, so that a view in the pool keeps nothing of whoever first asked for it: a match's
    /// views would otherwise hold that match's players, their bots and the map's navigation through the menu.
    /// </summary>
    private static Action<RenderViewMono> HomeIn<T>(GlobalRenderViewMonoPool<T> pool)
        where T : RenderViewMono => returned => pool.AddToPool((T)returned);
}
