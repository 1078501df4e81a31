using Solvane.Utils;

namespace Solvane.Core.Storage;

/// <summary>The model a new company starts with, from the game settings asset. Play never changes it.</summary>
public sealed class CompanyParticipantInitialConfig<T>
    where T : class
{
    private T? _model;

    public CompanyParticipantInitialConfig()
    {
    }

    public CompanyParticipantInitialConfig(T model)
    {
        _model = model;
    }

    /// <summary>Whether the settings asset set a model.</summary>
    public bool HasModel => _model is not null;

    /// <summary>A deep copy of the configured model.</summary>
    public T InitialModel => DeepCloneUtility.DeepClone(_model ?? throw new InvalidOperationException($"No initial {typeof(T).Name} is configured."));
}
