namespace Fenwick.Game.Match.Combat.Network;

public sealed partial class CharacterNetwork
{
    public static readonly NetTemplate Prefab = new("character", Build);

    /// <summary>The object's origin is at the feet.</summary>
    private static CharacterNetwork Build() =>
        Template.Of<CharacterNetwork>(character =>
        {
            character._characterController = FPSControllerVadedu.AddCapsule(character.Object);

            // Only the owner moves by it; a copy is placed, and is hit through its model.
            character._characterController.Enabled = false;
            character._networkTransform = character.Object.Add<FW_NetworkTransform>();
        });
}
