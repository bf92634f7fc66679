namespace ArtGen;

/// <summary>A fault the user can fix (missing font, bad table); the tool prints its message and exits non-zero.</summary>
public sealed class ArtGenException(string message) : Exception(message);
