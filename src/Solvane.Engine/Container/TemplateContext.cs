using Solvane.Engine.Runtime;

namespace Solvane.Engine.Container;

/// <summary>
/// The per-template context component: a template's root that carries one gets its own container when it is
/// instantiated through <see cref="Context.InstantiateTemplate"/>, made from the installers listed here and started
/// before the template's components wake. The container ends when the root object is destroyed.
/// </summary>
public sealed class TemplateContext : Component
{
    private readonly Installer[] _installers;
    private Context? _context;

    public TemplateContext(params Installer[] installers)
    {
        ArgumentNullException.ThrowIfNull(installers);
        _installers = installers.ToArray();
    }

    public IReadOnlyList<Installer> Installers => _installers;

    /// <summary>The running container of this instance, or null before it started and after it ended.</summary>
    public Context? Context => _context is { IsRunning: true } ? _context : null;

    internal void StartUnder(Context parent)
    {
        if (_context is not null)
            throw new InvalidOperationException($"The context of '{SceneObject.Path}' was already started.");
        var context = parent.CreateChild(SceneObject.Name, [new TemplateRootInstaller(this), .. _installers]);
        _context = context;
        context.Start();
    }

    /// <summary>Ends the container now (the root's destruction does it too); safe to repeat.</summary>
    public void EndContext() => _context?.End();

    protected internal override void OnDestroy() => EndContext();

    /// <summary>Gives the template's installers the component, and through it the root's hierarchy.</summary>
    private sealed class TemplateRootInstaller : Installer
    {
        private readonly TemplateContext _owner;

        public TemplateRootInstaller(TemplateContext owner)
        {
            _owner = owner;
        }

        public override void InstallBindings() => Container.BindInstance(_owner);
    }
}
