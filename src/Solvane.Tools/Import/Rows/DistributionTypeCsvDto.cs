namespace Solvane.Tools.Import.Rows;

/// <summary>The channel table: one after-release channel per row, its copy price, and its strength and fee in each of the five epochs.</summary>
public sealed class DistributionTypeCsvDto
{
    public string? Type;
    public int CopyPrice;
    public float Epoch1;
    public float Epoch2;
    public float Epoch3;
    public float Epoch4;
    public float Epoch5;
    public int ApplicationCost1;
    public int ApplicationCost2;
    public int ApplicationCost3;
    public int ApplicationCost4;
    public int ApplicationCost5;
}
