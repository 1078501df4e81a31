using Solvane.Engine.Ui;
using Solvane.Features.Employees.Skins;

namespace Solvane.UI.MonoUtils;

/// <summary>
/// Lets a template's cards ask for portraits before their screen is bound: the bound view (or its view model)
/// plugs in the real portrait maker, and the cards' requests go there.
/// </summary>
public sealed class CardPortraitRelay
{
    public Func<EmployeeSkinLayersConfig?, TextureHandle>? Create { get; set; }

    public Action<TextureHandle>? Release { get; set; }

    public TextureHandle Make(EmployeeSkinLayersConfig? look) =>
        Create?.Invoke(look) ?? throw new InvalidOperationException("A card is filled before its screen is bound.");

    public void Free(TextureHandle portrait) => Release?.Invoke(portrait);
}
