using System.Numerics;
using Solvane.Engine.Platform;

namespace Solvane.Engine.Ui;

/// <summary>One vertex of custom geometry: a position in the command's local box (y down), texture coordinates and a colour.</summary>
public readonly record struct UiVertex(Vector2 Position, Vector2 Uv, Color Color);
