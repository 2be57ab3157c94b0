namespace Fenwick.Game.Match.Hud.Talk;

/// <summary>The panel in which a player reads the match's chat and writes to everyone or to his team.</summary>
public sealed partial class ChatCanvas : InGameCanvasBase
{
    public const int CharacterLimit = 300;

    /// <summary>Seconds before the same quick call may be made again.</summary>
    private const float MinDelayBetweenCalls = 3;
    private const float DimmedCalls = 0.2f;

    private readonly int _maxMessageLog = 8;
    private readonly int _chatChracterLimit = CharacterLimit;
    private readonly List<MessageInfo> _localMessages = [];
    private TextField _inputField = null!;
    private Label[] _items = [];
    private MessageTypes _messageType;
    private int _itemIndex;

    public static ChatCanvas? Instance
    {
        get => field.Exists() ? field : null;
        private set;
    }

    /// <summary>A line for a team is for that team only.</summary>
    public static bool IsForLocalPlayer(MessageInfo message, MessageTypes type) =>
        type == MessageTypes.All || message.Team == LocalPlayer?.PlayerTeamValue;

    /// <summary>Blue for the local player's side and red for the other, as everywhere on the HUD.</summary>
    public static Color ColorOf(MessageInfo message) =>
        message.Team is not (PlayerTeam.BlueTeam or PlayerTeam.RedTeam) ? VFXSettings.Instance.NoTeamColor
        : message.SenderStats.IsEnemyToLocalPlayer ? VFXSettings.Instance.RedTeamColor
        : VFXSettings.Instance.BlueTeamColor;

    public override void InitCanvas()
    {
        base.InitCanvas();
        Instance = this;
        Forgotten.WhenDestroyed(this, () => Instance ??= null);
        if (_items.Length == 0)
        {
            _items = [.. Enumerable.Range(0, _maxMessageLog).Select(_ => _chatItemPrefab())];
            _listPanel.Holding(_items);
        }
        _itemIndex = 0;
        UpdateTeamOrAllText();
        SetCanvasActive(false);
        // Every accepted line joins the list, whichever audience the player writes to: the list shows both
        // kinds whenever it is rewritten from the log, and a mate's line must not wait for a switch to appear.
        Handle<EventChatMessageSend>(chat =>
        {
            if (LogMessage(chat.MessageInfo, chat.MessageType))
                AddItem(chat.MessageInfo);
        });
        Handle<EventPlayerSpawn>(spawn =>
        {
            if (IsLocal(spawn.PlayerSpawnData.PlayerID))
                ChangeRadioVoices(available: true);
        });
        Handle<EventPlayerKilled>(kill =>
        {
            if (IsLocal(kill.PlayerKillData.VictimID))
                ChangeRadioVoices(available: false);
        });
    }

    public override void SetCanvasActive(bool isActive, bool permanent = false)
    {
        if (isActive)
            Show();
        base.SetCanvasActive(isActive, permanent: false);
    }

    public void Hide() => SetCanvasActive(false);

    /// <summary>Opens on the lines, with the field ready a frame later, or the key that opened the panel would send its empty line.</summary>
    public void Show()
    {
        _Select(_selectableButtons[0]);
        _listPanel.LayOutNow();
        Routine.After(0, _inputField.Activate, owner: Object);
    }

    public void _Select(SelectableButtonProp button)
    {
        foreach (var tab in _selectableButtons)
            if (tab != button)
                tab.UnSelect();
        button.Select();
    }

    public void _ChangeMessageType()
    {
        _messageType = _messageType == MessageTypes.All ? MessageTypes.Team : MessageTypes.All;
        UpdateTeamOrAllText();
        _RefreshMessages();
        _inputField.Activate();
    }

    public void SendChatMessage(string text)
    {
        text = text.Replace("<", "").Replace(">", "");
        if (string.IsNullOrWhiteSpace(text))
            return;
        FenwickNetworkManager.Instance?.SendChatMessage(text, _messageType);
        if (_messageType == MessageTypes.All && PlayfabSocializeSettings.Instance.CurrentInGameRoomChat is { } room)
        {
            var line = new NetworkChatData(
                room.ChannelName,
                MessageCommandTypes.DefaultMessage,
                false,
                PlayfabLocalLayer.Instance.DisplayName,
                text
            );
            room.AddChatData(line);
            NetworkChatHandler.PublishMessage(line);
        }
        _inputField.Text = "";
        Hide();
    }

    public bool LogMessage(MessageInfo message, MessageTypes type)
    {
        if (!IsForLocalPlayer(message, type))
            return false;
        if (_localMessages.Count > _maxMessageLog)
            _localMessages.RemoveAt(0);
        _localMessages.Add(message);
        return true;
    }

    /// <summary>Writes the message into the next line of the list, which moves to the bottom.</summary>
    public void AddItem(MessageInfo message)
    {
        if (_itemIndex >= _maxMessageLog)
            _itemIndex = 0;
        var line = _items[_itemIndex];
        line.Transform.SiblingIndex = _maxMessageLog - 1;
        line.Text =
            $"{$"{message.Name.AsPlayerName()}:".Colorize(ColorOf(message))} {RichText.Escape(message.Message)}";
        line.Object.SetActive(true);
        _itemIndex++;
    }

    public void _RefreshMessages()
    {
        if (!_listPanel.Object.ActiveInHierarchy)
            return;
        _itemIndex = 0;
        for (; _itemIndex < _items.Length - _localMessages.Count; _itemIndex++)
            _items[_itemIndex].Object.SetActive(false);
        foreach (var logged in _localMessages)
            AddItem(logged);
    }

    private void UpdateTeamOrAllText() =>
        _teamOrAllText.Text = (_messageType == MessageTypes.Team ? _teamText : _allText)
            .ToString()
            .ToUpper(Utility.LanguageCulture);

    /// <summary>Only while calls are offered at all: the dead may not call.</summary>
    private void ChangeRadioVoices(bool available)
    {
        if (SoundSettings.Instance?.TriggerSystemIsEnable != true)
            return;
        (_radioVoiceCanvasGroup.Alpha, _radioVoiceCanvasGroup.Interactable) = available
            ? (1f, true)
            : (DimmedCalls, false);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // The field takes Escape for itself; when it gives up the keyboard, other than to a click, the panel goes too.
        _inputField.FocusChanged.Add(focused =>
        {
            if (!focused && IsActive && !Input.IsHeld(Key.MouseLeft))
                Hide();
        });
    }

    protected override void OnUpdate()
    {
        if (!IsActive)
            return;
        if (Input.WasPressed(Key.Escape))
            Hide();
        else if (Input.WasPressed(Key.Tab))
            _ChangeMessageType();
    }
}
