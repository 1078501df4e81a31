namespace Solvane.UI.MonoUtils;

/// <summary>A button of a program list (research, study): filled from its parameters, known by its program id.</summary>
public interface IProgramButton<in TParams>
{
    string? Id { get; }

    UISelectableBackplate SelectableBackplate { get; }

    void SetData(TParams data);
}
