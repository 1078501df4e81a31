using Solvane.Engine.Ui;
using Solvane.Features.Employees.Skins;

namespace Solvane.UI.MonoUtils.ActorCard;

/// <summary>
/// Hands the portrait requests of cards built in a template on to whoever draws portraits once the screen is bound
/// (the template runs before the screen's container exists).
/// </summary>
public sealed class ActorCardPortraitRelay
{
    public Func<EmployeeSkinLayersConfig?, TextureHandle>? Create { get; set; }

    public Action<TextureHandle>? Release { get; set; }

    public TextureHandle Make(EmployeeSkinLayersConfig? look) =>
        Create?.Invoke(look) ?? throw new InvalidOperationException("The actor cards are filled before their screen is bound.");

    public void Free(TextureHandle portrait) => Release?.Invoke(portrait);
}
