namespace Solvane.Features.Followers;

/// <summary>The company's fans; never below 0.</summary>
public sealed class FollowersModel
{
    public int Value;
}
