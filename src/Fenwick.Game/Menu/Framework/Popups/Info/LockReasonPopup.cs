namespace Fenwick.Game.Menu.Framework.Popups.Info;

/// <summary>A note beside a locked control that says what unlocks it. Any touch closes it.</summary>
public partial class LockReasonPopup : Component
{
    private const float CloseSeconds = 0.1f;

    private bool _disableWithTouch = true;
    private int _openedFrame;

    public Label ContentDescriptionText = null!;
    public LocalizedStringMarrow TitleLocalization = "FW_LockNote/Title";
    public LocalizedStringMarrow ContentLocalization;

    /// <summary>Where the requirement goes in the content.</summary>
    public string KeyToReplace = "[VALUE]";
    public Color TitleColor = Palette.Action;
    public Color RequirementColor = Palette.Gold;

    /// <summary>Where the note is wanted open; a close runs out in its own time.</summary>
    public bool isOpened;

    /// <summary>Opens the note, or closes it when it is open.</summary>
    public void OpenObject()
    {
        if (isOpened)
        {
            CloseObject();
            return;
        }
        Object.SetActive(true);
        isOpened = true;
    }

    public void CloseObject() => Routine.Start(Close(), owner: this);

    public void SetDescription(int requirement)
    {
        var content = Utility
            .Translate(ContentLocalization.mTerm ?? "")
            .Replace(KeyToReplace, $"<color=#{RequirementColor.ToHex()}> {requirement}</color>");
        ContentDescriptionText.Text =
            $"<color=#{TitleColor.ToHex()}>{Utility.Translate(TitleLocalization.mTerm ?? "")}</color> {content}";
    }

    protected override void OnUpdate()
    {
        // The touch that opened it is not the one that closes it.
        if (_disableWithTouch && isOpened && Input.WasPressed(Key.MouseLeft) && Clock.Frame > _openedFrame)
            CloseObject();
    }

    protected override void OnEnable() => _openedFrame = Clock.Frame;

    private IEnumerable<Wait> Close()
    {
        yield return Wait.Seconds(CloseSeconds);
        isOpened = false;
        Object.SetActive(false);
    }
}

/// <summary>A lock note that names the kills still to make.</summary>
public sealed class LockReasonPopupKillComponent : LockReasonPopup
{
    public OnBoardKillCheck? _onboardKillComponent;

    protected override void OnStart() => SetDescription(_onboardKillComponent?._targetKillCount ?? 0);
}

/// <summary>A lock note that names the level to reach.</summary>
public sealed class LockReasonPopupLevelComponent : LockReasonPopup
{
    public OnBoardLevelCheck? _levelCheckOnboard;

    protected override void OnStart() => SetDescription(_levelCheckOnboard?._limit ?? 0);
}
