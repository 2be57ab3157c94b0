namespace Fenwick.Game.Backend.Local;

/// <summary>The kinds of identity that an account can be linked to.</summary>
public enum LinkedAccounts
{
    Google = 0,
    Facebook = 1,
}
