namespace Fenwick.Game.Social.Friends.Screens;

/// <summary>What the rows of a friend list share: the row picked, and what a click on a row does.</summary>
public sealed class ContextPlayerFriendDatadEntry
{
    public int SelectedIndex { get; set; }
    public Action<int>? OnCellClicked { get; set; }
}

/// <summary>One player of a list of friends; each kind of row draws him its own way.</summary>
public abstract class FriendUIItem : Component
{
    /// <summary>The player shown.</summary>
    public PlayerFriendData? Details { get; protected set; }

    public virtual void UpdateContent(PlayerFriendData? record)
    {
        Details = record;
        if (record != null)
            Init(record);
    }

    public virtual void Init(PlayerFriendData record) => Details = record;
}
