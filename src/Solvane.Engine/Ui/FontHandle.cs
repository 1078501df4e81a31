namespace Solvane.Engine.Ui;

/// <summary>A font family known to the renderer (its regular and bold faces); id 0 is the default family.</summary>
public readonly record struct FontHandle(int Id)
{
    public static readonly FontHandle Default = default;
}
