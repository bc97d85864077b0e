namespace Morv.Client.Core;

/// <summary>A place for the device's key chain, which the client keeps nothing in.</summary>
public sealed class KeyChain
{
}
