namespace Game.Core.Config;

/// <summary>
/// Reads a packaged configuration file into T. The framework does not load files itself: the game's resource
/// loader is installed into <see cref="ConfigContainer.Loader"/> at start-up.
/// </summary>
public interface IConfigLoader
{
    /// <summary>The parsed file, or default when it is missing or does not parse (the loader logs why).</summary>
    T? LoadConfig<T>(string path, bool isEncrypt);
}
