namespace Solvane.Engine.Raylib.Drawing;

/// <summary>What a shape picture shows.</summary>
public enum ShapeKind
{
    Fill,
    Outline,
    Shadow,
}
