using Solvane.Engine.Platform;

namespace Solvane.UI.Utils;

/// <summary>A button's face and caption colours; hover, press and the disabled look follow from the face.</summary>
public sealed record ButtonStyle(Color Face, Color Caption);
