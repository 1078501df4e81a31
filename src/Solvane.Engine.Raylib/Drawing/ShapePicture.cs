using Raylib_cs;

namespace Solvane.Engine.Raylib.Drawing;

/// <summary>A shape's texture (square, <see cref="Size"/> pixels) and how many pixels of each side are its fixed border.</summary>
public readonly record struct ShapePicture(Texture2D Texture, int Border, int Size);
