namespace Fenwick.Art.Characters;

/// <summary>The bones of the one rig that all characters share. Limbs hang along -y from their joints.</summary>
public enum Bone
{
    Hips,
    Spine,
    Chest,
    Head,
    LeftUpperArm,
    LeftForearm,
    LeftHand,
    RightUpperArm,
    RightForearm,
    RightHand,
    LeftThigh,
    LeftShin,
    LeftFoot,
    RightThigh,
    RightShin,
    RightFoot,
}
