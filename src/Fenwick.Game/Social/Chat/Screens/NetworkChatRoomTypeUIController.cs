namespace Fenwick.Game.Social.Chat.Screens;

/// <summary>The rooms of the global chat as tabs; the first is where a player comes in.</summary>
public sealed class NetworkChatRoomTypeUIController : Component
{
    private readonly List<NetworkChatRoomTypeScriptableObject> _roomTypeList =
    [
        .. NetworkChatRoomTypeScriptableObject.All,
    ];
    private ToggleGroup _tabs = null!;

    public NetworkChatRoomTypeScriptableObject DefaultRoomType => _roomTypeList[0];

    /// <summary>The room chosen; it tells its followers when it changes.</summary>
    public ReactiveProperty<NetworkChatRoomTypeScriptableObject?> SelectedValue { get; } = new(null);

    public static NetworkChatRoomTypeUIController Build() =>
        Ui.Build<NetworkChatRoomTypeUIController>(picker =>
            picker._tabs = Ui.Tabs(
                [.. picker._roomTypeList.Select(NetworkChatRoomTypeUIItem.Build)],
                index => picker.Select(picker._roomTypeList[index])
            )
        );

    /// <summary>Two rooms are the same room when their ids are.</summary>
    public void Select(NetworkChatRoomTypeScriptableObject room)
    {
        var index = _roomTypeList.FindIndex(known => known.Id == room.Id);
        if (index < 0)
            return;
        if (_tabs.SelectedIndex != index)
            _tabs.SelectedIndex = index;
        if (SelectedValue.Value?.Id != room.Id)
            SelectedValue.Value = _roomTypeList[index];
    }

    protected override void OnDestroy() => SelectedValue.Dispose();
}

/// <summary>One room's tab, under the room's name.</summary>
public static class NetworkChatRoomTypeUIItem
{
    public static Toggle Build(NetworkChatRoomTypeScriptableObject room) =>
        Ui.Tab(room.Localization.mTerm ?? room.Id).Named(room.Id);
}
