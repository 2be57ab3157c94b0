namespace Fenwick.Game.Menu.Framework.Overlays.Rewards;

/// <summary>A full-screen overlay for one larger moment, such as a new item, which stays until its button is pressed.</summary>
public abstract partial class UIOverlayRewardShow : Component
{
    private IDisposable? _closeListener;

    protected Image? _render;
    protected UI3DRenderRawImage? _renderRawImage;
    protected Label _nameText = null!;
    protected Label _extraTag = null!;

    /// <summary>Tinted with the item's rarity.</summary>
    protected Image? _uiRarityBackground;
    protected Button _closeButton = null!;
    protected Action? _onClosed;

    public virtual void Init(PlayfabItemContent content, Action? onClosed) => _onClosed = onClosed;

    public virtual void Close()
    {
        _renderRawImage?.DestroyScene();
        EventManager.Send(EventRewardShowUIClosed.Create());
        _onClosed?.Invoke();
        _onClosed = null;
        Object.Destroy();
    }

    protected override void OnCreate() => _closeListener = BackButton.On(_closeButton).Clicked.Add(Close);

    protected override void OnDestroy() => _closeListener?.Dispose();

    /// <summary>Asks for the live model of a render, which arrives later through <paramref name="onCompleted"/>.</summary>
    protected static void RequestView<T>(RenderViewDataScriptableObject data, Action<T> onCompleted)
        where T : UIRenderViewMono =>
        GlobalRenderViewController<T>.GetRenderIntoParent(
            data,
            RenderParentType.UI,
            RenderTypes.WeaponWindowPanel,
            null,
            onCompleted,
            PlayerTeam.None,
            manageRenderActivity: true,
            RenderParentType.NOT_DEFINED
        );

    protected void ShowRarity(ItemRaritySettings rarity)
    {
        if (_uiRarityBackground is not null)
            _uiRarityBackground.Color = rarity.Color.WithAlpha(_uiRarityBackground.Color.A);
    }
}
