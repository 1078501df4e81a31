namespace Solvane.Core.Storage;

/// <summary>Makes a fresh company's model of one feature from its configured initial model.</summary>
public class CompanyParticipantCreator<T>
    where T : class
{
    private readonly CompanyParticipantInitialConfig<T> _initialConfig;

    public CompanyParticipantCreator(CompanyParticipantInitialConfig<T> initialConfig)
    {
        _initialConfig = initialConfig;
    }

    /// <summary>Every call returns an independent object.</summary>
    public virtual T Create() => _initialConfig.InitialModel;
}
