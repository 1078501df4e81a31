/*
 * Once bound through ParticipantsInstaller, it takes part in saves and loads, and each instance
 * keeps its own list, with entries such as "a.Save" for the name "a".
 */
using Solvane.Core;

namespace Solvane.Game.Tests.Core.Saves;

/// <summary>A save participant that records its calls and can be told to throw.</summary>
public sealed class RecordingParticipant : IGameSaveParticipant
{
    public List<string> Calls { get; } = [];

    public bool ThrowOnLoad { get; set; }

    public bool ThrowOnSave { get; set; }

    public string Name { get; set; } = "";

    public void Load(Guid saveId)
    {
        // Recorded before the throw, as in Save, so a failing call is listed too.
        Calls.Add($"{Name}.Load");
        if (ThrowOnLoad)
            throw new InvalidOperationException($"{Name} cannot load");
    }

    public void Save(Guid saveId)
    {
        Calls.Add($"{Name}.Save");
        if (ThrowOnSave)
            throw new IOException($"{Name} cannot save");
    }
}
