namespace Game.Board.Model;

/// <summary>Suit or family of a tile face.</summary>
public enum CardType
{
    Unknown = 0,
    Bamboos = 1,
    Characters = 2,
    Dots = 3,
    Wind = 4,
    Wrigley = 5,
    Flower = 6,
    Season = 7,
    Fruit = 8,
    Animal = 9,
    Constellation = 10,
    ExtraFlower = 13,
}
