namespace Solvane.Tools.EmployeeCreator;

/// <summary>Bone names as the sorting compares them: trimmed, without the copy suffix a duplicated bone gets (".001").</summary>
public static class EmployeeSkinBoneNames
{
    public static string Normalize(string? name)
    {
        if (string.IsNullOrWhiteSpace(name))
            return "";
        var trimmed = name.Trim();
        var dot = trimmed.LastIndexOf('.');
        if (dot < 0 || dot == trimmed.Length - 1)
            return trimmed;
        for (var i = dot + 1; i < trimmed.Length; i++)
        {
            if (!char.IsAsciiDigit(trimmed[i]))
                return trimmed;
        }

        return trimmed[..dot];
    }
}
