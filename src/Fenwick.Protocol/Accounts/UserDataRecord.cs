namespace Fenwick.Protocol.Accounts;

/// <summary>The value under one key of an account's data.</summary>
public sealed class UserDataRecord
{
    public string Value { get; set; } = "";
    public DateTime LastUpdated { get; set; }
    public DataPermission Permission { get; set; }
}

/// <summary>Whether other players may read a key.</summary>
public enum DataPermission
{
    Private = 0,
    Public = 1,
}
