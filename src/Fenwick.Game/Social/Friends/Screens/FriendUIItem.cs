namespace Fenwick.Game.Social.Friends.Screens;

/// <summary>What the rows of a friend list share: the row picked, and what a click on a row does.</summary>
public sealed class ContextPlayerFriendDatadEntry
{
    public int SelectedIndex;
    public Action<int>? OnCellClicked;
}

/// <summary>One player of a list of friends; each kind of row draws him its own way.</summary>
public abstract class FriendUIItem : Component
{
    /// <summary>How the row moves; each kind of row gives its own.</summary>
    protected Animator _animator = null!;

    /// <summary>The player shown.</summary>
    public PlayerFriendData? Details;

    public virtual void UpdateContent(PlayerFriendData? record)
    {
        Details = record;
        if (record != null)
            Init(record);
    }

    public virtual void Init(PlayerFriendData record) => Details = record;
}
