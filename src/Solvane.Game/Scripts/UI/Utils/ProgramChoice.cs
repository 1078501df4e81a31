using R3;

namespace Solvane.UI.Utils;

/// <summary>The choice of a program list (research, study) after the list was made again.</summary>
public static class ProgramChoice
{
    /// <summary>
    /// A chosen id still listed stays chosen and is announced again, so the view outlines it anew; otherwise the
    /// first listed id is chosen, or none when the list is empty.
    /// </summary>
    public static void Keep(ReactiveProperty<string> picked, IReadOnlyList<string> listed)
    {
        ArgumentNullException.ThrowIfNull(picked);
        ArgumentNullException.ThrowIfNull(listed);
        var current = picked.Value;
        if (!string.IsNullOrEmpty(current) && listed.Contains(current))
            picked.OnNext(current);
        else
            picked.Value = listed.Count > 0 ? listed[0] : string.Empty;
    }
}
