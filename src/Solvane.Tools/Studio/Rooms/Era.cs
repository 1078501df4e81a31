namespace Solvane.Tools.Studio.Rooms;

/// <summary>
/// The years a level's rooms look like: the studio reaches its levels over the decades, so a bigger office also has
/// newer machines in it.
/// </summary>
public enum Era
{
    Fifties,
    Sixties,
    Seventies,
    Eighties,
    Modern,
}

public static class Eras
{
    public static Era Of(int level) => level switch
    {
        <= 2 => Era.Fifties,
        3 => Era.Sixties,
        4 => Era.Seventies,
        5 => Era.Eighties,
        _ => Era.Modern,
    };
}
