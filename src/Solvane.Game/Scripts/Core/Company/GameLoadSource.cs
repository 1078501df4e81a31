namespace Solvane.Core.Company;

/// <summary>Which part of the shell asked for a load.</summary>
public enum GameLoadSource
{
    AppStart = 0,
    LoadScreen = 1,
    NewCompany = 2,
}
