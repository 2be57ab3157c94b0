namespace Fenwick.Game.Menu.Framework.Widgets;

/// <summary>Shows the picture that the weapon booth takes, with a placeholder until its first one.</summary>
public sealed class WeaponRenderImage : Component
{
    private Image _rawImage = null!;
    private RenderViewDataScriptableObject? _awaited;
    private Sprite? _meanwhile;

    /// <summary>
    /// Shows the picture at <paramref name="meanwhile"/> until the booth holds one of <paramref name="item"/>: the
    /// booth's texture shows whatever it took last, or nothing yet.
    /// </summary>
    public void ShowWhenTaken(RenderViewDataScriptableObject item, string meanwhile)
    {
        _awaited = item;
        _rawImage.LoadSpriteInto(meanwhile);
        _meanwhile = _rawImage.Enabled ? _rawImage.Sprite : null;
    }

    protected override void OnCreate()
    {
        _rawImage = Get<Image>()!;
        if (InventorySettings.IsLoaded)
            _rawImage.Sprite = InventorySettings.Instance.LoadingWeaponSprite;
    }

    protected override void OnUpdate()
    {
        if (RenderingTextureInventoryController.Instance is not { } booth)
            return;
        if (_awaited is not null && booth.PicturedRenderData != _awaited)
        {
            if (_rawImage.Sprite != _meanwhile)
                _rawImage.Sprite = _meanwhile;
            return;
        }
        if (_rawImage.Texture != booth.CurrentRenderTexture)
        {
            _rawImage.Texture = booth.CurrentRenderTexture;
            _rawImage.Enabled = true;
        }
    }
}
