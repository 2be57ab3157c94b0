/*
 * Defines gloves and their skins, and links a skin to the local player's record of it. A skin is
 * found by two numbers, its glove's and its own, so GloveData must be set before ownership or the
 * red dot id is read.
 */
namespace Fenwick.Game.Data.Definitions;

/// <summary>The definition of a model of glove.</summary>
public sealed class GloveData : RenderViewDataScriptableObject
{
    public byte _id;
    public byte ID => _id;
    public LocalizedStringMarrow DisplayName;
}

/// <summary>The definition of a glove skin.</summary>
public sealed class GloveSkinData : SkinData
{
    private PlayerGloveSkinItem? _temporaryItem;

    /// <summary>The skin's number within its glove.</summary>
    public byte _id;
    public byte ID => _id;
    public LocalizedStringMarrow DisplayName;
    public GloveData _gloveData = null!;
    public GloveData GloveData
    {
        get => _gloveData;
        set => _gloveData = value;
    }
    public string AdressableSkinSprite => $"icon/{MaterialAddress}";
    public string AdressableKillCamSprite => AdressableSkinSprite;
    public override RenderViewDataScriptableObject? ParentRenderViewData => GloveData;
    public override RedDotMainCategory[] RedDotCategories => [RedDotMainCategory.GloveSkin];
    /// <summary>
    /// Skin numbers repeat between gloves, so skin 2 of glove 3 is "3_2".
    /// </summary>
    public override string RedDotUniqueId => $"{GloveData.ID}_{ID}";
    public override bool IsBought => Held != null;

    public PlayerGloveSkinItem PlayerItem
    {
        get
        {
            // Until the skin is owned, callers share one stand-by record; once it is owned, that
            // record is dropped for the real one.
            if (Held is not { } held)
                return _temporaryItem ??= new(GloveData.ID, ID);
            _temporaryItem = null;
            return held;
        }
    }

    /// <summary>
    /// Null both when no skin of this glove is owned and when only others are.
    /// </summary>
    private PlayerGloveSkinItem? Held =>
        PlayfabLocalLayer.Instance.GloveSkins.GetValueOrDefault(GloveData.ID)?.GetValueOrDefault(ID);
}
