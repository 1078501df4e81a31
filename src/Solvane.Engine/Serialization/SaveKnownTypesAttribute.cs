namespace Solvane.Engine.Serialization;

/// <summary>
/// Registers the concrete types that may stand behind an interface, an abstract or base class, an object member,
/// or one field, so the save reader may create them. Nothing outside these registrations and the types reachable
/// from a store's root is ever instantiated from a file.
/// </summary>
[AttributeUsage(
    AttributeTargets.Interface | AttributeTargets.Class | AttributeTargets.Field,
    AllowMultiple = true,
    Inherited = false)]
public sealed class SaveKnownTypesAttribute : Attribute
{
    public SaveKnownTypesAttribute(params Type[] types)
    {
        Types = types;
    }

    public IReadOnlyList<Type> Types { get; }
}
