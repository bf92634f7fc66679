// The board's MatchType, not System.IO's, wherever board tests name it.
global using MatchType = Game.Board.Control.MatchType;
