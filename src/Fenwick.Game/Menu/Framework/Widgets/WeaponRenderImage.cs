namespace Fenwick.Game.Menu.Framework.Widgets;

/// <summary>Shows the picture that the weapon booth takes, with a placeholder until its first one.</summary>
public sealed class WeaponRenderImage : Component
{
    private Image _rawImage = null!;

    protected override void OnCreate()
    {
        _rawImage = Get<Image>()!;
        if (InventorySettings.IsLoaded)
            _rawImage.Sprite = InventorySettings.Instance.LoadingWeaponSprite;
    }

    protected override void OnUpdate()
    {
        if (
            RenderingTextureInventoryController.Instance is { } booth
            && _rawImage.Texture != booth.CurrentRenderTexture
        )
            _rawImage.Texture = booth.CurrentRenderTexture;
    }
}
