namespace Solvane.Engine.Tweening;

public enum ShakeRandomness
{
    /// <summary>Each swing's size is drawn anew (within the randomness).</summary>
    Full = 0,

    /// <summary>Swings keep their full size; only the fade-out shrinks them.</summary>
    Harmonic = 1,
}
