namespace Fenwick.Game.Data.Catalog;

/// <summary>One named number of the title data.</summary>
public sealed class TitleCustomData
{
    public string ID = "";
    public int Value;
}
