namespace Solvane.Engine.Serialization;

/// <summary>
/// The lookup tables of one caller that writes a file of about the same shape again and again (a store writing its
/// file every week): kept between writes so they are not grown anew each time, and sized to that caller's files
/// (tables shared by files of every size would cost the small ones the emptying of the large ones'). Emptied after
/// every write; one write at a time.
/// </summary>
public sealed class SaveWriteScratch
{
    internal SaveWriteSession.Tables Tables { get; } = new();
}
