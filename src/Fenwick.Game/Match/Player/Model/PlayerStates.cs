namespace Fenwick.Game.Match.Player.Model;

/// <summary>How a player is moving.</summary>
public enum PlayerMovementState { Standing = 1, Crouch = 2, InAir = 3, OnLadder = 4, Sprinting = 5, }

/// <summary>How much detail a player's model is shown in.</summary>
public enum LodQualites { Lod0 = 0, Lod1 = 1, Lod2 = 2, LodHidden = 99, }

/// <summary>Whether a player takes part, and lives.</summary>
public enum PlayerState { Disabled = 0, Alive = 1, Dead = 2, }

/// <summary>What the round panel shows of one player.</summary>
public readonly record struct PlayerStateData(PlayerTeam Team, PlayerState State);
