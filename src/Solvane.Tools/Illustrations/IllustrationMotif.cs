using Solvane.Tools.Icons;

namespace Solvane.Tools.Illustrations;

/// <summary>One catalogue picture: the entry it belongs to, the tone of its tile and the motif drawn on it.</summary>
public sealed record IllustrationMotif(string Entry, Rgba Tone, Action<IllustrationPen> Draw);
