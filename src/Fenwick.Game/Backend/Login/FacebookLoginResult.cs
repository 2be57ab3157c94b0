namespace Fenwick.Game.Backend.Login;

/// <summary>The two kinds of named sign-in that an account can have.</summary>
public enum LoginServerType
{
    Facebook = 0,
    AppleId = 1,
}

/// <summary>How a sign-in ended.</summary>
public enum FacebookLoginResultTypes
{
    AccountLinked = 0,
    AccountReplacement = 1,

    /// <summary>The name or the password was refused.</summary>
    FacebookError = 2,
    PlayfabError = 3,

    /// <summary>The sign-in belongs to another account, and the player must choose between the two.</summary>
    DoubleAccount = 4,
}

/// <summary>The end of a sign-in, with a message or detail.</summary>
public sealed record FacebookLoginResult(FacebookLoginResultTypes ResultType, string Data = "");
