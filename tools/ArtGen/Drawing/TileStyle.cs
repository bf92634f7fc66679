using SkiaSharp;
using static ArtGen.Drawing.Paint;

namespace ArtGen.Drawing;

/// <summary>The colours of one tile look: the face plate, the two layers of the body, the back, and the face inks.</summary>
public sealed record TileStyle(
    string Name,
    SKColor FaceTop, SKColor FaceBottom, SKColor FaceEdge,
    SKColor BodyUpper, SKColor BodyLower, SKColor BackTop, SKColor BackBottom,
    SKColor InkBlue, SKColor InkGreen, SKColor InkRed, SKColor InkDark)
{
    /// <summary>Theme 0 "Jade Classic": ivory tiles on a jade body, the traditional inks.</summary>
    public static readonly TileStyle JadeClassic = new("JadeClassic",
        Hex(0xFBF6E8), Hex(0xEFE5CC), Hex(0xA89670),
        Hex(0xF1E7CD), Hex(0x1F7A57), Hex(0x2E9470), Hex(0x176247),
        Hex(0x22488F), Hex(0x1D6E43), Hex(0xB8232B), Hex(0x1E1A17));

    /// <summary>Theme 1 "Ivory": warm white tiles on a bone-coloured body.</summary>
    public static readonly TileStyle Ivory = JadeClassic with
    {
        Name = "Ivory",
        FaceTop = Hex(0xFFFDF7),
        FaceBottom = Hex(0xF2EBDC),
        FaceEdge = Hex(0xB3A286),
        BodyUpper = Hex(0xF3EAD8),
        BodyLower = Hex(0xB8925E),
        BackTop = Hex(0xD9BE8C),
        BackBottom = Hex(0xB08A55),
    };

    /// <summary>Theme 2 "Bamboo Grove": straw faces on a green bamboo body, deeper greens in the inks.</summary>
    public static readonly TileStyle BambooGrove = JadeClassic with
    {
        Name = "BambooGrove",
        FaceTop = Hex(0xFAF6E0),
        FaceBottom = Hex(0xEBE1B8),
        FaceEdge = Hex(0x9E9160),
        BodyUpper = Hex(0xE8DDAE),
        BodyLower = Hex(0x5F8F32),
        BackTop = Hex(0x84B04A),
        BackBottom = Hex(0x5A872C),
        InkBlue = Hex(0x274C8A),
        InkGreen = Hex(0x2F6B2A),
        InkRed = Hex(0xB0322B),
    };

    /// <summary>Theme 3 "Night Lantern": lamplit parchment faces on a deep indigo body.</summary>
    public static readonly TileStyle NightLantern = JadeClassic with
    {
        Name = "NightLantern",
        FaceTop = Hex(0xFFF4DC),
        FaceBottom = Hex(0xF1DBAE),
        FaceEdge = Hex(0x9C7A3C),
        BodyUpper = Hex(0xF0D9A6),
        BodyLower = Hex(0x2A3366),
        BackTop = Hex(0x3A4888),
        BackBottom = Hex(0x222A58),
        InkBlue = Hex(0x1F3370),
        InkRed = Hex(0xC8321F),
        InkDark = Hex(0x24160E),
    };

    /// <summary>Ice tiles (any theme): pale blue face and body, opaque so the body does not show through the face.</summary>
    public static readonly TileStyle Ice = JadeClassic with
    {
        Name = "Ice",
        FaceTop = Hex(0xEAF8FF),
        FaceBottom = Hex(0xBFE6F7),
        FaceEdge = Hex(0x7FB9D6),
        BodyUpper = Hex(0xD6F1FC),
        BodyLower = Hex(0x7CC3E3),
        BackTop = Hex(0xA9DDF2),
        BackBottom = Hex(0x6FB6D9),
    };

    /// <summary>Two-colour set 1: a warm coral body and a face washed with rose.</summary>
    public static readonly TileStyle TwoColour1 = JadeClassic with
    {
        Name = "TwoColour1",
        FaceTop = Hex(0xFFF4EE),
        FaceBottom = Hex(0xF8D2C6),
        FaceEdge = Hex(0xC98B7A),
        BodyUpper = Hex(0xFBE3D9),
        BodyLower = Hex(0xD9604C),
        BackTop = Hex(0xEE7D64),
        BackBottom = Hex(0xC24D3B),
    };

    /// <summary>Two-colour set 2: a violet body and a face washed with lilac, far from set 1 and from jade.</summary>
    public static readonly TileStyle TwoColour2 = JadeClassic with
    {
        Name = "TwoColour2",
        FaceTop = Hex(0xF6F3FF),
        FaceBottom = Hex(0xDCD3F5),
        FaceEdge = Hex(0x8F80BF),
        BodyUpper = Hex(0xE8E2FA),
        BodyLower = Hex(0x6B55B8),
        BackTop = Hex(0x8A74D6),
        BackBottom = Hex(0x5A45A3),
    };

    /// <summary>Front of the picture faces (extra and festival sets): ivory with an amber body.</summary>
    public static readonly TileStyle Picture = JadeClassic with
    {
        Name = "Picture",
        FaceTop = Hex(0xFFFBF0),
        FaceBottom = Hex(0xF5E9CC),
        FaceEdge = Hex(0xB99A5B),
        BodyUpper = Hex(0xF6EBD0),
        BodyLower = Hex(0xC98A2B),
        BackTop = Hex(0xD99B3A),
        BackBottom = Hex(0xB07422),
    };
}
