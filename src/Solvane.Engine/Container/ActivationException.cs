namespace Solvane.Engine.Container;

/// <summary>A binding's object could not be made; the message names the chain of bindings being made, the inner exception the fault.</summary>
internal sealed class ActivationException(string message, Exception inner) : Exception(message, inner);
