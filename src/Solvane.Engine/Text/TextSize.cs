namespace Solvane.Engine.Text;

/// <summary>A width and a height in pixels.</summary>
public readonly record struct TextSize(float Width, float Height);
