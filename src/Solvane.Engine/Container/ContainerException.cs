namespace Solvane.Engine.Container;

/// <summary>A binding, installer or context that cannot do what it was asked; the message names the type and the context.</summary>
public sealed class ContainerException : Exception
{
    public ContainerException(string message)
        : base(message)
    {
    }

    public ContainerException(string message, Exception innerException)
        : base(message, innerException)
    {
    }
}
