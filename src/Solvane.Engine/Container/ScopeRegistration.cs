using Autofac;
using Autofac.Builder;
using Autofac.Core;

namespace Solvane.Engine.Container;

/// <summary>Turns our binding record into Autofac registrations.</summary>
internal static class ScopeRegistration
{
    public static void Register(ContainerBuilder builder, Binding binding, IResolver context)
    {
        Check(binding);

        // Every binding is made by our own constructor choice, never Autofac's reflection activator: that one compiles
        // an expression tree per class when the scope is built, about a millisecond each, which for the project's
        // bindings was a fifth of the start-up.
        var registration = RegistrationBuilder.ForDelegate(binding.ConcreteType, Activate(binding, context));
        Configure(registration, binding);
        if (binding.Instance is not null)
            registration.ExternallyOwned();
        builder.RegisterComponent(registration.CreateRegistration());
    }

    /// <summary>The service a context resolves to reach exactly this binding's object, whatever else shares its types.</summary>
    public static KeyedService ServiceFor(Binding binding) => new(binding, typeof(object));

    private static void Check(Binding binding)
    {
        var type = binding.ConcreteType;
        var ways = (binding.Instance is null ? 0 : 1) + (binding.Factory is null ? 0 : 1);
        if (ways > 1)
            throw new ContainerException($"{binding} has both an instance and a factory.");
        if (ways == 1 && binding.Arguments.Count > 0)
            throw new ContainerException($"{binding} has arguments, but it is not constructed by the container.");
        if (ways == 0 && (type.IsAbstract || type.IsInterface))
            throw new ContainerException($"{binding} is abstract: bind a class, an instance or a factory.");
    }

    private static Func<IComponentContext, IEnumerable<Parameter>, object> Activate(Binding binding, IResolver context)
    {
        if (binding.Instance is { } instance)
            return (_, _) => instance;
        if (binding.Factory is { } factory)
            return (_, _) => factory(context);
        return (services, _) => ConstructorActivator.Create(binding.ConcreteType, binding.Arguments, services);
    }

    private static void Configure<TActivatorData>(
        IRegistrationBuilder<object, TActivatorData, SingleRegistrationStyle> registration, Binding binding)
    {
        registration.Keyed(binding, typeof(object));
        if (binding.Id is { } id)
        {
            foreach (var service in binding.Services)
                registration.Keyed(id, service);
        }
        else
        {
            registration.As([.. binding.Services]);
        }

        if (binding.IsTransient && binding.Instance is null)
            registration.InstancePerDependency();
        else
            registration.SingleInstance();
    }
}
