namespace Engine.Packages;

/// <summary>A remote answer the layer refuses (a status, a redirect, too many bytes, a missing file).</summary>
public sealed class RemoteFetchException : Exception
{
    public RemoteFetchException(string message) : base(message)
    {
    }
}
