namespace Solvane.Tools.EmployeeCreator;

/// <summary>One model of the batch: which model it is, and the person folder and side its pictures go to.</summary>
public sealed class EmployeeSkinBatchRenderEntry
{
    /// <summary>The model object's name.</summary>
    public string ModelRootName { get; set; } = "";

    /// <summary>The output folder under the skin pictures' root.</summary>
    public string PersonName { get; set; } = "";

    public EmployeeSkinRenderSide Side { get; set; }

    public bool Enabled { get; set; } = true;
}
