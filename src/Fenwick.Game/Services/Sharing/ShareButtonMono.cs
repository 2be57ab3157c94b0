namespace Fenwick.Game.Services.Sharing;

/// <summary>
/// Makes its button share a link of one kind. While the picture is taken it can show a watermark and hide what should
/// not be in it, and it puts everything back once the share has ended, well or not.
/// </summary>
public sealed class ShareButtonMono : Component
{
    private IDisposable? _click;

    // The link's asset is looked up when the button is pressed: a window is built before the links are loaded.
    private Func<AbstractDynamicLinkScriptableObject?> _dynamicScriptableObject = () => null;
    private Button _button = null!;
    private bool _includeScreenShot = true;
    private bool _includeWatermark;
    private SceneObject? _waterMarkObj;
    private readonly List<SceneObject> _hideObjectsInScreenshot = [];
    public Action? OnShareActionsEnd;

    /// <summary>Puts a share of this kind of link on the button.</summary>
    public static ShareButtonMono On(
        Button button,
        Func<AbstractDynamicLinkScriptableObject?> link,
        bool includeScreenShot = true,
        SceneObject? watermark = null
    ) =>
        button.Object.Add(
            new ShareButtonMono
            {
                _button = button,
                _dynamicScriptableObject = link,
                _includeScreenShot = includeScreenShot,
                _includeWatermark = watermark is not null,
                _waterMarkObj = watermark,
            }
        );

    protected override void OnCreate() => _click = _button.Clicked.Add(Share);

    protected override void OnDestroy() => _click?.Dispose();

    private void Share()
    {
        if (_dynamicScriptableObject() is not { } link)
            return;
        if (_includeWatermark)
            _waterMarkObj?.SetActive(true);
        _hideObjectsInScreenshot.ForEach(hidden => hidden.SetActive(false));
        Routine.Start(ShareNextFrame(link), owner: this);
    }

    private IEnumerable<Wait> ShareNextFrame(AbstractDynamicLinkScriptableObject link)
    {
        yield return Wait.Frame;
        ShareSystemSettings.Instance.ShareDynamicLink(link, _includeScreenShot, _ => Ended(), _ => Ended());
    }

    private void Ended()
    {
        OnShareActionsEnd?.Invoke();
        Routine.Start(RestoreNextFrame(), owner: this);
    }

    // The picture is taken at the end of a later frame, so the watermark stays until the share is on its way.
    private IEnumerable<Wait> RestoreNextFrame()
    {
        yield return Wait.Frame;
        yield return Wait.Frame;
        yield return Wait.Frame;
        if (_includeWatermark)
            _waterMarkObj?.SetActive(false);
        _hideObjectsInScreenshot.ForEach(hidden => hidden.SetActive(true));
    }
}
