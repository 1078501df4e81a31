namespace Solvane.Tools.Import.Operations;

/// <summary>Enumeration names in table cells, matched ignoring letter case; numbers are not names.</summary>
public static class EnumCells
{
    /// <summary>The value whose name the trimmed cell is; null for a blank cell or one that names no value.</summary>
    public static T? Parse<T>(string? cell)
        where T : struct, Enum
    {
        var text = cell?.Trim();
        if (string.IsNullOrEmpty(text))
            return null;
        foreach (var name in Enum.GetNames<T>())
        {
            if (string.Equals(name, text, StringComparison.OrdinalIgnoreCase))
                return Enum.Parse<T>(name);
        }

        return null;
    }
}
