namespace Fenwick.Game.Match.Combat.Shooting;

/// <summary>Where a player's shots start and where they point.</summary>
public interface IShootDirectionCalculator
{
    Vector3 GetCalculatedShootDirection { get; }
    Vector3 GetCalculatedShootDirectionUp { get; }
    Vector3 GetCalculatedShootDirectionRight { get; }
    Vector3 GetCalculatedShootStartPosition { get; }
}
