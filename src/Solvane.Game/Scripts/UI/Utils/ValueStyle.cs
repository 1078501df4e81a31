using Solvane.Engine.Platform;

namespace Solvane.UI.Utils;

/// <summary>How a labelled value shows one kind of quantity: its colour and the icon beside it (a name in the icon sheet).</summary>
public sealed record ValueStyle(Color Color, string? Icon);
