using Solvane.Engine.Localization;

namespace Solvane.Game.Tests.Localization;

/// <summary>A text component as a template leaves it: its own table and entry, counting the refreshes it is asked for.</summary>
public sealed class RecordingTextComponent(string table = "template", string entry = "line") : ILocalizedTextComponent
{
    public LocalizedString StringReference { get; set; } = new(table, entry);

    public int Refreshes { get; private set; }

    public void RefreshString() => Refreshes++;
}
