/*
 * Names the page a game is started from, for the game request.
 */
namespace Game.Board.Games;

public enum GameFromPage
{
    Home = 0,
    Rank = 1,
    Dc = 2,
    Journey = 3,
    Splash = 4,
}
