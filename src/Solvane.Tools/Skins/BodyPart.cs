namespace Solvane.Tools.Skins;

/// <summary>The twelve pictures of a character, in the order of the game's bone types.</summary>
public enum BodyPart
{
    Head,
    Body,
    LeftThigh,
    RightThigh,
    LeftLeg,
    RightLeg,
    LeftShoulder,
    RightShoulder,
    LeftArm,
    RightArm,
    LeftHand,
    RightHand,
}
