using Solvane.Engine.Container;

namespace Solvane.UI.Core;

/// <summary>
/// What a view built by a template needs from the container before it binds (a factory, a service), handed over
/// by the binder. Views are made by code outside the container, so this is how they receive what a constructor
/// would.
/// </summary>
public sealed record MVVMViewSetUp<TView>(Action<TView, IResolver> SetUp)
    where TView : class, IView;
