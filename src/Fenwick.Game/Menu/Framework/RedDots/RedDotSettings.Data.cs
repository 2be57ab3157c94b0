namespace Fenwick.Game.Menu.Framework.RedDots;

public sealed partial class RedDotSettings
{
    /// <summary>The entries of one category. Its fields are what the save file holds, in this order.</summary>
    public sealed class DotData
    {
        public RemoveAction RemoveAction = RemoveAction.None;
        public bool LocalSave;
        public List<RedDotEntry> Items = [];

        public DotData() { }

        public DotData(RemoveAction removeAction, bool localSave, List<RedDotEntry> items) =>
            (RemoveAction, LocalSave, Items) = (removeAction, localSave, items);

        public int GetUnseenReddotCount() => Items.Count(entry => !entry.IsSeen);

        public int GetUnseenReddotCount(string nameFilter) =>
            Items.Count(entry => !entry.IsSeen && entry.Name == nameFilter);

        /// <summary>Seen or not.</summary>
        public bool IsReddotActiveForItem(string uniqueReddotId) => Items.Exists(entry => entry.Name == uniqueReddotId);

        public void RemoveReddotForItem(string uniqueReddotId)
        {
            var index = Items.FindIndex(entry => entry.Name == uniqueReddotId);
            if (index >= 0)
                Items.RemoveAt(index);
        }
    }

    /// <summary>One reason for a badge. Several entries of a category may share a name.</summary>
    public sealed class RedDotEntry
    {
        public string Name = "";
        public bool IsSeen;

        /// <summary>How strongly the best-item choice prefers the entry: the upgrade price in soft currency.</summary>
        public int Value;
    }
}
