namespace Solvane.Core.Saves;

/// <summary>A company's two slots: the automatic one and the one written by the menu's save button.</summary>
public enum SaveType
{
    Auto = 0,
    Hard = 1,
}
