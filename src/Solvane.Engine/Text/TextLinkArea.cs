namespace Solvane.Engine.Text;

/// <summary>The rectangle that a link covers on one line (a link that wraps has one per line), in box pixels.</summary>
public readonly record struct TextLinkArea(string Id, float X, float Y, float Width, float Height)
{
    public bool Contains(float x, float y) => x >= X && x < X + Width && y >= Y && y < Y + Height;
}
