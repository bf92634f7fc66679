using Engine.Routines;

namespace Game.Core.Assets;

/// <summary>The catalogue's start-up: the content folder ships with the program, so it is ready at once.</summary>
public sealed partial class AddressableManager
{
    /// <summary>Starts the catalogue's initialisation; a routine that yields the operation goes on once it is done.</summary>
    public AsyncOperation InitializeAsync() => new CatalogReady();

    private sealed class CatalogReady : AsyncOperation
    {
        public CatalogReady() => Complete();
    }
}
