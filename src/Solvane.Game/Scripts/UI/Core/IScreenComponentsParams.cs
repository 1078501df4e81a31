namespace Solvane.UI.Core;

/// <summary>Screen parameters made of parts; each part's view model looks up its own record.</summary>
public interface IScreenComponentsParams
{
    IReadOnlyList<IComponentParams> ComponentParams { get; }

    /// <summary>The first part that is a <typeparamref name="T"/>, or null when there is none.</summary>
    T? GetComponentParams<T>()
        where T : class, IComponentParams
    {
        foreach (var part in ComponentParams)
        {
            if (part is T match)
                return match;
        }

        return null;
    }
}
