/*
 * Offers three sizing choices: no constraint, minimum size or preferred size.
 */
namespace Solvane.Engine.Ui;

public enum FitMode
{
    Unconstrained,
    MinSize,
    PreferredSize,
}
