namespace ArtGen.Sets;

/// <summary>The parts of a face table row the art needs: the sprite name and the face group that picks its atlas.</summary>
public sealed record FaceRow(int ID, string CardFace, int ResourceId, int CardType, int IsNewCard);
