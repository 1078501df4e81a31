namespace Solvane.UI.Core;

/// <summary>One screen of "screens.json": its id, the template it is made from, and whether it pauses the calendar while on top.</summary>
public sealed class ScreenDefinition
{
    private string id = "";
    private string template = "";
    private bool freezeTimeline;

    public ScreenDefinition()
    {
    }

    public ScreenDefinition(string id, string template, bool freezeTimeline)
    {
        this.id = id;
        this.template = template;
        this.freezeTimeline = freezeTimeline;
    }

    public string Id => id;

    /// <summary>The template's resource path.</summary>
    public string Template => template;

    public bool FreezeTimeline => freezeTimeline;

    public override string ToString() => $"{id} ({template})";
}
