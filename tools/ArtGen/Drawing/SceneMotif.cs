namespace ArtGen.Drawing;

/// <summary>What a backdrop shows at its edges: terraced hills, a moon gate, a river, or roof eaves with lanterns.</summary>
public enum SceneMotif { Terraces, MoonGate, River, Eaves }
