namespace ArtGen.Seasons;

/// <summary>How a season's land rolls: soft hills, stepped tea terraces, long sand dunes, or water between shores.</summary>
public enum LandShape { Hills, Terraces, Dunes, Water }
