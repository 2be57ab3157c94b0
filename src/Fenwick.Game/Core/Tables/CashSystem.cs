/*
 * Fixes starting balances and payouts as constants. The InGame_ sums for a win, draw and loss are
 * ten times the plain ones, 3500 against 350, but nothing ties them together in code.
 */
namespace Fenwick.Game.Core.Tables;

/// <summary>Starting money and what a match pays.</summary>
public static class CashSystem
{
    public const int StartingCash = 1000;
    public const int StartingGold = 1;
    public const int WinTeamCash = 350;
    public const int DrawCash = 250;
    public const int LoseTeamCash = 150;
    public const int KillCash = 50;
    public const int InGame_WinTeamCash = 3500;
    public const int InGame_DrawCash = 2500;
    public const int InGame_LoseTeamCash = 1500;
    public const int InGame_FFAKillCash = 1000;
    public const int InGame_KillCash = 300;
    public const int InGame_HeadshotCash = 400;
    public const int InGame_SpawnCash = 1100;
}
