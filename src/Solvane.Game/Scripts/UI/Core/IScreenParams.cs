namespace Solvane.UI.Core;

/// <summary>The parameter object handed to a screen when it opens; may be null.</summary>
public interface IScreenParams
{
}
