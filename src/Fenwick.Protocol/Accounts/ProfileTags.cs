namespace Fenwick.Protocol.Accounts;

/// <summary>Tags are written short and read back in their full form.</summary>
public static class ProfileTags
{
    public const string TitleId = "7A3E2";
    public const string Subscriber = "Sub";
    public const string Prefix = $"title.{TitleId}.";

    public static string Short(string tag) =>
        tag.StartsWith(Prefix, StringComparison.Ordinal) ? tag[Prefix.Length..] : tag;
}
