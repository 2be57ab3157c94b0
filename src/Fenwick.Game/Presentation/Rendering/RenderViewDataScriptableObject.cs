namespace Fenwick.Game.Presentation.Rendering;

/// <summary>Something that a render view can show: which model and material it has in each place.</summary>
public class RenderViewDataScriptableObject : Asset
{
    /// <summary>The address of the model, such as "weapon/harrier".</summary>
    public string ArtAddress { get; set; } = "";
    public bool EnableRendersAfterInstantiated { get; set; } = true;
    public bool ActivateObjectAfterPooling { get; set; } = true;

    /// <summary>Each team has models of its own, which are pooled apart.</summary>
    public bool TeamSpesificPrefabs { get; set; }

    /// <summary>When set, assets with the same text count as the same.</summary>
    public string? CompareString { get; set; }

    /// <summary>The asset whose models this one uses, and under which its views are pooled.</summary>
    public virtual RenderViewDataScriptableObject? ParentRenderViewData { get; set; }
    public virtual bool SetActiveTrueWhennInstantiated => true;
    public RenderViewData Models
    {
        get => field ??= ItemViews.ModelsOf(this);
        set;
    }
    public RenderViewData Materials
    {
        get => field ??= ItemViews.MaterialsOf(this);
        set;
    }

    /// <summary>An asset whose view is built within the request, the same in every place.</summary>
    public static RenderViewDataScriptableObject FromTemplate(string name, Func<SceneObject> template) =>
        new() { Name = name, Models = new(RenderViewDataByParent.Everywhere(new QualityHolderByTeam([], template))) };

    public string? GetMaterial(
        RenderParentType renderParentType,
        PlayerTeam playerTeam,
        Qualities maxQuality = Qualities.Ultra
    ) => Materials.GetAssetReference(renderParentType, playerTeam, maxQuality);

    public bool IsEquals(RenderViewDataScriptableObject? other) =>
        other is not null
        && (CompareString is null ? ReferenceEquals(this, other) : CompareString == other.CompareString);

    /// <summary>A copy whose views are pooled with this asset's.</summary>
    public T GetCopy<T>()
        where T : RenderViewDataScriptableObject
    {
        var copy = (T)this.Copy();
        copy.ParentRenderViewData = this;
        return copy;
    }

    public void UpdatePrefabRenderViewData(RenderViewDataByParent[] entries) => Models = new(entries);

    public RenderViewDataByParent[] GetPrefabRenderViewData() => Models.Entries;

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
        if (Models.GetPrefab(renderParentType, playerTeam) is { } template)
            return loader.Assemble(Name, template, parent, Rig) is { } view && Deliver(view);
        if (Models.GetAssetReference(renderParentType, playerTeam) is not { } address)
            return false;
        loader.InstantiateGameObject(address, Rig, view => Deliver(view), parent, onFailed);
        return true;

        T Rig(SceneObject model) => ViewRigs.Attach<T>(model, this, renderParentType);

        bool Deliver(T view)
        {
            view.Home = returned => pool.AddToPool((T)returned);
            onCompleted(view);
            return true;
        }
    }
}
