namespace Solvane.UI.Core;

/// <summary>Marks a screen view that animates in and out.</summary>
public interface IPopUpView
{
}
