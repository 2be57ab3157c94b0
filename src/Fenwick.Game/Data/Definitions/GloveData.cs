namespace Fenwick.Game.Data.Definitions;

/// <summary>The definition of a model of glove.</summary>
public sealed class GloveData : RenderViewDataScriptableObject
{
    public byte ID { get; init; }
    public LocalizedStringMarrow DisplayName { get; init; }
}

/// <summary>The definition of a glove skin.</summary>
public sealed class GloveSkinData : SkinData
{
    private PlayerGloveSkinItem? _temporaryItem;

    public byte ID { get; init; }
    public LocalizedStringMarrow DisplayName { get; init; }
    public GloveData GloveData { get; init; } = null!;
    public string AdressableSkinSprite => $"icon/{MaterialAddress}";
    public string AdressableKillCamSprite => AdressableSkinSprite;
    public override RenderViewDataScriptableObject? ParentRenderViewData => GloveData;
    public override RedDotMainCategory[] RedDotCategories => [RedDotMainCategory.GloveSkin];
    public override string RedDotUniqueId => $"{GloveData.ID}_{ID}";
    public override bool IsBought => Held != null;

    public PlayerGloveSkinItem PlayerItem
    {
        get
        {
            if (Held is not { } held)
                return _temporaryItem ??= new(GloveData.ID, ID);
            _temporaryItem = null;
            return held;
        }
    }

    private PlayerGloveSkinItem? Held =>
        PlayfabLocalLayer.Instance.GloveSkins.GetValueOrDefault(GloveData.ID)?.GetValueOrDefault(ID);
}
